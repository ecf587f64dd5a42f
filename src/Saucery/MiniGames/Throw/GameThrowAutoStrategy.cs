using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Throw;

/// <summary>
/// Plays the catching page as a child would: watches each item leave its launcher for a moment, sees
/// where its curve is going and drags the basket under it. It knows the flight only from where the
/// item showed on the screen.
/// </summary>
public sealed class GameThrowAutoStrategy : LevelStrategy<GameThrowAuto>
{
    /// <summary>A quick slide: the item is in the air for about a second.</summary>
    public const int DragFrames = 12;
    /// <summary>Frames between two looks at a flying item; three looks show its curve.</summary>
    public const int LookFrames = 3;

    protected override IEnumerable<PlayStep> Play(GameThrowAuto page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the launchers to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("an item in the air", () => !Open(page) || (page.flight is { flying: true } f && hands.Sees(f.SceneObject)));
            if (!Open(page) || page.flight is not { } flight) break;
            var item = flight.SceneObject;
            var sightings = new List<(Vector2, double)>();
            for (int look = 0; look < 3 && Open(page) && page.flight == flight; look++)
            {
                if (look > 0) yield return hands.WaitFrames(LookFrames);
                var p = item.Transform.Position;
                sightings.Add((new Vector2(p.X, p.Y), hands.Now));
            }
            var basket = page.targetName is { } name ? page.findWithNameDeep(name) : null;
            if (basket is null) break;
            if (sightings.Count == 3 && page.flight == flight)
            {
                var at = basket.Transform.Position;
                if (ThrowAim.LandingFromSightings(sightings[0], sightings[1], sightings[2], at.Y) is { } x)
                    yield return hands.Drag(basket, new Vector3(x, at.Y, at.Z), DragFrames);
            }
            yield return hands.WaitUntil("the item to come down", () => !Open(page) || page.flight != flight);
        }
    }

    private static bool Open(GameThrowAuto page) => Component.IsAlive(page) && !page.done && !page.finished;
}
