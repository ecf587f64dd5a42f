/*
 * Callers queue commands through chainable methods, and each Poll plays one frame's worth of them
 * into the InputState it is given. Poll first clears last frame's edges and ages the fingers, then
 * takes commands from the head of the queue until it is empty, a Break is met, or IsReleaseOfPress
 * says the next one must wait. The mouse and the fingers are remembered here and written out by
 * Poll, while held keys and tilt live only in the InputState, so the same instance has to be
 * passed each time for them to carry over.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// Input from a script, for tests and the level player. Commands are applied at the next frame in
/// the order given; a release of something pressed in the same frame waits for the following frame,
/// so every press lasts at least one frame. <see cref="NextFrame"/> ends a frame's batch explicitly.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    /// <summary>
    /// Strictly first in, first out: a command that must wait also holds back everything queued
    /// behind it, even for other keys or fingers.
    /// </summary>
    private readonly Queue<Command> _queue = new();
    private readonly Dictionary<int, (Vector2 Position, Vector2 Delta, TouchPhase Phase)> _fingers = new();
    // Reused every frame so polling allocates nothing.
    private readonly HashSet<(Kind, int, Key)> _pressed = new();
    private readonly List<int> _fingerIds = new();
    private Vector2 _mouse;
    private bool _mouseHeld;

    /// <summary>
    /// Turns true as soon as a Poll takes the last command; a button, key or finger left down by
    /// the script is still down then.
    /// </summary>
    public bool IsIdle => _queue.Count == 0;

    public ScriptedInput MouseMove(Vector2 position) => Enqueue(new Command(Kind.MouseMove, position));

    public ScriptedInput MouseDown(Vector2 position) => Enqueue(new Command(Kind.MouseDown, position));

    public ScriptedInput MouseUp() => Enqueue(new Command(Kind.MouseUp, default));

    /// <summary>Press and release: the button is held for exactly one frame.</summary>
    public ScriptedInput Click(Vector2 position) => MouseDown(position).MouseUp();

    public ScriptedInput TouchBegin(int finger, Vector2 position) => Enqueue(new Command(Kind.TouchBegin, position, finger));

    public ScriptedInput TouchMove(int finger, Vector2 position) => Enqueue(new Command(Kind.TouchMove, position, finger));

    public ScriptedInput TouchEnd(int finger) => Enqueue(new Command(Kind.TouchEnd, default, finger));

    public ScriptedInput Tap(int finger, Vector2 position) => TouchBegin(finger, position).TouchEnd(finger);

    public ScriptedInput KeyPress(Key key) => Enqueue(new Command(Kind.KeyDown, default, Key: key)).Enqueue(new Command(Kind.KeyUp, default, Key: key));

    public ScriptedInput KeyDown(Key key) => Enqueue(new Command(Kind.KeyDown, default, Key: key));

    public ScriptedInput KeyUp(Key key) => Enqueue(new Command(Kind.KeyUp, default, Key: key));

    public ScriptedInput Tilt(Vector3 acceleration) => Enqueue(new Command(Kind.Tilt, default, Acceleration: acceleration));

    /// <summary>Everything queued after this waits for the next frame.</summary>
    public ScriptedInput NextFrame() => Enqueue(new Command(Kind.Break, default));

    public void Poll(InputState state)
    {
        // Both calls come before the commands: BeginFrame would wipe a press applied earlier, and
        // AgeFingers would turn a fresh Began into Stationary.
        state.BeginFrame();
        AgeFingers();
        var pressed = _pressed;
        pressed.Clear();
        while (_queue.Count > 0)
        {
            var c = _queue.Peek();
            // The marker is used up by the frame it ends, so two in a row produce one frame
            // without commands.
            if (c.Kind == Kind.Break) { _queue.Dequeue(); break; }
            if (IsReleaseOfPress(c, pressed)) break;
            _queue.Dequeue();
            Apply(c, state, pressed);
        }
        state.MousePosition = _mouse;
        state.MouseHeld = _mouseHeld;
        state.ClearTouches();
        if (_fingers.Count == 0) return;
        _fingerIds.Clear();
        foreach (var id in _fingers.Keys) _fingerIds.Add(id);
        // Touches are reported by ascending id, whatever order the dictionary yields.
        _fingerIds.Sort();
        foreach (var id in _fingerIds)
        {
            var f = _fingers[id];
            state.AddTouch(new Touch(id, f.Position, f.Delta, f.Phase));
        }
    }

    private static bool IsReleaseOfPress(Command c, HashSet<(Kind, int, Key)> pressed) => c.Kind switch
    {
        // As with fingers: a drag shows its press, each move and its release in frames of their own.
        Kind.MouseUp => pressed.Contains((Kind.MouseDown, 0, Key.None)) || pressed.Contains((Kind.MouseMove, 0, Key.None)),
        Kind.MouseMove => pressed.Contains((Kind.MouseDown, 0, Key.None)),
        Kind.TouchEnd or Kind.TouchMove => pressed.Contains((Kind.TouchBegin, c.Finger, Key.None)) || pressed.Contains((Kind.TouchMove, c.Finger, Key.None)),
        Kind.KeyUp => pressed.Contains((Kind.KeyDown, 0, c.Key)),
        Kind.MouseDown => pressed.Contains((Kind.MouseDown, 0, Key.None)) || pressed.Contains((Kind.MouseUp, 0, Key.None)),
        Kind.TouchBegin => pressed.Contains((Kind.TouchBegin, c.Finger, Key.None)),
        _ => false,
    };

    /// <summary>
    /// Entries put in pressed must match the lookups in IsReleaseOfPress exactly: mouse entries use
    /// finger 0 and Key.None, key entries finger 0, touch entries Key.None.
    /// </summary>
    private void Apply(Command c, InputState state, HashSet<(Kind, int, Key)> pressed)
    {
        switch (c.Kind)
        {
            case Kind.MouseMove:
                _mouse = c.Position;
                // A move with the button up is not recorded, so it does not make a following
                // MouseUp wait; a drag move does.
                if (_mouseHeld) pressed.Add((Kind.MouseMove, 0, Key.None));
                break;
            case Kind.MouseDown:
                _mouse = c.Position;
                // Pressing a button that is already held moves the pointer but raises no second
                // edge.
                if (!_mouseHeld) state.MouseDown = true;
                _mouseHeld = true;
                pressed.Add((Kind.MouseDown, 0, Key.None));
                break;
            case Kind.MouseUp:
                if (_mouseHeld) state.MouseUp = true;
                _mouseHeld = false;
                pressed.Add((Kind.MouseUp, 0, Key.None));
                break;
            case Kind.TouchBegin:
                _fingers[c.Finger] = (c.Position, Vector2.Zero, TouchPhase.Began);
                pressed.Add((Kind.TouchBegin, c.Finger, Key.None));
                break;
            // A move from (10, 10) to (15, 10) gives a delta of (5, 0). A move or end for a finger
            // without an entry matches no case and is dropped.
            case Kind.TouchMove when _fingers.TryGetValue(c.Finger, out var f):
                _fingers[c.Finger] = (c.Position, c.Position - f.Position, TouchPhase.Moved);
                pressed.Add((Kind.TouchMove, c.Finger, Key.None));
                break;
            case Kind.TouchEnd when _fingers.TryGetValue(c.Finger, out var f):
                // The entry stays for this frame so that Ended is reported at the last position;
                // AgeFingers removes it at the next Poll.
                _fingers[c.Finger] = (f.Position, Vector2.Zero, TouchPhase.Ended);
                break;
            case Kind.KeyDown:
                state.PressKey(c.Key);
                pressed.Add((Kind.KeyDown, 0, c.Key));
                break;
            case Kind.KeyUp:
                state.ReleaseKey(c.Key);
                break;
            case Kind.Tilt:
                state.Acceleration = c.Acceleration;
                break;
        }
    }

    // Fingers that ended last frame are gone; the others are stationary unless moved again.
    private void AgeFingers()
    {
        if (_fingers.Count == 0) return;
        _fingerIds.Clear();
        foreach (var id in _fingers.Keys) _fingerIds.Add(id);
        // Walks a copy of the ids because the body removes and rewrites dictionary entries.
        foreach (var id in _fingerIds)
        {
            var f = _fingers[id];
            if (f.Phase is TouchPhase.Ended or TouchPhase.Canceled) _fingers.Remove(id);
            else _fingers[id] = (f.Position, Vector2.Zero, TouchPhase.Stationary);
        }
    }

    private ScriptedInput Enqueue(Command c)
    {
        _queue.Enqueue(c);
        return this;
    }

    private enum Kind { MouseMove, MouseDown, MouseUp, TouchBegin, TouchMove, TouchEnd, KeyDown, KeyUp, Tilt, Break }

    private readonly record struct Command(Kind Kind, Vector2 Position, int Finger = 0, Key Key = Key.None, Vector3 Acceleration = default);
}
