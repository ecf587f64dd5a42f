using System.Collections;
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Maze;

/// <summary>
/// The maze chase: creatures wander the maze's paths, never turning back while they can go on and
/// never heading for the point another is heading for. The walker catches one it meets on its segment
/// or that leaves the point it stands on; catching them all wins, and so does reaching the exit.
/// </summary>
public partial class GameLabirinthCatch : GameLabirinth
{
    public const string ProgressName = "PROGRESS";
    public const string MistakesKey = "mistakes";

    public SceneObject[] itemProtos = [];
    public Vector2 itemSpeed = new(100, 75);

    [RuntimeOnly] public List<Hunter> hunters = new();
    [RuntimeOnly] public ProgressBar? progress;
    [RuntimeOnly] public int failCount;
    [RuntimeOnly] public bool walkerMoved;
    [RuntimeOnly] public Random random = EngineContext.Current?.Random ?? Random.Shared;

    public override void Init_This()
    {
        if (nodes is null) return;
        var candidates = nodes.getNodeList().ToList();
        foreach (var proto in itemProtos ?? [])
        {
            if (proto is null) continue;
            var (lo, hi) = MazeRules.PlacementRange(candidates.Count);
            if (hi <= lo)
            {
                Context.Log.Error($"GameLabirinthCatch: {candidates.Count} free points are too few for another creature; {hunters.Count} placed");
                break;
            }
            var node = candidates[random.Next(lo, hi)];
            var obj = SceneObject.Instantiate(proto);
            var hunter = new Hunter { curr_node = node, base_scale = obj.Transform.LocalScale, obj = obj };
            obj.Transform.SetParent(Transform, false);
            obj.Transform.LocalPosition = node.point;
            obj.Transform.LocalScale = hunter.base_scale * ScaleRate(node.point);
            hunters.Add(hunter);
            candidates.Remove(node);
        }
        progress = findWithNameDeep(ProgressName)?.GetComponent<ProgressBar>();
        if (progress is null) Context.Log.Error("GameLabirinthCatch: no progress bar on \"" + ProgressName + "\"");
        progress?.Init(hunters.Count, 0);
    }

    public override void StartGame()
    {
        base.StartGame();
        foreach (var hunter in hunters) startHunter(hunter);
    }

    protected override void OnWalkStarted() => walkerMoved = true;

    public override void Update_This()
    {
        if (!walkerMoved || !started || finished) return;
        foreach (var hunter in hunters.ToArray())
            if (!hunter.attacked) checkAttack(hunter, true);
    }

    /// <summary>Checks the walker against the creature: on the way (same segment, either way) or as it leaves the walker's point.</summary>
    public void checkAttack(Hunter hunter, bool onWay)
    {
        if (!started || finished || walker is null || currNode is null || fromNode is null || hunter.obj is null || hunter.curr_node is null) return;
        bool meets = onWay
            ? hunter.next_node is not null && MazeRules.SameSegment(hunter.curr_node, hunter.next_node, fromNode, currNode)
            : ReferenceEquals(fromNode, currNode) && ReferenceEquals(hunter.curr_node, currNode);
        if (!meets || !MazeRules.Close(walker.Transform.Position, hunter.obj.Transform.Position)) return;
        hunter.attacked = true;
        Tween.Stop(hunter.obj);
        hunter.obj.SetActive(false);
        addCount();
    }

    public void addCount()
    {
        itemsCount++;
        progress?.SetCount(itemsCount);
        playAudio(onGetItemSound);
        if (hunters.Count == 0 || itemsCount < hunters.Count) return;
        // The last one is caught: the clock and the walker stop while its sound plays out, then the win.
        finished = true;
        StartCoroutine(WinAfter(onGetItemSound?.Length ?? 0f));
    }

    private IEnumerator WinAfter(float seconds)
    {
        if (seconds > 0) yield return new WaitSeconds(seconds);
        if (started) GameWin();
    }

    public override void onGoComplete()
    {
        Arrive();
        if (PickUp()) return;
        AtPoint();
    }

    protected override void AtPoint()
    {
        if (items is not null)
        {
            base.AtPoint();
            return;
        }
        if (ReferenceEquals(currNode, lastNode)) WinOnce();
    }

    public override void Pause_This()
    {
        foreach (var hunter in hunters) pauseHunter(hunter);
    }

    public override void Unpause_This()
    {
        foreach (var hunter in hunters) unpauseHunter(hunter);
    }

    public void pauseHunter(Hunter hunter)
    {
        if (hunter.obj is not null) Tween.Pause(hunter.obj);
    }

    public void unpauseHunter(Hunter hunter)
    {
        if (hunter.obj is not null) Tween.Resume(hunter.obj);
    }
}
