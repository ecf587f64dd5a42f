using System.Numerics;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Turns the window's button events into the engine's mouse, one change of the button a frame: a
/// press and its release that came between two frames (a quick tap on a touchpad, a child's brief
/// touch) reach the game as a press in one frame and a release in the next, and several taps
/// within a frame follow one another in order. Without events the button's state once a frame is
/// all there is, and its changes are passed on as they are seen.
/// </summary>
public sealed class MouseTracker
{
    /// <summary>Changes kept for later frames; beyond this a flood of events is dropped.</summary>
    public const int MaxWaiting = 32;

    private readonly Queue<ButtonEvent> _waiting = new(MaxWaiting);
    private bool _held;
    private Vector2 _at;

    /// <summary>Button changes not yet shown to the game.</summary>
    public int Waiting => _waiting.Count;

    /// <param name="events">This frame's button events in the order they came.</param>
    /// <param name="mouse">Where the pointer is now.</param>
    /// <param name="heldNow">Whether the button is down now, as the window last saw it.</param>
    public void Update(InputState state, ReadOnlySpan<ButtonEvent> events, Vector2 mouse, bool heldNow)
    {
        foreach (var e in events)
            if (_waiting.Count < MaxWaiting) _waiting.Enqueue(e);
        // With nothing waiting the state is the truth: a press made before events were heard, or no events at all.
        if (_waiting.Count == 0 && heldNow != _held) _waiting.Enqueue(new ButtonEvent(heldNow, mouse));
        bool changed = false;
        while (!changed && _waiting.TryDequeue(out var e))
        {
            if (e.Down == _held) continue; // a repeat says nothing new
            _held = e.Down;
            _at = e.Position;
            changed = true;
            if (e.Down) state.MouseDown = true;
            else state.MouseUp = true;
        }
        state.MouseHeld = _held;
        // A change shown late is shown where it happened.
        state.MousePosition = changed || _waiting.Count > 0 ? _at : mouse;
    }
}
