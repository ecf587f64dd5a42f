/*
 * Feeds MouseTracker scripted frames of button events and checks what InputState shows after each.
 * The table's cases run through one theory, where Describe turns the state after every Update into
 * a short text to compare with the expected list. Tracker and state live through a whole case,
 * because an event not yet shown waits in the tracker for a later frame. A separate fact overfills
 * that queue and drains it.
 */
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

/// <summary>The window's button events become one change of the button a frame, in the order they came.</summary>
public sealed class MouseTrackerTests
{
    /// <summary>
    /// The points differ so that a result tells where its position came from: 500,500 can only be
    /// the frame's own pointer, while 100,200 can only be an event's.
    /// </summary>
    private static readonly Vector2 Tap = new(100, 200), Other = new(300, 40), Pointer = new(500, 500);

    // A frame as the window gives it: the button's events since the last frame, then the button and pointer now.
    public sealed record Frame(ButtonEvent[] Events, bool HeldNow, Vector2 Mouse);

    private static Frame Events(bool heldNow, params ButtonEvent[] events) => new(events, heldNow, Pointer);

    private static ButtonEvent Down(Vector2 at) => new(true, at);

    private static ButtonEvent Up(Vector2 at) => new(false, at);

    // What the game sees each frame: "down", "held", "up" or "-", and where.
    public static TheoryData<string, Frame[], string[]> Cases => new()
    {
        {
            "a press and release between two frames: a press in one frame, the release in the next",
            [Events(false, Down(Tap), Up(Tap)), Events(false), Events(false)],
            ["down held at 100,200", "up at 100,200", "- at 500,500"]
        },
        {
            "a press held over frames, moved, then released",
            [Events(true, Down(Tap)), new Frame([], true, Other), Events(false, Up(Other))],
            ["down held at 100,200", "held at 300,40", "up at 300,40"]
        },
        {
            "two taps within one frame come out as two taps, in order",
            [Events(false, Down(Tap), Up(Tap), Down(Other), Up(Other)), Events(false), Events(false), Events(false), Events(false)],
            ["down held at 100,200", "up at 100,200", "down held at 300,40", "up at 300,40", "- at 500,500"]
        },
        {
            "a release and a new press within one frame (a double tap): the first touch ends before the second begins",
            [Events(true, Down(Tap)), Events(true, Up(Tap), Down(Tap)), Events(true), Events(false, Up(Tap))],
            ["down held at 100,200", "up at 100,200", "down held at 100,200", "up at 100,200"]
        },
        {
            "a new event waits behind one not yet shown",
            [Events(false, Down(Tap), Up(Tap)), Events(true, Down(Other)), Events(true), Events(true)],
            ["down held at 100,200", "up at 100,200", "down held at 300,40", "held at 500,500"]
        },
        {
            "without events, the button's state each frame is passed on",
            [Events(true), Events(true), Events(false), Events(false)],
            ["down held at 500,500", "held at 500,500", "up at 500,500", "- at 500,500"]
        },
        {
            "a repeated event changes nothing",
            [Events(true, Down(Tap), Down(Tap)), Events(false, Up(Tap), Up(Tap)), Events(false)],
            ["down held at 100,200", "up at 100,200", "- at 500,500"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_sees_each_press_and_release_in_a_frame_of_its_own(string what, Frame[] frames, string[] expected)
    {
        var tracker = new MouseTracker();
        var state = new InputState();
        var seen = new List<string>();
        foreach (var frame in frames)
        {
            // The order matters: the state is opened for the new frame, the tracker puts at most
            // one change into it, and only then is it described, giving one entry per frame.
            state.BeginFrame();
            tracker.Update(state, frame.Events, frame.Mouse, frame.HeldNow);
            seen.Add(Describe(state));
        }
        // SequenceEqual compares lengths too, so a missing or extra frame in a case's expected
        // list also fails.
        Assert.True(expected.SequenceEqual(seen), $"{what}: expected [{string.Join(" | ", expected)}], saw [{string.Join(" | ", seen)}]");
    }

    [Fact]
    public void A_flood_of_events_is_cut_short_rather_than_kept_for_ever()
    {
        var tracker = new MouseTracker();
        var state = new InputState();
        var flood = Enumerable.Range(0, 100).SelectMany(_ => new[] { Down(Tap), Up(Tap) }).ToArray();
        tracker.Update(state, flood, Pointer, false);
        // Of the 200 events only MaxWaiting are kept, and this first Update has already shown one
        // of them.
        Assert.Equal(MouseTracker.MaxWaiting - 1, tracker.Waiting);
        // Starts at 1 to count the Update above; each further frame takes one waiting event, so
        // MaxWaiting - 1 turns of the loop bring the count to MaxWaiting.
        int frames = 1;
        for (; tracker.Waiting > 0; frames++)
        {
            state.BeginFrame();
            tracker.Update(state, [], Pointer, false);
        }
        Assert.Equal(MouseTracker.MaxWaiting, frames);
        // The cut must not leave a press without its release, or the button would stay held after
        // the queue ran dry.
        Assert.False(state.MouseHeld);
    }

    private static string Describe(InputState s)
    {
        var words = new List<string>();
        if (s.MouseDown) words.Add("down");
        if (s.MouseHeld) words.Add("held");
        if (s.MouseUp) words.Add("up");
        if (words.Count == 0) words.Add("-");
        // The invariant culture and the :0 format give the same whole numbers on every machine, as
        // the expected texts need.
        return FormattableString.Invariant($"{string.Join(' ', words)} at {s.MousePosition.X:0},{s.MousePosition.Y:0}");
    }
}
