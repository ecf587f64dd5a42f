using Saucery.Engine;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>The quit question of the level map.</summary>
public class MenuExit : Menu
{
    public override void init() => attachTapAction("button-yes", onExit);

    public override void onExit()
    {
        Context.Log.Info("-- Quit --");
        PUBLIC.QuitGame();
    }

    /// <summary>The back key dismisses the question without any message.</summary>
    public override void onAndroidEscape() => Close();
}
