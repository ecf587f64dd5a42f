using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Maze;

/// <summary>How the level player gets about a maze: the moves the four buttons allow from a point, routes made of them, and one step given as a child gives it.</summary>
internal static class MazeWalking
{
    public readonly record struct Move(Key Key, Vector3 Axis, Node To);

    private static readonly (Key Key, Vector3 Axis)[] Arrows =
        [(Key.Left, MazeRules.Left), (Key.Right, MazeRules.Right), (Key.Up, MazeRules.Up), (Key.Down, MazeRules.Down)];

    public static IEnumerable<Move> Moves(GameLabirinth page, Node from)
    {
        foreach (var (key, axis) in Arrows)
            if (page.TargetOf(from, axis) is { } to) yield return new Move(key, axis, to);
    }

    /// <summary>The fewest button presses from the point to one the goal accepts (none when it already does), or null.</summary>
    public static List<Move>? Route(GameLabirinth page, Node from, Func<Node, bool> goal)
    {
        var cameBy = new Dictionary<Node, (Node From, Move By)?>(ReferenceEqualityComparer.Instance) { [from] = null };
        var queue = new Queue<Node>([from]);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (goal(node))
            {
                var route = new List<Move>();
                for (var link = cameBy[node]; link is { } l; link = cameBy[l.From]) route.Add(l.By);
                route.Reverse();
                return route;
            }
            foreach (var move in Moves(page, node))
            {
                if (cameBy.ContainsKey(move.To)) continue;
                cameBy[move.To] = (node, move);
                queue.Enqueue(move.To);
            }
        }
        return null;
    }

    /// <summary>Seconds the route takes on foot.</summary>
    public static float Seconds(GameLabirinth page, Node from, IEnumerable<Move> route)
    {
        float total = 0;
        foreach (var move in route)
        {
            total += Math.Max(0, MazeRules.WalkTime(move.To.point - from.point, page.walkerSpeed, page.ScaleRate(move.To.point)));
            from = move.To;
        }
        return total;
    }

    /// <summary>Taps the direction's button when it is on screen, else presses its arrow key; then waits for the walker to arrive.</summary>
    public static IEnumerable<PlayStep> Walk(GameLabirinth page, PlayerHands hands, Move move)
    {
        var button = move.Key switch
        {
            Key.Left => page.buttonLeft,
            Key.Right => page.buttonRight,
            Key.Up => page.buttonUp,
            _ => page.buttonDown,
        };
        yield return button is { ActiveInHierarchy: true } ? hands.Tap(button) : hands.Press(move.Key);
        yield return hands.WaitUntil("the walker to reach " + move.To.name,
            () => !Open(page) || (!page.isWalking && ReferenceEquals(page.currNode, move.To)));
    }

    public static bool Open(GameLabirinth page) => Component.IsAlive(page) && !page.finished && (page.started || GameFlow.Game.pauseCount > 0);

    public static PlayStep Started(GameLabirinth page, PlayerHands hands) =>
        hands.WaitUntil("the maze to start", () => !Component.IsAlive(page) || (page.started && GameFlow.Game.pauseCount == 0 && page.walker is not null));
}
