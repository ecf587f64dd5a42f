/*
 * Runs the effect components in a headless game and checks the alpha, scale, colliders and
 * messages they leave behind. The constructor sets up the broadcast root and a listener under it;
 * Box() then adds drawn, touchable objects below the same root. Settings go in after AddComponent
 * but before the first frame, in which the effects take their start values. From there a test
 * starts an effect by a call, a tap or a broadcast, steps the clock and reads the result.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours;

public sealed class EffectTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly Recorder _listener;

    public EffectTests()
    {
        // Must come before anything is made under ObjBase.Root. The game already exists here,
        // since field initializers run before the constructor body.
        ObjBase.initROOT();
        _listener = _game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
    }

    public void Dispose() => _game.Dispose();

    private HeadlessHost Host => _game.Host;

    /// <summary>A drawn, touchable 100 × 100 box under "Root" at a world point.</summary>
    private SceneObject Box(string name, float x = 0, SceneObject? parent = null)
    {
        var obj = _game.Make(name, parent ?? ObjBase.Root);
        obj.Transform.Position = new Vector3(x, 0, 0);
        // Each box gets a material of its own, so fading one leaves the alpha of the others alone.
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("box");
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj;
    }

    private static float Alpha(SceneObject obj) => obj.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.A;

    [Fact]
    public void A_one_way_rise_follows_the_sine_reaches_one_and_reports_once()
    {
        var fade = Box("glow").AddComponent<ObjectFade>();
        (fade.oneWay, fade.fadeUpFirst, fade.messageRiseFinish, fade.messageFadeFinish) = (true, true, "RISEN", "FADED");
        Host.Step();
        Assert.Equal(0f, Alpha(fade.SceneObject));

        fade.Go();
        // Taken right after Go and before the next frame, so t is the fade's own elapsed time.
        float start = Host.Time.Now;
        for (int i = 0; i < 50; i++)
        {
            Host.Step();
            float t = Host.Time.Now - start;
            // The bare sine is right only during the first second; after that it falls again while
            // the fade holds at 1. The 50 frames have to end before then.
            Assert.Equal(MathF.Sin(t * MathF.PI / 2), Alpha(fade.SceneObject), 4);
        }
        Host.StepSeconds(2f);

        Assert.Equal(1f, Alpha(fade.SceneObject));
        // One message after two more seconds: a one-way rise never sends the fade-out message and
        // does not repeat its own.
        Assert.Equal(["RISEN"], _listener.Caught);
        Assert.True(fade.stop);
    }

    [Fact]
    public void A_faded_out_object_with_collider_switching_cannot_be_tapped()
    {
        var obj = Box("ghost");
        var fade = obj.AddComponent<ObjectFade>();
        (fade.oneWay, fade.disableColliderOnTransparent, fade.fadeTime) = (true, true, 0.5f);
        int taps = 0;
        fade.onTapActionExtern = () => taps++;
        Host.Step();
        Assert.Equal(obj.InstanceId, TouchObject.hitID(Host.ToScreen(Vector3.Zero)));

        Host.ClickWorld(Vector3.Zero); // the tap starts the fall
        Host.StepSeconds(1f);

        Assert.Equal(0f, Alpha(obj));
        // An id of 0 means that nothing was hit. The object is still there, but its collider went
        // off with the last of its alpha.
        Assert.Equal(0, TouchObject.hitID(Host.ToScreen(Vector3.Zero)));
        Host.ClickWorld(Vector3.Zero);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_tween_fade_there_and_back_reports_at_the_end_and_a_one_way_one_stays_busy()
    {
        var round = Box("round", -200).AddComponent<ObjectFadeTween>();
        (round.oneWay, round.onFinishMessage) = (false, "ROUND-DONE");
        // Keeps the default of one way, unlike the box before it.
        var once = Box("once", 200).AddComponent<ObjectFadeTween>();
        once.onFinishMessage = "ONCE-DONE";
        Host.Step();

        round.activateOnTap();
        once.activateOnTap();
        Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, Alpha(round.SceneObject), 2); // linear
        Host.StepSeconds(1f);
        Assert.InRange(Alpha(round.SceneObject), 0.45f, 0.55f); // on its way back, a frame behind
        Assert.Empty(_listener.Caught);
        Host.StepSeconds(0.6f);

        Assert.Equal(1f, Alpha(round.SceneObject), 3);
        Assert.Equal(0f, Alpha(once.SceneObject), 3);
        // The one-way fade has long reached 0, yet it sends nothing and keeps isFading set, so its
        // finish message cannot be waited for.
        Assert.Equal(["ROUND-DONE"], _listener.Caught);
        Assert.False(round.isFading);
        Assert.True(once.isFading);
    }

    [Fact]
    public void A_half_pulse_ends_one_and_a_half_times_larger_and_stays()
    {
        var scale = Box("pop").AddComponent<ObjectScaleXY>();
        (scale.half, scale.startFromAwake) = (true, true);
        // Set before the first frame, so the pulse starts from it: (2, 4) times 1.5 is (3, 6), and
        // depth stays 1.
        scale.Transform.LocalScale = new Vector3(2, 4, 1);

        Host.StepSeconds(1.2f);
        Assert.Equal(new Vector3(3, 6, 1), scale.Transform.LocalScale);
        Host.StepSeconds(1f);
        Assert.Equal(new Vector3(3, 6, 1), scale.Transform.LocalScale);
        Assert.False(scale.onScale);
    }

    [Fact]
    public void An_up_down_scaler_tapped_at_its_minimum_grows_in_scale_time_and_shrinks_on_the_next_tap()
    {
        var updown = Box("balloon").AddComponent<ObjectScaleUpDown>();
        (updown.scaleMin, updown.scaleMax, updown.scaleTime, updown.startFromMin) = (new Vector2(0.5f, 0.5f), new Vector2(1.5f, 2.5f), 2f, true);
        Host.Step();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), updown.Transform.LocalScale);

        Host.ClickWorld(Vector3.Zero);
        Host.StepSeconds(1f);
        // Halfway through the 2 s: X has gone from 0.5 to 1 and Y from 0.5 to 1.5. Both axes take
        // the same time, whatever their span. One decimal leaves room for the frames around the
        // tap.
        Assert.Equal(1f, updown.Transform.LocalScale.X, 1);
        Assert.Equal(1.5f, updown.Transform.LocalScale.Y, 1);
        Host.StepSeconds(1.1f);
        Assert.Equal(new Vector3(1.5f, 2.5f, 1), updown.Transform.LocalScale);
        // Direction 0 means at rest; the next tap then picks the way that is open, here down.
        Assert.Equal(0, updown.dir);

        Host.ClickWorld(Vector3.Zero);
        Assert.Equal(-1, updown.dir);
        Host.StepSeconds(2.1f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), updown.Transform.LocalScale);
    }

    [Theory]
    [InlineData(50f, true, 0.5f)]
    [InlineData(250f, true, 1f)]
    [InlineData(450f, true, 0.5f)]
    [InlineData(600f, false, 0f)]
    public void A_scroll_fader_shows_its_object_only_inside_the_range(float offset, bool active, float alpha)
    {
        var strip = _game.Make("strip");
        // Starts far from the origin, which shows that the offset counts from where the strip
        // first stood and not from zero.
        strip.Transform.LocalPosition = new Vector3(-1000, 0, 0);
        var fader = strip.AddComponent<ObjectOnMoveFader>();
        fader.objNames = ["sign"];
        fader.visibleRanges = [new Rect(0, 0, 500, 10)];
        var sign = Box("sign");
        sign.AddComponent<AudioSource>();
        Host.Step();
        Assert.True(sign.ActiveSelf); // offset 0 is the range's edge: shown, fully transparent
        Assert.Equal(0f, Alpha(sign));
        Assert.False(sign.GetComponent<BoxCollider>()!.Enabled);

        strip.Transform.LocalPosition += new Vector3(offset, 0, 0);
        // With fade zones of 100 at both ends, 50 and 450 give half alpha; 250 is clear of both
        // and gives 1.
        Host.Step();

        Assert.Equal(active, sign.ActiveSelf);
        if (!active) return;
        Assert.Equal(alpha, Alpha(sign), 4);
        Assert.Equal(alpha, sign.GetComponent<AudioSource>()!.Volume, 4);
        Assert.True(sign.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_scroll_fader_keeps_an_object_on_while_any_of_its_ranges_shows_it()
    {
        var strip = _game.Make("strip");
        var fader = strip.AddComponent<ObjectOnMoveFader>();
        fader.objNames = ["sign", "sign"];
        // The same object has two ranges, -500 to -100 and 100 to 500. The start at 0 lies between
        // them, so it is first switched off.
        fader.visibleRanges = [new Rect(-500, 0, 400, 1), new Rect(100, 0, 400, 1)];
        var sign = Box("sign");
        int disables = 0;
        sign.AddComponent<DisableCounter>().Disabled = () => disables++;
        Host.Step();
        Assert.False(sign.ActiveSelf);

        // Inside the second range only. If the first could still switch the object off before the
        // second switched it on, the end state would look right but the count would grow.
        strip.Transform.LocalPosition = new Vector3(300, 0, 0);
        Host.Step(2);
        Assert.True(sign.ActiveSelf);
        Assert.Equal(1, disables); // only the first frame's switch-off
    }

    /// <summary>
    /// Reports each switch-off as it happens, which a look at ActiveSelf after the frame would
    /// miss.
    /// </summary>
    private sealed class DisableCounter : Behaviour
    {
        public Action? Disabled;
        protected override void OnDisable() => Disabled?.Invoke();
    }

    [Fact]
    public void A_hider_switches_renderers_and_colliders_of_its_subtree()
    {
        var parent = Box("shelf");
        var child = Box("jar", 0, parent);
        var hider = parent.AddComponent<ObjectHider>();
        (hider.messageToSwitch, hider.messageToHide, hider.messageToUnhide, hider.hideOnAwake) = ("SWITCH", "HIDE", "SHOW", true);
        Host.Step();
        Assert.False(child.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(child.GetComponent<BoxCollider>()!.Enabled);

        ObjBase.SendMessageDown("SWITCH");
        // SWITCH toggles, so it shows what hideOnAwake had hidden; SHOW and HIDE set a fixed
        // state, and SHOW on a visible shelf changes nothing.
        Assert.True(hider.visible);
        Assert.True(child.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(parent.GetComponent<BoxCollider>()!.Enabled);
        ObjBase.SendMessageDown("SHOW");
        Assert.True(hider.visible);
        ObjBase.SendMessageDown("HIDE");
        Assert.False(parent.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_scale_to_grows_by_its_factor_per_axis()
    {
        var grow = Box("grow").AddComponent<ObjectScaleTo>();
        (grow.scaleTo, grow.scaleTime, grow.messageToStart) = (new Vector3(2, 3, 1), 0.5f, "GROW");
        grow.Transform.LocalScale = new Vector3(1, 2, 1);
        Host.Step();

        ObjBase.SendMessageDown("GROW");
        Host.StepSeconds(0.6f);

        Assert.Equal(new Vector3(2, 6, 1), grow.Transform.LocalScale);
    }
}
