using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.GameFlow.Buttons;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.MiniGames.Jigsaw;

/// <summary>
/// The jigsaw page: the picture's tiles lie shuffled on their grid; a tile dropped on another trades
/// places with it, and when every tile is home the picture fades in whole. The layout is kept in the
/// account after every move, so a child who leaves mid-picture finds it as it was.
/// </summary>
public partial class GamePuzzle : Game
{
    public const string HelperTemplate = "HELP-PUZZLE";
    /// <summary>How far a held tile comes forward, so it passes over the others.</summary>
    public const float LiftDepth = 10f;
    public static readonly Vector3 BorderOffset = new(0, 0, -1);

    public AudioClip? audioTap;
    public AudioClip? audioRelease;
    public AudioClip? audioPuzzleComplete;
    public SceneObject? puzzleBorder;
    public string itemsContainer = "PUZZLE";
    public string? resultPictureName;
    public float fadeTime = 1f;
    public string? remixButtonName;
    public string? buttonFinishName;

    [RuntimeOnly] public ObjectDrag[] items = [];
    [RuntimeOnly] public Vector3[] itemsStartPos = [];
    [RuntimeOnly] public int currentItemId;
    [RuntimeOnly] public SceneObject? pic;
    [RuntimeOnly] public bool finish;
    [RuntimeOnly] public SceneObject? buttonFinish;
    [RuntimeOnly] public int starsPuzzle;
    [RuntimeOnly] public float timePuzzle = -1;
    [RuntimeOnly] public SceneObject? container;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init()
    {
        buttonFinish = FinishButton.Prepare(this, buttonFinishName, onTapFinish);
        if (resultPictureName is { Length: > 0 })
        {
            pic = findWithNameDeep(resultPictureName);
            if (pic is not null) SetAlpha(pic, 0f);
        }
        container = findWithNameDeep(itemsContainer);
        var tiles = PUBLIC.SortByIndex(GetChilds(container) ?? []);
        items = tiles.Select(InitTile).ToArray();
        itemsStartPos = tiles.Select(t => t.Transform.LocalPosition).ToArray();
        if (remixButtonName is { Length: > 0 } && findWithNameDeep(remixButtonName)?.GetComponent<TouchObject>() is { } remix)
            remix.onTapActionExtern = restartGame;
        if (!RestoreLayout()) remixItems(null);
        checkFinish();
    }

    private ObjectDrag InitTile(SceneObject tile)
    {
        var drag = tile.AddComponent<ObjectDrag>();
        drag.onTouchActionExternId = onItemTap;
        drag.onReleaseAction = onItemRelease;
        drag.basePosition = tile.Transform.LocalPosition;
        if (tile.GetComponent<Collider>() is null) tile.AddComponent<BoxCollider>();
        if (puzzleBorder is not null) addPuzzleBorder(tile, puzzleBorder);
        return drag;
    }

    public void addPuzzleBorder(SceneObject item, SceneObject border)
    {
        var copy = SceneObject.Instantiate(border);
        copy.Transform.SetParent(item.Transform, false);
        copy.Transform.LocalPosition = BorderOffset;
        RedrawSprite(copy);
    }

    /// <summary>The layout the child left this jigsaw in, when the account holds one that fits and is not already solved.</summary>
    private bool RestoreLayout()
    {
        var stored = ACCOUNT.GetPuzzle();
        if (!JigsawRules.IsPermutation(stored, items.Length) || JigsawRules.IsIdentity(stored!)) return false;
        remixItems(stored);
        return true;
    }

    public override void StartGame()
    {
        base.StartGame();
        startHelper();
    }

    public void startHelper()
    {
        if (items.Length == 0) return;
        var template = Context.Resources.Load<SceneObject>(HelperTemplate);
        var helper = template is null ? null : SceneObject.Instantiate(template);
        var demo = helper?.GetComponent<GamePuzzle_Helper>();
        if (demo is null)
        {
            Context.Log.Warning("GamePuzzle: no " + HelperTemplate + " with its helper; play starts without the demonstration");
            if (helper is not null) SceneObject.Destroy(helper);
            return;
        }
        helper!.Transform.SetParent(Transform, false);
        demo.demoTarget = DemoTarget();
        demo.Play(items[0].SceneObject, endHelper);
        foreach (var item in items)
        {
            SetCollider(item, false);
            item.freeze();
        }
    }

    /// <summary>The finger shows the first tile going home, or to its neighbour's place when it is home already.</summary>
    private Vector3 DemoTarget()
    {
        var parent = container?.Transform;
        int home = JigsawRules.Near(items[0].basePosition, itemsStartPos[0]) && itemsStartPos.Length > 1 ? 1 : 0;
        var local = itemsStartPos[home];
        return parent is null ? local : parent.TransformPoint(local);
    }

    public void endHelper()
    {
        foreach (var item in items)
        {
            if (!Component.IsAlive(item)) continue;
            item.unfreeze();
            SetCollider(item, !finish);
        }
    }

    private static void SetCollider(Component item, bool on)
    {
        if (item.SceneObject.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }
}
