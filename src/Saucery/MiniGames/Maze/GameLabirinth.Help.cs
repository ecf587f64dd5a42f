/*
 * Lays a trail of dots along a node path, fades the direction buttons that have no target from the
 * current node, and wraps a few graph lookups. Dots are instantiated on first need, kept in
 * helpPath and shown or hidden by later calls, so outHelpPath only ever enlarges that array. Node
 * points are local to this object's transform, so each dot is parented to it before being placed.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Maze;

// The dotted help path, dimming buttons that lead nowhere, and small graph helpers.
public partial class GameLabirinth
{
    public const string TracePointPrefix = "trace-point-";

    /// <summary>Dots along the path every <see cref="tracePointDist"/> units, step ends left bare; dots not needed are hidden.</summary>
    public void outHelpPath(IReadOnlyList<Node>? path, float alpha)
    {
        if (tracePointProto is null || path is null || tracePointDist <= 0)
        {
            foreach (var dot in helpPath ?? []) dot?.SetActive(false);
            return;
        }
        float length = 0;
        for (int i = 0; i + 1 < path.Count; i++) length += Flat(path[i + 1].point - path[i].point).Length();
        // Rounding the whole length down never gives less than the per-step counts added up: with
        // tracePointDist 10, steps of 25 and 18 give 4 before clamping, yet 2 + 1 dots get placed.
        int count = ContentCounts.Clamp(this, "help path dots", (int)MathF.Floor(length / tracePointDist), MaxHelpDots);
        if (helpPath is null || helpPath.Length < count)
        {
            var grown = new SceneObject?[count];
            helpPath?.CopyTo(grown, 0);
            helpPath = grown;
        }
        int placed = 0;
        for (int i = 0; i + 1 < path.Count; i++)
        {
            var s = Flat(path[i + 1].point - path[i].point);
            int k = (int)MathF.Floor(s.Length() / tracePointDist);
            for (int j = 0; j < k && placed + j < helpPath.Length; j++)
            {
                int number = placed + j;
                var dot = helpPath[number] ??= SceneObject.Instantiate(tracePointProto);
                dot.Name = TracePointPrefix + number;
                dot.SetActive(true);
                dot.Transform.SetParent(Transform, false);
                // Dividing by k stretches the spacing to fill the step: length 25 with k = 2 puts
                // dots at 0 and 12.5. A step shorter than tracePointDist has k = 0 and never gets
                // here, so nothing divides by zero.
                dot.Transform.LocalPosition = path[i].point + new Vector3(s.X, s.Y, 0) * j / k;
                SetAlpha(dot, alpha);
            }
            placed += Math.Min(k, helpPath.Length - placed);
        }
        // Hides leftovers from a longer earlier path.
        for (int i = placed; i < helpPath.Length; i++) helpPath[i]?.SetActive(false);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public void checkButtonsState()
    {
        Dim(buttonRight, MazeRules.Right);
        Dim(buttonLeft, MazeRules.Left);
        Dim(buttonUp, MazeRules.Up);
        Dim(buttonDown, MazeRules.Down);
    }

    private void Dim(SceneObject? button, Vector3 axis)
    {
        // Only the alpha changes here; the button stays active.
        if (button is not null) SetAlpha(button, TargetOf(currNode, axis) is null ? DimmedButtonAlpha : 1f);
    }

    public Node? getNearestNode(Vector3 pos) => nodes is null ? null : Node.GetNearestNode(nodes, pos);

    public Vector3[]? collectAxis(Node node) => Node.CollectAxis(node, Transform.LocalToWorldMatrix);

    /// <summary>Two new nodes linked to each other; the one at the first point is returned.</summary>
    public static Node createLoopNode(Vector3 p1, string? name1, Vector3 p2, string? name2)
    {
        var second = new Node(p2, name2);
        var first = new Node(p1, name1);
        first.addNode(second);
        second.addNode(first);
        return first;
    }
}
