using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>Mouse, touch and keys from the window; screen points in pixels from the bottom-left.</summary>
public sealed class RaylibInput : IInputSource
{
    private const int MaxFingers = 10;
    private readonly TouchTracker _touches = new();
    private readonly MouseTracker _mouse = new();
    private readonly List<ButtonEvent> _buttonEvents = new(8);
    private readonly (int Id, Vector2 Position)[] _fingers = new (int, Vector2)[MaxFingers];

    /// <summary>Call once the window is open: the button's events are then heard as well as its state.</summary>
    public RaylibInput(ILog log) => WindowButtonEvents.TryInstall(log);

    public void Poll(InputState state)
    {
        state.BeginFrame();
        int height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        _buttonEvents.Clear();
        WindowButtonEvents.Drain(_buttonEvents);
        for (int i = 0; i < _buttonEvents.Count; i++)
            _buttonEvents[i] = _buttonEvents[i] with { Position = FromBottom(_buttonEvents[i].Position, height) };
        _mouse.Update(state, CollectionsMarshal.AsSpan(_buttonEvents), FromBottom(mouse, height), held);
        PollKeys(state);
        _touches.Update(state, ReadFingers(height, mouse, held));
    }

    private static Vector2 FromBottom(Vector2 window, int height) => new(window.X, height - window.Y);

    // Keys pressed and released between two frames still count as pressed for one frame.
    // Alt+Enter switches full screen, so with Alt held Enter stays the window's.
    private static void PollKeys(InputState state)
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToEngine((KeyboardKey)code);
            if (key != Key.None && !(alt && IsEnter(key))) state.PressKey(key);
        }
        foreach (var (key, desktop) in KeyMap.Keys)
        {
            if (Raylib.IsKeyDown(desktop) && !(alt && IsEnter(key))) state.PressKey(key);
            else state.ReleaseKey(key);
        }
    }

    private static bool IsEnter(Key key) => key is Key.Enter or Key.KeypadEnter;

    // On the desktop the system reports the held mouse as a finger too; that echo is left out,
    // so a click reaches the game once, as the mouse.
    private ReadOnlySpan<(int, Vector2)> ReadFingers(int height, Vector2 mouse, bool mouseHeld)
    {
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxFingers);
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            if (mouseHeld && count == 1 && Vector2.DistanceSquared(p, mouse) < 1f) continue;
            _fingers[n++] = (Raylib.GetTouchPointId(i), new Vector2(p.X, height - p.Y));
        }
        return _fingers.AsSpan(0, n);
    }
}
