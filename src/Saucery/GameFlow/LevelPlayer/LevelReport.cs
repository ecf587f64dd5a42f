namespace Saucery.GameFlow;

/// <summary>
/// What the level player saw of one level: the stars come from the account after the win, the time
/// is game time from the start button to the end menu, the frames count the whole visit.
/// </summary>
public sealed record LevelReport(string LevelId, string Scene, LevelOutcome Outcome, int Stars, double PlayTime, int Frames, string? Detail = null)
{
    /// <summary>Presses whose point reached nothing or another thing, in the order made.</summary>
    public IReadOnlyList<string> PressFaults { get; init; } = [];

    /// <summary>Things that had no picture to aim at, so the finger went to their touch shape's centre: one entry a press.</summary>
    public IReadOnlyList<string> AimedWithoutPicture { get; init; } = [];

    /// <summary>A level that was opened and played to an end.</summary>
    public bool Played => Outcome is LevelOutcome.Won or LevelOutcome.Failed or LevelOutcome.TimedOut;

    /// <summary>Won with every press reaching the thing it was aimed at.</summary>
    public bool CleanWin => Outcome == LevelOutcome.Won && PressFaults.Count == 0;
}
