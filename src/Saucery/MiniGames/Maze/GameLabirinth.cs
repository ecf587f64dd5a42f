using System.Numerics;
using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Maze;

/// <summary>
/// The maze page: a walker on a network of paths between marker points, moved point to point by four
/// buttons or the arrow keys. It picks up the items near the points where it stops and wins at the
/// exit once it has them all. Higher up the screen is further away: the walker is smaller and slower.
/// </summary>
public partial class GameLabirinth : Game
{
    public const string ButtonLeft = "button-left";
    public const string ButtonRight = "button-right";
    public const string ButtonUp = "button-up";
    public const string ButtonDown = "button-down";
    public const float DefaultScaleFar = 0.5f;
    public const float ItemRise = 200f;
    public const float ItemFadeTime = 0.5f;
    public const float DimmedButtonAlpha = 0.3f;
    public const int ClipStanding = 0;
    public const int ClipWalking = 1;

    public SceneObject? skinGoRightProto;
    public SceneObject? skinGoUpProto;
    public SceneObject? skinGoDownProto;
    public float scaleFar = DefaultScaleFar;
    public Vector2 walkerSpeed = new(100, 100);
    public AudioClip? onGoSound;
    public AudioClip? onStopSound;
    public AudioClip? onIncompleteSound;
    public string? onIncompleteMessage;
    public string? itemsContainer;
    public float itemsRadius = 100;
    public string itemsProgressName = "PROGRESS";
    public AudioClip? onGetItemSound;
    public string nodesContainerName = "nodes";
    public string[] linesNames = [];
    public SceneObject? lineProto;
    public SceneObject? tracePointProto;
    /// <summary>The closest the help path's dots may stand: the path's length over it is the number of dots.</summary>
    public const int MinTracePointDist = 5;

    /// <summary>The most dots the help path is made of, however long the way.</summary>
    public const int MaxHelpDots = 1000;

    [AtLeast(MinTracePointDist)] public int tracePointDist = 30;

    /// <summary>
    /// Sorted by index; the last marker is the exit.
    /// </summary>
    [RuntimeOnly] public SceneObject[] objNodes = [];
    [RuntimeOnly] public List<SceneObject> lines = new();
    [RuntimeOnly] public Node? nodes;
    [RuntimeOnly] public Node? currNode;
    [RuntimeOnly] public Node? fromNode;
    /// <summary>
    /// Null when the exit marker lies on no path; AtPoint then treats each stop as an ordinary one
    /// and does not reach the win.
    /// </summary>
    [RuntimeOnly] public Node? lastNode;
    [RuntimeOnly] public ObjectAnimationPlayer? walker;
    [RuntimeOnly] public WalkerState walkerState = WalkerState.NONE;
    [RuntimeOnly] public bool isWalking;
    /// <summary>
    /// A taken item leaves a null entry, so the length stays the total that itemsCollected compares
    /// with itemsCount. The array itself is null when there is nothing to collect.
    /// </summary>
    [RuntimeOnly] public SceneObject?[]? items;
    [RuntimeOnly] public ProgressBar? itemsPorgress;
    [RuntimeOnly] public int itemsCount;
    [RuntimeOnly] public float yFar;
    [RuntimeOnly] public float yNear;
    /// <summary>
    /// The template's own scale. ScaleRate is applied to this and not to the current scale, so
    /// shrinking does not build up from move to move.
    /// </summary>
    [RuntimeOnly] public Vector3 walkerBaseScale = Vector3.One;
    [RuntimeOnly] public SceneObject? buttonLeft;
    [RuntimeOnly] public SceneObject? buttonRight;
    [RuntimeOnly] public SceneObject? buttonUp;
    [RuntimeOnly] public SceneObject? buttonDown;
    [RuntimeOnly] public SceneObject?[]? helpPath;

    public override void Init()
    {
        if (scaleFar <= 0)
        {
            Context.Log.Error($"GameLabirinth: scaleFar {scaleFar} would shrink the far walker to nothing; using {DefaultScaleFar}");
            scaleFar = DefaultScaleFar;
        }
        BuildMaze();
        if (nodes is not null)
        {
            var all = nodes.getNodeList();
            // The height range and currNode must be set before setWalker, which places the walker
            // on currNode and sizes it by this range. The lowest y counts as near.
            yNear = all.Min(n => n.point.Y);
            yFar = all.Max(n => n.point.Y);
            currNode = fromNode = all[0];
            setWalker(WalkerState.IDLE_DOWN);
        }
        InitItems();
        buttonLeft = WireButton(ButtonLeft, onLeft);
        buttonRight = WireButton(ButtonRight, onRight);
        buttonUp = WireButton(ButtonUp, onUp);
        buttonDown = WireButton(ButtonDown, onDown);
        Init_This();
    }

    private void InitItems()
    {
        var container = itemsContainer is { Length: > 0 } ? findWithNameDeep(itemsContainer) : null;
        var found = GetChilds(container);
        items = found is { Length: > 0 } ? found : null;
        if (items is null) return;
        itemsPorgress = findWithNameDeep(itemsProgressName)?.GetComponent<ProgressBar>();
        if (itemsPorgress is null) Context.Log.Error("GameLabirinth: no progress bar on \"" + itemsProgressName + "\"; items are counted unseen");
        itemsPorgress?.Init(items.Length, 0);
    }

    /// <summary>
    /// A missing button gives null, which the dimming code skips; the arrow keys still reach the
    /// same action.
    /// </summary>
    private SceneObject? WireButton(string name, Action action)
    {
        var button = findWithNameDeep(name);
        if (button is not null) Menu.attachTapAction(button, action);
        return button;
    }

    /// <summary>
    /// Runs at the end of Init, when graph, walker, items and buttons have been set up.
    /// </summary>
    public virtual void Init_This() { }

    public virtual void Pause_This() { }

    public virtual void Unpause_This() { }

    /// <summary>The walker answers only while the level is played and no menu is over it.</summary>
    public bool CanMove => started && !finished && pauseCount == 0;

    public override void onKeyboardLeft() => onLeft();

    public override void onKeyboardRight() => onRight();

    public override void onKeyboardUp() => onUp();

    public override void onKeyboardDown() => onDown();

    /// <summary>
    /// isWalking stays set during a pause, so a move cut short still has to finish through
    /// onGoComplete after the tween resumes.
    /// </summary>
    public override void onPauseStart()
    {
        if (walker is not null) Tween.Pause(walker.SceneObject);
        Pause_This();
    }

    public override void onPauseEnd()
    {
        if (walker is not null) Tween.Resume(walker.SceneObject);
        Unpause_This();
    }

    /// <summary>How big things are drawn at that height, 1 on the lowest row.</summary>
    public float ScaleRate(Vector3 p) => MazeRules.ScaleRate(p.Y, yNear, yFar, scaleFar);
}
