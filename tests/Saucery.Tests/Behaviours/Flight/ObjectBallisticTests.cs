/*
 * Runs one ballistic flight in a headless game, first with no target to aim at and then with one
 * far out of reach, and checks that it ends on the floor with a single callback.
 */
using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Flight;

public sealed class ObjectBallisticTests
{
    [Fact]
    public void A_flight_waits_for_its_target_and_then_falls_to_the_floor_once()
    {
        using var game = new GameHost();
        var root = game.Make("page");
        var item = game.Make("apple", root);
        item.Transform.LocalPosition = new Vector3(10, 0, 3);
        int fell = 0, hit = 0;
        var flight = item.AddComponent<ObjectBallistic>();
        flight.velocity = new Vector3(10, 10, 0);
        flight.floorY = -100;
        flight.targetName = "BASKET";
        flight.onFloorAction = () => fell++;
        flight.onTargetAction = () => hit++;
        game.Host.StepSeconds(0.5f);

        Assert.True(flight.flying);
        Assert.Equal(new Vector3(10, 0, 3), item.Transform.LocalPosition);

        // At 5000 units the target is too far off to be hit, so only the floor at -100 can end the
        // flight: fell becomes 1 and hit stays 0.
        game.Make("BASKET", root).Transform.LocalPosition = new Vector3(5000, 0, 0);
        game.Host.StepSeconds(2f);

        Assert.Equal((1, 0), (fell, hit));
        Assert.False(flight.flying);
        Assert.True(item.Transform.Position.Y <= -100);
        Assert.Equal(3, item.Transform.LocalPosition.Z);
    }
}
