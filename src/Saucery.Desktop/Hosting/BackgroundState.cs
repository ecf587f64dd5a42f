namespace Saucery.Desktop;

/// <summary>When the window counts as sent to the background, which pauses the game as a phone's home button would.</summary>
public static class BackgroundState
{
    /// <summary>
    /// Minimised, or without the focus after having had it. A window that never got the focus (a virtual
    /// screen with no window manager) stays in the foreground, or it would pause from its first frame.
    /// </summary>
    public static bool InBackground(bool minimised, bool focused, bool everFocused) => minimised || (everFocused && !focused);
}
