using Saucery.GameFlow;
using Saucery.MiniGames.Pairs;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Pairs;

/// <summary>The level player wins the kitchen pairs scene in the game's own content, by drags alone.</summary>
public sealed class RealPairsSceneTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_pairs_scene_is_won_with_every_vegetable_on_its_slice()
    {
        GamePare? page = null;
        var report = RealLevels.PlayExtra(_host, "pairs", p => page ??= Game.currGame as GamePare);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars); // a scene without a row has no time stars: a win is worth one
        Assert.NotNull(page);
        Assert.Equal(6, page.count);
        Assert.Equal(6, page.progressBar!.GetCount());
        Assert.Equal(6, page.items.Count(t => t is null)); // every upper thing rides on its twin
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GamePare", StringComparison.Ordinal));
    }
}
