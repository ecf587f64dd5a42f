using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Pairs;

/// <summary>
/// The pairs page: things lie about, each with a twin of the same name; a thing dropped near its twin
/// joins it, and the pair moves to the point between them and is dragged as one from then on. Each pair
/// fills a cell of the bar; when every thing is paired the page sends its finish message.
/// </summary>
public partial class GamePare : Game
{
    public const string ProgressName = "PROGRESS";
    /// <summary>How far a held thing comes forward, so it passes over the others.</summary>
    public const float LiftDepth = 5f;

    public AudioClip[] audioOk = [];
    public AudioClip[] audioWrong = [];
    /// <summary>Played on the thing itself when it is picked up, so it never holds back the page's own sounds.</summary>
    public AudioClip? audioTap;
    public string? collectionName;
    public float collectRadius = PairsRules.DefaultCollectRadius;
    /// <summary>Where the front thing of a pair sits from the back one, on the screen; zero puts one right on the other.</summary>
    public System.Numerics.Vector2 pairOffset;
    public Rect range = new(-DragArea.Unlimited, -DragArea.Unlimited, 2 * DragArea.Unlimited, 2 * DragArea.Unlimited);

    /// <summary>Things not yet joined onto a twin; a joined thing's entry becomes null.</summary>
    [RuntimeOnly] public SceneObject?[] items = [];
    /// <summary>The lower thing of a pair: still dragged, never joined again.</summary>
    [RuntimeOnly] public bool[] paired = [];
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public int count;
    [RuntimeOnly] public AudioClipSet? audioOkSet;
    [RuntimeOnly] public AudioClipSet? audioWrongSet;
    /// <summary>The thing in the hand, 0 for none.</summary>
    [RuntimeOnly] public int heldId;
    [RuntimeOnly] public bool finish;

    public int PairsNeeded => PairsRules.PairsNeeded(items.Length);

    public override void Init()
    {
        audioOkSet = new AudioClipSet { audioClips = audioOk, objBase = this };
        audioWrongSet = new AudioClipSet { audioClips = audioWrong, objBase = this };
        var container = collectionName is { Length: > 0 } ? findWithNameDeep(collectionName) : null;
        if (container is null) Context.Log.Error("GamePare: no collection \"" + collectionName + "\"; there is nothing to pair");
        items = (GetChilds(container) ?? []).Select(InitThing).ToArray();
        paired = new bool[items.Length];
        progressBar = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        if (progressBar is null) Context.Log.Warning("GamePare: no progress bar on \"" + ProgressName + "\"; pairs are counted unseen");
        progressBar?.Init(PairsNeeded, 0);
    }

    private SceneObject? InitThing(SceneObject thing)
    {
        var drag = thing.GetComponent<ObjectDrag>() ?? thing.AddComponent<ObjectDrag>();
        drag.onReleaseAction = onRelease;
        // Grabbed on the first frame under the finger, also when the finger slid onto it from elsewhere.
        drag.onTouchActionExternId = onTap;
        drag.audioAction ??= audioTap;
        drag.backForceOn = true;
        drag.dragRect = range;
        if (thing.GetComponent<Collider>() is null) thing.AddComponent<BoxCollider>();
        return thing;
    }

    /// <summary>A thing is grabbed: it comes to the front and the others stop taking the finger, so only one is dragged.</summary>
    public void onTap(int id)
    {
        if (heldId != 0 || finish) return;
        heldId = id;
        foreach (var thing in Things())
        {
            if (thing.InstanceId == id) thing.Transform.LocalPosition -= new System.Numerics.Vector3(0, 0, LiftDepth);
            else SetCollider(thing, false);
        }
    }

    private IEnumerable<SceneObject> Things() => items.Where(t => t is { IsDestroyed: false })!;

    private static void SetCollider(SceneObject thing, bool on)
    {
        if (thing.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }
}
