using System.Numerics;
using System.Text;

namespace Saucery.MiniGames.Maze;

/// <summary>
/// One walkable point of a maze and its neighbours, in the order they were linked; an edge is kept at
/// both ends. Every walk over the graph carries its own visited set, so cycles end it and nothing is
/// shared between graphs or searches.
/// </summary>
public sealed class Node
{
    /// <summary>Two points closer than this (squared) are one point.</summary>
    public const float PointEpsilonSquared = 1e-10f;

    public Vector3 point;
    public Node[]? nodes;
    public string? name;

    public Node(Vector3 point, string? name)
    {
        this.point = point;
        this.name = name;
    }

    public Node(Vector3 point) => this.point = point;

    public Node(Vector3 point, Node[]? nodes)
    {
        this.point = point;
        this.nodes = nodes?.ToArray();
    }

    public static bool SamePoint(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < PointEpsilonSquared;

    public bool hasNode(Node? node) => node is not null && nodes is not null && Array.IndexOf(nodes, node) >= 0;

    public bool hasNode(Vector3 p) => nodes is not null && nodes.Any(n => n is not null && SamePoint(n.point, p));

    /// <summary>Appends the ones not yet linked, in order; the node keeps its own copy, never the caller's array.</summary>
    public void addNodes(Node[]? list)
    {
        if (list is null) return;
        var result = new List<Node>(nodes ?? []);
        foreach (var n in list)
            if (n is not null && !result.Contains(n)) result.Add(n);
        nodes = result.ToArray();
    }

    public void addNode(Node? node)
    {
        if (node is not null) addNodes([node]);
    }

    // ---- traversals: depth-first pre-order, neighbours in order ----

    public Node[] getNodeList() => GetNodeList(this);

    /// <summary>Every node reachable from <paramref name="enter"/>, itself first.</summary>
    public static Node[] GetNodeList(Node enter)
    {
        var list = new List<Node>();
        Visit(enter, new HashSet<Node>(ReferenceEqualityComparer.Instance), n =>
        {
            list.Add(n);
            return true;
        });
        return list.ToArray();
    }

    /// <summary>
    /// Depth-first from the node; <paramref name="enter"/> answers whether to go on through the node's
    /// neighbours. An explicit stack keeps deep chains off the call stack.
    /// </summary>
    private static void Visit(Node start, HashSet<Node> seen, Func<Node, bool> enter)
    {
        var stack = new Stack<Node>();
        stack.Push(start);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (!seen.Add(node) || !enter(node) || node.nodes is null) continue;
            for (int i = node.nodes.Length - 1; i >= 0; i--)
                if (node.nodes[i] is { } next && !seen.Contains(next)) stack.Push(next);
        }
    }

    /// <summary>Each stored edge end as a (from, to) pair, node by node in list order: every segment twice.</summary>
    public Vector3[]? collectLines()
    {
        if (nodes is null) return null;
        var points = new List<Vector3>();
        foreach (var n in getNodeList())
        {
            if (n.nodes is null) continue;
            foreach (var next in n.nodes)
            {
                if (next is null) continue;
                points.Add(n.point);
                points.Add(next.point);
            }
        }
        return points.ToArray();
    }

    public Node? findNode(Vector3 p) => findNode(this, p);

    public static Node? findNode(Node enter, Vector3 p) => GetNodeList(enter).FirstOrDefault(n => SamePoint(n.point, p));

    public Node[] findNodes(Vector3 p) => findNodes(this, p, 0);

    public Node[] findNodes(Vector3 p, float precision) => findNodes(this, p, precision);

    public static Node[] findNodes(Node enter, Vector3 p) => findNodes(enter, p, 0);

    /// <summary>The nodes near the point; the walk does not go on through a near node.</summary>
    public static Node[] findNodes(Node enter, Vector3 p, float precision)
    {
        var found = new List<Node>();
        Visit(enter, new HashSet<Node>(ReferenceEqualityComparer.Instance), n =>
        {
            if (!isNearPoints(n.point, p, precision)) return true;
            found.Add(n);
            return false;
        });
        return found.ToArray();
    }

    public static bool isNearPoints(Vector3 p1, Vector3 p2, float maxDist) =>
        maxDist == 0 ? SamePoint(p1, p2) : Vector3.Distance(p1, p2) <= maxDist;

    // ---- queries ----

    public Node GetNearestNode(Vector3 pos) => GetNearestNode(this, pos);

    /// <summary>The closest node; on a tie the one listed first.</summary>
    public static Node GetNearestNode(Node start, Vector3 pos)
    {
        Node best = start;
        float bestDistance = float.MaxValue;
        foreach (var n in GetNodeList(start))
        {
            float d = Vector3.Distance(n.point, pos);
            if (d < bestDistance)
            {
                best = n;
                bestDistance = d;
            }
        }
        return best;
    }

    public Vector3[]? CollectAxis(Matrix4x4 matrix) => CollectAxis(this, matrix);

    /// <summary>The vectors to the neighbours, both ends taken through the matrix.</summary>
    public static Vector3[]? CollectAxis(Node node, Matrix4x4 matrix)
    {
        if (node.nodes is not { Length: > 0 }) return null;
        var from = Vector3.Transform(node.point, matrix);
        return node.nodes.Select(n => Vector3.Transform(n.point, matrix) - from).ToArray();
    }

    /// <summary>The neighbour with the longest projection of the direction on it; nothing against or across every one.</summary>
    public Node? GetNodeTo(Vector3 dir, Matrix4x4 matrix)
    {
        var axes = CollectAxis(matrix);
        if (axes is null) return null;
        Node? best = null;
        float bestScore = 0;
        for (int i = 0; i < axes.Length; i++)
        {
            float score = MazeRules.Projection(dir, axes[i]);
            if (score > bestScore)
            {
                best = nodes![i];
                bestScore = score;
            }
        }
        return best;
    }

    public static bool HasNode(Node node, IReadOnlyList<Node>? list) => list is { Count: > 0 } && list.Contains(node);

    public static List<Node> AddNode(Node node, List<Node> list)
    {
        if (!HasNode(node, list)) list.Add(node);
        return list;
    }

    /// <summary>
    /// The path with the fewest nodes, both ends included, or null when <paramref name="to"/> cannot be
    /// reached. Breadth-first in neighbour order, so of equally short paths the one through the earlier
    /// neighbour wins, and every reachable node is found however large the graph.
    /// </summary>
    public static List<Node>? GetPath(Node from, Node to)
    {
        var cameFrom = new Dictionary<Node, Node?>(ReferenceEqualityComparer.Instance) { [from] = null };
        var queue = new Queue<Node>();
        queue.Enqueue(from);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (ReferenceEquals(node, to)) return Unwind(cameFrom, to);
            foreach (var next in node.nodes ?? [])
            {
                if (next is null || cameFrom.ContainsKey(next)) continue;
                cameFrom[next] = node;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    private static List<Node> Unwind(Dictionary<Node, Node?> cameFrom, Node to)
    {
        var path = new List<Node>();
        for (Node? n = to; n is not null; n = cameFrom[n]) path.Add(n);
        path.Reverse();
        return path;
    }

    public override string ToString()
    {
        var text = new StringBuilder("[name=").Append(name).Append(", point=").Append(point).Append(", nodes=");
        if (nodes is null) text.Append("none");
        else
        {
            text.Append('{');
            foreach (var n in nodes) text.Append(n is null ? "NULL" : n.name).Append(' ');
            text.Append('}');
        }
        return text.Append(']').ToString();
    }
}
