/*
 * Checks the two angle helpers for swipes, in degrees: the direction of a vector and the gap
 * between two directions.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;

namespace Saucery.Tests.Behaviours.Drag;

public sealed class SwipeAngleTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, -90f)]
    [InlineData(1f, 1f, 45f)]
    public void Directions_count_counter_clockwise_from_x(float x, float y, float degrees) =>
        Assert.Equal(degrees, SwipeAngle.Direction(new Vector2(x, y)), 3);

    /// <summary>
    /// Whole turns drop out: 720 and 30 differ by 690, which is 30 short of two turns.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(-90f, 90f, 180f)]
    [InlineData(-170f, 170f, 20f)]
    [InlineData(45f, 45f, 0f)]
    [InlineData(720f, 30f, 30f)]
    public void The_angle_between_is_the_smaller_way_round(float a, float b, float d)
    {
        // The order of the angles must not matter.
        Assert.Equal(d, SwipeAngle.Between(a, b), 3);
        Assert.Equal(d, SwipeAngle.Between(b, a), 3);
    }
}
