/*
 * Checks the movers that run from a home position to an offset: a single ObjectMoveTo, the
 * generator that makes a crowd of them, and the panel that goes out and back. A run starts by a
 * tap, by a direct call or on waking, and the stepped host carries it on. The tests read the
 * position and state between steps, and the listener under the root shows which messages were sent
 * and in what order. Positions are compared in local space, as home is local too.
 */
using System.Numerics;
using Saucery.Behaviours.Motion;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Tests.Behaviours.Motion;

public sealed class TweenMoverTests : IDisposable
{
    private static readonly Vector3 Out = new(200, 0, 0);

    private readonly MotionField _field = new();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    /// <summary>
    /// Uses Box because a tap needs a collider to hit. The move covers 200 units in 1 second, which
    /// is where the expected positions come from, and the setup can override both.
    /// </summary>
    private ObjectMoveTo Mover(Vector3 at, Action<ObjectMoveTo>? setup = null, SceneObject? parent = null) =>
        MotionField.Attach<ObjectMoveTo>(_field.Box("mover", at, parent), m =>
        {
            (m.moveVector, m.moveTime) = (Out, 1f);
            setup?.Invoke(m);
        });

    [Fact]
    public void A_tapped_mover_runs_out_linearly_then_jumps_home_and_reports()
    {
        var move = Mover(Vector3.Zero, m => (m.onCompleteMessage, m.scaleTo) = ("ARRIVED", new Vector3(2, 2, 1)));
        Host.Step();
        Host.ClickWorld(Vector3.Zero);
        Host.StepSeconds(0.5f);
        // Half a second at an even pace gives x 100; the range leaves room for a few frames either
        // way.
        Assert.InRange(move.Transform.LocalPosition.X, 90f, 115f);
        Assert.True(move.activated);

        // Brings the run to 1.1 seconds, just past its end, where the mover is back home at its
        // old scale instead of staying at 200.
        Host.StepSeconds(0.6f);

        Assert.False(move.activated);
        Assert.Equal(Vector3.Zero, move.Transform.LocalPosition);
        Assert.Equal(Vector3.One, move.Transform.LocalScale);
        Assert.Equal(["ARRIVED"], _field.Listener.Caught);
    }

    [Fact]
    public void A_mover_under_a_shifted_parent_judges_home_in_its_own_space()
    {
        var shelf = _field.Make("shelf", new Vector3(300, 0, 0));
        // Home is (0, 0, 0) in local space but (300, 0, 0) in the world. Were the two mixed up,
        // the mover would seem to be away from home, and the tap would not send it out.
        var move = Mover(Vector3.Zero, parent: shelf);
        Host.Step();

        Host.ClickWorld(new Vector3(300, 0, 0));
        Host.StepSeconds(0.5f);

        Assert.True(move.Transform.LocalPosition.X > 50f, $"stayed at {move.Transform.LocalPosition}");
    }

    [Fact]
    public void A_mover_pushed_away_from_home_goes_home_on_the_next_tap()
    {
        var move = Mover(Vector3.Zero);
        Host.Step();
        move.Transform.LocalPosition = new Vector3(-100, 0, 0); // as if dragged
        move.activateOnTap();
        Host.StepSeconds(0.25f);

        // A quarter of a second at 200 units a second leads from -100 to about -50.
        Assert.InRange(move.Transform.LocalPosition.X, -80f, -30f); // heading right, to home at 0, at the move's pace
        // The 100 units home take half a second, and after 0.65 in all the mover must have stopped
        // there and not gone on towards 200.
        Host.StepSeconds(0.4f);
        Assert.Equal(Vector3.Zero, move.Transform.LocalPosition);
        Assert.False(move.activated);
    }

    [Fact]
    public void A_reset_sends_a_looping_mover_home_at_once_and_the_next_run_starts()
    {
        var move = Mover(Vector3.Zero, m => (m.loop, m.startOnAwake, m.messageToReset, m.onLoopMessage) = (true, true, "RESET", "AGAIN"));
        Host.StepSeconds(0.5f);
        Assert.True(move.Transform.LocalPosition.X > 50f);

        ObjBase.SendMessageDown("RESET");
        // Two frames are enough for the reset and the new start, and too few for the new run to
        // get past x 10.
        Host.Step(2);

        Assert.True(move.activated);
        Assert.InRange(move.Transform.LocalPosition.X, 0f, 10f);
        Assert.Equal(["RESET", "AGAIN"], _field.Listener.Caught); // the broadcast itself, then one loop
    }

