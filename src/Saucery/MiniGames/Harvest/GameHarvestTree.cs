using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Harvest;

/// <summary>
/// The harvest page: fruit of several kinds ripen on a tree one after another and the child drags
/// each to the target of its kind. A right drop fills that kind's bar; a drop on another kind's target
/// gets that target's own "no". Every drop brings one more fruit into play until all take part, and
/// the level is won when every bar is full.
/// </summary>
public partial class GameHarvestTree : Game
{
    public HelpFinger_Line? helper;
    public string[] itemContainersNames = [];
    public string[] targetNames = [];
    public string[] itemBarsNames = [];
    public AudioClip?[] onOkAudios = [];
    public AudioClip?[] onWrongAudios = [];
    public string?[] onOkMessages = [];
    public string?[] onWrongMessages = [];

    [RuntimeOnly] public GameHarvestTreeItem[][] itemsLists = [];
    [RuntimeOnly] public SceneObject?[] targets = [];
    [RuntimeOnly] public ProgressBar?[] itemsBars = [];
    [RuntimeOnly] public int startedCount;

    public override void Init()
    {
        helper?.Hide();
        var mismatch = HarvestRules.TableMismatch(
            (nameof(itemContainersNames), itemContainersNames.Length),
            (nameof(targetNames), targetNames.Length),
            (nameof(itemBarsNames), itemBarsNames.Length));
        if (mismatch is not null)
        {
            // Kinds are matched by index: a table a kind short would pair fruit with another kind's target or no bar at all.
            Context.Log.Error($"GameHarvestTree: {mismatch}; the tree is left without fruit");
            return;
        }
        int kinds = itemContainersNames.Length;
        itemsLists = new GameHarvestTreeItem[kinds][];
        targets = new SceneObject?[kinds];
        itemsBars = new ProgressBar?[kinds];
        for (int k = 0; k < kinds; k++)
        {
            itemsLists[k] = (GetChilds(findWithNameDeep(itemContainersNames[k])) ?? []).Select(InitItem).ToArray();
            targets[k] = findWithNameDeep(targetNames[k]);
            itemsBars[k] = findWithNameDeep(itemBarsNames[k])?.GetComponent<ProgressBar>();
            if (targets[k] is null) Context.Log.Warning($"GameHarvestTree: no target {targetNames[k]}; its fruit count nowhere");
            if (itemsBars[k] is null) Context.Log.Warning($"GameHarvestTree: no bar {itemBarsNames[k]}; the level cannot fill it");
        }
    }

    private GameHarvestTreeItem InitItem(SceneObject fruit)
    {
        var collider = fruit.GetComponent<Collider>() ?? fruit.AddComponent<BoxCollider>();
        collider.Enabled = false;
        var drag = fruit.GetComponent<ObjectDrag>() ?? fruit.AddComponent<ObjectDrag>();
        drag.onTapActionExtern = onTap;
        drag.onReleaseAction = onRelease;
        var item = fruit.GetComponent<GameHarvestTreeItem>() ?? fruit.AddComponent<GameHarvestTreeItem>();
        item.onLost = onLost;
        return item;
    }

    public override void StartGame()
    {
        base.StartGame();
        UpdateItemsList();
    }

    /// <summary>Brings the next fruit into play; the finger shows the way for the first of each kind.</summary>
    public void UpdateItemsList()
    {
        helper?.Hide();
        var next = HarvestRules.NextToStart(itemsLists.Select(k => (IReadOnlyList<bool>)k.Select(i => i.started).ToArray()).ToArray());
        if (next is not { } n) return;
        var item = itemsLists[n.Kind][n.Index];
        item.Go();
        if (helper is not null && HarvestRules.ShowsFinger(startedCount, itemsLists.Length) && targets[n.Kind] is { } target)
            helper.Show(item.Transform.Position, target.Transform.Position);
        startedCount++;
    }

    public void onLost(int id) { }

    public IEnumerable<GameHarvestTreeItem> AllItems => itemsLists.SelectMany(k => k);

    // A paused game stops the fruit's clocks as well as the game's.
    public override void onPauseStart()
    {
        foreach (var item in AllItems) FreezeFruit(item, true);
    }

    public override void onPauseEnd()
    {
        if (finished) return;
        foreach (var item in AllItems) FreezeFruit(item, false);
    }

    private static void FreezeFruit(GameHarvestTreeItem item, bool on)
    {
        foreach (var part in item.SceneObject.GetComponents<Saucery.Framework.ObjBase>())
            if (on) part.freeze();
            else part.unfreeze();
    }
}
