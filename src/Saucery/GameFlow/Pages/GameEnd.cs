using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.GameFlow;

/// <summary>The page after the last level: play again, back to the map, or (behind the parental gate) the app's store page.</summary>
public class GameEnd : Game
{
    public const string ButtonRestartName = "button-restart";
    public const string ButtonOthersName = "button-others";
    public const string ButtonCloseName = "button-close";
    public const string OtherGamesKey = "other-games";

    public override void Init()
    {
        Menu.attachTapAction(SceneObject, ButtonRestartName, onRestart);
        Menu.attachTapAction(SceneObject, ButtonOthersName, onOthers);
        Menu.attachTapAction(SceneObject, ButtonCloseName, onMenu);
    }

    public override void Go()
    {
        base.Go();
        SoundStartPlay();
    }

    /// <summary>
    /// No clock, stars or analytics: the end page plays no level, though the last level's row is still
    /// current so that the map shows where the child has got to.
    /// </summary>
    public override void StartGame() { }

    public void onRestart()
    {
        // Level 0 has to exist, because its id is read without a null check.
        onKillMessage = PageMessages.OpenGame(LEVELS.GetLevel(0)!.id);
        Close();
    }

    public void onMenu()
    {
        onKillMessage = GameMessages.MESSAGE_MAIN_MENU;
        Close();
    }

    public void onOthers() => MenuEnterCode.EnterCode(openStore, null, RecordLocalization.getStringLoc(OtherGamesKey).getString());

    public void openStore()
    {
        var settings = Context.Settings;
        Context.Links.Open(StoreLink.For(settings.StorePage, settings.AppId));
    }
}
