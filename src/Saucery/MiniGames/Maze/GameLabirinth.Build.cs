using System.Globalization;
using System.Numerics;
using Saucery.Engine;
using Saucery.Shell;

namespace Saucery.MiniGames.Maze;

// Building the graph from the markers and the path list, and drawing its segments.
public partial class GameLabirinth
{
    private void BuildMaze()
    {
        var container = findWithNameDeep(nodesContainerName);
        if (container is null)
        {
            Context.Log.Error("GameLabirinth: no marker container \"" + nodesContainerName + "\"; the maze is empty");
            return;
        }
        objNodes = PUBLIC.SortByIndex(GetChilds(container) ?? []);
        nodes = BuildGraph();
        if (nodes is null)
        {
            Context.Log.Error("GameLabirinth: no usable path entry; the maze is empty");
            return;
        }
        lastNode = objNodes.Length == 0 ? null : nodes.getNodeList().FirstOrDefault(n => n.name == objNodes[^1].Name);
        if (lastNode is null)
            Context.Log.Error("GameLabirinth: the exit marker " + (objNodes.Length == 0 ? "(none)" : objNodes[^1].Name) + " lies on no path; the maze has no exit");
        DrawLines();
    }

    /// <summary>
    /// One node per point, however many entries name it; links are kept in entry order and the root is
    /// the first marker of the first usable entry. Bad entries are reported and left out.
    /// </summary>
    private Node? BuildGraph()
    {
        var made = new List<Node>();
        Node? root = null;
        foreach (var entry in linesNames ?? [])
        {
            var line = MazeRules.ParseLine(entry);
            if (line is null)
            {
                Context.Log.Error("GameLabirinth: path entry \"" + entry + "\" does not name two markers; left out");
                continue;
            }
            var m1 = getObjNode(line.Value.From);
            var m2 = getObjNode(line.Value.To);
            if (m1 is null || m2 is null)
            {
                Context.Log.Error("GameLabirinth: path entry \"" + entry + "\" names a missing marker; left out");
                continue;
            }
            if (m1 == m2)
            {
                Context.Log.Error("GameLabirinth: path entry \"" + entry + "\" joins a marker to itself; left out");
                continue;
            }
            m1.Transform.SetParent(Transform);
            m2.Transform.SetParent(Transform);
            var a = NodeAt(made, m1);
            var b = NodeAt(made, m2);
            a.addNode(b);
            b.addNode(a);
            root ??= a;
        }
        return root;
    }

    private static Node NodeAt(List<Node> made, SceneObject marker)
    {
        var p = marker.Transform.LocalPosition;
        foreach (var n in made)
            if (Node.SamePoint(n.point, p)) return n;
        var node = new Node(p, marker.Name);
        made.Add(node);
        return node;
    }

    /// <summary>One strip per segment, from its first end to the other, laid flat in the picture.</summary>
    private void DrawLines()
    {
        if (lineProto is null || nodes is null) return;
        var drawn = new HashSet<(Node, Node)>();
        foreach (var node in nodes.getNodeList())
        {
            foreach (var next in node.nodes ?? [])
            {
                if (!drawn.Add((node, next)) || !drawn.Add((next, node))) continue;
                var from = Transform.TransformPoint(node.point);
                var to = Transform.TransformPoint(next.point);
                var line = SceneObject.Instantiate(lineProto, from, MazeRules.FaceAlong(to - from));
                line.Transform.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to));
                line.Transform.SetParent(Transform);
                lines.Add(line);
            }
        }
    }

    /// <summary>The parts of a path entry: split by "-", else ",", else a blank; nothing without any of them.</summary>
    public static string[]? getIndexStrs(string? entry) => MazeRules.SplitLine(entry);

    public static int[]? getIndexes(string? entry)
    {
        var parts = getIndexStrs(entry);
        if (parts is null) return null;
        var result = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out result[i])) return null;
        return result;
    }

    public SceneObject? getObjNode(int index) => objNodes.FirstOrDefault(o => PUBLIC.getIndex(o.Name) == index);
}
