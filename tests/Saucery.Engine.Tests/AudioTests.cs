/*
 * Builds small WAV files in memory and drives audio sources on a headless host to check when they
 * count as playing. Play length is measured in stepped game time: each test advances the host by
 * some seconds and reads IsPlaying on either side of the clip's end. Clips come either from a
 * resource file named by a scene or straight from a name and a length.
 */
using System.Buffers.Binary;

namespace Saucery.Engine.Tests;

public class AudioTests
{
    /// <summary>A silent mono 16-bit WAV file of the given length.</summary>
    private static byte[] Wav(float seconds, int rate = 8000)
    {
        // The cast rounds to whole samples before doubling to bytes, so the size stays even: 0.5 s
        // at 8000 gives 4000 samples and 8000 bytes.
        int data = (int)(seconds * rate) * 2;
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        // A RIFF size leaves out the 8 bytes up to its own end, hence 44 + data - 8.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        // The sample bytes are still zero, which is silence in signed 16-bit audio.
        return b;
    }

    [Fact]
    public void A_source_loaded_with_a_clip_plays_on_waking_until_the_clip_length_passes()
    {
        using var content = new ContentFolder()
            .ResourceBytes("sounds/chime.wav", Wav(0.5f))
            .Scene("room", """{ "objects": [ { "name": "Speaker", "components": [ { "type": "AudioSource", "Clip": "sounds/chime" } ] } ] }""");
        using var host = content.Host();

        var source = host.LoadScene("room")!.FindRoot("Speaker")!.GetComponent<AudioSource>()!;

        Assert.Equal(0.5f, source.Clip!.Length, 4);
        Assert.Equal("chime", source.Clip.Name);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.4f);
        Assert.True(source.IsPlaying);
        // 0.4 + 0.2 puts the clock at 0.6 s, past the 0.5 s clip.
        host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_stopping_and_pausing_a_source()
    {
        using var host = Hosts.Bare();
        var source = new SceneObject(host.Context, "speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("beep", 0.25f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // Four clip lengths pass, so only looping can keep the source playing.
        host.StepSeconds(1f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Loop = false;
        source.Play();
        host.StepSeconds(0.1f);
        source.Pause();
        host.StepSeconds(1f);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying); // the paused second does not count
        // 0.1 s before the pause plus 0.2 s now makes 0.3 s, past the 0.25 s clip.
        host.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_broken_sound_file_is_logged_and_gives_no_clip()
    {
        using var content = new ContentFolder().ResourceBytes("sounds/bad.wav", "not a wav"u8.ToArray());
        using var host = content.Host();
        Assert.Null(host.Context.Resources.Load<AudioClip>("sounds/bad"));
        Assert.Contains(host.Log.Errors, e => e.Contains("bad.wav", StringComparison.Ordinal));
    }
}
