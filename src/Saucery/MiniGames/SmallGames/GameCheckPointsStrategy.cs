using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// Plays the check points as a child would: presses on the object's picture, off its middle, and drags
/// it along the dotted path from dot to dot until the next point lights up, point after point. On a
/// first go it watches the finger once before trying.
/// </summary>
public sealed class GameCheckPointsStrategy : LevelStrategy<GameCheckPoints>
{
    /// <summary>A child's drag along the dots goes this far (scene units) at a time.</summary>
    public const float StrokeLength = 110f;
    public const int StrokeFrames = 14;
    /// <summary>Drags tried for one point before the player gives up on it.</summary>
    public const int MaxStrokes = 40;

    protected override IEnumerable<PlayStep> Play(GameCheckPoints page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the run to start", () => !Open(page) || page.PlayRuns);
        if (page.HelpShowing && page.helper is { } help) yield return hands.Wait(2 * help.fadeTime + help.moveTime);
        while (Open(page) && page.checkObject is { } bug)
        {
            int target = page.targetPointN;
            var goal = page.PointWorld(target);
            int strokes = 0;
            foreach (var stop in Stops(page, bug.Transform.Position, goal))
            {
                if (!Open(page) || page.targetPointN != target) break;
                yield return hands.Drag(bug, stop, StrokeFrames);
                yield return hands.WaitFrames(2);
                strokes++;
            }
            while (Open(page) && page.targetPointN == target && strokes++ < MaxStrokes)
            {
                yield return hands.Drag(bug, goal, StrokeFrames);
                yield return hands.WaitFrames(2);
            }
            if (Open(page) && page.targetPointN == target)
            {
                page.Context.Log.Error("check points player: point " + target + " was not reached");
                yield break;
            }
        }
    }

    private static bool Open(GameCheckPoints page) => Component.IsAlive(page) && !page.finished && !page.Done;

    /// <summary>
    /// Where the drags stop on the way to the goal: along the dots that lie between the object and the
    /// goal, a stroke's length apart, and the goal last.
    /// </summary>
    public static IEnumerable<Vector3> Stops(GameCheckPoints page, Vector3 from, Vector3 goal)
    {
        var dots = page.pathDots;
        if (dots.Length > 0)
        {
            int a = Nearest(dots, from), b = Nearest(dots, goal);
            int step = b >= a ? 1 : -1;
            var last = new Vector2(from.X, from.Y);
            for (int i = a; i != b; i += step)
            {
                if (Vector2.Distance(dots[i], last) < StrokeLength) continue;
                last = dots[i];
                yield return new Vector3(dots[i], from.Z);
            }
        }
        yield return goal with { Z = from.Z };
    }

    private static int Nearest(Vector2[] dots, Vector3 p)
    {
        int best = 0;
        for (int i = 1; i < dots.Length; i++)
            if (Vector2.Distance(dots[i], new Vector2(p.X, p.Y)) < Vector2.Distance(dots[best], new Vector2(p.X, p.Y))) best = i;
        return best;
    }
}
