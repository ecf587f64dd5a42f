/*
 * Throws an apple along a known parabola and checks how the flight ends: on the floor when its
 * named target does not exist, or at the target wherever in the loaded scenes it stands. Throw
 * sets up the flight and counts both endings, while OnThePath gives the point where a basket must
 * stand to be met. Flight time runs faster than host time, so a second or two of stepping covers
 * the whole path.
 */
using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Flight;

public sealed class ObjectBallisticTests
{
    // From (10, 0) at 10 units a flight second both ways: flight time t puts it at (10 + 10t, 10t - 4.9t²).
    private static Vector3 OnThePath(float t) => new(10 + 10 * t, 10 * t - 4.9f * t * t, 0);

    /// <summary>
    /// Ends reads the captured counters at the moment it is called, so it can be asked again after
    /// more steps. The local Z of 3 lets a test see that the flight leaves the depth alone.
    /// </summary>
    private static (ObjectBallistic Flight, Func<(int Fell, int Hit)> Ends) Throw(GameHost game, float targetRadius = 100)
    {
        var page = game.Make("page");
        var item = game.Make("apple", page);
        item.Transform.LocalPosition = new Vector3(10, 0, 3);
        int fell = 0, hit = 0;
        var flight = item.AddComponent<ObjectBallistic>();
        flight.velocity = new Vector3(10, 10, 0);
        flight.floorY = -100;
        flight.targetName = "BASKET";
        flight.targetRadius = targetRadius;
        flight.onFloorAction = () => fell++;
        flight.onTargetAction = () => hit++;
        return (flight, () => (fell, hit));
    }

    [Fact]
    public void A_flight_whose_target_is_nowhere_says_so_flies_on_and_falls_to_the_floor_once()
    {
        using var game = new GameHost();
        var (flight, ends) = Throw(game);
        game.Host.StepSeconds(0.3f);

        Assert.True(flight.flying);
        Assert.NotEqual(new Vector3(10, 0, 3), flight.Transform.LocalPosition);
        // Many frames have passed without a target, but the warning may appear only once.
        Assert.Single(game.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"BASKET\""));

        // The path reaches -100 at a flight time of about 5.65, which lies within these 2.3 host
        // seconds.
        game.Host.StepSeconds(2f);

        Assert.Equal((1, 0), ends());
        Assert.False(flight.flying);
        Assert.True(flight.Transform.Position.Y <= -100);
        Assert.Equal(3, flight.Transform.LocalPosition.Z);
    }

    // The target is looked up by name in every scene, not only beside the thing thrown.
    [Theory]
    [InlineData("another top object")]
    [InlineData("under Root")]
    [InlineData("in a scene loaded beside")]
    [InlineData("after the throw")]
    public void A_flight_hits_its_target_wherever_it_stands(string where)
    {
        using var game = new GameHost();
        game.AddScene("beside", """{ "objects": [ { "name": "shelf", "children": [ { "name": "BASKET" } ] } ] }""");
        SceneObject? basket = null;
        // Puts the basket at flight time 4, which is (50, -38.4) and still above the floor at
        // -100.
        void Place()
        {
            if (where == "in a scene loaded beside")
            {
                game.Context.Scenes.Load("beside", LoadMode.Additive);
                game.Host.Step();
                basket = ObjBase.findWithNameDeep(game.Context.Scenes.GetScene("beside")!.FindRoot("shelf"), "BASKET")!;
            }
            else if (where == "under Root")
            {
                ObjBase.initROOT();
                basket = game.Make("BASKET", game.Make("shelf", ObjBase.Root));
            }
            else basket = game.Make("BASKET", game.Make("shelf"));
            basket.Transform.Position = OnThePath(4);
        }
        if (where != "after the throw") Place();
        // The throw starts about 55 units from the basket, so the default radius of 100 would
        // count as a hit at once. With 10 the apple really has to fly there.
        var (flight, ends) = Throw(game, targetRadius: 10);
        game.Host.Step();
        if (where == "after the throw")
        {
            // The flight is under way without a target here, so the lookup has to be repeated
            // after the first frame.
            game.Host.StepSeconds(0.2f);
            Assert.True(flight.flying);
            Place();
        }

        game.Host.StepSeconds(1f);

        Assert.Equal((0, 1), ends());
        Assert.Same(basket, flight.target);
        var at = flight.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(OnThePath(4).X, OnThePath(4).Y), new Vector2(at.X, at.Y)) < 10, at.ToString()); // ended on reaching it, in x and y
    }
}
