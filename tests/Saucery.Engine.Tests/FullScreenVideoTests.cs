/*
 * Tests the full-screen film player by stepping a headless host whose fake decoder has its frames
 * ready at once, so the picture on show depends on the clock and not on decoding speed. A test
 * starts a film with PlayFullScreen, steps the host, then compares the player's state with what
 * the fake stream or the end callback recorded. The film path must name an existing file, though
 * its content does not matter. The two layout tests at the end need no host and check the
 * rectangle arithmetic directly.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Engine.Tests;

public sealed class FullScreenVideoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so the random name gives each
    /// case its own file and parallel runs cannot delete one another's.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "saucery-film-" + Guid.NewGuid().ToString("N") + ".mp4");

    /// <summary>
    /// The file has to be there before a film starts: the player reports a missing path as not
    /// played and the decoder's frames would not be seen.
    /// </summary>
    public FullScreenVideoTests() => File.WriteAllText(_file, "the fake decoder never reads it");

    public void Dispose() => File.Delete(_file);

    /// <summary>
    /// The factory ignores its argument and hands back the caller's decoder, which lets a test read
    /// the opened streams afterwards.
    /// </summary>
    private static HeadlessHost Host(FakeVideoDecoder decoder, float frameTime = 1f / 60f) =>
        new(videoDecoder: _ => decoder) { FrameTime = frameTime };

    [Fact]
    public void The_frame_shown_follows_the_clock_not_the_frame_rate_and_none_is_taken_twice()
    {
        // 50 frames at 10 a second; stepped at 30 and at 120 frames a second, every 1/30 s the two show the same one.
        var shown = new Dictionary<int, List<int>>();
        foreach (int rate in new[] { 30, 120 })
        {
            var decoder = new FakeVideoDecoder(50);
            // The frame time is the inverse of the rate, so four steps at 120 cover the same film
            // time as one step at 30.
            using var host = Host(decoder, 1f / rate);
            host.Context.Video.PlayFullScreen(_file);
            var seen = shown[rate] = new List<int>();
            for (int step = 0; host.FullScreen.IsPlaying; step++)
            {
                host.Step();
                // At 30 the divisor is 1 and every step is sampled; at 120 it is 4 and steps 3, 7,
                // 11 and so on are. Both lists therefore hold the picture at 1/30 s, 2/30 s, 3/30
                // s. A step with no frame on show is noted as -1.
                if (step % (rate / 30) == rate / 30 - 1) seen.Add(host.FullScreen.Frame?.Index ?? -1);
            }
            var stream = decoder.Opened.Single();
            Assert.Equal(Enumerable.Range(0, 50), stream.HandedOut); // in order, each once
            // A frame taken from the stream must be counted exactly once, either as shown or as
            // dropped.
            Assert.Equal(stream.HandedOut.Count, host.FullScreen.FramesShown + host.FullScreen.FramesDropped);
            Assert.True(stream.Disposed);
        }
        Assert.Equal(shown[30], shown[120]);
        // At 1/30 s a frame the clock passes some frames of a 10 a second film three times and none twice in one step.
        Assert.Equal(Enumerable.Range(0, 50), shown[30].Distinct().Where(i => i >= 0));
    }

    [Fact]
    public void A_slow_frame_rate_drops_the_frames_it_passed_over_and_still_ends_on_time()
    {
        var decoder = new FakeVideoDecoder(40, rate: 40);
        using var host = Host(decoder, 1f / 10f); // four film frames are due in each step
        VideoEnd? end = null;
        host.Context.Video.PlayFullScreen(_file, e => end = e);
        host.Step();
        // The first step moves the clock to 0.1 s, and 0.1 × 40 frames a second gives index 4.
        Assert.Equal(4, host.FullScreen.Frame!.Index); // frames 1 to 3 were late and are never shown
        Assert.True(host.StepUntil(() => end is not null, 30));
        Assert.Equal(VideoEnd.Ended, end);
        // 40 frames at 40 a second last 1 s. The upper bound allows one more step of 0.1 s, and
        // 1e-6 absorbs rounding in the summed time.
        Assert.InRange(host.Time.Total, 1.0 - 1e-6, 1.1 + 1e-6);
        // With four film frames due per step, three in four are passed over: 30 of the 40, though
        // the stream still hands out all of them.
        Assert.Equal(30, host.FullScreen.FramesDropped);
        Assert.Equal(Enumerable.Range(0, 40), decoder.Opened[0].HandedOut);
    }

    [Theory]
    [InlineData("button", true)]
    [InlineData("button by touch", true)]
    [InlineData("escape", true)]
    [InlineData("picture", false)]
    [InlineData("picture by touch", false)]
    public void The_skip_button_and_the_back_key_leave_the_film_a_touch_on_the_picture_does_not_and_nothing_reaches_the_scene(string how, bool leaves)
    {
        // 100 frames at the fake's default 10 a second make a 10 s film, so it is far from its end
        // when the press comes after 1 s.
        using var host = Host(new FakeVideoDecoder(100));
        var counter = new SceneObject(host.Context, "scene").AddComponent<PressCounter>();
        var ends = new List<VideoEnd>();
        host.Context.Video.PlayFullScreen(_file, ends.Add);
        host.StepSeconds(1);
        var button = host.FullScreen.SkipButtonRect;
        // The point lies off the button's centre but inside it, as 0.3 of the width and height is
        // less than the half that reaches the edge. This checks the whole area and not just the
        // middle. The other cases use the middle of a 1024 by 768 screen.
        var point = how.StartsWith("button", StringComparison.Ordinal) ? button.Center + new Vector2(button.Width * 0.3f, -button.Height * 0.3f) : new Vector2(512, 384);
        if (how == "escape") host.Input.KeyPress(Key.Escape);
        else if (how.EndsWith("touch", StringComparison.Ordinal)) host.Input.Tap(0, point);
        else host.Input.Click(point);
        // Several steps let both the press and its release be handled while the counter is
        // watching.
        host.Step(3);

        Assert.Equal(leaves ? [VideoEnd.Skipped] : [], ends);
        Assert.Equal(!leaves, host.FullScreen.IsPlaying);
        Assert.Equal(0, counter.MouseDowns + counter.Touches + counter.Escapes); // the press that skipped and its release stayed with the film
        // One second plus three steps of 1/60 s is 1.05 s, so the film was left by the press and
        // not by reaching its end.
        if (leaves) Assert.True(host.Time.Total < 1.2);
        // After the film the scene gets its input again.
        host.Input.Click(new Vector2(512, 384));
        // Where the film plays on, 11 s runs past the 9 s or so that remain. This click then lands
        // during the film, so its count is asked for only in the cases that left.
        host.StepSeconds(leaves ? 0.1f : 11f);
        Assert.True(counter.MouseDowns == 1 || !leaves);
    }

    [Fact]
    public void A_film_that_cannot_be_played_goes_on_at_once_with_one_log_line()
    {
        var decoder = new FakeVideoDecoder(10, fails: true);
        using var host = Host(decoder);
        var ends = new List<VideoEnd>();
        // Two different failures are tried: here the file exists but the decoder refuses it, and
        // in the next call the file itself is missing.
        host.Context.Video.PlayFullScreen(_file, ends.Add);
        host.Context.Video.PlayFullScreen("quillbury-99.mp4", ends.Add);

        Assert.Equal([VideoEnd.NotPlayed, VideoEnd.NotPlayed], ends); // inside the call, before any frame
        Assert.False(host.FullScreen.IsPlaying);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("the file is broken", StringComparison.Ordinal));
        Assert.Single(host.Log.Lines, l => l.Message.Contains("quillbury-99.mp4 not played: no such file", StringComparison.Ordinal));
    }

    [Fact]
    public void The_picture_follows_the_sound_while_there_is_sound()
    {
        var decoder = new FakeVideoDecoder(100);
        using var host = Host(decoder, 0.1f);
        host.Context.Video.PlayFullScreen(_file);
        // The stream exists only once PlayFullScreen has opened it, so the sound position has to
        // be set after that call. Until then it is null.
        var stream = decoder.Opened[0];
        stream.SoundPosition = 3.0; // the sound is far ahead: the picture jumps to it
        host.Step();
        // 3.0 s of sound at 10 frames a second is index 30.
        Assert.Equal(30, host.FullScreen.Frame!.Index);
        stream.SoundPosition = 3.1; // close behind the picture's own clock (3.2): it closes the gap without a jump
        host.Step();
        Assert.InRange(host.FullScreen.Clock, 3.1, 3.2);
    }

    [Fact]
    public void In_the_background_the_film_waits_where_it_is()
    {
        using var host = Host(new FakeVideoDecoder(100));
        host.Context.Video.PlayFullScreen(_file);
        host.StepSeconds(1);
        var at = host.FullScreen.Clock;
        host.Context.Pause(true);
        host.StepSeconds(3);
        // Exact equality is meant: 3 s of steps while paused must not move the clock at all.
        Assert.Equal(at, host.FullScreen.Clock);
        host.Context.Pause(false);
        host.StepSeconds(1);
        // The film resumes from where it stood, so one more second gives about at + 1. Had the
        // paused time been counted, it would be near at + 4.
        Assert.InRange(host.FullScreen.Clock, at + 0.95, at + 1.05);
    }

    [Theory]
    [InlineData(1024, 768, 320, 240, 0, 0, 1024, 768)]
    [InlineData(1280, 720, 1024, 768, 160, 0, 960, 720)]
    [InlineData(800, 800, 160, 90, 0, 175, 800, 450)]
    public void The_picture_fills_the_screen_with_its_proportions_kept_and_centred(float sw, float sh, int vw, int vh, float x, float y, float w, float h)
    {
        // The smaller of the two scales wins and the rest is split evenly. For 1024 by 768 on 1280
        // by 720 the height decides: 720 × 4 / 3 = 960 wide, leaving (1280 - 960) / 2 = 160 at
        // each side. For 160 by 90 on 800 by 800 the width decides: 450 high, with 175 above and
        // below.
        var r = VideoLayout.Picture(sw, sh, vw, vh);
        Assert.Equal(new Rect(x, y, w, h), r);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(320, 240)]
    [InlineData(3840, 2160)]
    public void The_skip_button_sits_in_the_top_right_corner_inside_the_screen_at_a_finger_size(float w, float h)
    {
        var b = VideoLayout.SkipButton(w, h);
        Assert.InRange(b.Width, VideoLayout.SkipButtonMin, VideoLayout.SkipButtonMax);
        // Y counts upwards here, so the top right corner means large X and large Y. The strict
        // comparisons also keep a gap between the button and the screen's edges.
        Assert.True(b.XMax < w && b.YMax < h && b.X > w / 2 && b.Y > h / 2);
    }
}
