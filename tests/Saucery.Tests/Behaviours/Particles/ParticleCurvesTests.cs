using System.Numerics;
using Saucery.Behaviours.Particles;

namespace Saucery.Tests.Behaviours.Particles;

public sealed class ParticleCurvesTests
{
    /// <summary>Hands out the given whole numbers first, then falls back to a seeded source.</summary>
    private sealed class ScriptedRandom(params int[] first) : Random(7)
    {
        private readonly Queue<int> _first = new(first);

        public override int Next(int minValue, int maxValue) => _first.Count > 0 ? _first.Dequeue() : base.Next(minValue, maxValue);
    }

    [Theory]
    [InlineData(new[] { 0, 0, 3, -4 }, 0.6f, -0.8f)]  // (0, 0) has no direction: drawn again
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 0f, 1f)] // zero after zero: straight up
    [InlineData(new[] { -100, 0 }, -1f, 0f)]
    public void A_whole_number_direction_is_a_unit_vector_even_when_drawn_as_zero(int[] draws, float x, float y)
    {
        var d = ParticleCurves.IntegerPlaneDirection(new ScriptedRandom(draws));

        Assert.Equal(x, d.X, 5);
        Assert.Equal(y, d.Y, 5);
    }

    [Fact]
    public void A_vector_of_no_length_gives_a_direction_of_chance()
    {
        var random = new Random(3);
        var directions = Enumerable.Range(0, 20).Select(_ => ParticleCurves.DirectionOr(Vector2.Zero, random)).ToList();

        Assert.All(directions, d => Assert.Equal(1f, d.Length(), 5));
        Assert.True(directions.Distinct().Count() > 10);
        Assert.Equal(new Vector2(0.6f, 0.8f), ParticleCurves.DirectionOr(new Vector2(3, 4), random));
    }

    [Theory]
    [InlineData(-1f, 0f, -4f)]
    [InlineData(-0.5f, 0.49f, -2f)]
    [InlineData(-1f, 0.5f, -4f)]  // a half rounds to the even 0
    [InlineData(-1f, 0.51f, 4f)]
    [InlineData(-0.5f, 1f, 6f)]
    public void A_piece_spins_at_2_percent_of_its_speed_one_way_or_faster_the_other(float u, float v, float expected)
    {
        Assert.Equal(expected, ParticleCurves.PieceSpin(200f, u, v), 4);
    }

    [Theory]
    [InlineData(1f, 2f, 180f)]
    [InlineData(-1f, 4f, -90f)]
    [InlineData(-1f, -1f, -60f)] // no time per turn: 60 degrees a second, still in the puff's own direction
    [InlineData(1f, 0f, 60f)]
    public void A_puff_turns_a_turn_per_rotation_time_or_60_degrees_a_second_its_own_way(float dir, float time, float expected)
    {
        Assert.Equal(expected, ParticleCurves.PuffTurnSpeed(dir, time), 4);
    }

    [Theory]
    // At age 5 with a scale factor of 2.
    [InlineData(0.1f, 0.6f, 2.2f)]   // linear: 2 × (0.6 + 0.1 × 5)
    [InlineData(-1f, 0.5f, 3f)]      // cubic: 2 × (0.5 + 5³ / 125)
    [InlineData(0f, 0.05f, 2.2f)]    // cubic from no less than 0.1
    public void A_puff_grows_linearly_or_with_the_cube_of_its_age(float scaleSpeed, float scaleFrom, float expected)
    {
        Assert.Equal(expected, ParticleCurves.PuffScale(5f, 2f, scaleFrom, scaleSpeed), 4);
    }
}
