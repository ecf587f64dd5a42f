using Saucery.GameFlow;
using Saucery.MiniGames.Maze;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Maze;

/// <summary>The level player wins the garden chase and the extra maze in the game's own scenes, by the four buttons alone.</summary>
public sealed class RealMazeLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_chase_row_is_won_with_three_stars_kept_by_the_account()
    {
        var report = Play(AutoplaySession.Levels("scene-10")!);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-10"));
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameLabirinth", StringComparison.Ordinal)); // every path, marker and template found
    }

    [Fact]
    public void The_extra_maze_is_won_with_every_item_picked_up()
    {
        GameLabirinth? page = null;
        var report = Play([AutoplaySession.ExtraScene("maze")], p => page ??= p as GameLabirinth);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars); // a scene without a row has no time stars: a win is worth one
        Assert.NotNull(page);
        Assert.Equal(5, page.itemsCount);
        Assert.All(page.items!, Assert.Null);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameLabirinth", StringComparison.Ordinal)); // every path, marker and template found
    }

    private LevelReport Play(IEnumerable<RecordLevel> levels, Action<Game>? watch = null) => RealLevels.Play(_host, levels, watch);
}
