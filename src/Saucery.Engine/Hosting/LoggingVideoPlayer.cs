namespace Saucery.Engine;

/// <summary>The default video player: logs the video, remembers it was asked for, and ends at once.</summary>
public sealed class LoggingVideoPlayer(ILog log) : IVideoPlayer
{
    private readonly List<string> _played = new();

    /// <summary>The videos asked for, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    public void PlayFullScreen(string video)
    {
        _played.Add(video);
        log.Info($"video not shown, no player in this run: {video}");
    }
}
