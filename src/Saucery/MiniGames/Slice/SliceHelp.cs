namespace Saucery.MiniGames.Slice;

/// <summary>Where the first-swipe demonstration stands.</summary>
public enum SliceHelp
{
    None,
    /// <summary>The first item is on its way up; the finger shows once it reaches the top.</summary>
    Waiting,
    /// <summary>The first item waits at the top while the finger swipes across it.</summary>
    Showing,
    Done,
}
