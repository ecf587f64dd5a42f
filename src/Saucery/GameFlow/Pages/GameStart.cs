using Saucery.Engine;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>The start page: one button that sends the player on to the level to play next.</summary>
public class GameStart : Game
{
    public const string ButtonStartName = "button-start";
    public const string StartEventId = "start";
    public const string MenuReminderName = "MENU-REMINDER";

    [RuntimeOnly] public bool startGame;
    /// <summary>The greeting opened for a reminder whose time had come, while it is up.</summary>
    [RuntimeOnly] public MenuReminder? menuReminder;

    public override void Init()
    {
        Context.Log.Info("GameStart");
        Menu.attachTapAction(SceneObject, ButtonStartName, onStart);
        // The start page shows at once, without the fade.
        PUBLIC.DARKNESS?.setAlpha(0);
    }

    /// <summary>No timer, stars or analytics here; a player back after a reminder is greeted with it.</summary>
    public override void StartGame()
    {
        SoundStartPlay();
        if (Root?.GetComponent<NotificationsManager>()?.TakeGreeting() is { } greeting) OpenGreeting(greeting);
    }

    private void OpenGreeting(ReminderGreeting greeting)
    {
        Context.Log.Info($"GameStart: greeting for reminder {greeting.Id}");
        var menu = OpenLevelMenu(MenuReminderName);
        menu?.Init(greeting.Title, null, greeting.Message, greeting.AudioName, 0);
        menuReminder = menu as MenuReminder;
    }

    /// <summary>The greeting's play button goes on as the page's own does.</summary>
    public override void CatchMessage(string message)
    {
        if (message == Saucery.Framework.GameMessages.MENU_MESSAGE_START)
        {
            onStart();
            return;
        }
        base.CatchMessage(message);
    }

    public void onStart()
    {
        if (startGame) return;
        startGame = true;
        onKillMessage = StartMessage();
        Close();
    }

    private static string StartMessage()
    {
        if (ACCOUNT.GetSolvedNumber() <= 0)
        {
            FLURRY.levelComplete(StartEventId, 1, 0);
            return PageMessages.OpenGame(LEVELS.GetLevel(0)!.id);
        }
        int last = LEVELS.GetLastLevelIndex();
        return last < 0 ? MESSAGE_MAIN_MENU : PageMessages.OpenGame(LEVELS.GetLevel(last)!.id);
    }
}
