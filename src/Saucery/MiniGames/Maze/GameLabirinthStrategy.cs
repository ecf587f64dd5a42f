using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Maze;

/// <summary>Plays a maze as a child would: one button press a segment, to the nearest item left and, with all of them, to the exit.</summary>
public sealed class GameLabirinthStrategy : LevelStrategy<GameLabirinth>
{
    protected override IEnumerable<PlayStep> Play(GameLabirinth page, PlayerHands hands)
    {
        yield return MazeWalking.Started(page, hands);
        while (MazeWalking.Open(page) && page.started && page.currNode is { } here)
        {
            var goal = Goal(page);
            var route = MazeWalking.Route(page, here, n => n != here && goal(n));
            if (route is not { Count: > 0 })
            {
                page.Context.Log.Error("maze player: nowhere left to go from " + here.name);
                yield break;
            }
            // One segment at a time: what lies at each stop may change the plan.
            foreach (var step in MazeWalking.Walk(page, hands, route[0])) yield return step;
        }
    }

    /// <summary>A point in reach of an item still there; once they are all taken, the exit.</summary>
    private static Func<Node, bool> Goal(GameLabirinth page)
    {
        var left = (page.items ?? []).Where(i => i is { IsDestroyed: false }).Select(i => i!.Transform.Position).ToArray();
        if (left.Length == 0) return n => ReferenceEquals(n, page.lastNode);
        return n =>
        {
            var at = page.Transform.TransformPoint(n.point);
            return left.Any(p => new Vector2(p.X - at.X, p.Y - at.Y).Length() <= page.itemsRadius);
        };
    }
}
