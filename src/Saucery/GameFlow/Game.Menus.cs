using Saucery.Engine;
using Saucery.Framework;
using Saucery.Shell;

namespace Saucery.GameFlow;

// The level's intro, win and fail menus.
public abstract partial class Game
{
    public const string MenuIntro = "MENU-INTRO";
    public const string MenuWin = "MENU-WIN";
    public const string MenuFail = "MENU-FAIL";

    // A page without a level row (an extra scene) still praises or comforts the child, with the shared clips.
    public const string WellDoneClip = "well-done";
    public const string TryAgainClip = "try-again";
    public static readonly StringLocalized WellDone = new("Молодец! У тебя всё получилось!", "Well done! You did it!");
    public static readonly StringLocalized TryAgain = new("Ой! Давай попробуем ещё раз?", "Oops! Shall we try again?");

    public void OutMenuIntro()
    {
        var level = currLevel;
        OpenLevelMenu(MenuIntro)?.Init(level?.txt_title.getString(), null, level?.txt_intro.getString(), level?.audio_intro, 0);
    }

    public void outMenuWin(int stars, string? strResult)
    {
        var level = currLevel;
        OpenLevelMenu(MenuWin)?.Init(null, strResult, (level?.txt_finish ?? WellDone).getString(), level is null ? WellDoneClip : level.audio_finish, stars);
    }

    public void outMenuFail()
    {
        var level = currLevel;
        OpenLevelMenu(MenuFail)?.Init(null, null, (level?.txt_fail ?? TryAgain).getString(), level is null ? TryAgainClip : level.audio_fail, 0);
    }

    /// <summary>Opens the menu in front of the camera as a child of the page; null (logged) when it cannot be made.</summary>
    protected MenuStartEndGame? OpenLevelMenu(string name)
    {
        if (Context.Resources.Load<SceneObject>(name) is null || Context.MainCamera is null)
        {
            Context.Log.Error("Game: cannot open " + name + " (no template or no main camera)");
            return null;
        }
        var menu = PUBLIC.OpenMenu(name);
        menu.Transform.SetParent(Transform);
        return menu.GetComponent<MenuStartEndGame>();
    }
}
