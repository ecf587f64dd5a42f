/*
 * Checks the pulsing scale: how often and how far it grows, how it starts and stops, and what a
 * tap does during a run. Add makes an object with a scale of 2, so a pulse to one and a half times
 * its size peaks at 3. Trace steps the host and records the x scale of each frame, and Peaks
 * counts the pulses in that record.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours;

public sealed class ObjectScaleTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The scale is set before the component is added, so it is there as the size to return to, and
    /// the collider lets taps hit. The component's own fields are set by the tests after this.
    /// </summary>
    private T Add<T>(string name = "item") where T : Component, new()
    {
        var obj = _game.Make(name);
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj.AddComponent<T>();
    }

    /// <summary>The x scale of every frame over the given time.</summary>
    private List<float> Trace(Transform t, float seconds)
    {
        var xs = new List<float>();
        // Rounded, because a quotient just under a whole number would otherwise lose a frame.
        int frames = (int)MathF.Round(seconds / _game.Host.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            _game.Host.Step();
            xs.Add(t.LocalScale.X);
        }
        return xs;
    }

    /// <summary>
    /// Counts the climbs over the limit and not the frames above it: 2.5, 3, 3, 2.5, 3 with a limit
    /// of 2.99 gives 2. A trace that begins above the limit counts as one climb.
    /// </summary>
    private static int Peaks(List<float> xs, float atLeast)
    {
        int peaks = 0;
        for (int i = 0; i < xs.Count; i++)
            if (xs[i] >= atLeast && (i == 0 || xs[i - 1] < atLeast)) peaks++;
        return peaks;
    }

    [Fact]
    public void Two_pulses_grow_to_one_and_a_half_and_back_twice_within_a_second()
    {
        var scale = Add<ObjectScale>();
        scale.number = 2;
        _game.Host.Step();
        scale.Play();

        var xs = Trace(scale.Transform, 1.1f);

        Assert.Equal(2, Peaks(xs, 2 * 1.5f - 0.01f));
        Assert.Equal(3f, xs.Max(), 3);
        // Looks only at frames 10 to 59, since the first ones are still near the starting size of
        // 2 and would pass without any return.
        Assert.True(xs.Take(60).Skip(10).Min() < 2.05f, "it comes back between the pulses");
        Assert.False(scale.onScale);
        Assert.Equal(new Vector3(2, 2, 1), scale.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_pulse_goes_on_until_stopped_and_stop_restores_the_size()
    {
        var scale = Add<ObjectScale>();
        scale.loop = true;
        scale.startOnAwake = true;

        // One pulse takes about a second when number is left alone, so 3.1 seconds hold three
        // peaks.
        var xs = Trace(scale.Transform, 3.1f);
        Assert.Equal(3, Peaks(xs, 2.99f));
        Assert.True(scale.onScale);

        scale.Stop();
        _game.Host.Step(3);
        Assert.Equal(new Vector3(2, 2, 1), scale.Transform.LocalScale);
        Assert.True(scale.onTapMessageOn);
    }

    [Fact]
    public void A_tap_during_a_run_neither_restarts_it_nor_sends_the_tap_message()
    {
        ObjBase.initROOT();
        var listener = _game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
        var scale = Add<ObjectScale>();
        // The listener and the pulsing object both hang under the root, through which the messages
        // travel.
        scale.SceneObject.Transform.SetParent(ObjBase.Root!.Transform);
        scale.onTapMessage = "PULSED";
        _game.Host.Step();

        _game.Host.ClickWorld(Vector3.Zero);
        // Kept to show a restart, which would give the run a new start time.
        float started = scale.startTime;
        _game.Host.StepSeconds(0.3f);
        _game.Host.ClickWorld(Vector3.Zero);

        Assert.Equal(started, scale.startTime);
        Assert.Equal(["PULSED"], listener.Caught);
    }

    [Fact]
    public void The_start_message_starts_a_run()
    {
        ObjBase.initROOT();
        var scale = Add<ObjectScale>();
        scale.SceneObject.Transform.SetParent(ObjBase.Root!.Transform);
        scale.startMessage = "GROW";
        _game.Host.Step();

        ObjBase.SendMessageDown("GROW");
        // Half a second is the middle of a single pulse, where the scale is near its peak of 3.
        _game.Host.StepSeconds(0.5f);

        Assert.True(scale.Transform.LocalScale.X > 2.9f);
    }
}
