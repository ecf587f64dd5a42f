using System.Numerics;
using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;

namespace Saucery.MiniGames.Collection;

/// <summary>
/// The collection queue: the page names one thing at a time, in and out loud; the child taps a thing of
/// that kind and it flies to its place, where its picture shows. A wrong thing flies back home. Past the
/// silver time the thing to find starts pulsing now and then; the level is won when every thing is placed.
/// </summary>
public partial class GameCollectionQueue : Game
{
    public const string ProgressName = "PROGRESS";
    public const string WaitingText = "...";
    public const float HintScale = 1.3f;
    public const float HintScaleTime = 0.5f;

    public string itemsContainerName = "ITEMS";
    public string targetsContainerName = "TARGETS";
    public string textInformerName = "INFORMER";
    public bool random = true;
    public bool textUpperCase;
    public float targetRadius = 100;
    public float moveSpeed = 1000;
    public string? onOkMessage;
    public string? onWrongMessage;
    public AudioClip[]? onOkAudios;
    public AudioClip[]? onWrongAudios;
    /// <summary>Played when a thing is tapped and sets off.</summary>
    public AudioClip? audioFly;

    [RuntimeOnly] public SceneObject[] items = [];
    [RuntimeOnly] public Vector3[] itemsBasePos = [];
    [RuntimeOnly] public SceneObject?[] targets = [];
    [RuntimeOnly] public ObjectInfo[] queue = [];
    [RuntimeOnly] public ObjectText? txtInformer;
    [RuntimeOnly] public ProgressBar? progressBar;
    [RuntimeOnly] public int count;
    [RuntimeOnly] public float helpDelay = -1;
    /// <summary>Playing time (seconds since the start, pauses left out) of the next hint; -1 until hints are due.</summary>
    [RuntimeOnly] public float nextHelpTime = -1;
    [RuntimeOnly] public string? queueStr;
    [RuntimeOnly] public AudioClip? queueAudio;
    /// <summary>Per thing: it is in its place.</summary>
    [RuntimeOnly] public bool[] placed = [];
    /// <summary>Per thing in the air: the index in <see cref="targets"/> it is flying to.</summary>
    [RuntimeOnly] public Dictionary<int, int> flights = [];
    /// <summary>Things flying home after a wrong answer; nothing may be tapped meanwhile.</summary>
    [RuntimeOnly] public HashSet<int> returning = [];
    [RuntimeOnly] public SceneObject? hinted;
    [RuntimeOnly] public Random randomSource = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        if (findWithNameDeep(textInformerName) is { } informer) txtInformer = informer.GetComponent<ObjectText>();
        items = getChilds(itemsContainerName, false);
        foreach (var item in items) InitItem(item);
        queue = items.Select(i => i.GetComponent<ObjectInfo>() ?? MissingInfo(i)).ToArray();
        itemsBasePos = items.Select(i => i.Transform.LocalPosition).ToArray();
        placed = new bool[items.Length];
        targets = getChilds(targetsContainerName, true);
        foreach (var target in targets) target!.SetActive(false);
        progressBar = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        progressBar?.Init(items.Length, 0);
        if (random) queue = mixQueue(queue);
    }

    private void InitItem(SceneObject item)
    {
        var collider = item.GetComponent<Collider>() ?? item.AddComponent<BoxCollider>();
        collider.Enabled = false;
        TouchObject.PlainTouch(item).onTapActionExternId = onTap;
    }

    // A thing without its description is still a thing: its own name is its kind.
    private ObjectInfo MissingInfo(SceneObject item)
    {
        Context.Log.Warning("GameCollectionQueue: " + item.Name + " has no ObjectInfo; its name is taken as its kind");
        var info = item.AddComponent<ObjectInfo>();
        info.type = item.Name;
        return info;
    }

    /// <summary>The children of the named descendant, optionally ordered by world y, lowest first.</summary>
    public SceneObject[] getChilds(string parentName, bool sortByY)
    {
        var children = GetChilds(findWithNameDeep(parentName)) ?? [];
        if (!sortByY) return children;
        for (int i = 0; i < children.Length; i++)
            for (int j = i + 1; j < children.Length; j++)
                if (children[i].Transform.Position.Y > children[j].Transform.Position.Y) (children[i], children[j]) = (children[j], children[i]);
        return children;
    }

    public ObjectInfo[] mixQueue(IReadOnlyList<ObjectInfo> list) => CollectionRules.MixQueue(list, i => i.type, randomSource).ToArray();

    public override void StartGame()
    {
        base.StartGame();
        outQueue(count);
        SetColliders(true);
    }

    public void onStart() => SetColliders(true);

    /// <summary>Clears the informer to "..." and keeps the name and word of entry n for when the page falls quiet.</summary>
    public void outQueue(int n)
    {
        if (txtInformer is null) return;
        if (n < queue.Length)
        {
            queueStr = queue[n].getText();
            queueAudio = queue[n].getAudio();
            txtInformer.setTextAll(WaitingText);
        }
        else
        {
            txtInformer.setTextAll("");
        }
        txtInformer.redraw();
    }

    public override void Update_This()
    {
        if (!started || finished) return;
        checkHelp();
        if (queueStr is null || PlayingSound) return;
        txtInformer?.setTextAll(textUpperCase ? queueStr.ToUpperInvariant() : queueStr);
        txtInformer?.redraw();
        playAudio(queueAudio);
        queueStr = null;
        queueAudio = null;
    }

    private bool PlayingSound => audioSource is { IsDestroyed: false, IsPlaying: true };

    // Under a menu the things hold their flights and take no taps. Only the things: the menus live
    // under the page too, and a frozen menu would never open.
    public override void onPauseStart()
    {
        foreach (var item in items)
        {
            foreach (var component in item.GetComponents<ObjBase>()) component.freeze();
            Tween.Pause(item);
        }
    }

    public override void onPauseEnd()
    {
        foreach (var item in items)
        {
            foreach (var component in item.GetComponents<ObjBase>()) component.unfreeze();
            Tween.Resume(item);
        }
    }

    public override void CatchMessage_This(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) onStart();
    }

    /// <summary>Switches the things' colliders: on only for things not placed, and never while one flies home.</summary>
    private void SetColliders(bool on)
    {
        bool allowed = on && returning.Count == 0;
        for (int i = 0; i < items.Length; i++)
            if (items[i].GetComponent<Collider>() is { } collider) collider.Enabled = allowed && !placed[i];
    }
}
