namespace Saucery.MiniGames.HiddenObjects;

/// <summary>The hidden-objects game's arithmetic: when help is due and how long a child may look first.</summary>
public static class HiddenObjectRules
{
    /// <summary>The shortest wait before help, whatever the level's times.</summary>
    public const float MinHelpDelay = 2f;
    /// <summary>Taken off the gap between the bronze and silver times, so help comes a little before it.</summary>
    public const float HelpDelayMargin = 3f;
    /// <summary>Fails in a row that a child may have before help is offered.</summary>
    public const int FailsWithoutHelp = 1;

    /// <summary>
    /// The seconds without a find before help shows: the gap between the bronze and silver times (less a
    /// margin, never below <see cref="MinHelpDelay"/>), shared among the things still hidden.
    /// </summary>
    public static float HelpDelay(float timeCooper, float timeSilver, int unfound) =>
        Math.Max(MinHelpDelay, timeCooper - timeSilver - HelpDelayMargin) / Math.Max(1, unfound);

    /// <summary>A child who has failed the level more than once in a row is helped.</summary>
    public static bool Helps(int failsInRow) => failsInRow > FailsWithoutHelp;

    /// <summary>
    /// Help is due once play has run past the gold time and nothing has been found for the delay;
    /// <paramref name="playTime"/> is negative before play starts, and then help is never due.
    /// </summary>
    public static bool HelpDue(float playTime, float timeGold, float sinceLastFind, float helpDelay) =>
        playTime >= 0 && playTime > timeGold && sinceLastFind > helpDelay;
}
