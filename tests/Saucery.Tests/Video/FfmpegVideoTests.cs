/*
 * Plays small generated films through the full-screen player and checks how they end, which frames
 * were shown and what became of the decoder's processes. The Host helper keeps the decoder it
 * makes in a field, and Stream reads the last stream from it, so both are of use only after a film
 * has been started. Tests step the host until the end callback has run or a step limit is reached.
 * Sound, where a test needs it, goes to a fake device that counts samples instead of playing them.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Tests.Support;

namespace Saucery.Tests.Video;

/// <summary>The engine's full-screen player with the ffmpeg decoder, headless, on films made for the test.</summary>
[Collection("game statics")]
public sealed class FfmpegVideoTests : IDisposable
{
    private readonly TestClips _clips = new();
    private FfmpegVideoDecoder? _decoder;

    public void Dispose() => _clips.Dispose();

    private HeadlessHost Host(float frameTime = 1f / 60f, IPcmOutput? sound = null) =>
        new(GameHost.RepoContent, videoDecoder: log => _decoder = new FfmpegVideoDecoder(log, sound)) { FrameTime = frameTime };

    private FfmpegVideoStream Stream => Assert.IsType<FfmpegVideoStream>(_decoder!.LastStream);

    /// <summary>A sound device that hears a sixtieth of a second of samples each frame, as fast as they come.</summary>
    private sealed class CountingSound : IPcmOutput, IPcmStream
    {
        /// <summary>
        /// Room for 735 stereo frames: 44100 / 60 = 735, times two channels makes 1470 samples.
        /// Sixty feeds therefore take one second of sound.
        /// </summary>
        private readonly short[] _buffer = new short[44100 / 60 * 2];
        private bool _dry;
        public long Heard;
        public int Rate;
        public bool Disposed;

        public IPcmStream? Open(int sampleRate, int channels)
        {
            Rate = sampleRate;
            return this;
        }

        public void Feed(PcmSource source)
        {
            // The source returns frames, not single samples, so Heard divided by the rate gives
            // seconds. A feed that brings nothing marks the device as drained.
            int frames = source(_buffer);
            Heard += frames;
            _dry = frames == 0;
        }

        public double Position => (double)Heard / Rate;

        public bool Drained => _dry;

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void The_sound_is_decoded_and_heard_to_its_end_the_picture_following_it_and_both_programs_are_reaped()
    {
        var film = _clips.Make("film.mp4", seconds: 1);
        var sound = new CountingSound();
        using var host = Host(sound: sound);
        var ends = new List<VideoEnd>();
        host.Context.Video.PlayFullScreen(film, ends.Add);
        Assert.True(host.StepUntil(() =>
        {
            // The clocks are compared only while the film plays and once the device has been
            // opened, as Position divides by the rate that Open sets.
            if (host.FullScreen.IsPlaying && sound.Rate > 0 && Stream.SoundPosition is { } heard)
                Assert.InRange(host.FullScreen.Clock, heard - FullScreenVideo.SoundJump, heard + FullScreenVideo.SoundJump);
            return ends.Count > 0;
        }, 600));

        Assert.Equal([VideoEnd.Ended], ends);
        // One second is 44100 frames; from 42777 to 46305 are accepted, which leaves room for the
        // encoder's padding at the ends.
        Assert.InRange(sound.Heard, 44100 * 0.97, 44100 * 1.05); // a second of it, all of it
        Assert.True(sound.Disposed);
        Assert.False(Stream.ProcessesRunning);
    }

    [Theory]
    [InlineData(160, 120, 10, 1.0, true, 10)]
    [InlineData(90, 160, 7, 2.0, false, 14)] // upright, another rate, no sound
    public void A_film_plays_to_its_end_every_frame_decoded_once(int width, int height, int rate, double seconds, bool sound, int frames)
    {
        var film = _clips.Make("film.mp4", width, height, rate, seconds, sound);
        using var host = Host();
        var ends = new List<VideoEnd>();
        host.Context.Video.PlayFullScreen(film, ends.Add);
        var player = host.FullScreen;
        // The duration is taken from the player itself so that the other values can be compared
        // exactly; it has its own check with a tolerance below, as containers round it.
        Assert.Equal(new VideoInfo(width, height, rate, player.Info.Duration, sound), player.Info);
        Assert.InRange(player.Info.Duration, seconds - 0.05, seconds + 0.1);
        int last = -1;
        Assert.True(host.StepUntil(() =>
        {
            if (player.Frame is { } f)
            {
                Assert.True(f.Index >= last); // never back
                Assert.Equal(player.Info.FrameAt(player.Clock), f.Index); // the frame due on the clock, as it waits for it
                last = f.Index;
            }
            return ends.Count > 0;
        }, 600));

        Assert.Equal([VideoEnd.Ended], ends);
        // Frames count from 0, so 7 a second for 2 seconds gives 14 frames and a last index of 13.
        Assert.Equal(frames - 1, last);
        Assert.Equal(frames, _decoder!.LastStream!.FramesHandedOut); // each frame came out of the decoder once
        // A frame may be dropped when the clock has passed it, but shown and dropped together must
        // account for the whole film.
        Assert.Equal(frames, player.FramesShown + player.FramesDropped);
        Assert.InRange(host.Time.Total, seconds, seconds + 0.1);
    }

    [Theory]
    [InlineData("a broken file", "ffprobe")]
    [InlineData("no ffmpeg", "no ffmpeg on this machine")]
    public void A_film_that_cannot_be_read_goes_on_at_once_with_one_line_in_the_log(string what, string why)
    {
        // The film for the missing-program case is a good one, made before the decoder is told
        // where to search, so only the search can fail.
        string film = what == "no ffmpeg" ? _clips.Make("film.mp4") : Path.Combine(_clips.Folder, "broken.mp4");
        if (what != "no ffmpeg") File.WriteAllText(film, "not a film at all");
        // The clips folder holds the film and no programs, so a search limited to it finds no
        // ffmpeg.
        using var host = new HeadlessHost(GameHost.RepoContent, videoDecoder: log => new FfmpegVideoDecoder(log, searchPath: what == "no ffmpeg" ? _clips.Folder : null));
        var ends = new List<VideoEnd>();
        host.Context.Video.PlayFullScreen(film, ends.Add);

        // No step has been taken yet: the callback must already have run inside PlayFullScreen, so
        // the game does not wait for a film that cannot start.
        Assert.Equal([VideoEnd.NotPlayed], ends);
        var line = Assert.Single(host.Log.Lines, l => l.Message.Contains(Path.GetFileName(film), StringComparison.Ordinal));
        Assert.Contains(why, line.Message);
    }

    [Fact]
    public void The_skip_button_stops_the_decoder_part_way()
    {
        var film = _clips.Make("long.mp4", seconds: 5);
        using var host = Host(sound: new CountingSound());
        var ends = new List<VideoEnd>();
        host.Context.Video.PlayFullScreen(film, ends.Add);
        host.StepSeconds(1);
        // Clicked a little off the middle, so the button has to answer over an area and not just
        // at its centre.
        host.Input.Click(host.FullScreen.SkipButtonRect.Center + new Vector2(10, -10));
        host.Step(2);

        Assert.Equal([VideoEnd.Skipped], ends);
        Assert.InRange(_decoder!.LastStream!.FramesHandedOut, 1, 20); // a second's ten and the next one at most, not the 50 of the film
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("long.mp4 skipped at", StringComparison.Ordinal));
        Assert.False(Stream.ProcessesRunning); // picture and sound programs both ended and reaped
    }
}
