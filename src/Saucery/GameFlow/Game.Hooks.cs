using Saucery.Engine;
using Saucery.Framework;
using Saucery.Services;

namespace Saucery.GameFlow;

// The hooks derived pages fill in, the broadcast messages and the keys.
public abstract partial class Game
{
    public override void CatchMessage(string message)
    {
        switch (message)
        {
            case GameMessages.MENU_MESSAGE_START:
                SendMessage(onStartMessage);
                SoundStartPlay();
                StartGame();
                break;
            case GameMessages.MENU_MESSAGE_NEXT:
                playVideo = true;
                onKillMessage = MESSAGE_NEXT_GAME;
                Close();
                break;
            case GameMessages.MENU_MESSAGE_REPLAY:
                onKillMessage = MESSAGE_RESTART_GAME;
                Close();
                break;
            case GameMessages.MENU_MESSAGE_MAIN:
                if (started) FLURRY.levelAbort(currLevel);
                onKillMessage = MESSAGE_MAIN_MENU;
                Close();
                break;
            default:
                if (message == messageToWin && !finished)
                {
                    finished = true;
                    GameWin();
                }
                if (message == messageToFail && !finished)
                {
                    finished = true;
                    GameFail();
                }
                break;
        }
        CatchMessage_This(message);
    }

    /// <summary>The screen is clear: unfreezes, then shows the intro menu of a level or starts at once.</summary>
    public virtual void Go()
    {
        unfreeze();
        SendMessage(onGoMessage);
        if (currLevel is not null && interfaceOn) OutMenuIntro();
        else StartGame();
    }

    /// <summary>Starts the clock; the pause time too, so the intro menu's closing is not counted.</summary>
    public virtual void StartGame()
    {
        startTime = pauseTime = Time.Now;
        started = true;
        FLURRY.levelStart(currLevel);
    }

    public virtual void Init() { }

    /// <summary>The stars the time played so far is still worth.</summary>
    public virtual int currStars()
    {
        var level = currLevel;
        return level is null ? 0 : StarsWhilePlaying(Time.Now - startTime, level.timeGold, level.timeSilver, level.timeCooper);
    }

    public virtual void onPauseStart() { }

    public virtual void onPauseEnd() { }

    public virtual void Update_This_Always() { }

    public virtual void Update_This() { }

    public virtual void onAndroidHome() => Context.Log.Info("onAndroidHome");

    public virtual void onAndroidEscape()
    {
        Context.Log.Info("onAndroidEscape");
        // Only while play runs: on the win or fail menu the key belongs to the menu, which closes
        // towards the map, and a pause menu must not open over the page that is leaving.
        if (started) interFace?.onPause();
    }

    public virtual void onAndroidMenu() => Context.Log.Info("onAndroidMenu");

    public virtual void onKeyboardLeft() => Context.Log.Info("onKeyboardLeft");

    public virtual void onKeyboardRight() => Context.Log.Info("onKeyboardRight");

    public virtual void onKeyboardUp() => Context.Log.Info("onKeyboardUp");

    public virtual void onKeyboardDown() => Context.Log.Info("onKeyboardDown");

    public virtual void onKeyboardEnter() => Context.Log.Info("onKeyboardEnter");

    public virtual void CatchMessage_This(string message) { }

    private void TestKeys()
    {
        var input = Context.Input;
        if (input.GetKeyDown(Key.Escape)) onAndroidEscape();
        if (input.GetKeyDown(Key.Home)) onAndroidHome();
        if (input.GetKeyDown(Key.Menu)) onAndroidMenu();
        if (input.GetKeyDown(Key.Left)) onKeyboardLeft();
        if (input.GetKeyDown(Key.Right)) onKeyboardRight();
        if (input.GetKeyDown(Key.Up)) onKeyboardUp();
        if (input.GetKeyDown(Key.Down)) onKeyboardDown();
        if (input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Enter)) onKeyboardEnter();
    }
}
