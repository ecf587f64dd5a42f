/*
 * Checks the two ways sound is played: short effects through playAudio and AudioClipSet, and music
 * through the single SoundManager. Effects are judged by the PlayCount of SilentAudio and music by
 * the state of the manager's AudioSource. Tests move time on by stepping the host, with step
 * lengths chosen around the limits under test. Music tests get their manager from Music, which has
 * to run before startSound.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Framework;

public sealed class SoundTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);
    private readonly AudioClip _tap = new("tap", 0.1f);
    private readonly AudioClip _songA = new("song-a", 30f);
    private readonly AudioClip _songB = new("song-b", 30f);

    public void Dispose() => _game.Dispose();

    private SilentAudio Audio => (SilentAudio)_game.Context.Audio;

    /// <summary>
    /// Adds nothing to ObjBase; it only gives the tests a component to call playAudio on.
    /// </summary>
    private sealed class Player : ObjBase;

    [Fact]
    public void The_same_clip_starts_once_within_a_quarter_second_anywhere()
    {
        var first = _game.Make("first").AddComponent<Player>();
        var second = _game.Make("second").AddComponent<Player>();

        first.playAudio(_tap);
        second.playAudio(new AudioClip("tap", 0.1f)); // another clip object, same name
        Assert.Equal(1, Audio.PlayCount);

        _game.Host.StepSeconds(0.2f);
        // Refused at 0.2 s. The refusal does not restart the wait, or the play at 0.27 s would be
        // refused as well.
        second.playAudio(_tap);
        Assert.Equal(1, Audio.PlayCount);

        _game.Host.StepSeconds(0.07f); // 0.27 s after the first start
        second.playAudio(_tap);
        Assert.Equal(2, Audio.PlayCount);
    }

    [Fact]
    public void Mute_stops_effects_and_a_played_source_is_heard_everywhere()
    {
        var player = _game.Make("p").AddComponent<Player>();
        ObjBase.mute = true;
        player.playAudio(_tap);
        Assert.Equal(0, Audio.PlayCount);

        ObjBase.mute = false;
        player.playAudio([_tap]);
        var source = player.GetComponent<AudioSource>()!;
        Assert.Equal(1, Audio.PlayCount);
        Assert.False(source.PlayOnAwake);
        Assert.Equal((0f, RolloffMode.Linear, 1e10f), (source.DopplerLevel, source.RolloffMode, source.MaxDistance));
        // An empty array is accepted and plays nothing, so the count stays at 1.
        player.playAudio(Array.Empty<AudioClip>());
        Assert.Equal(1, Audio.PlayCount);
    }

    [Fact]
    public void AudioClipSet_plays_one_clip_at_a_time()
    {
        var owner = _game.Make("owner").AddComponent<Player>();
        var set = new AudioClipSet { audioClips = [new AudioClip("a", 1f), new AudioClip("b", 1f)], objBase = owner };

        set.Play();
        set.Play(); // the first is still playing
        Assert.Equal(1, Audio.PlayCount);

        // Past the 1 s length of either clip, so the set is free whichever one it chose.
        _game.Host.StepSeconds(1.1f);
        set.Play();
        Assert.Equal(2, Audio.PlayCount);
    }

    private (SoundManager Manager, AudioSource Source) Music()
    {
        SoundManager.init();
        var manager = SoundManager.MANAGER!;
        // Full volume makes the levels read later plain fractions of 1.
        manager.setVolume(1f);
        return (manager, manager.GetComponent<AudioSource>()!);
    }

    [Fact]
    public void The_music_player_lives_under_Root_with_a_looping_source()
    {
        var (manager, source) = Music();
        // A second init must keep the manager already there.
        SoundManager.init();

        Assert.Same(manager, SoundManager.MANAGER);
        Assert.Equal(SoundManager.ObjectName, manager.SceneObject.Name);
        Assert.Same(ObjBase.Root, manager.SceneObject.Parent);
        Assert.True(source.Loop);
    }

    [Fact]
    public void A_change_of_music_fades_out_leaves_a_silent_frame_and_starts_at_full_volume()
    {
        var (manager, source) = Music();
        manager.startSound(_songA);
        // The clip is looked for after a step, as a start takes effect there and not in the call;
        // the start message test relies on the same.
        _game.Host.Step();
        Assert.Same(_songA, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);

        manager.startSound(_songB);
        _game.Host.StepSeconds(0.5f);
        Assert.Same(_songA, source.Clip);
        // Half a second brings the volume to about half, so a whole fade lasts about 1 s, and the
        // old clip stays on until it ends.
        Assert.InRange(source.Volume, 0.45f, 0.55f);

        Assert.True(_game.Host.StepUntil(() => source.Clip is null, 60));
        Assert.False(source.IsPlaying); // the silent frame
        _game.Host.Step();
        Assert.Same(_songB, source.Clip);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void Asking_for_the_playing_clip_during_a_stop_fades_it_back_up()
    {
        var (manager, source) = Music();
        manager.startSound(_songA);
        _game.Host.Step();

        manager.stopSound();
        // Leaves the fade about halfway, so there is room to see the volume rise again.
        _game.Host.StepSeconds(0.5f);
        float low = source.Volume;
        manager.startSound(_songA);
        _game.Host.StepSeconds(0.25f);
        Assert.True(source.Volume > low);
        _game.Host.StepSeconds(0.5f);
        Assert.Equal(1f, source.Volume);
        Assert.Same(_songA, source.Clip);
    }

    [Fact]
    public void Mute_then_unmute_starts_the_clip_that_was_playing_again()
    {
        var (manager, source) = Music();
        manager.startSound(_songA);
        _game.Host.Step();

        manager.Mute();
        Assert.True(manager.isMuted());
        // Longer than the fade of about 1 s, after which the clip is gone from the source.
        _game.Host.StepSeconds(1.2f);
        Assert.Null(source.Clip);

        manager.startSound(_songB); // while muted only remembered
        _game.Host.Step();
        Assert.False(source.IsPlaying);

        manager.Unmute();
        _game.Host.StepSeconds(1.2f);
        // The clip asked for last wins over the one that was playing when the sound was muted.
        Assert.Same(_songB, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void The_start_message_goes_up_when_the_clip_actually_starts()
    {
        var (manager, _) = Music();
        var listener = _game.Make("listener", ObjBase.Root).AddComponent<Recorder>();

        manager.startSound(_songA, "MUSIC-STARTED");
        Assert.Empty(listener.Caught);
        _game.Host.Step();

        Assert.Equal(["MUSIC-STARTED"], listener.Caught);
        // The message is cleared once sent, so it belongs to that one start.
        Assert.Null(manager.onStartMessage);
    }
}
