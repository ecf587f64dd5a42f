using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Collection;

/// <summary>
/// The collection: the child drags each thing onto its own target, where it settles; a thing dropped
/// anywhere else slides home. The last placed thing sends the finish, which the scene routes to the win.
/// </summary>
public class GameCollection : Game
{
    public string[] itemsNames = [];
    public string[] targetsNames = [];
    public AudioClip?[] targetAudioClips = [];
    public float targetRadius = 100;
    public string? onOkMessage;
    public string? onWrongMessage;
    /// <summary>Played when a thing is taken up, and when one is dropped away from its target.</summary>
    public AudioClip? audioTake;
    public AudioClip? audioWrong;

    [RuntimeOnly] public ObjectDrag?[] items = [];
    [RuntimeOnly] public SceneObject?[] targets = [];
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public int count;
    /// <summary>Things to place: those that have a target to go to.</summary>
    [RuntimeOnly] public int total;

    public override void Init()
    {
        targets = targetsNames.Select(n => findWithNameDeep(n)).ToArray();
        items = itemsNames.Select((n, i) => InitItem(n, i)).ToArray();
        total = items.Count(i => i is not null);
        progressBar = findWithNameDeep(GameCollectionQueue.ProgressName)?.GetComponent<ProgressBar>();
        progressBar?.Init(total, 0);
    }

    private ObjectDrag? InitItem(string name, int i)
    {
        var thing = findWithNameDeep(name);
        if (thing is null || i >= targets.Length || targets[i] is null)
        {
            // Without its target a thing could never be placed and the level never won: it is left out.
            Context.Log.Warning("GameCollection: " + name + (thing is null ? " not found" : " has no target") + "; left out");
            return null;
        }
        var collider = thing.GetComponent<Collider>() ?? thing.AddComponent<BoxCollider>();
        collider.Enabled = false;
        var drag = thing.GetComponent<ObjectDrag>() ?? thing.AddComponent<ObjectDrag>();
        drag.onTouchActionExternId = onTap;
        drag.onReleaseAction = onRelease;
        return drag;
    }

    public void onStart() => SetColliders(_ => true);

    /// <summary>A thing is taken up: nothing else can be taken meanwhile, and it passes over everything.</summary>
    public void onTap(int id)
    {
        SetColliders(d => d.SceneObject.InstanceId == id);
        int i = IndexOf(id);
        if (i < 0) return;
        var thing = items[i]!.SceneObject;
        var p = thing.Transform.Position;
        thing.Transform.Position = p with { Z = 0 };
        playAudio(audioTake);
    }

    /// <summary>A thing is let go: near its own target it settles there, anywhere else its drag takes it home.</summary>
    public void onRelease(int id)
    {
        SetColliders(d => !d.isDrag || d.SceneObject.InstanceId == id);
        int i = IndexOf(id);
        if (i < 0) return;
        var drag = items[i]!;
        var target = targets[i]!;
        if (!CollectionRules.Within(drag.Transform.Position, target.Transform.Position, targetRadius))
        {
            playAudio(audioWrong);
            SendMessage(onWrongMessage);
            return;
        }
        drag.SceneObject.GetComponent<Collider>()!.Enabled = false;
        drag.Transform.SetParent(target.Transform, true);
        drag.goToBasePosition(System.Numerics.Vector3.Zero);
        items[i] = null;
        if (i < targetAudioClips.Length) playAudio(targetAudioClips[i]);
        SendMessage(onOkMessage);
        count += 1;
        if (count >= total) SendMessage(onFinishMessage);
        progressBar?.SetCount(count);
    }

    private int IndexOf(int id) => Array.FindIndex(items, d => d is not null && d.SceneObject.InstanceId == id);

    private void SetColliders(Func<ObjectDrag, bool> on)
    {
        foreach (var drag in items)
            if (drag?.SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = on(drag);
    }

    public override void CatchMessage_This(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) onStart();
    }
}
