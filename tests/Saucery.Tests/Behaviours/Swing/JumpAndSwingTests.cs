/*
 * Drives the jump, hop, oscillator, shake and spin components through a headless host and checks
 * where the object stands and which callbacks and messages have gone out. xUnit builds a new
 * instance of the class for each test, so each gets a fresh DragField and Dispose ends it. Make
 * puts a component at Home and steps once; a test then sets its fields and starts the motion by a
 * click, a call or a message. The exception is the spin that starts by itself, whose fields must
 * be set before the first step. Message checks read the listener's Caught list.
 */
using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Behaviours.Drag;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Swing;

public sealed class JumpAndSwingTests : IDisposable
{
    /// <summary>
    /// Off the origin in x and y, so a component that returned to zero instead of to its own start
    /// would fail.
    /// </summary>
    private static readonly Vector3 Home = new(40, -100, 0);

    private readonly DragField _field = new();
    private readonly Recorder _listener;

    /// <summary>
    /// A field initialiser cannot read another instance field, so the listener is taken here, still
    /// before any test sends a message.
    /// </summary>
    public JumpAndSwingTests() => _listener = _field.Listener();

    public void Dispose() => _field.Dispose();

    private HeadlessHost Host => _field.Host;

    private T Make<T>() where T : Component, new()
    {
        var c = _field.Box<T>(Home, ObjBase.Root);
        Host.Step();
        return c;
    }

    private static float Z(Component c) => c.SceneObject.Transform.EulerAngles.Z;

