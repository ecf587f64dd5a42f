/*
 * Runs tweens on a headless host and checks the values they write, when they finish and whom they
 * tell. Most tests fix host.FrameTime so that each Step covers a known fraction of the tween,
 * start it through the static Tween calls with a dictionary of named options, then read the
 * transform, volume or colour after each step. Completion is observed through a journal list that
 * MessageProbe components write to, or through a counter. Tween.Count looks at one object, while
 * host.Context.Tweens covers the whole context.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// Sine is (1 - cos(pi t)) / 2, so 0.25 gives 0.1464466. Expo is 1 - 2^(-10t), so 0.5 gives 1 -
    /// 1/32 = 0.96875. At t = 1 that formula yields about 0.999, yet exactly 1 is expected, so the
    /// end has to be pinned or tweens would stop short of their target.
    /// </summary>
    public static TheoryData<Ease, float, float> EasingPoints => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.Linear, 1f, 1f },
        { Ease.EaseInOutSine, 0.25f, 0.1464466f },
        { Ease.EaseInOutSine, 0.5f, 0.5f },
        { Ease.EaseInOutSine, 1f, 1f },
        { Ease.EaseOutExpo, 0.25f, 0.8232233f },
        { Ease.EaseOutExpo, 0.5f, 0.96875f },
        { Ease.EaseOutExpo, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(EasingPoints))]
    public void Easing_values_at_a_quarter_half_and_end(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    /// <summary>
    /// A missing or unknown easing name falls back to EaseOutExpo, and so does "1", which a plain
    /// enum parse would accept as a number. Option keys match whatever their case.
    /// </summary>
    [Theory]
    [InlineData("linear", "time", 0.25f, 0.5f)]
    [InlineData("easeInOutSine", "time", 0.1464466f, 0.5f)]
    [InlineData(null, "time", 0.8232233f, 0.96875f)]
    [InlineData("noSuchEasing", "time", 0.8232233f, 0.96875f)]
    [InlineData("1", "time", 0.8232233f, 0.96875f)]
    [InlineData("linear", "TIME", 0.25f, 0.5f)]
    [InlineData("linear", null, 0.25f, 0.5f)]     // no time: the default second
    [InlineData("linear", "tiem", 0.25f, 0.5f)]   // misspelt: logged, and the default second
    public void A_move_follows_its_easing_and_defaults_to_ease_out_expo_over_one_second(string? easeName, string? timeKey, float quarter, float half)
    {
        using var host = Hosts.Bare();
        // Four steps fill the one-second tween, so xs[0] is the quarter, xs[1] the half and xs[3]
        // the end.
        host.FrameTime = 0.25f;
        var obj = new SceneObject(host.Context, "mover");
        var options = new Dictionary<string, object?> { ["x"] = 100f };
        if (timeKey is not null) options[timeKey] = 1f;
        if (easeName is not null) options["easetype"] = easeName;
        Tween.MoveTo(obj, options);

        var xs = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.Step();
            xs.Add(obj.Transform.Position.X);
        }

        Assert.Equal(quarter * 100, xs[0], 3);
        Assert.Equal(half * 100, xs[1], 3);
        Assert.Equal(100f, xs[3], 3);
        // The tween is gone in the same step that reaches the target.
        Assert.Equal(0, Tween.Count(obj));
        // Compares two booleans, so the warning must appear for the misspelt key and must be
        // absent in the other rows.
        Assert.Equal(timeKey == "tiem", host.Log.Contains("MoveTo on \"mover\": unknown option \"tiem\""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Completion_is_called_once_on_the_right_target(bool otherTarget)
    {
        using var host = Hosts.Bare();
        var journal = new List<string>();
        var mover = new SceneObject(host.Context, "mover");
        mover.AddComponent<MessageProbe>().Journal = journal;
        var listener = new SceneObject(host.Context, "listener");
        // Both probes share one journal, so a call to the wrong object, or to both, would show up
        // in the final comparison.
        listener.AddComponent<MessageProbe>().Journal = journal;

        var options = new Dictionary<string, object?>
        {
            ["position"] = new Vector3(5, 0, 0), ["time"] = 0.5f, ["oncomplete"] = "Done", ["oncompleteparams"] = "arrived",
        };
        // Without this option the message goes to the tweened object itself.
        if (otherTarget) options["oncompletetarget"] = listener;
        Tween.MoveTo(mover, options);

        host.StepSeconds(0.4f);
        Assert.Empty(journal);
        // Runs well past the 0.5 second end, so a repeated completion call would be recorded too.
        host.StepSeconds(1f);

        Assert.Equal([(otherTarget ? "listener" : "mover") + ":done:arrived"], journal);
        Assert.Equal(new Vector3(5, 0, 0), mover.Transform.Position);
    }

    /// <summary>
    /// The end value gets its own frame, and the next step is already a quarter into the following
    /// pass: a loop goes 10, 2.5 and a ping-pong 10, 7.5. Nine steps cover two passes and the start
    /// of a third.
    /// </summary>
    [Theory]
    [InlineData("loop", new[] { 2.5f, 5f, 7.5f, 10f, 2.5f, 5f, 7.5f, 10f, 2.5f })]
    [InlineData("pingPong", new[] { 2.5f, 5f, 7.5f, 10f, 7.5f, 5f, 2.5f, 0f, 2.5f })]
    public void Looping_tweens_restart_or_turn_back_and_never_finish(string loopType, float[] expected)
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.25f;
        var obj = new SceneObject(host.Context, "looper");
        Tween.MoveTo(obj, new Dictionary<string, object?> { ["x"] = 10f, ["time"] = 1f, ["easetype"] = "linear", ["looptype"] = loopType });

        var xs = new List<float>();
        for (int i = 0; i < expected.Length; i++)
        {
            host.Step();
            xs.Add(obj.Transform.Position.X);
        }

        Assert.Equal(expected, xs.Select(x => MathF.Round(x, 3)));
        Assert.Equal(1, Tween.Count(obj));
    }

    [Fact]
    public void A_zero_time_tween_lands_at_once_and_completes_on_the_next_step()
    {
        using var host = Hosts.Bare();
        var journal = new List<string>();
        var obj = new SceneObject(host.Context, "snap");
        obj.AddComponent<MessageProbe>().Journal = journal;

        Tween.ScaleTo(obj, new Dictionary<string, object?> { ["scale"] = new Vector3(3, 3, 1), ["time"] = 0f, ["oncomplete"] = "Done" });

        // The value is written inside the ScaleTo call, before any step, but the completion
        // message waits for the host to step.
        Assert.Equal(new Vector3(3, 3, 1), obj.Transform.LocalScale);
        Assert.Empty(journal);
        host.Step(3);
        // Nothing follows the last colon because no oncompleteparams was given.
        Assert.Equal(["snap:done:"], journal);
        Assert.Equal(0, Tween.Count(obj));
    }

    [Fact]
    public void Pause_and_resume_keep_the_remaining_time()
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.25f;
        var obj = new SceneObject(host.Context, "mover");
        Tween.MoveTo(obj, new Dictionary<string, object?> { ["x"] = 100f, ["time"] = 1f, ["easetype"] = "linear" });

        host.Step();
        Assert.True(host.Context.Tweens.HasActive);
        Tween.Pause(obj);
        // A paused tween doesn't count as active, although it can still be resumed.
        Assert.False(host.Context.Tweens.HasActive);
        // Four steps equal the tween's whole duration, so if paused time were counted it would
        // have finished by now. It stays at 25 and needs three more steps after resuming.
        host.Step(4);
        Assert.Equal(25f, obj.Transform.Position.X, 3);

        Tween.Resume(obj);
        Assert.True(host.Context.Tweens.HasActive);
        host.Step(2);
        Assert.Equal(75f, obj.Transform.Position.X, 3);
        host.Step();
        Assert.Equal(100f, obj.Transform.Position.X, 3);
        Assert.False(host.Context.Tweens.HasActive);
    }

    [Fact]
    public void A_new_tween_of_the_same_kind_replaces_the_old_one_and_other_kinds_stay()
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.25f;
        var journal = new List<string>();
        var obj = new SceneObject(host.Context, "mover");
        obj.AddComponent<MessageProbe>().Journal = journal;
        // This tween carries a completion message and its replacement doesn't, so the empty
        // journal at the end proves that being replaced isn't reported as finishing.
        Tween.MoveTo(obj, new Dictionary<string, object?> { ["x"] = 100f, ["time"] = 1f, ["easetype"] = "linear", ["oncomplete"] = "Done" });
        Tween.ScaleTo(obj, new Dictionary<string, object?> { ["scale"] = new Vector3(2, 2, 2), ["time"] = 1f, ["easetype"] = "linear" });
        host.Step();

        Tween.MoveTo(obj, new Dictionary<string, object?> { ["x"] = -100f, ["time"] = 1f, ["easetype"] = "linear" });
        // The new move and the untouched scale; the old move is already gone.
        Assert.Equal(2, Tween.Count(obj));
        host.Step();

        // The replacement starts from where the old tween left the object, x = 25, and has -125 to
        // go. A quarter of that is -31.25, giving -6.25.
        Assert.Equal(25f - 125f * 0.25f, obj.Transform.Position.X, 3);
        Assert.Equal(1.5f, obj.Transform.LocalScale.X, 3);
        host.Step(10);
        Assert.Equal(-100f, obj.Transform.Position.X, 3);
        Assert.Empty(journal);
    }

    /// <summary>
    /// From 350 to 10 is +20 degrees and from 10 to 350 is -20, so both pass 0 halfway. Plain
    /// interpolation of the numbers would pass 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]   // the short way, across zero
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    public void RotateTo_takes_the_short_way_round(float from, float to, float halfway)
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.5f;
        var obj = new SceneObject(host.Context, "dial");
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, from);
        Tween.RotateTo(obj, new Dictionary<string, object?> { ["z"] = to, ["time"] = 1f, ["easetype"] = "linear" });

        host.Step();
        Assert.Equal(halfway, obj.Transform.EulerAngles.Z, 2);
        host.Step();
        Assert.Equal(to, obj.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Relative_tweens_add_to_where_the_object_is_when_they_begin_after_their_delay()
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.25f;
        var obj = new SceneObject(host.Context, "hopper");
        Tween.MoveBy(obj, new Dictionary<string, object?> { ["amount"] = new Vector3(0, 4, 0), ["time"] = 0.5f, ["delay"] = 0.5f, ["easetype"] = "linear" });
        // RotateBy counts in full turns, so 0.25 is 90 degrees. It has no delay and fills all four
        // steps.
        Tween.RotateBy(obj, new Dictionary<string, object?> { ["z"] = 0.25f, ["time"] = 1f, ["easetype"] = "linear" });

        host.Step();
        obj.Transform.Position = new Vector3(1, 1, 0); // moved during the delay
        // This step uses up the 0.5 second delay without moving anything. The start point is taken
        // after it, so the two steps that follow go from y = 1 to 1 + 4 = 5.
        host.Step();
        Assert.Equal(new Vector3(1, 1, 0), obj.Transform.Position);
        host.Step(2);

        Assert.Equal(new Vector3(1, 5, 0), obj.Transform.Position);
        Assert.Equal(90f, obj.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void An_audio_tween_drives_the_volume_of_the_object_source()
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.25f;
        var obj = new SceneObject(host.Context, "radio");
        var source = obj.AddComponent<AudioSource>();
        Tween.AudioTo(obj, new Dictionary<string, object?> { ["volume"] = 0f, ["time"] = 1f, ["easetype"] = "linear" });

        host.Step();
        // A quarter of the way to 0 leaves 0.75, so the tween began from the source's own volume
        // of 1.
        Assert.Equal(0.75f, source.Volume, 3);
        host.Step(3);
        Assert.Equal(0f, source.Volume, 3);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_end_without_completion()
    {
        using var host = Hosts.Bare();
        var journal = new List<string>();
        var listener = new SceneObject(host.Context, "listener");
        listener.AddComponent<MessageProbe>().Journal = journal;
        var obj = new SceneObject(host.Context, "doomed");
        // The listener outlives the tweened object, so a silent journal can't be put down to a
        // missing receiver.
        Tween.MoveTo(obj, new Dictionary<string, object?> { ["x"] = 1f, ["time"] = 0.5f, ["oncomplete"] = "Done", ["oncompletetarget"] = listener });
        host.Step();

        SceneObject.DestroyImmediate(obj);
        host.StepSeconds(1f);

        Assert.Empty(journal);
        Assert.Equal(0, host.Context.Tweens.Count);
    }

    [Fact]
    public void Stop_ends_the_tweens_of_an_object_and_optionally_its_children_while_inactive_objects_wait()
    {
        using var host = Hosts.Bare();
        host.FrameTime = 0.25f;
        var parent = new SceneObject(host.Context, "parent");
        var child = new SceneObject(host.Context, "child");
        child.Transform.SetParent(parent.Transform);
        var sleeper = new SceneObject(host.Context, "sleeper");
        int actionCalls = 0;
        // Builds a fresh dictionary for each tween while all three share the counter. Here
        // oncomplete is a delegate instead of a method name.
        var options = () => new Dictionary<string, object?> { ["scale"] = new Vector3(2, 2, 2), ["time"] = 1f, ["easetype"] = "linear", ["oncomplete"] = (Action)(() => actionCalls++) };
        Tween.ScaleTo(parent, options());
        Tween.ScaleTo(child, options());
        sleeper.SetActive(false);
        // Starting a tween on an inactive object is accepted; it holds its place until the object
        // is activated.
        Tween.ScaleTo(sleeper, options());

        host.Step();
        Tween.Stop(parent);
        // Without includeChildren the child's tween survives the stop of its parent.
        Assert.Equal(1, Tween.Count(child));
        Tween.Stop(parent, includeChildren: true);
        host.Step(2);
        // Stopping leaves the value reached so far, one quarter of the way from 1 to 2, rather
        // than jumping to the end or back.
        Assert.Equal(1.25f, parent.Transform.LocalScale.X, 3);
        Assert.Equal(0, Tween.Count(child));
        Assert.Equal(Vector3.One, sleeper.Transform.LocalScale);

        sleeper.SetActive(true);
        host.Step(4);
        Assert.Equal(2f, sleeper.Transform.LocalScale.X, 3);
        // The sleeper's tween alone ran to its end; the two stopped ones report nothing.
        Assert.Equal(1, actionCalls);
    }

    [Fact]
    public void Fade_drives_the_alpha_of_the_renderers_below_the_object()
    {
        using var host = Hosts.Bare();
        var shared = new Material("shared");
        var parent = new SceneObject(host.Context, "parent");
        var child = new SceneObject(host.Context, "child");
        child.Transform.SetParent(parent.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        // The parent has no renderer of its own, so the fade must find the one on its child.
        Tween.FadeTo(parent, 0f, 0.5f);
        host.StepSeconds(1f);

        Assert.Equal(0f, renderer.DrawColor.A, 4);
        Assert.Equal(1f, shared.Color.A); // the renderer faded its own copy
    }
}
