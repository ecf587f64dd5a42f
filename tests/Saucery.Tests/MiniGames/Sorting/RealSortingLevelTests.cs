using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Sorting;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.Sorting;

/// <summary>The lunch table in the game's own scene: the level player wins it by tapping the friends who ask, and a child who taps nobody fails it.</summary>
[Collection("game statics")]
public sealed class RealSortingLevelTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_lunch_table_is_won_by_the_finish_message_with_stars_by_its_time()
    {
        GameSorting? page = null;
        var report = RealLevels.PlayRow(_host, "scene-8", p => page ??= p as GameSorting);

        RealLevels.AssertCleanWin(report, string.Join("\n", _host.Log.Errors));
        var level = LEVELS.GetLevel("scene-8")!;
        Assert.Equal(Game.StarsForWin((float)report.PlayTime, level.timeGold, level.timeSilver), report.Stars);
        Assert.Equal(report.Stars, ACCOUNT.GetStars("scene-8"));
        Assert.NotNull(page);
        // The scene turns the page's finish message into the base's win: every plate was handed out.
        Assert.Equal(page.onFinishMessage, page.messageToWin);
        Assert.Equal(page.blinSet.Length, page.okCount + page.failCount);
        Assert.Equal(10, page.blinSet.Length);
        Assert.Equal(1, _host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_SCENE_START));
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameSorting", StringComparison.Ordinal));
    }

    [Fact]
    public void Four_plates_dropped_fail_the_lunch_table_through_its_fail_message()
    {
        // A child who presses start and then only watches: the plates fall one after another.
        ObjBase.initROOT();
        PUBLIC.language = Language.Russian;
        Game.currLevel = LEVELS.GetLevel("scene-8");
        _host.Context.Scenes.Load("scene-8", LoadMode.Additive);
        var hands = new PlayerHands(_host.Context, _host.Input, new Random(RealLevels.Seed));
        Assert.True(_host.StepUntil(() => SceneSearch.FindActive(_host.Context, Game.MenuIntro) is { } menu && SceneSearch.FindActive(menu, LevelRun.ButtonStart) is not null, 600));
        var start = SceneSearch.FindActive(SceneSearch.FindActive(_host.Context, Game.MenuIntro)!, LevelRun.ButtonStart)!;
        Assert.True(_host.StepUntil(hands.WaitSettled(start).IsDone, 600));
        var tap = hands.Tap(start);
        Assert.True(_host.StepUntil(tap.IsDone, 60));
        var page = Assert.IsType<GameSorting>(Game.currGame);
        Assert.True(_host.StepUntil(() => page.started, 600), "play did not start");

        Assert.True(_host.StepUntil(() => page.Over, 60 * 60), "the level did not end");

        Assert.Equal(page.onFailMessage, page.messageToFail);
        Assert.Equal(1, _host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_FAIL));
        Assert.Equal(0, ACCOUNT.GetStars("scene-8"));
        Assert.Equal(1, ACCOUNT.GetFailsInRow("scene-8"));
        // Failed by the dropped plates, well before the time ran out.
        Assert.True(_host.Time.Now - page.startTime < LEVELS.GetLevel("scene-8")!.timeCooper / 2);
        Assert.Equal(10, page.blinSet.Count(p => p.ActiveSelf)); // the stack is set out again
        Assert.True(_host.StepUntil(() => SceneSearch.FindActive(_host.Context, Game.MenuFail) is not null, 120), "no fail menu");
    }
}
