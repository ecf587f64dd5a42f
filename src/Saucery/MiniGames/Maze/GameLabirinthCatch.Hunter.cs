using System.Numerics;
using Saucery.Engine;

namespace Saucery.MiniGames.Maze;

// The creatures and their wandering.
public partial class GameLabirinthCatch
{
    /// <summary>One creature: where it is leaving, where it goes, where it came from.</summary>
    public sealed class Hunter
    {
        public Node? curr_node;
        public Node? next_node;
        public Node? last_node;
        public Vector3 base_scale = Vector3.One;
        public bool attacked;
        public SceneObject? obj;
    }

    /// <summary>The creature has arrived (or stands before its first move): it sets off for its next point.</summary>
    public void startHunter(Hunter hunter)
    {
        if (hunter.obj is null || hunter.curr_node is null || hunter.attacked) return;
        hunter.last_node = hunter.curr_node;
        if (hunter.next_node is not null) hunter.curr_node = hunter.next_node;
        hunter.next_node = getRandomNextNode(hunter);
        if (hunter.next_node is null) return;
        var step = hunter.next_node.point - hunter.curr_node.point;
        float time = MazeRules.CreatureTime(step, itemSpeed);
        var t = hunter.obj.Transform;
        // Faces where it goes: mirrored while heading left, as it was while going straight up or down.
        float facing = step.X < 0 ? -1 : step.X > 0 ? 1 : (t.LocalScale.X < 0 ? -1 : 1);
        t.LocalScale = t.LocalScale with { X = MathF.Abs(t.LocalScale.X) * facing };
        var scale = hunter.base_scale * ScaleRate(hunter.next_node.point);
        scale.X = MathF.Abs(scale.X) * facing;
        Tween.MoveTo(hunter.obj, new Dictionary<string, object?>
        {
            ["position"] = hunter.next_node.point, ["time"] = time, ["easetype"] = "linear", ["islocal"] = true,
            ["oncomplete"] = (Action)(() => stopHunter(hunter)),
        });
        Tween.ScaleTo(hunter.obj, new Dictionary<string, object?> { ["scale"] = scale, ["time"] = time, ["easetype"] = "linear" });
        checkAttack(hunter, false);
    }

    public void stopHunter(Hunter hunter) => startHunter(hunter);

    /// <summary>No turning back while it can go on; not where another is heading while it can go elsewhere.</summary>
    public Node? getRandomNextNode(Hunter hunter)
    {
        var next = hunter.curr_node?.nodes;
        if (next is not { Length: > 0 }) return null;
        var others = hunters.Where(h => h != hunter && !h.attacked && h.next_node is not null).Select(h => h.next_node!).ToList();
        var lastOrNone = ReferenceEquals(hunter.last_node, hunter.curr_node) ? null : hunter.last_node;
        return next[MazeRules.NextPoint(next, lastOrNone, others, random)];
    }
}
