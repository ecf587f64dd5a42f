using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Throw;

/// <summary>Plays the slingshot as a child would: presses on the item, pulls back the way that aims at the basket, lets go.</summary>
public sealed class GameThrowStrategy : LevelStrategy<GameThrow>
{
    /// <summary>Half a second a pull.</summary>
    public const int PullFrames = 30;

    protected override IEnumerable<PlayStep> Play(GameThrow page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the slingshot to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("an item on the slingshot", () => !Open(page) || (page.CanPull && !page.isTouched));
            if (!Open(page) || page.throwItem is not { } item || page.catapult is null) break;
            var target = page.targetName is { } name ? page.findWithNameDeep(name) : null;
            if (target is null) break;
            var to = target.Transform.Position;
            var pull = ThrowAim.BestPull(page.catapult.Transform.Position, new Vector2(to.X, to.Y), page.g,
                page.Transform.Position.Y + page.floorY, page.catapultRadius, page.catapultMaxSpeed);
            yield return hands.Pull(item, item.Transform.Position + new Vector3(pull, 0), PullFrames);
            // The release is seen a frame or two after the finger lifts; only then is the item in the air.
            yield return hands.WaitUntil("the slingshot to let go", () => !Open(page) || !page.isTouched);
            yield return hands.WaitUntil("the throw to land", () => !Open(page) || page.flight is null);
        }
    }

    private static bool Open(GameThrow page) => Component.IsAlive(page) && !page.done && !page.finished;
}
