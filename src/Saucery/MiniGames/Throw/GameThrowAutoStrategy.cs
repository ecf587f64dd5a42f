using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Throw;

/// <summary>Plays the catching page as a child would: watches each item leave its launcher and drags the basket under it.</summary>
public sealed class GameThrowAutoStrategy : LevelStrategy<GameThrowAuto>
{
    /// <summary>A quick slide: the item is in the air for about a second.</summary>
    public const int DragFrames = 12;

    protected override IEnumerable<PlayStep> Play(GameThrowAuto page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the launchers to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("an item in the air", () => !Open(page) || page.flight is { flying: true });
            if (!Open(page) || page.flight is not { } flight) break;
            var basket = page.targetName is { } name ? page.findWithNameDeep(name) : null;
            if (basket is null) break;
            var at = basket.Transform.Position;
            var parent = flight.Transform.Parent?.Position ?? Vector3.Zero;
            float x = ThrowAim.LandingX(flight.startPos + parent, flight.velocity, flight.g, at.Y);
            yield return hands.Drag(basket, new Vector3(x, at.Y, at.Z), DragFrames);
            yield return hands.WaitUntil("the item to come down", () => !Open(page) || page.flight != flight);
        }
    }

    private static bool Open(GameThrowAuto page) => Component.IsAlive(page) && !page.done && !page.finished;
}
