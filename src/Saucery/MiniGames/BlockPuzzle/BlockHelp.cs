namespace Saucery.MiniGames.BlockPuzzle;

/// <summary>Where the first-move demonstration stands.</summary>
public enum BlockHelp
{
    None,
    /// <summary>The finger presses the button that brings the first piece nearer its place, until the child touches.</summary>
    Showing,
    Done,
}
