using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Stove;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Stove;

[Collection("game statics")]
public sealed class GameStoveTests
{
    [Fact]
    public void A_knob_left_at_off_falls_behind_until_the_time_limit_fails_the_level()
    {
        using var board = new StoveBoard();
        var page = board.Start(StoveBoard.Level(10, 15, 20), p => p.cookTimeMax = 20);

        board.Host.StepUntil(() => !page.started, 30 * 60);

        Assert.Equal((0, 1), (board.Wins, board.Fails));
        Assert.InRange(board.Host.Time.Now - page.startTime, 20f, 20.1f); // the base's limit, not a burn
        Assert.True(page.cookTime < 20f / 36f + 0.01f, $"cooked {page.cookTime} s at off"); // it stalls at a thirty-sixth
        Assert.Empty(board.Overheats);
    }

    [Fact]
    public void An_overheat_stopped_in_time_sends_start_then_stop_and_the_next_one_has_three_seconds_again()
    {
        using var board = new StoveBoard();
        board.Start(StoveBoard.Level(300, 600, 900), p => p.cookTimeMax = 600);

        board.HoldFor(2f, 2f);   // early in the heating the best heat is near 0: far too hot
        Assert.Equal(["hot"], board.Overheats);
        Assert.Equal(GameStove.MoodHot, board.ShownChild(board.Cook));
        Assert.Equal(GameStove.HintLess, board.ShownChild(board.Hint));
        board.HoldFor(0f, 0.5f); // back to off: the dish stops burning
        Assert.Equal(["hot", "cool"], board.Overheats);
        board.HoldFor(2.5f, 2.5f); // four and a half seconds too hot in all, but never three in a row

        Assert.Equal(["hot", "cool", "hot"], board.Overheats);
        Assert.Equal(0, board.Fails);
        board.HoldFor(2.5f, 0.6f);
        Assert.Equal(1, board.Fails); // three seconds of this one burn it
    }

    [Fact]
    public void A_pause_in_the_middle_of_an_overheat_does_not_burn_the_dish()
    {
        using var board = new StoveBoard();
        var page = board.Start(StoveBoard.Level(300, 600, 900), p => p.cookTimeMax = 600);
        board.HoldFor(2f, 2f);

        Game.pauseCount = 1; // a menu is open over the page
        board.HoldFor(2f, 5f);
        Game.pauseCount = 0;
        board.HoldFor(2f, 0.5f);

        Assert.Equal(0, board.Fails);
        Assert.True(page.started);
        Assert.Equal(["hot", "cool", "hot"], board.Overheats); // quiet under the menu, smoking again after it
        board.HoldFor(2f, 0.6f);
        Assert.Equal(1, board.Fails); // three seconds of play in all
        Assert.Equal("cool", board.Overheats[^1]); // no sizzle under the fail menu
    }

    [Fact]
    public void Held_at_the_best_heat_the_dish_is_ready_and_the_stage_text_says_so_in_both_languages()
    {
        using var board = new StoveBoard();
        var page = board.Start(StoveBoard.Level(30, 40, 60), p => p.cookTimeMax = 20);
        var seen = new List<string>();

        Assert.True(board.HoldUntil(() =>
        {
            var name = page.cooking[Math.Max(0, page.stateIndex)].name.en!;
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
            return board.NextBest();
        }, () => !page.started));

        Assert.Equal((1, 0), (board.Wins, board.Fails));
        Assert.Equal("OFF", board.TextAtSetUp);
        Assert.Equal(["HEATING", "BOILING", "COOKING", "STEAMING"], seen);
        Assert.Equal(("READY", "ГОТОВО"), (page.txtState!.text, page.txtState.textRus));
        Assert.Equal(GameStove.MoodRight, board.ShownChild(board.Cook));
        Assert.Null(board.ShownChild(board.Hint));
        Assert.Empty(board.Overheats);
    }

    /// <summary>
    /// The page's pace: a minute's dish held half a unit over the best heat is done in forty seconds, at it
    /// in sixty, half a unit under it in two minutes. A plain dial, so the knob's stop at full flame does not
    /// hold back the hotter cook while the best heat is near the top.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 40f, 0.05f)]
    [InlineData(0f, 60f, 0.05f)]
    [InlineData(-0.5f, 120f, 0.6f)] // the knob cannot go under off while the best heat is under half a unit
    public void A_minutes_dish_cooks_faster_when_hotter_and_slower_when_colder(float offBest, float seconds, float within)
    {
        using var board = new StoveBoard(stops: false);
        var page = board.Start(StoveBoard.Level(150, 170, 200), p => p.cookTimeMax = 60);

        Assert.True(board.HoldUntil(() => MathF.Max(0f, board.NextBest() + offBest), () => !page.started));

        Assert.Equal((1, 0), (board.Wins, board.Fails));
        Assert.Equal(seconds, board.Host.Time.Now - page.startTime, within);
    }

