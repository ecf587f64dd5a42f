namespace Saucery.Engine;

/// <summary>The default video player: logs the video, remembers it was asked for, and ends at once without showing it.</summary>
public sealed class LoggingVideoPlayer(ILog log) : IVideoPlayer
{
    private readonly List<string> _played = new();

    /// <summary>The videos asked for, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    public bool IsPlaying => false;

    public void PlayFullScreen(string video, Action<VideoEnd>? done = null)
    {
        _played.Add(video);
        log.Info($"video not shown, no player in this run: {video}");
        done?.Invoke(VideoEnd.NotPlayed);
    }
}
