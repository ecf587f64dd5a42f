/*
 * Tests the check-point run on a CheckPointsBoard: the order and radius of the points, the
 * messages and the win, restarting, pausing, the help finger and the warning for leaving the path.
 * Most tests set the bug down directly with PutOn, since only its place matters; the drag test
 * goes through Press and MoveTo to use real touches. Each test has its own board, but the pause
 * count, current level and account are reached statically.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.SmallGames;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps tests that
/// change the static game state from disturbing one another.
/// </summary>
[Collection("game statics")]
public sealed class GameCheckPointsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts with a fresh board.
    /// </summary>
    private readonly CheckPointsBoard _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_later_point_reached_first_does_nothing_the_points_count_in_order()
    {
        var page = _board.Open();

        _board.PutOn(1);
        _board.PutOn(2);
        Assert.Equal(0, page.targetPointN);
        Assert.Empty(_board.Caught);

        _board.PutOn(0, dx: CheckPointsBoard.Radius); // the edge of the radius counts
        // The second point is now the target, so the third is still ignored; the next call reaches
        // the second and moves the target to index 2.
        _board.PutOn(2);
        _board.PutOn(1);
        Assert.Equal(2, page.targetPointN);
        Assert.Equal(["P1", "P2"], _board.Caught);
        Assert.True(_board.PointPictures[1].Transform.GetChild(1).SceneObject.ActiveSelf, "a reached point lights up");
        Assert.False(_board.PointPictures[2].Transform.GetChild(1).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Just_outside_the_radius_is_not_reached()
    {
        var page = _board.Open();

        // 41 units from the point against a radius of 40.
        _board.PutOn(0, dx: CheckPointsBoard.Radius + 1);

        Assert.Equal(0, page.targetPointN);
        Assert.Empty(_board.Caught);
    }

    [Fact]
    public void The_last_point_sends_its_own_message_and_then_the_finish_which_wins_once()
    {
        var page = _board.Open();

        for (int i = 0; i < 3; i++) _board.PutOn(i);
        // Standing on the last point again after the finish must add no message.
        _board.PutOn(2);

        Assert.Equal(["P1", "P2", "P3", CheckPointsBoard.Finish], _board.Caught);
        Assert.True(page.finished);
        Assert.False(page.started);
        Assert.True(_board.Host.StepUntil(() => page.SceneObject.GetComponentsInChildren<MenuStartEndGame>().Any(m => m.SceneObject.Name == Game.MenuWin), 300), "no win menu");
    }

    [Fact]
    public void The_start_message_puts_the_bug_back_and_begins_the_run_again_also_after_the_finish()
    {
        // Winning would end play, so it is turned off here to let the same page run the course
        // three times.
        var page = _board.Open(winOnFinish: false);
        _board.PutOn(0);
        _board.Broadcast(CheckPointsBoard.Again);
        Assert.Equal((0, CheckPointsBoard.Start), (page.targetPointN, _board.Bug.Transform.Position));
        Assert.False(_board.PointPictures[0].Transform.GetChild(1).SceneObject.ActiveSelf, "the lights go out with the new run");

        for (int i = 0; i < 3; i++) _board.PutOn(i);
        Assert.True(page.Done);
        _board.Broadcast(CheckPointsBoard.Again);
        Assert.Equal((0, CheckPointsBoard.Start), (page.targetPointN, _board.Bug.Transform.Position));

        for (int i = 0; i < 3; i++) _board.PutOn(i);
        // The lone first P1 is the run cut short by the restart; the two full sequences show that
        // a finished run can begin again and finish again.
        Assert.Equal(["P1", "P1", "P2", "P3", CheckPointsBoard.Finish, "P1", "P2", "P3", CheckPointsBoard.Finish], _board.Caught);
    }

    [Fact]
    public void Points_count_only_while_play_runs_not_under_a_menu_nor_after_the_win()
    {
        var page = _board.Open();

        // Stands in for an open menu: the bug is on the point, but the page must not count it
        // until the pause is lifted.
        Game.pauseCount = 1;
        _board.PutOn(0);
        Assert.Equal(0, page.targetPointN);
        Game.pauseCount = 0;
        _board.PutOn(0);
        Assert.Equal(1, page.targetPointN);

        for (int i = 1; i < 3; i++) _board.PutOn(i);
        Assert.True(page.finished);
        // After the win the message still puts the bug back, but play is over, so the next touch
        // of the first point does not count.
        _board.Broadcast(CheckPointsBoard.Again);
        Assert.Equal((0, CheckPointsBoard.Start), (page.targetPointN, _board.Bug.Transform.Position));
        _board.PutOn(0);
        Assert.Equal(0, page.targetPointN);
        Assert.Single(_board.Caught, m => m == "P1");
    }

    [Fact]
    public void A_page_without_its_object_says_so_and_plays_on_without_a_run()
    {
        // Renamed before the page opens, so its search for "BUG" finds nothing.
        _board.Bug.Name = "elsewhere";
        var page = _board.Open();
        _board.Host.Step(5);

        Assert.Null(page.checkObject);
        Assert.Contains(_board.Host.Log.Errors, e => e.Contains("GameCheckPoints", StringComparison.Ordinal));
        Assert.Empty(_board.Caught);
    }

    // ---- what a child who cannot read is shown ----

    private void Press(Vector3 world) => _board.Host.Input.TouchBegin(0, _board.Host.ToScreen(world));

    /// <summary>
    /// Queues the same place for several frames, which holds the finger there, then steps until the
    /// input is used up and one frame more so the page sees the bug's last position.
    /// </summary>
    private void MoveTo(Vector3 world, int frames)
    {
        var input = _board.Host.Input;
        for (int i = 0; i < frames; i++) input.TouchMove(0, _board.Host.ToScreen(world));
        _board.Host.StepUntil(() => input.IsIdle);
        _board.Host.Step();
    }

    [Fact]
    public void On_a_first_go_the_finger_leads_from_the_bug_to_the_first_point_until_the_first_touch()
    {
        var page = _board.Open();
        Assert.True(page.HelpShowing);
        Assert.Equal(CheckPointsBoard.Start.X, _board.Finger.posFrom.X, 1);
        // Only x and y are compared; the depth of the finger's goal is left open.
        Assert.Equal(new Vector2(CheckPointsBoard.Points[0].X, 0), new Vector2(_board.Finger.posTo.X, _board.Finger.posTo.Y));

        // Off the bug's middle but within its 80-unit box, which reaches 40 each way.
        Press(CheckPointsBoard.Start + new Vector3(20, 15, 0));
        _board.Host.Step(2);
        Assert.False(page.HelpShowing);
    }

    [Fact]
    public void The_finger_goes_with_the_end_of_play_untouched()
    {
        var page = _board.Open();
        Assert.True(page.HelpShowing);

        // Ends play with no touch at all, so the finger's going can only come from the end of the
        // game.
        page.GameFail();
        _board.Host.Step();

        Assert.False(page.HelpShowing);
    }

    [Fact]
    public void Leading_the_bug_home_is_kept_in_the_account_and_the_finger_is_not_shown_again()
    {
        var first = _board.Open(winOnFinish: false);
        for (int i = 0; i < 3; i++) _board.PutOn(i);
        Assert.False(first.HelpShowing);
        ACCOUNT.Reset(); // read back from the save file
        Assert.True(ACCOUNT.GetHelpSeen(GameCheckPoints.HelpKind));
        Assert.False(ACCOUNT.GetHelpSeen(GameCleaner.HelpKind));

        using var again = new CheckPointsBoard();
        // Sets the flag once the second board exists, so this half rests on the flag itself and
        // not on what was carried over from the first board.
        ACCOUNT.SetHelpSeen(GameCheckPoints.HelpKind);
        Assert.False(again.Open().HelpShowing);
    }

    [Fact]
    public void Dragged_off_the_path_the_bug_gets_a_soft_sound_once_and_the_next_point_pulses()
    {
        var page = _board.Open();
        // The finger takes the bug off its middle. The same offset is added to each goal, so the
        // bug's own middle lands on the place named.
        var grip = new Vector3(15, -10, 0);
        Press(CheckPointsBoard.Start + grip);
        MoveTo(new Vector3(-100, 0, 0) + grip, 10); // along the path to the first point
        Assert.Equal(1, page.targetPointN);
        // Minus one means that no point is pulsing.
        Assert.Equal(-1, page.pulsePoint);

        // 200 units above the line of dots, and out of reach of each point, so the target stays at
        // index 1.
        MoveTo(new Vector3(0, 200, 0) + grip, 10); // far off the path
        Assert.True(page.offPath);
        Assert.Equal(1, page.pulsePoint);
        Assert.Equal(_board.SoftNo, page.GetComponent<AudioSource>()?.Clip);
        // Gives the pulse a few frames to change the scale, which could still be one at its start.
        _board.Host.Step(8);
        Assert.NotEqual(Vector3.One, _board.PointPictures[1].Transform.LocalScale);
        Assert.Equal(Vector3.One, _board.PointPictures[2].Transform.LocalScale);

        // Reaching the point must both move the target on and end the pulse, with the picture back
        // at its full size.
        MoveTo(new Vector3(100, 0, 0) + grip, 10); // back to the next point
        Assert.Equal(2, page.targetPointN);
        Assert.Equal(-1, page.pulsePoint);
        Assert.Equal(Vector3.One, _board.PointPictures[1].Transform.LocalScale);
    }
}
