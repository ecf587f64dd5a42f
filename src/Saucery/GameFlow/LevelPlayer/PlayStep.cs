namespace Saucery.GameFlow;

/// <summary>
/// One thing the level player waits for: its input to be taken, some time, or a condition of the
/// scene. A step that is not done within its time limit (game seconds) stops the level as stuck.
/// </summary>
public sealed class PlayStep
{
    public const double DefaultTimeLimit = 30;

    private readonly Func<bool> _isDone;

    public PlayStep(string what, Func<bool> isDone, double timeLimit = DefaultTimeLimit)
    {
        What = what;
        _isDone = isDone;
        TimeLimit = timeLimit;
    }

    /// <summary>Says what the step waits for, for the report of a stuck level.</summary>
    public string What { get; }

    public double TimeLimit { get; }

    public bool IsDone() => _isDone();
}