    [Fact]
    public void Freezing_holds_the_move_and_unfreezing_lets_it_go_on()
    {
        var move = Mover(Vector3.Zero, m => m.startOnAwake = true);
        Host.StepSeconds(0.25f);
        move.freeze();
        // The position is kept rather than calculated, so the check holds whichever frame the
        // freeze fell on.
        float held = move.Transform.LocalPosition.X;
        Host.StepSeconds(1f);
        Assert.Equal(held, move.Transform.LocalPosition.X);

        move.unfreeze();
        Host.StepSeconds(0.25f);
        Assert.True(move.Transform.LocalPosition.X > held);
    }

    [Fact]
    public void A_mover_without_a_vector_is_logged_and_stays_put()
    {
        // Without a vector there is no distance to run, so starting on awake must neither move the
        // mover nor leave it activated.
        var move = Mover(new Vector3(10, 20, 0), m => (m.moveVector, m.startOnAwake) = (Vector3.Zero, true));
        Host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(10, 20, 0), move.Transform.LocalPosition);
        Assert.False(move.activated);
        Assert.DoesNotContain(Host.Log.Errors, e => e.Contains("failed")); // no exception caught by the engine
        Assert.True(Host.Log.Contains("no moveVector"));
    }

    [Fact]
    public void A_generator_makes_up_its_number_from_its_child_and_scatters_them_in_range()
    {
        var crowd = _field.Make("crowd", new Vector3(50, 50, 0));
        crowd.SetActive(false);
        _field.Box("bee", default, crowd);
        // No frame is stepped after this, so the generator has to do its work while it wakes.
        MotionField.Attach<ObjectMoveToGenerator>(crowd, g =>
            (g.number, g.range, g.moveVector, g.moveTimeMin, g.moveTimeMax, g.loop) = (4, new Vector2(100, 30), Out, 1f, 2f, true));

        var movers = crowd.Transform.Children.Select(c => c.SceneObject.GetComponent<ObjectMoveTo>()).ToList();
        // Counts all the children, so the crowd is 4 in total and not 4 besides the one it was
        // copied from.
        Assert.Equal(4, movers.Count);
        Assert.All(movers, m =>
        {
            Assert.NotNull(m);
            Assert.InRange(m.moveTime, 1f, 2f);
            Assert.Equal((Out, true), (m.moveVector, m.loop));
            // The range reaches to both sides of the crowd's own position: 100 allows x from -100
            // to 100.
            Assert.InRange(m.Transform.LocalPosition.X, -100f, 100f);
            Assert.InRange(m.Transform.LocalPosition.Y, -30f, 30f);
        });
    }

    [Fact]
    public void An_empty_generator_does_nothing_and_says_why()
    {
        var crowd = _field.Make("crowd");
        // The crowd has no child to serve as a pattern, so a number of 3 must still produce
        // nothing.
        MotionField.Attach<ObjectMoveToGenerator>(crowd, g => g.number = 3);
        Host.Step();

        Assert.Equal(0, crowd.Transform.ChildCount);
        Assert.DoesNotContain(Host.Log.Errors, e => e.Contains("failed")); // no exception caught by the engine
        Assert.True(Host.Log.Contains("no child to copy"));
    }

    [Fact]
    public void A_panel_tapped_on_its_way_out_turns_home_and_on_its_way_home_turns_out()
    {
        // In the checks below dir is 1 on the way out and while resting there, -1 on the way home,
        // and 0 once home.
        var panel = MotionField.Attach<ObjectMovingMenu>(_field.Box("panel"), p =>
            (p.moveTo, p.onMoveToMessage, p.onMoveBackMessage) = (new Vector3(0, -300, 0), "OUT", "HOME"));
        Host.Step();

        Host.ClickWorld(Vector3.Zero);
        Host.StepSeconds(0.1f);
        Assert.Equal(1f, panel.dir);
        float y = panel.Transform.LocalPosition.Y;
        Assert.True(y < -20f);

        // Called directly, so the turn does not depend on where the moving panel could be hit.
        panel.activateOnTap(); // mid-way out
        Host.StepSeconds(0.1f);
        Assert.Equal(-1f, panel.dir);
        Assert.True(panel.Transform.LocalPosition.Y > y);

        panel.activateOnTap(); // mid-way home
        Host.StepSeconds(2f);
        Assert.Equal(1f, panel.dir);
        Assert.Equal(-300f, panel.Transform.LocalPosition.Y, 1);
        // The panel turned round before it reached home, so that broken-off way sends no HOME;
        // only the arrival at -300 reports.
        Assert.Equal(["OUT"], _field.Listener.Caught);

        panel.activateOnTap();
        Host.StepSeconds(2f);
        Assert.Equal((0f, 0f), (panel.dir, panel.Transform.LocalPosition.Y));
        Assert.Equal(["OUT", "HOME"], _field.Listener.Caught);
    }
}
