using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Select;

/// <summary>
/// Sort the things out: the child drags things onto the target. The right ones stay there and fade away,
/// the wrong ones get a sound and go back to their places. With no right one left the page finishes.
/// </summary>
public class GameSelectAndMove : Game
{
    public const string MESSAGE_MOVED_TO_TARGET = "GameSelectAndMove_MESSAGE_MOVED_TO_TARGET";
    public const string ProgressBarName = "PROGRESS";
    public const float PlacedFadeTime = 0.5f;

    public AudioClip[]? audioOk;
    public AudioClip? audioWrong;
    public string? itemsContainerName;
    public string? otherContainerName;
    public string? targetName;
    public float targetRadius = 100f;

    [RuntimeOnly] public SceneObject? target;
    [RuntimeOnly] public List<SceneObject>? items;
    [RuntimeOnly] public SceneObject[] others = [];
    [RuntimeOnly] public Randomizer? audioOkRandom;
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public int maxProgressCount = -1;

    public override void Init()
    {
        target = targetName is { Length: > 0 } ? findWithNameDeep(targetName) : null;
        if (target is null) Context.Log.Error($"GameSelectAndMove: no target \"{targetName}\"; nothing dropped can stay");
        var right = Children(itemsContainerName);
        if (right.Length == 0) Context.Log.Error($"GameSelectAndMove: no right things under \"{itemsContainerName}\"; there is nothing to sort");
        items = right.Length > 0 ? right.ToList() : null;
        others = Children(otherContainerName);
        foreach (var thing in right.Concat(others)) InitThing(thing);
        maxProgressCount = right.Length;
        progressBar = findWithNameDeep(ProgressBarName)?.GetComponent<ProgressBar>();
        progressBar?.Init(maxProgressCount, 0);
    }

    private SceneObject[] Children(string? containerName) =>
        (containerName is { Length: > 0 } ? GetChilds(findWithNameDeep(containerName)) : null) ?? [];

    private void InitThing(SceneObject thing)
    {
        if (thing.GetComponent<Collider>() is null) thing.AddComponent<BoxCollider>();
        var drag = thing.GetComponent<ObjectDrag>() ?? thing.AddComponent<ObjectDrag>();
        drag.onTapActionExternId = onTapItem;
        drag.onReleaseAction = onReleaseItem;
    }

    private IEnumerable<SceneObject> All => (items ?? []).Concat(others);

    /// <summary>A thing is grabbed: it comes to the front and the others hold still until it is let go.</summary>
    public void onTapItem(int id)
    {
        foreach (var thing in All)
        {
            if (thing.InstanceId == id)
            {
                var p = thing.Transform.LocalPosition;
                thing.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
            }
            else thing.GetComponent<ObjectDrag>()?.freeze();
        }
    }

    /// <summary>A thing is let go: every right thing lying on the target is caught, a wrong one there only sounds.</summary>
    public void onReleaseItem(int id)
    {
        var at = target?.Transform.Position;
        foreach (var thing in (items ?? []).ToArray())
        {
            var drag = thing.GetComponent<ObjectDrag>();
            drag?.unfreeze();
            if (at is { } t && SelectRules.Within(thing.Transform.Position, t, targetRadius)) Catch(thing, drag, t);
        }
        foreach (var thing in others)
        {
            thing.GetComponent<ObjectDrag>()?.unfreeze();
            if (at is { } t && SelectRules.Within(thing.Transform.Position, t, targetRadius)) playAudio(audioWrong);
        }
        int left = items?.Count ?? 0;
        progressBar?.SetCount(maxProgressCount - left);
        if (left == 0 && maxProgressCount > 0) SendMessage(onFinishMessage);
    }

    private void Catch(SceneObject thing, ObjectDrag? drag, Vector3 targetWorld)
    {
        var fade = thing.AddComponent<ObjectFade>();
        fade.startOnAwake = true;
        fade.oneWay = true;
        fade.fadeTime = PlacedFadeTime;
        fade.messageFadeFinish = MESSAGE_MOVED_TO_TARGET;
        // Home is the target, in the thing's own parent's space, so the slide home puts it there.
        if (drag is not null)
        {
            var parent = thing.Transform.Parent;
            var local = parent is null ? targetWorld : parent.InverseTransformPoint(targetWorld);
            drag.setBasePosition(new Vector3(local.X, local.Y, drag.basePosition.Z));
        }
        if (thing.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        items!.Remove(thing);
        if (items.Count == 0) items = null;
        if (audioOk is { Length: > 0 })
        {
            audioOkRandom ??= new Randomizer(0, audioOk.Length);
            playAudio(audioOk[audioOkRandom.GetRandom()]);
        }
    }
}
