/*
 * Lets the autoplayer play a small carrot level without a window and checks the reports it
 * returns. Play builds a strategy catalog and a session over the shared host, runs the chosen
 * levels to their end and hands back one report per level. The tests compare those reports with
 * the account and with the exit code of the report table. The content directory is private to each
 * test, so a test may rewrite the scene before it calls Play.
 */
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Tests.Fixtures.CarrotLevel;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class LevelPlayerTests : IDisposable
{
    private readonly CarrotLevelContent _content = new();
    private readonly HeadlessHost _host;

    public LevelPlayerTests()
    {
        GameAssembly.Register();
        ComponentTypes.Register(typeof(CarrotPage).Assembly);
        _host = new HeadlessHost(_content.Root);
    }

    /// <summary>
    /// The host goes first, because it was opened on the directory that the content then disposes
    /// of.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// With no assemblies given, the catalog is built from the one holding CarrotStrategy; passing
    /// others replaces it, which is how a test gets a catalog without that strategy. An unknown
    /// name in which would make Levels return null and the session fail.
    /// </summary>
    private IReadOnlyList<LevelReport> Play(string which, params System.Reflection.Assembly[] strategies)
    {
        var catalog = new StrategyCatalog(strategies.Length > 0 ? strategies : [typeof(CarrotStrategy).Assembly]);
        var session = new AutoplaySession(_host.Context, _host.Input, catalog, AutoplaySession.Levels(which)!, RealLevels.Seed);
        return session.RunHeadless(_host.FrameTime);
    }

    [Fact]
    public void Wins_the_carrot_level_by_tapping_and_reads_the_stars_its_time_earned_from_the_account()
    {
        var report = Assert.Single(Play(CarrotLevelContent.Scene));

        RealLevels.AssertCleanWin(report);
        // Two pauses of 25 s and the win menu's second: past gold (45 s), inside silver (60 s).
        Assert.InRange(report.PlayTime, 2 * CarrotStrategy.PauseBetweenCarrots + 1, 2 * CarrotStrategy.PauseBetweenCarrots + 3);
        // The play time of 51 to 53 s misses the 45 s for gold but keeps within the 60 s for
        // silver, hence two stars.
        Assert.Equal(2, report.Stars);
        Assert.Equal(2, ACCOUNT.GetStars(CarrotLevelContent.Scene));
        Assert.True(report.Frames > report.PlayTime * 60);
        // The account on disk holds the result, and the won page has gone by its next button.
        ACCOUNT.Reset();
        Assert.Equal(2, ACCOUNT.GetStars(CarrotLevelContent.Scene));
    }

    [Fact]
    public void A_carrot_whose_box_is_a_dot_in_its_middle_is_no_win_and_its_presses_are_faults()
    {
        // The box of the past: a few units in the middle of the picture, which a tap at the centre always found.
        var scene = Path.Combine(_content.Root, "scenes", CarrotLevelContent.Scene + ".json");
        // The path follows the order of objects in the scene: second object, its second child,
        // then the child named carrot-2. Reordering the scene breaks the indices, and Single
        // throws if the name is missing or occurs twice.
        var tree = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(scene))!;
        var carrot = tree["objects"]![1]!["children"]![1]!["children"]!.AsArray().Single(o => (string?)o!["name"] == "carrot-2")!;
        carrot["components"]!.AsArray().Single(c => (string?)c!["type"] == "BoxCollider")!["Size"] = new System.Text.Json.Nodes.JsonArray(4, 4, 1);
        File.WriteAllText(scene, tree.ToJsonString());

        var reports = Play(CarrotLevelContent.Scene);

        var report = Assert.Single(reports);
        Assert.Equal(LevelOutcome.Failed, report.Outcome); // the missed carrot stays until the level's time is up
        Assert.NotEmpty(report.PressFaults);
        // Every fault has to name the carrot and the whole-number screen point that was pressed,
        // so a fault from any other press fails the test.
        Assert.All(report.PressFaults, f => Assert.Matches(@"^tap carrot-2: \(\d+, \d+\) reached nothing$", f));
        Assert.Equal(1, ReportTable.ExitCode(reports));
    }

    [Fact]
    public void A_page_kind_without_a_strategy_is_reported_and_not_played()
    {
        // The assembly of Game is passed in place of the carrot's, so the catalog finds nothing
        // for CarrotPage.
        var report = Assert.Single(Play(CarrotLevelContent.Scene, typeof(Game).Assembly));

        Assert.Equal((LevelOutcome.NoStrategy, nameof(CarrotPage)), (report.Outcome, report.Detail));
        Assert.Equal(0, ACCOUNT.GetStars(CarrotLevelContent.Scene));
    }

    [Fact]
    public void All_plays_the_table_in_order_and_skips_the_levels_without_a_scene()
    {
        var reports = Play(AutoplaySession.All);

        Assert.Equal(LEVELS.levels.Select(l => l.id), reports.Select(r => r.LevelId));
        Assert.Equal(LevelOutcome.Won, reports[0].Outcome);
        // Only the first level of the table has a scene in this content. The others are reported,
        // not dropped, and do not turn the exit code into a failure.
        Assert.All(reports.Skip(1), r => Assert.Equal(LevelOutcome.NoScene, r.Outcome));
        Assert.Equal(0, ReportTable.ExitCode(reports));
    }
}
