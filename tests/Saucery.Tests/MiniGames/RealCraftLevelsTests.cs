/*
 * Has the level player win two craft scenes through the shared RealLevels helper and compares the
 * stars in its report with what the account keeps. One scene is reached by its table row, the
 * other by ExtraScene. Each test runs on a host requested when xUnit creates its class instance.
 */
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames;

/// <summary>The level player wins the game's own craft scenes: the first row of the table, and the extra scene outside it.</summary>
public sealed class RealCraftLevelsTests : IDisposable
{
    private readonly Saucery.Engine.HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    private LevelReport Play(IEnumerable<RecordLevel> levels) => RealLevels.Play(_host, levels);

    [Fact]
    public void The_first_row_is_won_with_three_stars_kept_by_the_account()
    {
        var report = Play(AutoplaySession.Levels("scene-1")!);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(3, report.Stars);
        Assert.Equal(3, ACCOUNT.GetStars("scene-1"));
    }

    [Fact]
    public void The_extra_scene_is_won_without_a_row_with_the_one_star_its_win_menu_shows_and_nothing_stored()
    {
        // A null list shows that this scene has no row, so it is played through ExtraScene and
        // currentLevel is still null afterwards.
        Assert.Null(AutoplaySession.Levels("craft-simple"));

        var report = Play([AutoplaySession.ExtraScene("craft-simple")]);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars);
        Assert.Null(LEVELS.currentLevel);
        Assert.Equal(0, ACCOUNT.GetSolvedNumber());
    }
}
