using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>The desktop keys behind the engine's keys; Home and Menu stand in for a phone's buttons.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Desktop)[] Table =
    [
        (Key.Escape, KeyboardKey.Escape),
        (Key.Home, KeyboardKey.Home),
        (Key.Menu, KeyboardKey.KeyboardMenu),
        (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down),
        (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right),
        (Key.Enter, KeyboardKey.Enter),
        (Key.KeypadEnter, KeyboardKey.KpEnter),
        (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace),
        (Key.F11, KeyboardKey.F11),
    ];

    /// <summary>Every mapped key; a span, so walking it each frame allocates nothing.</summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Desktop)> Keys => Table;

    public static Key ToEngine(KeyboardKey desktop)
    {
        foreach (var (key, d) in Keys)
            if (d == desktop) return key;
        return Key.None;
    }
}
