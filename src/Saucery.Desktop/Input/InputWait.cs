using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Rests the main thread until the window has an event (a touch, a key, a move, a restore) or the
/// time is up, through the windowing layer's wait with a time-out. The events it hears are handled
/// by raylib's own callbacks, so the next frame reads them as if its poll had. Where the function
/// cannot be found, the rest is a plain sleep: input then waits for the end of it.
/// </summary>
public static unsafe class InputWait
{
    private const string WaitEventsTimeout = "glfwWaitEventsTimeout";

    private static delegate* unmanaged[Cdecl]<double, void> _wait;

    public static bool Available => _wait is not null;

    /// <summary>Finds the wait once the window is open; false (logged) where it cannot be.</summary>
    public static bool TryFind(ILog log)
    {
        if (Available) return true;
        if (WindowLibrary.Find([WaitEventsTimeout], out var problem) is { } found)
        {
            _wait = (delegate* unmanaged[Cdecl]<double, void>)found[WaitEventsTimeout];
            return true;
        }
        log.Warning("window input: " + problem + "; a still window sleeps at the full frame rate instead of waiting for input");
        return false;
    }

    /// <summary>Waits for an event for at most this long; a plain sleep without the function.</summary>
    public static void Wait(TimeSpan longest)
    {
        if (longest <= TimeSpan.Zero) return;
        if (_wait is not null) _wait(longest.TotalSeconds);
        else Thread.Sleep(longest);
    }
}
