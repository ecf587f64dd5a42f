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

    [RuntimeOnly] public bool startGame;

    public override void Init()
    {
        Context.Log.Info("GameStart");
        Menu.attachTapAction(SceneObject, ButtonStartName, onStart);
        // The start page shows at once, without the fade.
        PUBLIC.DARKNESS?.setAlpha(0);
    }

    /// <summary>No timer, stars or analytics here.</summary>
    public override void StartGame() => SoundStartPlay();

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
