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
    /// A minimised window steps ten times a second: the game is paused and draws nothing, yet its
    /// timers still fire and a kill is still heard. Equal to the longest frame the clock accepts,
    /// so no game time is lost.
    /// </summary>
    public static readonly TimeSpan MinimisedFrameLength = TimeSpan.FromSeconds(WindowHost.MaxFrameTime);

    /// <summary>
    /// A minimised or hidden window draws nothing; otherwise a frame is drawn when its picture
    /// changed, when the window changed (size, focus, restored), when asked to (a screenshot), or
    /// when the last drawing is older than <see cref="RefreshSeconds"/>.
    /// </summary>
    public static bool ShouldDraw(bool minimised, bool pictureChanged, bool windowChanged, bool forced, double secondsSinceDrawn) =>
        !minimised && (pictureChanged || windowChanged || forced || secondsSinceDrawn >= RefreshSeconds);

    /// <summary>How long to rest after a frame that took <paramref name="spent"/>, so frames start a frame length apart.</summary>
    public static TimeSpan Rest(TimeSpan spent, bool minimised)
    {
        var length = minimised ? MinimisedFrameLength : FrameLength;
        return spent >= length ? TimeSpan.Zero : length - spent;
    }
}
