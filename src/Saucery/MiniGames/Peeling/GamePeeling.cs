using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;

namespace Saucery.MiniGames.Peeling;

/// <summary>
/// The peeling page: one vegetable after another slides into the middle, and the child strokes its
/// pieces of peel off in the peel's direction, with the peeler's frames under the finger. A peeled
/// vegetable goes to the bowl and the next one slides in; after the last one the level is won, with
/// stars by the level's times.
/// </summary>
public partial class GamePeeling : Game
{
    public const string ItemsName = "ITEMS";
    public const string ProgressName = "PROGRESS";
    public const string SliderName = "SLIDER";
    public const float SlideTime = 1f;
    /// <summary>Without a bowl a peeled vegetable slides this far out to the left.</summary>
    public const float SlideOutDistance = 1500f;
    /// <summary>How small a peeled vegetable sits in the bowl.</summary>
    public const float InBowlScale = 0.3f;

    public string[] containersNames = [];
    public string[] chanksNames = [];
    public float dragAngleMin;
    public float dragAngleMax;
    public float maxDragDist = 50f;
    public AudioClip[] onPeelSound = [];
    public AudioClip[] onOkSound = [];
    /// <summary>Where a peeled vegetable goes (a point in the bowl, its depth included); empty: out to the left.</summary>
    public string bowlName = "";
    /// <summary>The child of a vegetable with the curl of peel that drops when a piece comes off (kept switched off).</summary>
    public string curlName = "CURL";

    [RuntimeOnly] public SceneObject?[] containers = [];
    [RuntimeOnly] public int currContainerN = -1;
    [RuntimeOnly] public AnimatedSprite?[] chanks = [];
    [RuntimeOnly] public SceneObject?[]? items;
    [RuntimeOnly] public Vector2 startPointScreen = TouchObject.NULL_VECTOR2;
    [RuntimeOnly] public ProgressBar? progressContainer;
    [RuntimeOnly] public ProgressBar? progressPeel;
    [RuntimeOnly] public SceneObject? bowl;

    public override void Init()
    {
        containers = containersNames.Select(n => findWithNameDeep(n)).ToArray();
        for (int i = 0; i < containers.Length; i++)
            if (containers[i] is null) Context.Log.Error("GamePeeling: no vegetable " + containersNames[i]);
        chanks = chanksNames.Select(n => findWithNameDeep(n)?.GetComponent<AnimatedSprite>()).ToArray();
        foreach (var chank in chanks) chank?.SceneObject.SetActive(false);
        progressPeel = findWithNameDeep(SliderName)?.GetComponent<ProgressBar>();
        progressContainer = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        progressContainer?.Init(containers.Length, 1);
        if (bowlName is { Length: > 0 }) bowl = findWithNameDeep(bowlName);
        InitHelp();
    }

    public override void StartGame()
    {
        base.StartGame();
        StartHelp();
        startContainer(0);
        started = false;
    }

    public SceneObject? CurrentContainer => currContainerN >= 0 && currContainerN < containers.Length ? containers[currContainerN] : null;

    public AnimatedSprite? CurrentChank => currContainerN >= 0 && currContainerN < chanks.Length ? chanks[currContainerN] : null;

    public void startContainer(int n)
    {
        if (n == currContainerN || currContainerN >= containers.Length) return;
        if (CurrentContainer is { } done)
        {
            CurrentChank?.SceneObject.SetActive(false);
            SendAway(done);
        }
        currContainerN = n;
        if (n >= containers.Length || containers[n] is not { } next)
        {
            items = null;
            return;
        }
        items = GetChilds(next, ItemsName) ?? [];
        foreach (var piece in items) SetUpPiece(piece!);
        progressPeel?.Init(items.Length, items.Length);
        progressContainer?.SetCount(n + 1);
        started = false;
        Tween.MoveTo(next, Hash("position", new Vector3(0, 0, next.Transform.Position.Z), "time", SlideTime,
            "oncomplete", (Action)startContainerComplete)!);
    }

    private void SetUpPiece(SceneObject piece)
    {
        if (piece.GetComponent<Collider>() is null) piece.AddComponent<BoxCollider>();
        var peel = piece.GetComponent<GamePeelingItem>() ?? piece.AddComponent<GamePeelingItem>();
        // A page range of 0 to 0 was never set: each piece keeps its own, so one page can hold peels that run different ways.
        if (!PeelRules.IsUnset(dragAngleMin, dragAngleMax))
        {
            peel.dragAngleMin = dragAngleMin;
            peel.dragAngleMax = dragAngleMax;
        }
        peel.maxDragDist = maxDragDist;
        peel.onPeel = onPeel;
        peel.onWrongWay = onWrongWay;
    }

    /// <summary>A peeled vegetable goes into the bowl, shrinking as it flies; without a bowl it slides out to the left.</summary>
    private void SendAway(SceneObject done)
    {
        if (bowl is null)
        {
            Tween.MoveTo(done, Hash("position", done.Transform.Position - new Vector3(SlideOutDistance, 0, 0), "time", SlideTime)!);
            return;
        }
        // To the bowl's own depth too: a point just behind the bowl's front puts the vegetable in it, not over it.
        Tween.MoveTo(done, Hash("position", bowl.Transform.Position, "time", SlideTime)!);
        Tween.ScaleTo(done, Hash("scale", done.Transform.LocalScale * InBowlScale, "time", SlideTime)!);
    }

    public void startContainerComplete()
    {
        if (finished) return;
        started = true;
        OnArrived();
    }

    // The page's clock stands still in a pause: the vegetables stop sliding and the peel does not answer.
    public override void onPauseStart() => Hold(true);

    public override void onPauseEnd() => Hold(false);

    private void Hold(bool on)
    {
        foreach (var container in containers)
        {
            if (container is null || container.IsDestroyed) continue;
            if (on) Tween.Pause(container);
            else Tween.Resume(container);
        }
        foreach (var piece in items ?? [])
        {
            if (piece is null || piece.IsDestroyed) continue;
            foreach (var part in piece.GetComponents<ObjBase>())
                if (on) part.freeze();
                else part.unfreeze();
        }
    }
}
