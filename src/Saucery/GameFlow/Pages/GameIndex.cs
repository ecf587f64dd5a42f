/*
 * Puts the levels on the map, brings the slider to the page of the current or last level, then
 * polls the finger in Update_This. Page slides go through moveTo, which freezes the page until
 * moveToComplete stores the new resting position; arrows, keys and finger are ignored in between.
 * An item's tap only sets tapedID, and touchRelease then tells a drag from a tap and hands a
 * marked level to activateItem. Leaving means setting onKillMessage and calling Close; a message
 * already set blocks a second choice.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>
/// The level map: pages of eight level items on a slider that follows the finger and settles on whole
/// pages; a touch that did not drag opens the touched level.
/// </summary>
public class GameIndex : Game
{
    public const string ArrowLeftName = "arrow-left";
    public const string ArrowRightName = "arrow-right";
    public const string ButtonOtherName = "button-other";
    public const string MenuExitTemplate = "MENU-EXIT";
    public const float MenuExitDistance = 10f;
    public const float PulseScale = 1.05f;
    public const float ArrowOnAlpha = 1f;
    public const float ArrowOffAlpha = 0.3f;

    public string itemsContainerName = "ITEMS";
    public string sliderName = "NAVIGATE";
    public int pagesDX = LevelMapPaging.DefaultPagesDX;

    [RuntimeOnly] public SceneObject[]? items;
    [RuntimeOnly] public SceneObject? slider;
    [RuntimeOnly] public int lastLevelIndex = -1;
    [RuntimeOnly] public string? tapedID;
    /// <summary>
    /// The slider's local position at rest, from which a drag or a page step is measured. It is
    /// taken again when a touch begins and when a slide ends, never during a drag.
    /// </summary>
    [RuntimeOnly] public Vector3 startPos;
    /// <summary>
    /// Finger position in the previous update; NULL_VECTOR2 means there was no contact, which is
    /// how a touch's start and end are recognised.
    /// </summary>
    [RuntimeOnly] public Vector2 lastTouchPoint = TouchObject.NULL_VECTOR2;
    [RuntimeOnly] public TouchObject? arrowLeft;
    [RuntimeOnly] public TouchObject? arrowRight;
    [RuntimeOnly] public Menu? menuExit;

    // The slider's x on the first page: page positions are measured from here.
    private float _homeX;

    public override void Init()
    {
        items = GetChilds(SceneObject, itemsContainerName) ?? [];
        var current = currLevel;
        // Read before currLevel is cleared below: a level just left decides the page and the
        // pulsing item, otherwise the last level index does.
        lastLevelIndex = current is not null ? LEVELS.GetLevelIndex(current.id) : LEVELS.GetLastLevelIndex();
        currLevel = null;

        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i].GetComponent<GameIndexItem>() ?? items[i].AddComponent<GameIndexItem>();
            item.Init(LEVELS.GetLevel(i), onTapItem);
            if (i == lastLevelIndex) Pulse(items[i]);
        }

        slider = findWithNameDeep(sliderName);
        if (slider is not null)
        {
            // Must be read before the first moveTo, because PageX, the arrows and the drag
            // decision all measure from this home position.
            startPos = slider.Transform.LocalPosition;
            _homeX = startPos.X;
        }

        arrowLeft = findWithNameDeep(ArrowLeftName)?.GetComponent<TouchObject>();
        arrowRight = findWithNameDeep(ArrowRightName)?.GetComponent<TouchObject>();
        if (arrowLeft is not null) arrowLeft.onTouchActionExtern = onLeft;
        if (arrowRight is not null) arrowRight.onTouchActionExtern = onRight;
        Menu.attachTapAction(SceneObject, ButtonOtherName, onOtherApps);

        int page = LevelMapPaging.InitialPage(lastLevelIndex);
        // Later pages lie to the left of home: with home at 0 and pagesDX 1000, page 2 puts the
        // slider at -2000.
        moveTo(startPos with { X = startPos.X - page * pagesDX });
    }

    private static void Pulse(SceneObject item)
    {
        var scale = item.GetComponent<ObjectScale>() ?? item.AddComponent<ObjectScale>();
        scale.scaleTo = PulseScale;
        scale.loop = true;
        scale.stepsPerSecond = AmbientSteps.PerSecond; // it only points the way: it need not move every frame
        scale.Play();
    }

    /// <summary>The tap of an item only marks it: the level opens if the finger lifts without dragging.</summary>
    public void onTapItem(string? level_id)
    {
        if (started && level_id is not null) tapedID = level_id;
    }

    public void activateItem(string? level_id)
    {
        // The first choice wins: once a closing message is set, another level cannot replace it.
        if (HasClosingMessage || level_id is null) return;
        onKillMessage = PageMessages.OpenGame(level_id);
        Close();
    }

    private bool HasClosingMessage => !string.IsNullOrEmpty(onKillMessage);

    public void onLeft()
    {
        if (!started || frozen || slider is null) return;
        // Moving the slider right shows the previous page. The ends are not checked here: moveTo
        // switches off the arrow's colliders there, and the key handlers test the position first.
        moveTo(startPos with { X = startPos.X + pagesDX });
        tapedID = null;
    }

    public void onRight()
    {
        if (!started || frozen || slider is null) return;
        moveTo(startPos with { X = startPos.X - pagesDX });
        tapedID = null;
    }

    public override void onKeyboardLeft()
    {
        base.onKeyboardLeft();
        // PageX is 0 on the first page and negative on later ones, so the key does nothing on the
        // first page.
        if (PageX(startPos.X) < 0) onLeft();
    }

    public override void onKeyboardRight()
    {
        base.onKeyboardRight();
        if (PageX(startPos.X) > -MaxDist()) onRight();
    }

    public void moveTo(Vector3 pos)
    {
        // Returning before freeze matters: without a slider no tween would run, and moveToComplete
        // would never unfreeze the page.
        if (slider is null) return;
        freeze();
        // The arrows are set for the target position, not the present one, so they already match
        // the page being slid to.
        var (left, right) = LevelMapPaging.Arrows(PageX(pos.X), MaxDist());
        arrowEnable(arrowLeft, left);
        arrowEnable(arrowRight, right);
        Tween.MoveTo(slider, Hash("position", pos, "time", LevelMapPaging.MoveTime, "islocal", true, "oncomplete", (Action)moveToComplete)!);
    }

    public void moveToComplete()
    {
        unfreeze();
        if (slider is not null) startPos = slider.Transform.LocalPosition;
    }

    public float MaxDist() => LevelMapPaging.MaxDist(items?.Length ?? 0, pagesDX);

    public void arrowEnable(TouchObject? arrow, bool enabled)
    {
        if (arrow is null) return;
        SetAlpha(arrow.SceneObject, enabled ? ArrowOnAlpha : ArrowOffAlpha);
        // Dimming alone would leave the arrow hittable, so its colliders follow the same state.
        foreach (var collider in arrow.SceneObject.GetComponents<Collider>()) collider.Enabled = enabled;
    }

    /// <summary>The other apps lead to store pages, so a grown-up answers the parental gate first.</summary>
    public void onOtherApps()
    {
        Context.Log.Info("other apps");
        if (HasClosingMessage) return;
        MenuEnterCode.EnterCode(openOtherApps, null, RecordLocalization.getStringLoc(GameEnd.OtherGamesKey).getString());
    }

    public void openOtherApps()
    {
        // Checked again because the gate is answered later, and a level may have been chosen
        // meanwhile.
        if (HasClosingMessage) return;
        onKillMessage = GameMessages.MESSAGE_OTHER_APPS;
        Close();
    }

    public override void onAndroidEscape()
    {
        // One quit question at a time. The reference is cleared by onMenuExitClose when the menu
        // is killed; the IsAlive test covers a menu destroyed in another way.
        if (menuExit is not null && Component.IsAlive(menuExit)) return;
        var camera = Context.MainCamera;
        if (camera is null) return;
        menuExit = PUBLIC.GetMenu(MenuExitTemplate, camera.Transform, MenuExitDistance).GetComponent<Menu>();
        if (menuExit is null) return;
        menuExit.SetOnKillAction(onMenuExitClose);
        menuExit.Activate();
        menuExit.Transform.SetParent(Transform);
    }

    private void onMenuExitClose() => menuExit = null;

    public override void Update_This()
    {
        if (!started || frozen || slider is null) return;
        var p = TouchObject.getTouchPointScreen();
        bool contact = p != TouchObject.NULL_VECTOR2;
        bool hadContact = lastTouchPoint != TouchObject.NULL_VECTOR2;
        // Contact now and before is a drag, contact only now is a new touch, contact only before
        // is a release; with neither, nothing moves.
        if (contact && hadContact) Follow(p);
        else if (contact) startPos = slider.Transform.LocalPosition;
        else if (hadContact) touchRelease();
        lastTouchPoint = p;
    }

    /// <summary>Moves the slider with the finger, by the distance it moved in the world.</summary>
    private void Follow(Vector2 p)
    {
        var camera = Context.MainCamera;
        if (camera is null) return;
        // Both screen points are converted and subtracted, so only the horizontal world distance
        // counts: from x 3 to x 5 moves the slider by 2. It is added to the world position, not
        // the local one.
        float dx = camera.ScreenToWorld2(p).X - camera.ScreenToWorld2(lastTouchPoint).X;
        slider!.Transform.Position += new Vector3(dx, 0, 0);
    }

    public void touchRelease()
    {
        // Decide works in distances from home, so _homeX is taken off its inputs and added back to
        // TargetX: home 100 and target -2000 give local x -1900. The slider is not null here, as
        // Update_This has checked it.
        var release = LevelMapPaging.Decide(PageX(slider!.Transform.LocalPosition.X), PageX(startPos.X), pagesDX, MaxDist());
        if (release.IsDrag)
        {
            moveTo(startPos with { X = _homeX + release.TargetX });
        }
        else
        {
            if (tapedID is not null) activateItem(tapedID);
            // A movement too small to be a drag is undone at once, without a tween or a freeze.
            slider.Transform.LocalPosition = startPos;
        }
        // A touch belongs to its own gesture: a later tap elsewhere must not open this level.
        tapedID = null;
    }

    private float PageX(float localX) => localX - _homeX;
}
