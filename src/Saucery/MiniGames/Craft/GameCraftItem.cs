/*
 * Runs one crop as a small state machine that Update_This steps each frame against absolute times.
 * Reset draws the schedule (timeToAppear, timeToDie), SetState applies what a state shows, and
 * Craft sets the harvest's end. When that end comes, craftComplete sends up a flying copy and
 * reschedules the crop at once, while the page hears of the harvest through onCraft only when the
 * copy's flight ends. Freezing records a start time and unfreezing shifts the schedule by the time
 * lost. Removal is two-step: ToKill marks the crop, and its next update deletes it.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// One crop of the harvest field: it ripens at its place after a random delay, stays ripe until a
/// person harvests it, then flies up to be counted and ripens again. A crop still unripe when its
/// time is up wilts instead.
/// </summary>
public sealed class GameCraftItem : TouchObject
{
    public enum Type { NONE = 0, PUMPKIN = 1, CARROT = 2, TURNIP = 3, CABBAGE = 4 }

    /// <summary>
    /// LIVE and CRAFT ignore the ripening schedule, and PAUSE does nothing at all: the page sets it
    /// in Init so that no crop acts before StartCrops. Only OFF and DIE are moved on by
    /// timeToAppear and timeToDie.
    /// </summary>
    public enum State { OFF = 0, LIVE = 1, DIE = 2, CRAFT = 3, PAUSE = 4 }

    /// <summary>
    /// Asked for the hint's opacity; 0 means no hint for now, and the crop asks again later.
    /// </summary>
    public delegate float GetSelectorAlpha(Type type);

    public const string SelectorName = "selectable";
    public const string PngSuffix = ".png";

    public Type itemType;
    public float timeMin = 1;
    public float timeMax = 2;
    public float timeLife = 10;
    public int caderFirst;
    public int caderLast = 4;
    /// <summary>
    /// Also sets the fades: with 3, a crop fades in or out over 1.5.
    /// </summary>
    public float timeDie = 3;
    public bool refillable = true;

    // The field's sounds, set in the scene: a friend starts pulling, the crop wilts, it flies up, it lands on its panel.
    public AudioClip? audioHarvest;
    public AudioClip? audioWilt;
    public AudioClip? audioFly;
    public AudioClip? audioCount;

    [RuntimeOnly] public SpriteTextureMap2D? spr;
    [RuntimeOnly] public string? sprName;
    /// <summary>
    /// Negative until the first Reset, which is how RipenDelay knows to leave out timeMin once.
    /// </summary>
    [RuntimeOnly] public float timeToAppear = -1;
    [RuntimeOnly] public float timeToDie = -1;
    [RuntimeOnly] public float timeToFinishCraft = -1;
    [RuntimeOnly] public State state = State.OFF;
    [RuntimeOnly] public int cader = -1;
    [RuntimeOnly] public bool waitForCraft;
    [RuntimeOnly] public SceneObject? objFlyItem;
    [RuntimeOnly] public Action<int>? onTap;
    [RuntimeOnly] public Action<Type>? onCraft;
    [RuntimeOnly] public Action<Type>? onLost;
    [RuntimeOnly] public bool toKill;
    /// <summary>
    /// When the current freeze began; negative means not frozen.
    /// </summary>
    [RuntimeOnly] public float pauseTime = -1;
    [RuntimeOnly] public GetSelectorAlpha? getSelectorAlpha;
    [RuntimeOnly] public SceneObject? selector;
    [RuntimeOnly] public float nextSelectorTime = -1;

    public void Init(Action<int>? onTap, Action<Type>? onCraft, Action<Type>? onLost, GetSelectorAlpha? getSelectorAlpha)
    {
        this.onTap = onTap;
        this.onCraft = onCraft;
        this.onLost = onLost;
        this.getSelectorAlpha = getSelectorAlpha;
    }

    protected override void OnStart()
    {
        SetAlpha(0);
        Reset();
        SetSelectable(false, 0);
    }

    /// <summary>
    /// The flying copy hangs under the crop's parent, not under the crop, so it has to be deleted
    /// explicitly here.
    /// </summary>
    protected override void OnDestroy() => TweenStop();

    public SceneObject? Selector => selector ??= Transform.Children.Select(c => c.SceneObject).FirstOrDefault(c => c.Name == SelectorName);

    public float SelectorAlpha => getSelectorAlpha?.Invoke(itemType) ?? 0f;

    public bool IsExist() => !toKill;

    /// <summary>
    /// Differs from IsAvailable by waitForCraft: a crop someone is walking to is still ripe but
    /// must not be offered again.
    /// </summary>
    public bool IsSelectable() => state == State.LIVE && !waitForCraft && !toKill;

    public bool IsAvailable() => state == State.LIVE && !toKill;

    public bool IsSelectorShown() => Selector is { ActiveSelf: true };

    public void WaitForCraft() => waitForCraft = true;

    /// <summary>
    /// With the default times, a first call at 0 ripens the crop between 0 and 1, and a later call
    /// at 20 between 21 and 22; timeToDie follows timeLife (10) after that.
    /// </summary>
    public void Reset()
    {
        state = State.OFF;
        float t = Now;
        float r = CraftRules.RipenDelay(timeToAppear >= 0, timeMin, timeMax, Context.Random.NextSingle());
        timeToAppear = t + r;
        timeToDie = t + r + timeLife;
        // A schedule drawn while frozen starts now: the freeze before it must not push it back.
        if (pauseTime >= 0) pauseTime = t;
    }

    public void SetState(State s)
    {
        state = s;
        switch (s)
        {
            case State.OFF:
                SetSelectable(false, 0);
                Reset();
                Tween.FadeTo(SceneObject, Hash("alpha", 0f, "time", CraftRules.FadeTime(timeDie), "includechildren", false)!);
                break;
            case State.LIVE:
                waitForCraft = false;
                setCader(caderFirst);
                // Opacity 0 hides the hint even with true; it appears in OnFadeToComplete, once
                // the crop has faded in.
                SetSelectable(true, 0);
                // The hint keeps its own opacity: the crop's fade leaves its children alone.
                Tween.FadeTo(SceneObject, Hash("alpha", 1f, "time", CraftRules.FadeTime(timeDie), "easetype", Ease.Linear, "includechildren", false, "oncomplete", (Action)OnFadeToComplete)!);
                break;
            case State.DIE:
                // Entered again on each wilting frame to advance the picture. With frames 0 to 4
                // over 3, a time of 1 past timeToDie gives ceiling(1.33), frame 2.
                int n = CraftRules.DieFrame(Now, timeToDie, caderFirst, caderLast, timeDie);
                if (n != cader) setCader(n);
                SetSelectable(false, 0);
                break;
            case State.CRAFT:
                SetSelectable(false, 0);
                break;
        }
    }

    public void OnFadeToComplete() => SetSelectable(true, SelectorAlpha);

    /// <summary>
    /// Shows or hides only the hint; whether the crop can be chosen is decided by IsSelectable. The
    /// marker is active only for true with an opacity above 0.
    /// </summary>
    public void SetSelectable(bool selectable, float alpha)
    {
        if (toKill || Selector is not { } marker) return;
        var p = marker.Transform.Position;
        marker.Transform.Position = new Vector3(p.X, p.Y, 0);
        marker.SetActive(selectable && alpha > 0);
        if (marker.ActiveInHierarchy) ObjBase.SetAlpha(marker, alpha);
    }

    public override void Update_This()
    {
        if (toKill)
        {
            TweenStop();
            Delete();
            return;
        }
        float now = Now;
        switch (state)
        {
            case State.LIVE:
                // Returning from this case keeps a ripe crop from wilting, however late it is.
                // When the page grants no hint, the next request waits for HintPollTime instead of
                // coming every frame.
                if (IsSelectorShown() || now < nextSelectorTime) return;
                float a = SelectorAlpha;
                if (getSelectorAlpha is not null && a > 0) SetSelectable(true, a);
                else nextSelectorTime = now + CraftRules.HintPollTime;
                return;
            case State.PAUSE:
                return;
            case State.CRAFT:
                if (now >= timeToFinishCraft) craftComplete();
                return;
        }
        // Only OFF and DIE get here. With timeToAppear 5, timeLife 10 and timeDie 3, the crop
        // ripens from 5, would wilt from 15 to 18, and after 18 goes to OFF, which draws a new
        // schedule.
        if (now >= timeToAppear && now < timeToDie && state != State.LIVE) SetState(State.LIVE);
        if (timeToDie <= now && now <= timeToDie + timeDie)
        {
            // Tested before SetState changes the state, so the sound starts on the first wilting
            // frame alone.
            if (state != State.DIE) playAudio(audioWilt);
            SetState(State.DIE);
            onLost?.Invoke(itemType);
        }
        if (now > timeToDie + timeDie && state != State.OFF) SetState(State.OFF);
    }

    public override void onTapAction()
    {
        if (state == State.LIVE && onTap is not null && !toKill) onTap(SceneObject.InstanceId);
    }

    /// <summary>
    /// Started at 10 with dt 2, the harvest completes on the first update at or after 12; a freeze
    /// of 3 in between moves that to 15.
    /// </summary>
    public void Craft(float dt)
    {
        timeToFinishCraft = Now + dt;
        SetState(State.CRAFT);
        playAudio(audioHarvest);
    }

    /// <summary>
    /// Sets the state directly instead of through SetState, because the crop must vanish at once as
    /// its copy takes off, not fade out.
    /// </summary>
    public void craftComplete()
    {
        outFlyItem();
        state = State.OFF;
        SetAlpha(0);
        Reset();
    }

    /// <summary>
    /// The move's completion, not the shorter fade's, triggers the counting. A copy deleted before
    /// then is never counted.
    /// </summary>
    public void outFlyItem()
    {
        if (toKill) return;
        var material = SceneObject.GetComponent<MeshRenderer>()?.SharedMaterial;
        var fly = ResourceManager.createSprite(material, SpriteName(), null);
        // Under the crop's own container, so it leaves with the page.
        if (Transform.Parent is { } parent) fly.Transform.SetParent(parent, worldPositionStays: false);
        fly.Transform.Position = Transform.Position;
        ObjBase.SetAlpha(fly, 1);
        Tween.MoveTo(fly, Hash("position", Transform.Position + new Vector3(0, CraftRules.FlyRise, 0), "time", CraftRules.FlyTime,
            "easetype", Ease.Linear, "oncomplete", (Action)(() => outFlyItemComplete(fly)))!);
        Tween.FadeTo(fly, Hash("alpha", 0f, "time", CraftRules.FlyFadeTime)!);
        objFlyItem = fly;
        playAudio(audioFly);
    }

    public void outFlyItemComplete(SceneObject obj)
    {
        onCraft?.Invoke(itemType);
        playAudio(audioCount);
        ObjBase.Delete(obj);
    }

    /// <summary>
    /// Only marks the crop, so the page can call it while looping over its crops, and again each
    /// frame for a full panel. Once Update_This has deleted the crop, Refill sees the place as
    /// empty.
    /// </summary>
    public void ToKill()
    {
        toKill = true;
        Tween.Stop(SceneObject);
    }

    public void TweenStop()
    {
        if (!SceneObject.IsDestroyed) Tween.Stop(SceneObject);
        // A copy that has finished its flight is already deleted but still referenced here, hence
        // the check.
        if (objFlyItem is { IsDestroyed: false } fly)
        {
            Tween.Stop(fly);
            ObjBase.Delete(fly);
        }
        objFlyItem = null;
    }

    public override void onFreeze()
    {
        if (pauseTime < 0) pauseTime = Now; // a second freeze (page and subtree) keeps the first time
    }

    /// <summary>
    /// Frozen at 20 and released at 25, a timeToAppear of 22 becomes 27. Times still at -1 stay
    /// unset, and a second unfreeze changes nothing because pauseTime is cleared.
    /// </summary>
    public override void onUnfreeze()
    {
        if (pauseTime >= 0)
        {
            float d = Now - pauseTime;
            if (timeToDie > 0) timeToDie += d;
            if (timeToAppear > 0) timeToAppear += d;
            // The person working on this crop has its end moved too, so both still end together.
            if (state == State.CRAFT && timeToFinishCraft > 0) timeToFinishCraft += d;
        }
        pauseTime = -1;
    }

    /// <summary>
    /// Builds the name from the base: a scene picture "a-0.png" with n = 2 becomes "a-2.png". The
    /// number is kept even without a picture component, so SetState can skip an unchanged frame.
    /// </summary>
    public void setCader(int n)
    {
        cader = n;
        spr ??= SceneObject.GetComponent<SpriteTextureMap2D>();
        if (spr is null) return;
        sprName ??= getSpriteName(spr);
        spr.setPictureName(sprName + "-" + n + PngSuffix);
    }

    /// <summary>The base name, taken once from the picture the scene set.</summary>
    private string SpriteName()
    {
        spr ??= SceneObject.GetComponent<SpriteTextureMap2D>();
        return sprName ??= spr is null ? "" : getSpriteName(spr);
    }

    public static string getSpriteName(SpriteTextureMap2D spr) => CraftRules.SpriteBaseName(spr.getPictureName());
}
