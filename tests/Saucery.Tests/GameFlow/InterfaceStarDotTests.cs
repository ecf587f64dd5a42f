/*
 * Instantiates the real interface, takes the rim radius from the first star-dot's starting place,
 * then lets InitStars move the dots and checks each one's distance and direction from the circle's
 * centre.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>The star-dots of the game's own interface, where the time circle stands in the top-left corner.</summary>
public sealed class InterfaceStarDotTests
{
    [Theory]
    [InlineData(120, 60, 45)] // the first row
    [InlineData(180, 60, 45)]
    [InlineData(150, 45, 30)]
    public void Every_star_dot_stays_on_the_rim_of_the_time_circle(float copper, float silver, float gold)
    {
        using var game = new GameHost(realContent: true);
        var template = game.Context.Resources.Load<SceneObject>(Game.InterfaceName)!;
        var ui = SceneObject.Instantiate(template).GetComponent<Interface>()!;
        var centre = ui.progressCircle!.Transform.Position;
        // Must be measured before InitStars, which moves the dots.
        float rim = Vector2.Distance(Flat(ui.starDots[0]!.Transform.Position), Flat(centre));

        ui.InitStars(copper, silver, gold);

        float[] values = [copper, silver, gold];
        for (int k = 0; k < 3; k++)
        {
            var at = Flat(ui.starDots[k]!.Transform.Position) - Flat(centre);
            Assert.Equal(rim, at.Length(), 2);
            // DotPosition gives an offset from the centre, turned clockwise from the top by the
            // value's share of copper: 60 of 120 s is 180°, straight down, and 60 of 180 s is
            // 120°.
            var expected = Interface.DotPosition(rim, values[k], copper);
            Assert.Equal(expected.X, at.X, 2);
            Assert.Equal(expected.Y, at.Y, 2);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
