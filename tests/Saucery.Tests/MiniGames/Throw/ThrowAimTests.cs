using System.Numerics;
using Saucery.Behaviours.Flight;
using Saucery.MiniGames.Throw;

namespace Saucery.Tests.MiniGames.Throw;

/// <summary>The catching player's eye: three sightings of a flying thing tell where it comes down, as the whole path would.</summary>
public sealed class ThrowAimTests
{
    /// <summary>Flight seconds a second of play, as the game's flights run.</summary>
    private const float TimeRate = 10f;

    private static (Vector2, double) Seen(Vector3 from, Vector3 v, float g, double playTime)
    {
        var p = BallisticPath.Position(from, v, (float)playTime * TimeRate, g);
        return (new Vector2(p.X, p.Y), 100 + playTime);
    }

    [Theory]
    [InlineData(-300f, 40f, 60f, 20f)]    // thrown to the right, up and over
    [InlineData(350f, -55f, 45f, 20f)]    // to the left
    [InlineData(0f, 30f, -10f, 5f)]       // already falling when first seen
    public void Three_sightings_show_where_a_throw_comes_down(float x, float vx, float vy, float g)
    {
        var from = new Vector3(x, -100, 0);
        var v = new Vector3(vx, vy, 0);
        const float basketY = -260;

        // Seen a moment after the launch, then twice three frames apart at 60 frames a second.
        float? landing = ThrowAim.LandingFromSightings(Seen(from, v, g, 0.02), Seen(from, v, g, 0.07), Seen(from, v, g, 0.12), basketY);

        Assert.NotNull(landing);
        Assert.Equal(ThrowAim.LandingX(from, v, g, basketY), landing!.Value, 0.5f);
    }

    [Fact]
    public void A_thing_that_never_comes_as_low_or_sightings_out_of_order_tell_nothing()
    {
        static (Vector2, double) At(float x, float y, double t) => (new Vector2(x, y), t);

        // Rising steadily with no pull down: it never comes down to the basket.
        Assert.Null(ThrowAim.LandingFromSightings(At(0, 0, 0), At(1, 1, 0.1), At(2, 2, 0.2), -100));
        Assert.Null(ThrowAim.LandingFromSightings(At(0, 0, 0.2), At(1, 1, 0.1), At(2, 2, 0.3), -100));
    }
}
