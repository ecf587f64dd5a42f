namespace Saucery.Engine;

/// <summary>How a full-screen video went.</summary>
public enum VideoEnd
{
    /// <summary>Played to its last frame.</summary>
    Ended,
    /// <summary>The skip button or the back key left it, or another video took its place.</summary>
    Skipped,
    /// <summary>Nothing was shown: no file, no decoder, a file that cannot be read, or no player in this run.</summary>
    NotPlayed,
}
