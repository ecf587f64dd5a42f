namespace Saucery.GameFlow;

/// <summary>
/// What the level player saw of one level: the stars come from the account after the win, the time
/// is game time from the start button to the end menu, the frames count the whole visit.
/// </summary>
public sealed record LevelReport(string LevelId, string Scene, LevelOutcome Outcome, int Stars, double PlayTime, int Frames, string? Detail = null)
{
    /// <summary>A level that was opened and played to an end.</summary>
    public bool Played => Outcome is LevelOutcome.Won or LevelOutcome.Failed or LevelOutcome.TimedOut;
}
