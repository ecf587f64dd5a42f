using System.Globalization;
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>The overlay of every level page: the pause button, the time circle with its star-dots, and the stars still to be won.</summary>
public class Interface : ObjBase
{
    public const string PauseMenuTemplate = "MENU-PAUSE";
    public const string StarFull = MenuStartEndGame.StarFull;
    public const string StarEmpty = MenuStartEndGame.StarEmpty;

    [RuntimeOnly] public ProgressBarCircle? progressCircle;
    [RuntimeOnly] public SceneObject?[] starDots = new SceneObject?[3];
    [RuntimeOnly] public SpriteTextureMap2D?[] sprStars = new SpriteTextureMap2D?[3];
    [RuntimeOnly] public Menu? menuPause;

    protected override void OnCreate()
    {
        attachButonAction("button-pause", onPause);
        progressCircle = findWithNameDeep("PROGRESS-CIRCLE")?.GetComponent<ProgressBarCircle>();
        for (int k = 1; k <= 3; k++)
        {
            starDots[k - 1] = findWithNameDeep("star-dot-" + k);
            sprStars[k - 1] = findWithNameDeep("star-" + k)?.GetComponent<SpriteTextureMap2D>();
        }
    }

    /// <summary>The descendant answers a tap with the action; a null action switches it off.</summary>
    public void attachButonAction(string objName, Action? action)
    {
        var obj = findWithNameDeep(objName);
        if (obj is null) return;
        if (action is null)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        Menu.attachTapAction(obj, action);
    }

    public void onPause()
    {
        Context.Log.Info("-- pause --");
        // Only while play runs, as for the back key: before the start and after the end the level's own menus are the way on.
        if (Page is { started: false }) return;
        if (menuPause is not null && IsAlive(menuPause) && menuPause.SceneObject.ActiveSelf) return;
        if (Context.Resources.Load<SceneObject>(PauseMenuTemplate) is null || Context.MainCamera is null)
        {
            Context.Log.Error("Interface.onPause: no " + PauseMenuTemplate + " or no main camera");
            return;
        }
        var menu = PUBLIC.OpenMenu(PauseMenuTemplate); // opening activates it, and the open menu pauses the page
        menuPause = menu.GetComponent<Menu>();
        menuPause?.SetOnKillAction(onPauseClosed);
        menu.Transform.SetParent(Transform);
    }

    public void onPauseClosed() => menuPause = null;

    /// <summary>The page the interface hangs under; null for one that stands alone.</summary>
    private Game? Page => Transform.Parent?.SceneObject.GetComponent<Game>();

    public void SetProgressCircle(int valMax, int val) => SetProgressCircle(valMax, val, val.ToString(CultureInfo.InvariantCulture));

    public void SetProgressCircle(int valMax, int val, string? strVal)
    {
        if (progressCircle is null) return;
        progressCircle.SceneObject.SetActive(true);
        progressCircle.Init(valMax, val, strVal);
    }

    /// <summary>A page without a level row has no clock and no stars to win: the corner stays clear until the page uses the circle.</summary>
    public void HideClockAndStars()
    {
        progressCircle?.SceneObject.SetActive(false);
        foreach (var star in sprStars) star?.SceneObject.SetActive(false);
    }

    public void SetProgressCircle(float val, string? strVal) => progressCircle?.SetCount(val, strVal);

    public void SetProgressCircle(float val) => SetProgressCircle(val, val.ToString(CultureInfo.InvariantCulture));

    /// <summary>Puts the star-dots on the circle where the stars are lost, keeping each dot's distance from the circle's centre.</summary>
    public void InitStars(float cooperVal, float silverVal, float goldVal)
    {
        float[] values = [cooperVal, silverVal, goldVal];
        // The dots turn about the time circle, which stands in a corner of the screen, not about the screen's middle.
        var centre = progressCircle?.Transform.Position ?? Transform.Position;
        for (int k = 0; k < 3; k++)
        {
            var dot = starDots[k];
            if (dot is null) continue;
            var rel = dot.Transform.Position - centre;
            float r = new Vector2(rel.X, rel.Y).Length();
            var p = DotPosition(r, values[k], cooperVal);
            dot.Transform.Position = centre + new Vector3(p, rel.Z);
        }
    }

    /// <summary>A full turn is the whole time: the dot for <paramref name="value"/> stands that share clockwise from the top.</summary>
    public static Vector2 DotPosition(float r, float value, float cooperVal)
    {
        float a = value * (-2f * MathF.PI) / cooperVal + MathF.PI / 2f;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    public void SetStars(int stars)
    {
        for (int k = 1; k <= 3; k++) sprStars[k - 1]?.setPictureName(stars >= k ? StarFull : StarEmpty);
    }
}
