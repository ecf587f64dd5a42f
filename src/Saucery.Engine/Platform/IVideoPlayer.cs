namespace Saucery.Engine;

/// <summary>
/// Full-screen video: played over everything on a white background, scaled to fill the screen with
/// its proportions kept. A touch on the picture does not stop it; the skip button in its corner and
/// the back key do. The call returns at once; <c>done</c> runs once, on the main thread, when the
/// video ended, was skipped or could not be played (then at once, inside the call).
/// </summary>
public interface IVideoPlayer
{
    void PlayFullScreen(string video, Action<VideoEnd>? done = null);

    /// <summary>A video is on the screen now.</summary>
    bool IsPlaying { get; }
}
