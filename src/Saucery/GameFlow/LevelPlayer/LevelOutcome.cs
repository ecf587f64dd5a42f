namespace Saucery.GameFlow;

/// <summary>How one level of an autoplay ended.</summary>
public enum LevelOutcome
{
    Won,
    Failed,
    TimedOut,
    NoStrategy,
    NoScene,
}
