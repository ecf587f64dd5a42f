namespace Saucery.GameFlow;

/// <summary>
/// How the level player plays one page kind: a sequence of steps (taps, drags, keys, waits) that
/// reaches the page's win through the player's own input. The player asks for the next step when
/// the last one is done. Strategies live beside their page kinds and are found by <see cref="StrategyCatalog"/>.
/// </summary>
public interface ILevelStrategy
{
    /// <summary>The page component this strategy plays; a strategy also plays kinds derived from it unless they have their own.</summary>
    Type PageType { get; }

    /// <summary>Starts once the intro menu has closed and play runs.</summary>
    IEnumerable<PlayStep> Play(Game page, PlayerHands hands);
}
