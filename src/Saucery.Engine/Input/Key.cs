namespace Saucery.Engine;

/// <summary>The keys the game reads. Home and Menu stand for the device buttons of a phone.</summary>
public enum Key
{
    None,
    Escape,
    Home,
    Menu,
    Up,
    Down,
    Left,
    Right,
    Enter,
    KeypadEnter,
    Space,
    Backspace,
    F11,
}
