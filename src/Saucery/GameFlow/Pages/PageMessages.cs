using Saucery.Framework;

namespace Saucery.GameFlow;

/// <summary>The closing messages the framing pages send.</summary>
public static class PageMessages
{
    public const char IdSeparator = ':';

    /// <summary>Asks the dispatcher to open the level of that id.</summary>
    public static string OpenGame(string levelId) => GameMessages.MESSAGE_OPEN_GAME + IdSeparator + levelId;
}
