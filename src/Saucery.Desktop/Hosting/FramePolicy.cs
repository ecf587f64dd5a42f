namespace Saucery.Desktop;

/// <summary>
/// Whether the window draws this frame and how long it then rests. A still picture is not drawn
/// again: the window keeps showing it, and the frame costs only the engine's step. The game still
/// steps every frame, so input, timers and timed sequences keep their timing.
/// </summary>
public static class FramePolicy
{
    /// <summary>The frame rate the window steps at, drawn or not.</summary>
    public const double FramesPerSecond = 60;

    /// <summary>
    /// A still picture is drawn again this often anyway, in case the desktop damaged the window
    /// without saying so (some X servers lose covered parts of a window).
    /// </summary>
    public const double RefreshSeconds = 2;

    public static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1 / FramesPerSecond);

    /// <summary>
    /// What a rest may overrun by (the system's timer, the wake-up); kept off the longest rests.
    /// Declared before the lengths made from it, as static fields are set in order.
    /// </summary>
    public static readonly TimeSpan RestOverrun = TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// A minimised window steps about ten times a second: the game is paused and draws nothing, yet
    /// its timers still fire and a kill is still heard. A little under the longest frame the clock
    /// accepts, so that the moment the rest overruns by is not clipped away: no game time is lost.
    /// </summary>
    public static readonly TimeSpan MinimisedFrameLength = TimeSpan.FromSeconds(WindowHost.MaxFrameTime) - RestOverrun;

    /// <summary>
    /// A still window (a dozing page waiting for input) is drawn again only this often: each
    /// refresh is a whole picture, which under a software renderer costs more than everything else the
    /// dozing window does. Under a compositing desktop nothing is lost meanwhile; where covered parts
    /// are lost, a touch wakes the page and it is drawn at once.
    /// </summary>
    public const double StillRefreshSeconds = 30;

    /// <summary>
    /// A minimised or hidden window draws nothing; otherwise a frame is drawn when its picture
    /// changed, when the window changed (size, focus, restored), when asked to (a screenshot), or
    /// when the last drawing is older than <see cref="RefreshSeconds"/> (<see cref="StillRefreshSeconds"/>
    /// while the window is still).
    /// </summary>
    public static bool ShouldDraw(bool minimised, bool pictureChanged, bool windowChanged, bool forced, double secondsSinceDrawn, bool still = false) =>
        !minimised && (pictureChanged || windowChanged || forced || secondsSinceDrawn >= (still ? StillRefreshSeconds : RefreshSeconds));

    /// <summary>
    /// A still window (the game in the background, or a page dozing with no tween, video or sound
    /// to tend, and nothing changed on screen this frame) waits for input between its frames instead
    /// of sleeping; input wakes it at once. It still steps this often, a little under the longest frame
    /// the clock accepts, so no game time is lost and timers fire on time to a tenth of a second.
    /// </summary>
    public static readonly TimeSpan StillFrameLength = MinimisedFrameLength;

    /// <summary>
    /// How the loop rests after a frame: waiting for input when the window is minimised or still and
    /// this frame changed nothing; otherwise a sleep to the next frame. Without the means to wait for
    /// input (<paramref name="canWait"/> false), a still window keeps the full frame rate, so a touch is
    /// never late; a minimised one sleeps its tenth of a second as before.
    /// </summary>
    public static (TimeSpan Length, bool WaitsForInput) RestFor(TimeSpan spent, bool minimised, bool still, bool changed, bool canWait)
    {
        if (minimised) return (Left(MinimisedFrameLength, spent), canWait);
        if (still && !changed && canWait) return (Left(StillFrameLength, spent), true);
        return (Left(FrameLength, spent), false);
    }

    private static TimeSpan Left(TimeSpan length, TimeSpan spent) => spent >= length ? TimeSpan.Zero : length - spent;

    /// <summary>How long to rest after a frame that took <paramref name="spent"/>, so frames start a frame length apart.</summary>
    public static TimeSpan Rest(TimeSpan spent, bool minimised)
    {
        var length = minimised ? MinimisedFrameLength : FrameLength;
        return spent >= length ? TimeSpan.Zero : length - spent;
    }
}
