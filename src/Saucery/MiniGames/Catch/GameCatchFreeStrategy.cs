using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Catch;

/// <summary>
/// Plays the falling catch as a child would: the lane buttons (the arrow keys where there are none),
/// towards the lane of the lowest thing worth catching among those in view; a thing not yet on the
/// screen is not known.
/// </summary>
public sealed class GameCatchFreeStrategy : LevelStrategy<GameCatchFree>
{
    protected override IEnumerable<PlayStep> Play(GameCatchFree page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the catching to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            int lane = TargetLane(page, hands);
            if (lane < 0 || lane == page.catcherIndex || page.isCatcherMove)
            {
                yield return hands.WaitFrames(1);
                continue;
            }
            bool left = lane < page.catcherIndex;
            var button = page.findWithNameDeep(left ? GameCatchFree.ButtonLeft : GameCatchFree.ButtonRight);
            yield return button is { ActiveInHierarchy: true } ? hands.Tap(button) : hands.Press(left ? Key.Left : Key.Right);
            yield return hands.WaitUntil("the catcher to move", () => !Open(page) || !page.isCatcherMove);
        }
    }

    private static bool Open(GameCatchFree page) => Component.IsAlive(page) && !page.finished;

    /// <summary>The lane of the thing worth catching, seen on the screen, nearest the catcher and not fallen past him yet.</summary>
    private static int TargetLane(GameCatchFree page, PlayerHands hands)
    {
        if (page.catcher is not { } catcher) return -1;
        float floor = catcher.Transform.Position.Y - page.itemRadius;
        var next = page.items
            .Where(i => !i.IsDestroyed && i.CompareTag(page.itemTag) && i.Transform.Position.Y > floor && hands.Sees(i))
            .OrderBy(i => i.Transform.Position.Y)
            .FirstOrDefault();
        return next is null ? -1 : CatchRules.NearestLane(page.startPlaces, next.Transform.Position.X);
    }
}
