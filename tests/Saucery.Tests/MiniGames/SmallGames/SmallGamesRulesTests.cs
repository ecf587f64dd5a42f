/*
 * Checks the arithmetic of the check-point and cleaning pages with fixed numbers: the reach of a
 * point, the distance to a path and the fade of a spot. The rules take all they need as arguments,
 * so no host or page is opened.
 */
using System.Numerics;
using Saucery.MiniGames.SmallGames;

namespace Saucery.Tests.MiniGames.SmallGames;

public sealed class SmallGamesRulesTests
{
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, -100, true)] // the reach is a square, not a circle: its corner counts
    [InlineData(100.5f, 0, false)]
    [InlineData(0, -101, false)]
    public void A_point_is_reached_within_the_radius_along_x_and_along_y(float dx, float dy, bool reached) =>
        Assert.Equal(reached, GameCheckPointsRules.Reached(new Vector2(50 + dx, 20 + dy), new Vector2(50, 20), 100));

    [Theory]
    [InlineData(50, 30, 30)]   // above the first piece
    [InlineData(-40, 0, 40)]   // before the first dot
    [InlineData(130, 70, 30)]  // beside the second piece
    [InlineData(100, 150, 50)] // past the last dot: from it
    public void The_distance_to_the_path_is_to_its_nearest_piece(float x, float y, float distance)
    {
        // The dots form a corner. From (50, 30) the first piece is 30 away and the second 50, so
        // the answer is 30.
        Vector2[] dots = [new(0, 0), new(100, 0), new(100, 100)];
        Assert.Equal(distance, GameCheckPointsRules.DistanceToPath(new Vector2(x, y), dots), 3);
    }

    [Fact]
    public void Without_dots_nothing_is_off_a_path_that_is_not_there() =>
        Assert.Equal(float.PositiveInfinity, GameCheckPointsRules.DistanceToPath(Vector2.Zero, []));

    /// <summary>
    /// Up to sMax the fade is 1 - 0.9 * s / sMax, so 100 of 200 gives 0.55. Beyond sMax it drops to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 1f)]
    [InlineData(100, 200, 0.55f)]
    [InlineData(200, 200, 0.1f)]
    [InlineData(400, 200, 0f)]
    [InlineData(10, 0, 0f)]
    public void A_spot_fades_to_a_tenth_over_a_rub_as_long_as_its_larger_side(float s, float sMax, float alpha) =>
        Assert.Equal(alpha, GameCleanerRules.Alpha(s, sMax), 4);
}
