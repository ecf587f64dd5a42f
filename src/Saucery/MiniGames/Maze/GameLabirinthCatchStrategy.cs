using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Maze;

/// <summary>Plays a chase as a child would: after the nearest creature while there is time for it, then straight to the exit.</summary>
public sealed class GameLabirinthCatchStrategy : LevelStrategy<GameLabirinthCatch>
{
    /// <summary>The share of the gold time the chase may use before the walk to the exit must begin.</summary>
    public const float ChaseShare = 0.6f;
    /// <summary>Chasing without a time limit ends after this many seconds too.</summary>
    public const float UntimedChase = 30f;

    protected override IEnumerable<PlayStep> Play(GameLabirinthCatch page, PlayerHands hands)
    {
        yield return MazeWalking.Started(page, hands);
        while (MazeWalking.Open(page) && page.started && page.currNode is { } here)
        {
            var toExit = MazeWalking.Route(page, here, n => ReferenceEquals(n, page.lastNode));
            var route = ChaseWorthIt(page, here, toExit) ?? toExit;
            if (route is not { Count: > 0 })
            {
                page.Context.Log.Error("chase player: nowhere left to go from " + here.name);
                yield break;
            }
            foreach (var step in MazeWalking.Walk(page, hands, route[0])) yield return step;
        }
    }

    /// <summary>The way to the nearest creature's point (where it is or where it heads), while the clock leaves time to reach the exit afterwards.</summary>
    private static List<MazeWalking.Move>? ChaseWorthIt(GameLabirinthCatch page, Node here, List<MazeWalking.Move>? toExit)
    {
        var targets = page.hunters.Where(h => !h.attacked).SelectMany(h => new[] { h.curr_node, h.next_node }).Where(n => n is not null && n != here).ToHashSet();
        if (targets.Count == 0) return null;
        var route = MazeWalking.Route(page, here, n => targets.Contains(n));
        if (route is null || toExit is null) return route;
        if (route.Count >= toExit.Count) return null; // the exit is as near, and it ends the level at once
        float budget = GameFlow.Game.currLevel is { timeGold: > 0 } level ? level.timeGold * ChaseShare : UntimedChase;
        float elapsed = page.Context.Time.Now - page.startTime;
        return elapsed + MazeWalking.Seconds(page, here, toExit) < budget ? route : null;
    }
}