    [Fact]
    public void A_tapped_jump_peaks_at_its_height_half_way_and_lands_where_it_took_off()
    {
        var jump = Make<ObjectJump>();
        int finished = 0;
        jump.onJumpFinish = id => { Assert.Equal(jump.SceneObject.InstanceId, id); finished++; };

        Host.ClickWorld(Home);
        // Time is counted from the jump's own start, not from the click, so a frame of delay
        // between the two cannot shift the sample.
        float start = jump.startTime;
        Host.StepUntil(() => Host.Time.Now - start >= 0.5f);
        float peak = jump.Transform.LocalPosition.Y - Home.Y;
        // Brings the total to about 1.1 s, just past the end of a one-second jump.
        Host.StepSeconds(0.6f);

        Assert.Equal(200f, peak, 0); // within a frame of the peak
        // Compared without tolerance: landing has to restore the exact start, not leave the last
        // computed height.
        Assert.Equal(Home, jump.Transform.LocalPosition);
        Assert.False(jump.onJump);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_looping_jump_told_to_stop_lands_once_more_and_finishes()
    {
        var jump = Make<ObjectJump>();
        (jump.loop, jump.messageToStop, jump.onLoopMessage) = (true, "STOP", "HOP");
        int loops = 0, finished = 0;
        jump.onJumpLoop = _ => loops++;
        jump.onJumpFinish = _ => finished++;

        jump.StartJump();
        Host.StepSeconds(1.5f); // landed once and took off again
        Assert.Equal((1, 0), (loops, finished));
        ObjBase.SendMessageDown("STOP");
        // About 1.8 s in. The second jump lands at 2 s, so the stop has been heard but must not
        // cut the flight short.
        Host.StepSeconds(0.3f);
        Assert.True(jump.onJump); // still in the air
        Host.StepSeconds(3f);

        // The last landing counts as a finish and not as a loop, so loops stays at 1.
        Assert.Equal((1, 1), (loops, finished));
        // HOP comes from the first landing alone; STOP is the test's own message, which the
        // listener hears too.
        Assert.Equal(["HOP", "STOP"], _listener.Caught);
        Assert.Equal(Home, jump.Transform.LocalPosition);
        Assert.False(jump.onJump);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // no time: the speeds must not become infinite
    public void An_open_jump_falls_off_the_bottom_of_the_screen_and_reports_once(float jumpTime)
    {
        var jump = Make<ObjectJump>();
        (jump.limited, jump.jumpTime, jump.onLimitMessage) = (false, jumpTime, "GONE");
        int limits = 0;
        jump.onJumpLimit = _ => limits++;
        // Filled inside the StepUntil condition, so the height is sampled each time the condition
        // is tested and not only at the end.
        var heights = new List<float>();

        jump.StartJump();
        Assert.True(Host.StepUntil(() =>
        {
            heights.Add(jump.Transform.Position.Y);
            return !jump.onJump;
        }, maxFrames: 600), $"still jumping at y {jump.Transform.Position.Y}");
        // Extra frames after the end, to show that the limit is not reported again.
        Host.Step(5);

        Assert.True(jump.Transform.Position.Y <= -384f);
        Assert.All(heights, y => Assert.True(float.IsFinite(y)));
        Assert.Equal(1, limits);
        Assert.Equal(["GONE"], _listener.Caught);
    }

    [Fact]
    public void A_hop_reaches_its_vector_and_scale_at_mid_hop_and_comes_back()
    {
        var hop = Make<ObjectJump2D>();
        (hop.jumpVector, hop.scaleTo, hop.messageToStart) = (new Vector3(100, 60, 0), 2f, "HOP");

        ObjBase.SendMessageDown("HOP");
        float start = hop.startTime;
        // Stops on the first frame at or after mid-hop. The curve is flat there, so being a
        // fraction of a frame late is lost in the rounding below.
        Host.StepUntil(() => Host.Time.Now - start >= 0.5f);
        var mid = hop.Transform.LocalPosition - Home;
        float midScale = hop.Transform.LocalScale.X;
        Host.StepSeconds(0.6f);

        Assert.Equal(100f, mid.X, 0);
        Assert.Equal(60f, mid.Y, 0);
        Assert.Equal(2f, midScale, 2);
        Assert.Equal(Home, hop.Transform.LocalPosition);
        Assert.Equal(Vector3.One, hop.Transform.LocalScale);
    }

    [Fact]
    public void An_oscillator_without_loop_dies_away_at_its_start_and_reports_once()
    {
        var osc = Make<ObjectOscillator>();
        (osc.dir, osc.maxDY, osc.messageOnFinish) = (1f, 0f, "STILL");
        float maxX = 0;

        Host.ClickWorld(Home);
        for (int i = 0; i < 30; i++)
        {
            Host.Step();
            maxX = MathF.Max(maxX, MathF.Abs(osc.Transform.LocalPosition.X - Home.X));
            // With maxDY at 0 the height must not change at all, hence the exact comparison in
            // every frame.
            Assert.Equal(Home.Y, osc.Transform.LocalPosition.Y);
        }
        // Clicks where the object is now, because it has swung away from Home. A restart would
        // show as a second STILL or a late return.
        Host.ClickWorld(osc.Transform.Position); // ignored: a run is under way
        Host.StepSeconds(1f);

        // The lower bound shows that it moved at all, the upper that the swing stayed within 20
        // units.
        Assert.InRange(maxX, 5f, 20f);
        Assert.Equal(Home, osc.Transform.LocalPosition);
        Assert.Equal(["STILL"], _listener.Caught);
    }

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(2f, 1f, true)]
    [InlineData(0f, 1f, false)] // no swings
    [InlineData(0f, 1f, true)]  // no swings: an infinite period
    [InlineData(2f, 0f, false)] // no time
    public void A_shake_rocks_about_the_centre_and_comes_back_upright(float shakeNum, float shakeTime, bool linear)
    {
        var shaker = Make<ObjectShaker>();
        (shaker.shakeNum, shaker.shakeTime, shaker.dir, shaker.linear) = (shakeNum, shakeTime, 1f, linear);
        var angles = new List<float>();

        Host.ClickWorld(Home);
        // More frames than the one-second runs are meant to need, so the last angle is taken at
        // rest.
        for (int i = 0; i < 70; i++)
        {
            Host.Step();
            // Folded to a signed angle, so that a lean of -10 does not read as 350 and break the
            // range check.
            angles.Add(SwingCurves.WrapSigned(Z(shaker)));
            Assert.Equal(Home, shaker.Transform.Position);
        }

        Assert.All(angles, a => Assert.True(float.IsFinite(a)));
        // The extra 0.01 degree leaves room for float rounding at the 45 degree peak.
        Assert.True(angles.Max() <= 45.01f && angles.Min() >= -45.01f);
        if (shakeNum > 0 && shakeTime > 0) Assert.True(angles.Min() < -10f); // turning about -z: clockwise first
        Assert.False(shaker.isON);
        Assert.Equal(0f, angles[^1], 3);
    }

    [Fact]
    public void A_looping_shake_without_a_direction_draws_a_sign_per_run()
    {
        var shaker = Make<ObjectShaker>();
        (shaker.loop, shaker.shakeTime) = (true, 0.1f);
        var signs = new HashSet<float>();

        shaker.activate();
        // Each sample comes about one run after the last. With even draws, forty samples of a
        // single sign are practically impossible.
        for (int i = 0; i < 40; i++)
        {
            Host.StepSeconds(0.1f);
            signs.Add(shaker.dirSign);
        }

        // A set has no order, so it is sorted first. Equality also rules out a third value such as
        // 0.
        Assert.Equal([-1f, 1f], signs.Order());
        Assert.True(shaker.isON);
    }

    [Fact]
    public void A_stop_message_puts_a_shaking_object_back_and_leaves_a_still_one_alone()
    {
        var shaker = Make<ObjectShaker>();
        (shaker.messageToStart, shaker.messageToStop, shaker.loop, shaker.dir) = ("SHAKE", "HUSH", true, 1f);
        // A start that is not upright tells "put back where it was" from "reset to zero".
        shaker.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        ObjBase.SendMessageDown("HUSH");
        Host.Step();
        Assert.Equal(30f, Z(shaker), 2);

        ObjBase.SendMessageDown("SHAKE");
        Host.StepSeconds(0.1f);
        // Proves that the shake had really moved the object; otherwise the return to 30 below
        // would prove nothing.
        Assert.NotEqual(30f, Z(shaker), 0);
        ObjBase.SendMessageDown("HUSH");
        Host.Step(3);

        Assert.False(shaker.isON);
        Assert.Equal(30f, Z(shaker), 2);
    }

    [Fact]
    public void A_half_turn_spin_ends_turned_by_half_a_circle()
    {
        var spin = Make<ObjectRotate>();
        (spin.rotationNumber, spin.linear) = (0.5f, true);

        Host.ClickWorld(Home);
        Host.StepSeconds(0.5f);
        float midway = Z(spin);
        // If this click counted, the spin would still be running, or have gone past 180, when the
        // angle is read.
        Host.ClickWorld(Home); // ignored while spinning
        Host.StepSeconds(1f);

        Assert.InRange(midway, 80f, 100f);
        Assert.Equal(180f, Z(spin), 1);
        Assert.Equal(0, Tween.Count(spin.SceneObject));
    }

    [Fact]
    public void A_looping_spin_of_no_time_turns_once_and_does_not_spin_for_ever()
    {
        // Not through Make, which steps first: startOnAwake and the zero time must be in place
        // before the component's first frame.
        var spin = _field.Box<ObjectRotate>(Home, ObjBase.Root);
        (spin.rotationNumber, spin.rotationTime, spin.loop, spin.startOnAwake) = (0.25f, 0f, true, true);

        // Thirty frames give a loop of zero length ample chance to restart. A quarter turn must
        // end at 90 with no tween left.
        Host.Step(30);

        Assert.Equal(0, Tween.Count(spin.SceneObject));
        Assert.Equal(90f, Z(spin), 1);
    }
}
