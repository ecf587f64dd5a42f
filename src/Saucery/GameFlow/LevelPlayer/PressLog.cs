namespace Saucery.GameFlow;

/// <summary>
/// What went wrong with the player's presses in one level: a press whose point reached nothing or
/// another thing (a touch area that does not cover its picture), and things aimed at without any
/// picture to aim at. Both show in the report; only the faults spoil a win.
/// </summary>
public sealed class PressLog
{
    private readonly List<string> _faults = new();
    private readonly List<string> _unseen = new();

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Names of the things aimed at the centre of their touch shape for want of a picture, once a press each.</summary>
    public IReadOnlyList<string> AimedWithoutPicture => _unseen;

    public void Fault(string what) => _faults.Add(what);

    public void Unseen(string thing) => _unseen.Add(thing);
}
