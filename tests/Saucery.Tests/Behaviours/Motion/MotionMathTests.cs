/*
 * Checks the plain calculations behind the movers and the ring, with no game host, so each result
 * depends on its arguments alone. The line tests mostly run from x -100 to x 100, and the ring
 * tests fit an ellipse to a few points. Lines without length, moves without time and rings without
 * extent have to give a finite number or null, because a NaN would end up in a transform.
 */
using System.Numerics;
using Saucery.Behaviours.Motion;

namespace Saucery.Tests.Behaviours.Motion;

public sealed class MotionMathTests
{
    private static readonly Vector2 Left = new(-100, 0), Right = new(100, 0);

    /// <summary>
    /// Far means beyond the line's second point and Near beyond its first, whichever way the travel
    /// goes. A point exactly on the end, x 100, is still None, and without an x direction even x
    /// 500 is None.
    /// </summary>
    [Theory]
    // going the line's own way (right)
    [InlineData(0f, 1f, 0f, LineEnd.None)]
    [InlineData(100f, 1f, 0f, LineEnd.None)]
    [InlineData(101f, 1f, 0f, LineEnd.Far)]
    [InlineData(-101f, 1f, 0f, LineEnd.Near)]
    // tilted against the line (left)
    [InlineData(0f, -1f, 0f, LineEnd.None)]
    [InlineData(-101f, -1f, 0f, LineEnd.Near)]
    [InlineData(101f, -1f, 0f, LineEnd.Far)]
    // tilted straight up: no x to judge by, and a still device: no direction at all
    [InlineData(50f, 0f, 1f, LineEnd.None)]
    [InlineData(500f, 0f, 0f, LineEnd.None)]
    public void The_end_test_reads_x_against_the_direction_of_travel(float x, float dx, float dy, LineEnd expected) =>
        Assert.Equal(expected, MotionMath.EndOf(new Vector2(x, 0), new Vector2(dx, dy), Left, Right));

    [Fact]
    public void A_line_without_horizontal_extent_never_ends()
    {
        var up = new Vector2(0, 1);
        // The point at y 500 is well past the end at y 100, but both ends share x 0 and only x is
        // judged.
        Assert.Equal(LineEnd.None, MotionMath.EndOf(new Vector2(0, 500), up, Vector2.Zero, new Vector2(0, 100)));
    }

    /// <summary>
    /// A phase of 0.5 in a 2 second move gives 1 second, whatever the random number. A phase of -1
    /// uses the random 0.25 instead and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.9f, 1f)]
    [InlineData(0f, 2f, 0.9f, 0f)]
    [InlineData(-1f, 2f, 0.25f, 0.5f)] // negative: the random share
    public void The_start_offset_is_the_phase_of_the_move_time(float phase, float moveTime, float random, float expected) =>
        Assert.Equal(expected, MotionMath.StartOffset(phase, moveTime, random), 5);

    /// <summary>
    /// Here x is the distance covered from the left end: 100 of 200 units is half the way, so the
    /// scale is 1 + 0.5 × (2 - 1) = 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(100f, 1.5f)]
    [InlineData(200f, 2f)]
    public void The_scale_runs_from_start_to_end_with_the_distance(float x, float expected) =>
        Assert.Equal(expected, MotionMath.ScaleAlong(new Vector2(x - 100, 0), Left, Right, 1f, 2f), 5);

    [Fact]
    public void Degenerate_lines_times_and_vectors_give_numbers_not_NaN()
    {
        Assert.Equal(Vector2.Zero, MotionMath.Direction(Vector2.Zero));
        Assert.Equal(1.25f, MotionMath.ScaleAlong(Vector2.Zero, Right, Right, 1.25f, 3f));
        var p = MotionMath.LinePoint(Left, Right, 0.5f, 0f);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.True(float.IsFinite(MotionMath.TiltVelocity(1f, Left, Right, 0f, Vector2.One).X));
        // Null stands for a move with no full distance to take a pace from. Otherwise the time is
        // shared out by distance: 50 of 100 units take half of the 1 second.
        Assert.Null(MotionMath.TweenTime(1f, 0f, 0f));
        Assert.Equal(0.5f, MotionMath.TweenTime(1f, 50f, 100f));
    }

    [Fact]
    public void Points_on_the_ellipse_through_the_extremes_have_rate_one_and_the_centre_zero()
    {
        var points = new List<Vector2> { new(-200, 0), new(200, 0), new(0, 100), new(0, -100) };
        var e = Ellipse.Through(points)!.Value;

        // The half axes are half the extent in x and in y, 400 / 2 and 200 / 2.
        Assert.Equal((Vector2.Zero, 200f, 100f), (e.Centre, e.A, e.B));
        Assert.All(points, p => Assert.Equal(1f, e.RateOf(p), 5));
        Assert.Equal(0f, e.RateOf(Vector2.Zero));
    }

    [Fact]
    public void A_ring_of_one_point_or_none_has_no_size_and_no_NaN()
    {
        Assert.Null(Ellipse.Through([]));
        // A single point becomes the centre of an ellipse with no extent, so its rate is 0 and
        // PointAt can only return that centre.
        var single = Ellipse.Through([new Vector2(30, 40)])!.Value;
        Assert.Equal(0f, single.RateOf(new Vector2(30, 40)));
        Assert.Equal(new Vector2(30, 40), single.PointAt(0f, 2f));
        // With a rotation time of 0 the angle stays as it was.
        Assert.Equal(0.7f, Ellipse.Turn(0.7f, 0.5f, 1, 0f));
    }

    /// <summary>
    /// A quarter of the rotation time gives a quarter of 2π, and dir only sets the sign.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, MathF.PI / 2)]
    [InlineData(-1, 0.25f, -MathF.PI / 2)]
    [InlineData(1, 0.5f, MathF.PI)]
    public void A_turn_goes_a_full_circle_per_rotation_time_in_its_direction(int dir, float t, float expected) =>
        Assert.Equal(expected, Ellipse.Turn(0f, t, dir, 1f), 5);
}
