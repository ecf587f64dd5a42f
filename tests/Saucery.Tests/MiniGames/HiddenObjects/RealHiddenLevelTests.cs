/*
 * Runs the scene-9 carrot hunt on a headless host, once through the automatic level player and
 * once step by step with simulated taps. xUnit creates a new instance of the class, and so a new
 * host, for each test, then disposes it. The current level, account and language are static, so
 * the shared collection keeps these tests from running alongside others in it.
 */
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.HiddenObjects;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.HiddenObjects;

/// <summary>The carrot hunt in the dining room, the game's own scene-9.</summary>
[Collection("game statics")]
public sealed class RealHiddenLevelTests : IDisposable
{
    private const string Scene = "scene-9";
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_level_player_finds_every_carrot_and_wins_with_the_stars_of_its_time()
    {
        GameHiddenObject? page = null;
        // The cast gives null for any other kind of page, and ??= keeps the first match.
        var report = RealLevels.PlayRow(_host, Scene, p => page ??= p as GameHiddenObject);

        RealLevels.AssertCleanWin(report, string.Join("\n", _host.Log.Errors));
        var level = LEVELS.GetLevel(Scene)!;
        // The expected stars come from the measured time, so a change in the player's pace doesn't
        // break this.
        Assert.Equal(Game.StarsForWin((float)report.PlayTime, level.timeGold, level.timeSilver), report.Stars);
        Assert.Equal(report.Stars, ACCOUNT.GetStars(Scene));
        Assert.NotNull(page);
        Assert.Equal(8, page.items.Length);
        Assert.Equal(page.items.Length, page.count);
        Assert.Equal(1, _host.Analytics.Events.Count(e => e.Name == FLURRY.EVENT_SCENE_START));
        Assert.DoesNotContain(_host.Log.Errors, e => e.Contains("GameHiddenObject", StringComparison.Ordinal));
    }

    [Fact]
    public void A_child_who_keeps_failing_is_not_helped_before_play_starts_but_is_once_the_gold_time_has_passed()
    {
        // A while into the session (earlier levels played), after two failed goes at this one.
        _host.StepSeconds(40);
        // Two zero-star results in a row are the fewest for which HiddenObjectRules.Helps returns
        // true.
        ACCOUNT.AddResults(Scene, 0);
        ACCOUNT.AddResults(Scene, 0);
        ObjBase.initROOT();
        PUBLIC.language = Language.English;
        Game.currLevel = LEVELS.GetLevel(Scene);
        _host.Context.Scenes.Load(Scene, LoadMode.Additive);
        Assert.True(_host.StepUntil(() => SceneSearch.FindActive(_host.Context, Game.MenuIntro) is not null, 600), "no intro menu");
        var page = Assert.IsType<GameHiddenObject>(Game.currGame);
        // An ObjectScale on a carrot is the sign of help; the 40 seconds already stepped must not
        // count as playing time.
        Assert.DoesNotContain(page.items, c => c.GetComponent<ObjectScale>() is not null);

        var hands = new PlayerHands(_host.Context, _host.Input, new Random(RealLevels.Seed));
        var start = SceneSearch.FindActive(SceneSearch.FindActive(_host.Context, Game.MenuIntro)!, LevelRun.ButtonStart)!;
        Assert.True(_host.StepUntil(hands.WaitSettled(start).IsDone, 600));
        var tap = hands.Tap(start);
        Assert.True(_host.StepUntil(tap.IsDone, 60));
        Assert.True(_host.StepUntil(() => page.started && Game.pauseCount == 0, 600), "play did not start");
        float gold = LEVELS.GetLevel(Scene)!.timeGold;
        // Stops a second short of the gold time; the later two-second step ends a second past it,
        // so 15 would give 14, then 16.
        _host.StepSeconds(gold - 1);
        Assert.DoesNotContain(page.items, c => c.GetComponent<ObjectScale>() is not null);

        _host.StepSeconds(2);

        Assert.True(page.items[0].GetComponent<ObjectScale>() is { onScale: true });
        Assert.Single(page.items, c => c.GetComponent<ObjectScale>() is not null);
    }
}
