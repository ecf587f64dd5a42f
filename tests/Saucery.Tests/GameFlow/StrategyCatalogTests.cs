/*
 * Checks that a strategy is found by the type of the page, going up to a base type where needed,
 * and only within the assemblies given. The nested pages and strategy below are the test subjects,
 * found because the catalog is built over this assembly.
 */
using Saucery.GameFlow;

namespace Saucery.Tests.GameFlow;

public sealed class StrategyCatalogTests
{
    private class ShelfPage : Game;

    private sealed class TallShelfPage : ShelfPage;

    private sealed class UnplayedPage : Game;

    private sealed class ShelfStrategy : LevelStrategy<ShelfPage>
    {
        /// <summary>
        /// No steps are needed, since the tests look only at which strategy type is found.
        /// </summary>
        protected override IEnumerable<PlayStep> Play(ShelfPage page, PlayerHands hands) => [];
    }

    private readonly StrategyCatalog _catalog = new([typeof(StrategyCatalogTests).Assembly]);

    [Theory]
    [InlineData(typeof(ShelfPage), typeof(ShelfStrategy))]
    [InlineData(typeof(TallShelfPage), typeof(ShelfStrategy))] // a kind without its own plays as its base
    [InlineData(typeof(UnplayedPage), null)]
    public void Finds_the_strategy_of_the_page_kind_or_its_nearest_base(Type page, Type? strategy) =>
        Assert.Equal(strategy, _catalog.Find(page)?.GetType());

    [Fact]
    public void Looks_only_in_the_assemblies_it_is_given()
    {
        var gameOnly = new StrategyCatalog([typeof(Game).Assembly]);
        Assert.Null(gameOnly.Find(typeof(ShelfPage)));
        Assert.Contains(typeof(ShelfPage), _catalog.PageTypes);
    }
}
