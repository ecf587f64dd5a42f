namespace Saucery.Framework;

/// <summary>The messages with fixed texts that travel on the bus.</summary>
public static class GameMessages
{
    /// <summary>Followed by a level id: the dispatcher opens that level.</summary>
    public const string MESSAGE_OPEN_GAME = "MESSAGE_OPEN_GAME";
    public const string MESSAGE_NEXT_GAME = "MESSAGE_NEXT_GAME";
    public const string MESSAGE_RESTART_GAME = "MESSAGE_RESTART_GAME";
    public const string MESSAGE_MAIN_MENU = "MESSAGE_MAIN_MENU";
    public const string MESSAGE_OTHER_APPS = "MESSAGE_OTHER_APPS";
    public const string MENU_MESSAGE_START = "MENU_MESSAGE_START";
    public const string MENU_MESSAGE_NEXT = "MENU_MESSAGE_NEXT";
    public const string MENU_MESSAGE_REPLAY = "MENU_MESSAGE_REPLAY";
    public const string MENU_MESSAGE_MAIN = "MENU_MESSAGE_MAIN";
    public const string MENU_MESSAGE_EXIT = "MENU_MESSAGE_EXIT";
    public const string MESSAGE_ACCOUNT_CHANGED = "MESSAGE_ACCOUNT_CHANGED";
    public const string DICTOR_OFF = SoundManager.MESSAGE_DICTOR_OFF;

    /// <summary>Never broadcast.</summary>
    public const string PLAY = "PLAY";
}
