/*
 * Tests ObjectSoundPlayer: the pause rule on its own, then looping, single and stopped playback in
 * a headless game. A player starts by itself with startOnAwake or on its start message, and plays
 * through an AudioSource on its own object. The tests step the game and watch that source's
 * playing state, clip and volume, while the field's listener shows whether an end was reported.
 */
using Saucery.Behaviours.Animations;
using Saucery.Engine;

namespace Saucery.Tests.Behaviours.Animations;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly AnimationField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The draw from 0 to 1 is stretched over the range: 2 + 0.5 * (5 - 2) = 3.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 0.0, 2f)]
    [InlineData(2f, 5f, 0.5, 3.5f)]
    [InlineData(0f, 1f, 0.999, 0.999f)]
    public void The_pause_spreads_a_uniform_draw_over_its_range(float min, float max, double unit, float expected)
    {
        Assert.Equal(expected, ObjectSoundPlayer.Pause(min, max, unit), 4);
    }

    [Fact]
    public void A_looping_player_pauses_two_to_five_seconds_between_clips_dealt_without_repeats()
    {
        var player = _field.Box("birds").AddComponent<ObjectSoundPlayer>();
        (player.audioActions, player.loop, player.pauseMin, player.pauseMax, player.startOnAwake) =
            ([new AudioClip("a", 1), new AudioClip("b", 1), new AudioClip("c", 1)], true, 2, 5, true);
        _field.Host.Step();
        // The test adds no source itself; the player has one by the time its first frame has run,
        // so it is fetched only after that step.
        var source = player.SceneObject.GetComponent<AudioSource>()!;

        var starts = new List<(string Clip, float At)>();
        var ends = new List<float>();
        bool was = false;
        // The frame limit makes a silent player fail the count below instead of hanging. At 60
        // frames a second it is 40 seconds, enough for six one-second clips with six pauses of 5.
        for (int i = 0; i < 60 * 40 && starts.Count < 7; i++)
        {
            // Sampled before the step, so the clip already playing after the first frame is
            // recorded as the first start.
            bool playing = source.IsPlaying;
            if (playing && !was) starts.Add((source.Clip!.Name, _field.Host.Time.Now));
            if (!playing && was) ends.Add(_field.Host.Time.Now);
            was = playing;
            _field.Host.Step();
        }

        Assert.Equal(7, starts.Count);
        // The end at i - 1 belongs to the clip before start i. The 0.05 allows for starts and ends
        // being seen only once a frame.
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i].At - ends[i - 1], 2f - 0.05f, 5f + 0.05f);
        // The clips are dealt in rounds of three, with all of them used before any returns. The
        // seventh start only closes the sixth pause.
        Assert.Equal(3, starts.Take(3).Select(s => s.Clip).Distinct().Count());
        Assert.Equal(3, starts.Skip(3).Take(3).Select(s => s.Clip).Distinct().Count());
    }

    [Fact]
    public void A_single_run_reports_once_when_its_clip_ends_and_an_unstarted_one_stays_quiet()
    {
        // This player loops but has neither startOnAwake nor a start message, so it should stay
        // silent and leave its source without a clip.
        var quiet = _field.Box("quiet").AddComponent<ObjectSoundPlayer>();
        (quiet.audioActions, quiet.loop, quiet.onFinishMessage) = ([new AudioClip("q", 1)], true, "QUIET");
        quiet.SceneObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var once = _field.Box("once").AddComponent<ObjectSoundPlayer>();
        (once.audioActions, once.onFinishMessage, once.messageToStart) = ([new AudioClip("d", 1)], "DONE", "SING");
        _field.Host.Step();

        once.CatchMessage("SING");
        _field.Host.StepSeconds(0.5f);
        Assert.Empty(_field.Listener.Caught);
        _field.Host.StepSeconds(3f);

        // Both players report to the same listener, so the exact list also proves that QUIET was
        // not sent.
        Assert.Equal(["DONE"], _field.Listener.Caught);
        Assert.Null(quiet.SceneObject.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void A_stop_message_fades_the_sound_out_over_a_second_then_stops_it_without_reporting()
    {
        var player = _field.Box("hum").AddComponent<ObjectSoundPlayer>();
        (player.audioActions, player.onFinishMessage, player.messageToStart, player.messageToStop) =
            ([new AudioClip("hum", 10)], "DONE", "HUM", "HUSH");
        _field.Host.Step();
        player.CatchMessage("HUM");
        var source = player.SceneObject.GetComponent<AudioSource>()!;
        _field.Host.StepSeconds(2f);
        Assert.Equal(1f, source.Volume, 3);

        player.CatchMessage("HUSH");
        _field.Host.StepSeconds(0.5f);
        Assert.True(source.IsPlaying);
        // Halfway through the fade the sound is still playing, but no longer at full volume.
        Assert.InRange(source.Volume, 0.01f, 0.99f);
        _field.Host.StepSeconds(1f);

        Assert.False(source.IsPlaying);
        Assert.Empty(_field.Listener.Caught);
    }
}
