using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// Lets a page left alone doze off: after <see cref="dozeAfter"/> seconds without a touch or a key,
/// every frame animation below its object comes to rest on its friend's sleeping frame, the
/// page's tweens pause and its components freeze, so nothing changes and the window stops drawing. The next touch or key wakes
/// them where they were. A level page gets one from its base (<see cref="onlyWhileStill"/>): it dozes
/// before the start, under the pause menu and under the win and fail menus, never while its clock runs.
/// </summary>
public class ObjectDoze : ObjBase
{
    public float dozeAfter = DozeRules.DozeAfter;

    /// <summary>Counts the time untouched only while <see cref="PlayRuns"/> says no: a level's clock runs, so it stays awake.</summary>
    public bool onlyWhileStill;

    /// <summary>Whether the page's play runs; a page with no such question never plays.</summary>
    [RuntimeOnly] public Func<bool>? PlayRuns;

    [RuntimeOnly] public bool dozing;
    [RuntimeOnly] public float lastActiveTime;
    [RuntimeOnly] public List<Sleeper> sleepers = new();
    [RuntimeOnly] public List<ObjBase> frozenByDoze = new();
    [RuntimeOnly] public bool heldBodies;
    [RuntimeOnly] public List<Animation> heldClips = new();
    [RuntimeOnly] public List<Animator> heldStates = new();
    /// <summary>Counted among the context's dozing pages, which the window reads to wait for input.</summary>
    [RuntimeOnly] public bool counted;

    /// <summary>
    /// Seconds a menu must stand over the stopped page before what is under it holds still (the star rings,
    /// the butterflies, the friends), as a paused picture does; the menu itself goes on. Negative: never.
    /// </summary>
    public float holdUnderMenuAfter = -1f;

    /// <summary>Whether a menu stands over the page; the level's base says.</summary>
    [RuntimeOnly] public Func<bool>? MenuOver;

    [RuntimeOnly] public bool holding;
    [RuntimeOnly] public float menuSince = -1f;
    [RuntimeOnly] public List<(AnimatedSprite Anim, int Dir)> heldSprites = new();
    [RuntimeOnly] public List<ObjBase> frozenByHold = new();
    [RuntimeOnly] public List<SceneObject> pausedByHold = new();

    /// <summary>A frame animation put to sleep, and how it was running.</summary>
    public sealed record Sleeper(AnimatedSprite Anim, string CadersName, int Dir, int CurrCader);

    protected override void OnStart() => lastActiveTime = Now;

    protected override void OnUpdate()
    {
        if (frozen) return;
        if (Touched(Context.Input))
        {
            lastActiveTime = Now;
            if (dozing) WakeUp();
            return;
        }
        if (onlyWhileStill && PlayRuns?.Invoke() == true)
        {
            lastActiveTime = Now;
            ReleaseHold();
            return;
        }
        if (!dozing && DozeRules.ShouldDoze(Now - lastActiveTime, dozeAfter)) DozeOff();
        else if (!dozing) WatchMenu();
    }

    // A menu over the stopped page: after a moment, what is under it stands still until the menu goes.
    private void WatchMenu()
    {
        if (holdUnderMenuAfter < 0 || MenuOver is null) return;
        if (!MenuOver())
        {
            menuSince = -1f;
            ReleaseHold();
            return;
        }
        if (menuSince < 0) menuSince = Now;
        if (!holding && Now - menuSince >= holdUnderMenuAfter) Hold();
    }

    /// <summary>What the hold leaves alone: the menu and everything on it, and the page's own component; the level's base says.</summary>
    [RuntimeOnly] public Func<SceneObject, bool>? Spared;

    private bool UnderMenu(Component c) => UnderMenu(c.SceneObject);

    private bool UnderMenu(SceneObject obj) => Spared?.Invoke(obj) == true;

    /// <summary>Stops what moves under the menu (frame and clip animations, per-frame effects, tweens, bodies) where it is.</summary>
    public void Hold()
    {
        if (holding) return;
        holding = true;
        foreach (var anim in SceneObject.GetComponentsInChildren<AnimatedSprite>())
        {
            if (anim.dir == FrameRun.Stopped || UnderMenu(anim)) continue;
            heldSprites.Add((anim, anim.dir));
            anim.dir = FrameRun.Stopped;
        }
        HoldClips(true, UnderMenu);
        Freeze(frozenByHold, c => c.SceneObject == SceneObject || UnderMenu(c));
        PauseTweensOffMenus(SceneObject.Transform);
        HoldBodies(true);
        Context.Log.Info("doze: " + SceneObject.Name + " holds still under its menu");
    }

