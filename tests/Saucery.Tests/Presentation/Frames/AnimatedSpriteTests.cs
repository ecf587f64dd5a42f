/*
 * Tests the sprite that plays a numbered range of frames, here 1 to 4, under its different flags
 * and messages. Make sets the sprite up while inactive and puts one recorder on it for the frames
 * and one on its parent for the messages sent up. Activating the object starts the run when
 * startOnAwake is set; otherwise a tap, a message or Play moves it.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation.Frames;

[Collection("game statics")]
public sealed class AnimatedSpriteTests : IDisposable
{
    private const float Delay = 0.1f;
    /// <summary>
    /// Differs clearly from Delay, so a measured hold shows which of the two was applied.
    /// </summary>
    private const float LoopDelay = 0.5f;
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A sprite with frames f1..f4 under a parent that catches what it sends up; recorded from its first frame.</summary>
    private (AnimatedSprite Anim, FrameRecorder Rec, FrameRecorder Parent) Make(Action<AnimatedSprite> setUp)
    {
        var parent = _game.Make("parent");
        var catcher = parent.AddComponent<FrameRecorder>();
        var obj = _game.Make("friend", parent);
        obj.SetActive(false);
        obj.AddComponent<SpriteTextureMap2D>();
        var anim = obj.AddComponent<AnimatedSprite>();
        anim.cadersName = "f";
        anim.firstCader = 1;
        anim.lastCader = 4;
        anim.caderDelay = Delay;
        anim.lastCaderDelay = Delay;
        anim.loopDelay = LoopDelay;
        setUp(anim);
        var rec = obj.AddComponent<FrameRecorder>();
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        obj.SetActive(true);
        return (anim, rec, catcher);
    }

    /// <summary>
    /// A loop that runs one way goes from f3 straight back to f1 and never shows f4, while a single
    /// pass does end on f4. Going there and back, f4 and f1 are each shown once at their turn.
    /// </summary>
    public static TheoryData<bool, bool, string[]> Orders => new()
    {
        { true, true, ["f1", "f2", "f3", "f4", "f3", "f2", "f1", "f2", "f3"] },
        { false, true, ["f1", "f2", "f3", "f1", "f2", "f3", "f1"] },
        { false, false, ["f1", "f2", "f3", "f4"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Frames_run_in_the_order_of_the_flags(bool frontAndBack, bool loop, string[] expected)
    {
        var (anim, rec, _) = Make(a => { a.frontAndBack = frontAndBack; a.loop = loop; a.startOnAwake = true; });

        _game.Host.StepSeconds(2f);

        Assert.Equal(expected, rec.Names.Take(expected.Length));
        Assert.Equal(loop, anim.isPlaying());
        // A pass that has ended must add nothing more, so the whole record is compared. The
        // looping cases run past the expected list and are compared only at its start.
        if (!loop) Assert.Equal(expected, rec.Names);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_frame_is_held_for_the_loop_delay_when_a_loop_starts_over(bool frontAndBack)
    {
        var (_, rec, _) = Make(a => { a.frontAndBack = frontAndBack; a.loop = true; a.startOnAwake = true; });

        _game.Host.StepSeconds(2f);

        // Skip drops the opening f1, so entry i here is Shown[i + 1] and the one after it is
        // Shown[i + 2]. The query is lazy and First stops at the first match, so the last entry,
        // which has no successor, is not reached.
        var held = rec.Shown.Skip(1).Select((s, i) => (s.Name, Span: rec.Shown[i + 2].Time - s.Time)).Where(s => s.Name == "f1.png").First();
        Assert.InRange(held.Span, LoopDelay - 0.001, LoopDelay + 0.02);
        var plain = rec.Shown[2].Time - rec.Shown[1].Time;
        Assert.InRange(plain, Delay - 0.001, Delay + 0.02);
    }

    [Fact]
    public void A_pass_without_loop_reports_its_end_only_when_played_again()
    {
        var (anim, rec, parent) = Make(a => { a.frontAndBack = false; a.loop = false; a.startOnAwake = true; a.onLoopMessage = "PASS"; });

        _game.Host.StepSeconds(1f);
        Assert.False(anim.isPlaying());
        Assert.Empty(parent.Messages);

        // The end of the pass is handled by the step that follows this Play: one delay later the
        // parent has the message and the sprite already shows f2.
        anim.Play();
        _game.Host.StepSeconds(Delay);

        Assert.Equal(["PASS"], parent.Messages);
        Assert.Equal("f2", rec.Names[^1]);
    }

    [Fact]
    public void With_switch_on_tap_each_tap_shows_the_next_frame_and_time_does_not()
    {
        var (anim, rec, parent) = Make(a => { a.switchOnTap = true; a.frontAndBack = false; a.loop = true; a.onTapMessage = "TAPPED"; });
        _game.Host.StepSeconds(2f);
        Assert.Equal(["f1"], rec.Names);

        for (int i = 0; i < 3; i++)
        {
            _game.Host.ClickWorld(anim.Transform.Position);
            _game.Host.StepSeconds(1f);
        }

        // The third tap wraps from f3 to f1, leaving f4 out just as the timed one-way loop does.
        Assert.Equal(["f1", "f2", "f3", "f1"], rec.Names);
        Assert.Equal(Enumerable.Repeat("TAPPED", 3), parent.Messages);
    }

    [Fact]
    public void The_stop_message_shows_the_first_frame_at_once_and_stops()
    {
        // Stop and reset listen for the same text, so one message both halts the run and returns
        // it to the first frame.
        var (anim, rec, _) = Make(a => { a.loop = true; a.startOnAwake = true; a.messageToStop = "STOP"; a.messageToReset = "STOP"; });
        // Frames change at 0.1 and 0.2 seconds, so f3 is up at 0.25.
        _game.Host.StepSeconds(0.25f);
        Assert.Equal("f3", rec.Names[^1]);

        anim.CatchMessage("STOP");
        // Records the current frame without stepping the host, which proves that the change came
        // with the message and not on a later frame.
        rec.Look();

        Assert.Equal("f1", rec.Names[^1]);
        Assert.False(anim.isPlaying());
        _game.Host.StepSeconds(1f);
        Assert.Equal("f1", rec.Names[^1]);
    }

    [Fact]
    public void The_start_message_acts_like_a_tap_and_a_play_shows_the_second_frame_next()
    {
        var (anim, rec, parent) = Make(a => { a.frontAndBack = false; a.startMessage = "GO"; a.onTapMessage = "TAPPED"; });
        _game.Host.StepSeconds(1f);
        Assert.False(anim.isPlaying());

        anim.CatchMessage("GO");
        // Three changes lead from f1 to f4, and the extra half delay keeps the check clear of the
        // moment of the last one.
        _game.Host.StepSeconds(Delay * 3.5f);

        Assert.Equal(["TAPPED"], parent.Messages);
        Assert.Equal(["f1", "f2", "f3", "f4"], rec.Names);
        Assert.False(anim.isPlaying());
    }
}
