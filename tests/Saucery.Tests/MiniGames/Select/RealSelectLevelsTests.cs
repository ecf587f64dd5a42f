using Saucery.GameFlow;
using Saucery.MiniGames.Select;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Select;

/// <summary>The level player wins the garden's select row and the extra sorting scene in the game's own scenes, by taps and drags alone.</summary>
public sealed class RealSelectLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_select_row_is_won_with_three_stars_kept_by_the_account()
    {
        GameSelect? page = null;
        var report = Play(AutoplaySession.Levels("scene-4")!, p => page ??= p as GameSelect);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-4"));
        Assert.NotNull(page);
        Assert.Equal(15, page.count);
        Assert.Equal(0, page.countWrong);
        Assert.Equal(6, page.types.Length); // every kind of the garden can make a round
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameSelect", StringComparison.Ordinal));
    }

    [Fact]
    public void The_extra_sorting_is_won_with_every_good_one_in_the_basket()
    {
        GameSelectAndMove? page = null;
        var report = Play([AutoplaySession.ExtraScene("select-and-move")], p => page ??= p as GameSelectAndMove);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars); // a scene without a row has no time stars: a win is worth one
        Assert.NotNull(page);
        Assert.Null(page.items);
        Assert.Equal(5, page.maxProgressCount);
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameSelectAndMove", StringComparison.Ordinal));
    }

    private LevelReport Play(IEnumerable<RecordLevel> levels, Action<Game>? watch = null) => RealLevels.Play(_host, levels, watch);
}
