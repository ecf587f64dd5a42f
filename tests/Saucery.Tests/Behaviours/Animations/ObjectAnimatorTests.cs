/*
 * Tests how ObjectAnimator drives a one-second slide from x 0 to x 100: the order of its passes,
 * restarts, loops, delays, stopping and a missing player. The helper builds a box with the clip
 * and the animator and runs one frame; a tap or startPlay then begins the run. Tests follow it
 * through dir, lastStartTime and activated, and through the box's position. Reports arrive as
 * SWUNG or ROUND at the field's listener, so the caught list shows both which were sent and how
 * often.
 */
using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;

namespace Saucery.Tests.Behaviours.Animations;

public sealed class ObjectAnimatorTests : IDisposable
{
    private readonly AnimationField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The slide is added before the animator, and the settings before the first frame, so both are
    /// in place when the animator starts up.
    /// </summary>
    private ObjectAnimator Animator(bool frontAndBack, int playNumber, bool isLoop = false)
    {
        var obj = _field.Box("swing");
        AnimationField.AddSlide(obj);
        var animator = obj.AddComponent<ObjectAnimator>();
        (animator.frontAndBack, animator.playNumber, animator.isLoop, animator.onFinishMessage, animator.onLoopMessage) =
            (frontAndBack, playNumber, isLoop, "SWUNG", "ROUND");
        _field.Host.Step();
        return animator;
    }

    /// <summary>The direction of every pass started within the time, read each frame from the pass start stamp.</summary>
    private List<int> Passes(ObjectAnimator animator, float seconds)
    {
        var passes = new List<int>();
        float seen = animator.lastStartTime;
        // The run was started before this method was called, so its first pass is already under
        // way and has to be counted here.
        if (animator.dir != 0) passes.Add(animator.dir);
        for (float t = 0; t < seconds; t += _field.Host.FrameTime)
        {
            _field.Host.Step();
            // The stamp, not the direction, marks a new pass: three forward passes in a row all
            // have dir 1 and would otherwise look like one. A changed stamp with dir 0 belongs to
            // a stopped animator and is not counted.
            if (animator.lastStartTime == seen || animator.dir == 0) continue;
            seen = animator.lastStartTime;
            passes.Add(animator.dir);
        }
        return passes;
    }

    /// <summary>
    /// One play is a single forward pass, or a forward and a backward one with frontAndBack, so two
    /// plays there and back make four passes.
    /// </summary>
    public static TheoryData<bool, int, int[]> PlaysCases => new()
    {
        { true, 1, [1, -1] },
        { false, 3, [1, 1, 1] },
        { true, 2, [1, -1, 1, -1] },
    };

    [Theory]
    [MemberData(nameof(PlaysCases))]
    public void A_tapped_animator_runs_its_passes_then_stops_and_reports_once(bool frontAndBack, int playNumber, int[] expected)
    {
        var animator = Animator(frontAndBack, playNumber);
        int finished = 0;
        animator.onFinishAction = () => finished++;

        _field.Host.ClickWorld(Vector3.Zero);
        // A pass lasts one second, so the extra 1.5 seconds give a surplus pass time to start and
        // be caught.
        var passes = Passes(animator, expected.Length + 1.5f);

        Assert.Equal(expected, passes);
        Assert.False(animator.activated);
        Assert.Equal(0, animator.dir);
        Assert.Equal(1, finished);
        Assert.Equal(["SWUNG"], _field.Listener.Caught);
        // The box rests where its last pass ended: x 100 after a forward pass, x 0 after a
        // backward one.
        Assert.Equal(expected[^1] > 0 ? 100f : 0f, animator.Transform.LocalPosition.X, 3);
        Assert.Contains(_field.Host.Log.Lines, e => e.Message == "swing" + ObjectAnimator.StopLogSuffix);
    }

    [Fact]
    public void A_tap_during_the_forward_pass_restarts_it_backward_from_the_end()
    {
        var animator = Animator(frontAndBack: false, playNumber: 1);
        _field.Host.ClickWorld(Vector3.Zero);
        _field.Host.StepSeconds(0.3f);
        Assert.InRange(animator.Transform.LocalPosition.X, 20f, 40f);

        _field.Host.ClickWorld(Vector3.Zero);

        // The tap came at about x 30, yet the way back begins near x 100, so the box jumps to the
        // end first. The cut-off pass sends no report, which leaves a single SWUNG for the whole
        // test.
        Assert.Equal(-1, animator.dir);
        Assert.InRange(animator.Transform.LocalPosition.X, 95f, 100f);
        _field.Host.StepSeconds(1.2f);
        Assert.Equal(0f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(["SWUNG"], _field.Listener.Caught);
    }

    [Fact]
    public void A_front_and_back_loop_reports_each_round_after_the_way_back_and_never_finishes()
    {
        var animator = Animator(frontAndBack: true, playNumber: 1, isLoop: true);
        animator.startPlay();
        // Passes end at about 1, 2, 3 and 4 seconds, so two rounds are complete and a fifth pass
        // is running.
        _field.Host.StepSeconds(4.5f);

        Assert.Equal(["ROUND", "ROUND"], _field.Listener.Caught);
        Assert.True(animator.activated);
    }

    [Fact]
    public void Passes_start_no_closer_than_the_delay_between_them()
    {
        var animator = Animator(frontAndBack: false, playNumber: 3);
        // The delay counts from start to start, not from end to start: a one-second pass leaves
        // about half a second of rest before the next.
        animator.delayAnimation = 1.5f;
        animator.startPlay();
        var starts = new List<float> { animator.lastStartTime };
        while (animator.activated)
        {
            _field.Host.Step();
            // The loop runs until the animator switches itself off; a stamp that changes in that
            // last frame is not taken for a start.
            if (animator.lastStartTime != starts[^1] && animator.activated) starts.Add(animator.lastStartTime);
        }

        Assert.Equal(3, starts.Count);
        Assert.All(starts.Zip(starts.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 1.5f, 1.55f));
    }

    [Fact]
    public void A_stop_message_lets_the_pass_run_out_and_goes_quiet_without_reporting()
    {
        var animator = Animator(frontAndBack: false, playNumber: 3);
        animator.messageToStop = "HUSH";
        animator.startPlay();
        _field.Host.StepSeconds(0.5f);

        animator.CatchMessage("HUSH");
        // This ends 2.5 seconds after the start. Had the remaining passes gone on, the third would
        // be halfway at x 50 rather than resting at x 100.
        _field.Host.StepSeconds(2f);

        Assert.Equal(100f, animator.Transform.LocalPosition.X, 3);
        Assert.Empty(_field.Listener.Caught);
    }

    [Fact]
    public void Without_a_player_a_start_is_logged_and_reports_its_end_at_once()
    {
        // Box adds no Animation and AddSlide is not called here, so the animator finds nothing to
        // play.
        var animator = _field.Box("bare").AddComponent<ObjectAnimator>();
        animator.onFinishMessage = "SWUNG";
        _field.Host.Step();

        _field.Host.ClickWorld(Vector3.Zero);
        _field.Host.Step();

        Assert.Contains(_field.Host.Log.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains("bare"));
        Assert.Equal(["SWUNG"], _field.Listener.Caught);
        Assert.False(animator.activated);
    }
}
