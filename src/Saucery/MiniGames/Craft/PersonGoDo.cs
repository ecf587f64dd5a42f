using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Craft;

/// <summary>
/// A worker of the harvest field: it idles, walks to a crop when the page sends it, works on it for
/// <see cref="doTime"/> seconds and is free again. "selectable" shows while it can be chosen,
/// "selector" while it is chosen.
/// </summary>
public sealed class PersonGoDo : TouchObject
{
    public enum State { IDLE = 0, GO = 1, DO = 2 }

    public const string AnimeName = "anime";
    public const string SelectableName = "selectable";
    public const string SelectorName = "selector";
    /// <summary>The walking clip plays at its natural speed for this walking speed.</summary>
    public const float GoAnimationSpeedUnit = 100f;

    public AnimationClip? clipIdle;
    public AnimationClip? clipGo;
    public AnimationClip? clipDo;
    public AudioClip? audioIdle;
    public AudioClip? audioGo;
    public AudioClip? audioDo;
    public Vector2 harvestPoint;
    public float goSpeed = 300;
    public float doTime = 3;
    public float dir = 1;

    [RuntimeOnly] public Action<int>? onTap;
    [RuntimeOnly] public Action? onGoCompleteHandle;
    [RuntimeOnly] public Animation? anime;
    [RuntimeOnly] public State state = State.IDLE;
    [RuntimeOnly] public float nextIdleTime = -1;
    [RuntimeOnly] public float doFinishTime = -1;
    [RuntimeOnly] public SceneObject? selector;
    [RuntimeOnly] public GameCraftItem? craftItem;
    [RuntimeOnly] public SceneObject? objSelectable;
    [RuntimeOnly] public float pauseTime = -1;

    public void Init(Action<int>? onTap) => this.onTap = onTap;

    protected override void OnStart()
    {
        objSelectable = Child(SelectableName);
        selector = Child(SelectorName);
        SetSelector(false);
        harvestPoint.X *= dir;
        initAnime();
        state = State.IDLE;
        playAnimation(State.IDLE);
        SetSelectable(true);
    }

    private SceneObject? Child(string name) => Transform.Children.Select(c => c.SceneObject).FirstOrDefault(c => c.Name == name);

    public Animation? initAnime()
    {
        if (anime is not null) return anime;
        var obj = Child(AnimeName);
        if (obj is null) return null;
        return anime = obj.GetComponent<Animation>() ?? obj.AddComponent<Animation>();
    }

    public bool IsAvailable() => state == State.IDLE;

    public void SetSelectable(bool on) => objSelectable?.SetActive(on);

    public void SetSelector(bool on) => selector?.SetActive(on);

    /// <summary>The collider the page switches off while the person is chosen.</summary>
    public void SetColliderOn(bool on)
    {
        if (SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }

    public void SetState(State s)
    {
        state = s;
        if (s == State.DO)
        {
            doFinishTime = Now + doTime;
            playAnimation(State.DO);
            SetSelectable(false);
            return;
        }
        playAnimation(s);
        SetSelectable(s == State.IDLE);
    }

    /// <summary>Sends the person to harvest the crop; false when it works from where it stands.</summary>
    public bool GoTo(GameCraftItem item)
    {
        craftItem = item;
        return GoTo(item.Transform.Position, Craft);
    }

    /// <summary>
    /// Walks so that the working point lies on the point, then runs the callback; a stop within
    /// <see cref="WalkPlan.InPlaceDistance"/> is reached at once. True when the person walks.
    /// </summary>
    public bool GoTo(Vector3 point, Action? callback)
    {
        var plan = WalkPlan.To(Transform.Position, point, dir, harvestPoint, goSpeed);
        if (plan.Dir != dir)
        {
            flip();
            dir = plan.Dir;
        }
        onGoCompleteHandle = callback;
        if (!plan.Walks)
        {
            onGoComplete();
            return false;
        }
        state = State.GO;
        playAnimation(State.GO);
        SetSelectable(false);
        // Depth is left to the page's draw order.
        Tween.MoveTo(SceneObject, Hash("x", plan.Target.X, "y", plan.Target.Y, "time", plan.Time, "easetype", Ease.Linear, "oncomplete", (Action)onGoComplete)!);
        return true;
    }

    public void onGoComplete()
    {
        var handle = onGoCompleteHandle;
        onGoCompleteHandle = null;
        handle?.Invoke();
        SetState(State.DO);
    }

    /// <summary>On arrival: a crop still ripe is harvested; a lost one leaves the person to work for nothing.</summary>
    public void Craft()
    {
        var item = craftItem;
        craftItem = null;
        if (!Component.IsAlive(item) || !item!.IsAvailable())
        {
            state = State.IDLE;
            playAnimation(State.IDLE);
            SetSelectable(true);
            return;
        }
        // The work itself starts in onGoComplete, right after this: once, so its clip and sound start once.
        item.Craft(doTime);
    }

    public void playAnimation(State s)
    {
        anime?.Stop();
        switch (s)
        {
            case State.DO:
                playAnimation(clipDo, 1f);
                playAudio(audioDo);
                break;
            case State.GO:
                playAnimation(clipGo, goSpeed / GoAnimationSpeedUnit);
                playAudio(audioGo);
                break;
            default:
                playAnimation(clipIdle, 1f);
                playAudio(audioIdle);
                break;
        }
    }

    private void playAnimation(AnimationClip? clip, float speed)
    {
        playAnimation(clip);
        setAnimationSpeed(speed);
    }

    /// <summary>Makes the clip current on the "anime" player (adding it under its name) and plays it.</summary>
    public new void playAnimation(AnimationClip? clip)
    {
        if (initAnime() is not { } player || clip is null) return;
        PlayAnimation(player, clip);
    }

    public void setAnimationSpeed(float speed) => SetAnimationSpeed(anime, speed);

    public override void Update_This()
    {
        float now = Now;
        switch (state)
        {
            case State.IDLE:
                if (anime is { IsPlaying: true })
                {
                    nextIdleTime = -1;
                    return;
                }
                if (nextIdleTime > 0 && now >= nextIdleTime) playAnimation(clipIdle);
                else if (nextIdleTime < 0) nextIdleTime = now + Context.Random.NextSingle();
                return;
            case State.DO:
                if (now < doFinishTime) return;
                state = State.IDLE;
                playAnimation(State.IDLE);
                SetSelectable(true);
                return;
        }
    }

    public override void onTapAction() => onTap?.Invoke(SceneObject.InstanceId);

    // A pause stops the walk where it is and moves the end of the work by its length.
    public override void onFreeze()
    {
        if (pauseTime >= 0) return; // frozen already, by the page and again through its subtree
        pauseTime = Now;
        Tween.Pause(SceneObject);
    }

    public override void onUnfreeze()
    {
        if (pauseTime >= 0 && state == State.DO) doFinishTime += Now - pauseTime;
        pauseTime = -1;
        Tween.Resume(SceneObject);
    }
}
