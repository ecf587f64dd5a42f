using System.Collections;

namespace Saucery.Engine.Tests;

/// <summary>A game left open for days: time kept as a float sum stops growing by a frame's step after about 4.5 days.</summary>
public class LongRunTests
{
    private const float Day = 86_400f;
    private const int Days = 10;
    private const float Frame = HeadlessHost.DefaultFrameTime;

    /// <summary>Ten days of game time in day-long leaps (stepping them at 60 frames a second would take hours), then ordinary frames.</summary>
    private static void LeapTenDays(HeadlessHost host)
    {
        host.FrameTime = Day;
        host.Step(Days);
        host.FrameTime = Frame;
    }

    private static IEnumerator WaitHalfASecond(List<int> resumedAt, GameTime time)
    {
        yield return new WaitSeconds(0.5f);
        resumedAt.Add(time.Frame);
    }

    [Fact]
    public void After_ten_days_the_clock_moves_by_each_frame_and_a_wait_of_seconds_ends()
    {
        using var host = Hosts.Bare();
        var runner = new SceneObject(host.Context, "runner").AddComponent<SequenceRunner>();
        LeapTenDays(host);
        int startFrame = host.Time.Frame;
        var resumedAt = new List<int>();
        runner.StartCoroutine(WaitHalfASecond(resumedAt, host.Time));

        host.Step(29);
        Assert.Empty(resumedAt);
        host.Step(31);

        Assert.Equal([startFrame + 30], resumedAt);
        Assert.Equal(Frame, host.Time.Delta);
        // The float view rounds to a sixteenth of a second out here, but it keeps up.
        Assert.Equal(Days * (double)Day + 1, host.Time.Now, 0.07);
    }

    [Fact]
    public void After_ten_days_a_looping_clip_a_tween_and_a_silent_sound_keep_time()
    {
        using var host = Hosts.Bare();
        var dancer = new SceneObject(host.Context, "dancer");
        var player = dancer.AddComponent<Animation>();
        player.Clip = new AnimationClip("sway", 1f, WrapMode.Loop,
            [new AnimationCurve("", AnimatedProperty.PositionX, [new Keyframe(0, 0), new Keyframe(1, 10)], [])]);
        var glider = new SceneObject(host.Context, "glider");
        var speaker = glider.AddComponent<AudioSource>();
        speaker.Clip = new AudioClip("chime", 0.25f);
        LeapTenDays(host);
        Tween.MoveTo(glider, new Dictionary<string, object?> { ["y"] = 10f, ["time"] = 1f, ["easetype"] = "linear" });
        speaker.Play();

        host.Step(30);

        Assert.Equal(5f, dancer.Transform.LocalPosition.X, 2);
        Assert.Equal(5f, glider.Transform.Position.Y, 2);
        Assert.False(speaker.IsPlaying); // a quarter-second sound has ended
    }
}
