namespace Saucery.GameFlow;

/// <summary>How one level of an autoplay ended.</summary>
public enum LevelOutcome
{
    Won,
    Failed,
    TimedOut,
    NoStrategy,
    NoScene,
    /// <summary>The scene holds no game page (the privacy notice, a test picture): nothing to play.</summary>
    NotALevel,
}
