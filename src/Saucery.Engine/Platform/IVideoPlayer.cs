namespace Saucery.Engine;

/// <summary>
/// Full-screen video: played on a white background, without controls (a touch does not stop it),
/// scaled to fill the screen with its proportions kept. The call returns when the video has ended.
/// </summary>
public interface IVideoPlayer
{
    void PlayFullScreen(string video);
}
