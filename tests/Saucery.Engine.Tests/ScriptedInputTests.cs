/*
 * Queues mouse, touch and key events on a headless host and checks what the engine reports frame
 * by frame. Events go in through host.Input and are read back through host.Context.Input once
 * host.Step has run, so each test queues, steps, then reads. Events that would hide one another
 * within a frame, such as a press and its release, are spread over several steps.
 */
using System.Numerics;

namespace Saucery.Engine.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void A_click_holds_the_button_for_one_frame_and_releases_on_the_next()
    {
        using var host = Hosts.Bare();
        var input = host.Context.Input;
        host.Input.Click(new Vector2(10, 20));

        host.Step();
        Assert.True(input.MouseDown);
        Assert.True(input.MouseHeld);
        Assert.False(input.MouseUp);
        Assert.Equal(new Vector2(10, 20), input.MousePosition);

        // The release was queued together with the press but waits for this step. Held drops in
        // the same frame that Up rises.
        host.Step();
        Assert.False(input.MouseDown);
        Assert.False(input.MouseHeld);
        Assert.True(input.MouseUp);

        host.Step();
        Assert.False(input.MouseUp);
    }

    [Fact]
    public void A_mouse_drag_queued_at_once_presses_where_it_starts()
    {
        using var host = Hosts.Bare();
        var input = host.Context.Input;
        host.Input.MouseDown(new Vector2(10, 10)).MouseMove(new Vector2(50, 10)).MouseMove(new Vector2(90, 10)).MouseUp();
        var frames = new List<(bool Down, bool Held, bool Up, Vector2 At)>();
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            frames.Add((input.MouseDown, input.MouseHeld, input.MouseUp, input.MousePosition));
        }

        // Both moves fold into the second frame, which shows just the last point, 90. The press
        // keeps a frame of its own at 10; otherwise the drag would seem to begin where it ended.
        Assert.Equal(
        [
            (true, true, false, new Vector2(10, 10)),
            (false, true, false, new Vector2(90, 10)),
            (false, false, true, new Vector2(90, 10)),
        ], frames);
    }

    [Fact]
    public void A_touch_goes_through_began_moved_stationary_ended_and_gone()
    {
        using var host = Hosts.Bare();
        var input = host.Context.Input;
        var seen = new List<string>();
        void Record()
        {
            host.Step();
            seen.Add(input.TouchCount == 0 ? "gone" : $"{input.GetTouch(0).Phase} {input.GetTouch(0).Position} {input.GetTouch(0).DeltaPosition}");
        }

        // Queued all at once: each step of the gesture still gets its own frame.
        host.Input.TouchBegin(7, new Vector2(10, 10)).TouchMove(7, new Vector2(15, 12)).NextFrame().NextFrame().TouchEnd(7);
        // Five steps cover four phases and the empty frame after them. The second NextFrame leaves
        // a frame without events, and that is the one reported as Stationary.
        for (int i = 0; i < 5; i++) Record();

        // The delta is measured from the previous frame: (15, 12) - (10, 10) = (5, 2).
        Assert.Equal(
        [
            $"Began {new Vector2(10, 10)} {Vector2.Zero}",
            $"Moved {new Vector2(15, 12)} {new Vector2(5, 2)}",
            $"Stationary {new Vector2(15, 12)} {Vector2.Zero}",
            $"Ended {new Vector2(15, 12)} {Vector2.Zero}",
            "gone",
        ], seen);
    }

    [Fact]
    public void Several_fingers_are_reported_in_finger_order()
    {
        using var host = Hosts.Bare();
        // Finger 3 is queued first, so plain queue order would give [3, 1].
        host.Input.TouchBegin(3, new Vector2(3, 3)).TouchBegin(1, new Vector2(1, 1));
        host.Step();
        Assert.Equal([1, 3], host.Context.Input.Touches.Select(t => t.FingerId));
    }

    [Fact]
    public void A_key_is_down_for_one_frame_and_held_until_released()
    {
        using var host = Hosts.Bare();
        var input = host.Context.Input;
        // Space gets no release here, while KeyPress queues both halves for Escape.
        host.Input.KeyDown(Key.Space).KeyPress(Key.Escape);

        host.Step();
        Assert.True(input.GetKeyDown(Key.Escape));
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Escape));

        host.Step();
        Assert.False(input.GetKeyDown(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));

        host.Input.KeyUp(Key.Space);
        host.Step();
        Assert.False(input.GetKey(Key.Space));
    }
}
