using Saucery.GameFlow;
using Saucery.MiniGames.Catch;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Catch;

/// <summary>The level player wins the glade's strawberry catch and the garden's butterflies in the game's own scenes, by keys and taps alone.</summary>
public sealed class RealCatchLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_strawberry_row_is_won_without_a_miss_and_three_stars_kept_by_the_account()
    {
        GameCatchFree? page = null;
        var report = Play(AutoplaySession.Levels("scene-11")!, p => page ??= p as GameCatchFree);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-11"));
        Assert.NotNull(page);
        Assert.Equal((20, 0), (page.count, page.failCount));
        Assert.Equal(5, page.startPlaces.Count); // the decoys' templates share the strawberries' lanes
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameCatch", StringComparison.Ordinal));
    }

    [Fact]
    public void The_extra_butterflies_are_won_with_every_one_caught()
    {
        GameCatch? page = null;
        var report = Play([AutoplaySession.ExtraScene("catch")], p => page ??= p as GameCatch);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars); // a scene without a row has no time stars: a win is worth one
        Assert.NotNull(page);
        Assert.Equal(6, page.count);
        Assert.All(page.items, Assert.Null);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameCatch", StringComparison.Ordinal));
    }

    private LevelReport Play(IEnumerable<RecordLevel> levels, Action<Game>? watch = null) => RealLevels.Play(_host, levels, watch);
}