    // A menu may hang deep below the page (the pause menu under the interface): its own tweens slide it out.
    private void PauseTweensOffMenus(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (UnderMenu(child.SceneObject)) continue;
            Tween.Pause(child.SceneObject);
            pausedByHold.Add(child.SceneObject);
            PauseTweensOffMenus(child);
        }
    }

    /// <summary>Lets what the hold stopped go on from where it stood.</summary>
    public void ReleaseHold()
    {
        if (!holding) return;
        holding = false;
        foreach (var (anim, dir) in heldSprites)
            if (anim.SceneObject is { IsDestroyed: false }) anim.dir = dir;
        heldSprites.Clear();
        HoldClips(false);
        Thaw(frozenByHold);
        foreach (var obj in pausedByHold)
            if (!obj.IsDestroyed) Tween.Resume(obj);
        pausedByHold.Clear();
        HoldBodies(false);
    }

    /// <summary>Swinging lanterns and rolling apples rest too, or the page would go on drawing; only what this held goes on.</summary>
    private void HoldBodies(bool hold)
    {
        if (hold && SceneObject.Scene is { PhysicsPaused: false } scene)
        {
            scene.PhysicsPaused = true;
            heldBodies = true;
        }
        else if (!hold)
        {
            if (heldBodies && SceneObject.Scene is { } held) held.PhysicsPaused = false;
            heldBodies = false;
        }
    }

    // A page deleted while dozing leaves the window nothing to wait for.
    protected override void OnDestroy() => Count(false);

    private void Count(bool dozes)
    {
        if (dozes == counted) return;
        counted = dozes;
        Context.Dozing += dozes ? 1 : -1;
    }

    private static bool Touched(InputState input) =>
        input.TouchCount > 0 || input.MouseDown || input.MouseHeld || input.AnyKeyDown;

    public void DozeOff()
    {
        if (dozing) return;
        // The doze stops everything, the menu too; the hold gives back what it stopped first.
        ReleaseHold();
        menuSince = -1f;
        dozing = true;
        sleepers.Clear();
        foreach (var anim in SceneObject.GetComponentsInChildren<AnimatedSprite>())
        {
            sleepers.Add(new Sleeper(anim, anim.cadersName, anim.dir, anim.currCader));
            if (DozeRules.SleepName(anim.cadersName) is { } sleep && HasFrame(anim, sleep)) anim.cadersName = sleep;
            anim.dir = FrameRun.Stopped;
            anim.currCader = DozeRules.RestFrame;
            anim.updateCader();
        }
        Tween.Pause(SceneObject, includeChildren: true);
        Freeze(frozenByDoze);
        HoldClips(true);
        HoldBodies(true);
        Count(true);
        Context.Log.Info("doze: " + SceneObject.Name + " dozes off");
    }

    public void WakeUp()
    {
        if (!dozing) return;
        dozing = false;
        foreach (var s in sleepers)
        {
            if (s.Anim.SceneObject is null) continue;
            s.Anim.cadersName = s.CadersName;
            s.Anim.currCader = s.CurrCader;
            s.Anim.dir = s.Dir;
            s.Anim.updateCader();
        }
        sleepers.Clear();
        Thaw(frozenByDoze);
        HoldClips(false);
        Tween.Resume(SceneObject, includeChildren: true);
        HoldBodies(false);
        Count(false);
        Context.Log.Info("doze: " + SceneObject.Name + " wakes");
    }

    /// <summary>
    /// Freezes the page's other framework components and everything below (but what is spared), so pulses
    /// and other per-frame effects stand still too, and notes them in the list; this one keeps listening
    /// for the waking touch.
    /// </summary>
    private void Freeze(List<ObjBase> into, Func<Component, bool>? spared = null)
    {
        // Every component below, also under plain holder objects the framework's own walk stops at.
        foreach (var c in SceneObject.GetComponentsInChildren<ObjBase>())
        {
            if (c == this || c.ignoreFreeze || c.frozen || spared?.Invoke(c) == true) continue;
            c.frozen = true;
            c.onFreeze();
            into.Add(c);
        }
    }

    /// <summary>Only what was frozen into the list thaws: a component frozen before stays so.</summary>
    private static void Thaw(List<ObjBase> frozenHere)
    {
        foreach (var c in frozenHere) { c.frozen = false; c.onUnfreeze(); }
        frozenHere.Clear();
    }

    /// <summary>Clip players (butterflies' wings, pulsing rings) stop where they are, but the spared; only those held here go on.</summary>
    private void HoldClips(bool hold, Func<Component, bool>? spared = null)
    {
        if (!hold)
        {
            foreach (var a in heldClips) a.Held = false;
            foreach (var a in heldStates) a.Held = false;
            heldClips.Clear();
            heldStates.Clear();
            return;
        }
        foreach (var a in SceneObject.GetComponentsInChildren<Animation>())
            if (!a.Held && spared?.Invoke(a) != true) { a.Held = true; heldClips.Add(a); }
        foreach (var a in SceneObject.GetComponentsInChildren<Animator>())
            if (!a.Held && spared?.Invoke(a) != true) { a.Held = true; heldStates.Add(a); }
    }

    /// <summary>A sprite whose atlas is not known yet takes the sleeping name on trust.</summary>
    private static bool HasFrame(AnimatedSprite anim, string cadersName) =>
        anim.spr?.texMap is not { } map || map.getItem(FrameRun.PictureName(cadersName, DozeRules.RestFrame)) is not null;
}