    /// <summary>
    /// The dish is done in the very frame in which the time limit runs out: the win comes first. Held a
    /// hair under the best heat, the ten seconds of cooking end in the first frame past the ten-second limit.
    /// </summary>
    [Fact]
    public void In_the_frame_the_cooking_completes_the_win_comes_before_the_time_limit()
    {
        using var board = new StoveBoard();
        var page = board.Start(StoveBoard.Level(5, 8, 10), p => p.cookTimeMax = 10);
        float wonAt = -1;
        page.onWinMessage = "won";

        board.HoldUntil(() => board.NextBest() - 0.0008f, () => !page.started, 2000);
        if (board.Messages.Caught.Contains("won")) wonAt = board.Host.Time.Now - page.startTime;

        Assert.Equal((1, 0), (board.Wins, board.Fails));
        Assert.True(wonAt > 10f, $"won at {wonAt} s: the limit had not run out yet, so the order was not tried");
    }

    [Fact]
    public void The_knob_turned_back_past_off_stays_off_and_turned_on_past_full_flame_stays_there()
    {
        using var board = new StoveBoard();
        var page = board.Start(StoveBoard.Level(100, 150, 200), p => p.cookTimeMax = 200);

        board.Turn(90, -40); // back from off
        Assert.Equal(0f, board.KnobDegrees, 2);
        Assert.Equal(0f, board.Flames[0].Transform.LocalScale.Y, 3);

        board.Turn(-90, 170);
        board.Turn(-90, 170); // 340 degrees asked for, the stop at full flame
        Assert.Equal(StoveRules.FullFlameAngle, board.KnobDegrees, 1);
        board.Host.Step();
        Assert.Equal(StoveRules.FlameScaleMax, board.Flames[0].Transform.LocalScale.Y, 3);

        board.Turn(0, -20); // turning back moves it at once
        Assert.Equal(StoveRules.FullFlameAngle - 20f, board.KnobDegrees, 1);
        Assert.Equal(0, board.Fails);
        Assert.True(page.started);
    }

    /// <summary>A plain dial without stops wraps round from off to nearly full flame: what the knob's stops are for.</summary>
    [Fact]
    public void Without_its_stops_a_dial_turned_back_past_off_jumps_to_nearly_full_flame()
    {
        using var board = new StoveBoard(stops: false);
        var page = board.Start(StoveBoard.Level(100, 150, 200), p => p.cookTimeMax = 200);

        board.Turn(90, -40);
        board.Host.Step();

        Assert.Equal(320f, board.KnobDegrees, 1);
        Assert.Equal(StoveRules.FlameScaleMax, board.Flames[0].Transform.LocalScale.Y, 3);
        Assert.True(board.Host.Log.Contains("no stops"));
        Assert.True(page.rate >= 1f);
    }

    [Fact]
    public void A_level_without_a_time_limit_cooks_for_the_scenes_time_says_so_and_is_won()
    {
        using var board = new StoveBoard();
        var page = board.Start(StoveBoard.Level(0, 0, 0), p => p.cookTimeMax = 0);

        Assert.Equal(StoveRules.DefaultCookTime, page.cookTimeMax);
        Assert.Contains(board.Host.Log.Errors, e => e.Contains("GameStove", StringComparison.Ordinal) && e.Contains("time limit", StringComparison.Ordinal));
        Assert.True(board.HoldUntil(board.NextBest, () => !page.started, 5000));
        Assert.Equal((1, 0), (board.Wins, board.Fails));
        Assert.False(float.IsNaN(page.cookTime));
        Assert.Equal(1, StoveBoard.Stars); // no time limit: a win is worth one
    }

    [Fact]
    public void The_finger_shows_the_turn_on_the_first_visit_until_the_knob_is_touched_and_not_after_the_level_was_played()
    {
        using (var board = new StoveBoard())
        {
            var finger = board.Game.Make("help-finger", board.Root).AddComponent<StoveHelpFinger>();
            var page = board.Start(StoveBoard.Level(100, 150, 200), p => p.helper = finger);
            board.Host.Step(30);
            Assert.True(finger.Showing);
            Assert.True(finger.SceneObject.ActiveSelf);

            board.Turn(-90, 30);
            Assert.False(finger.Showing);
            Assert.False(finger.SceneObject.ActiveSelf);
            Assert.True(page.started);
        }
        using (var again = new StoveBoard())
        {
            ACCOUNT.AddResults(StoveBoard.LevelId, 0);
            var finger = again.Game.Make("help-finger", again.Root).AddComponent<StoveHelpFinger>();
            again.Start(StoveBoard.Level(100, 150, 200), p => p.helper = finger);
            again.Host.Step(30);
            Assert.False(finger.Showing);
        }
    }
}
