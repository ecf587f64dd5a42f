/*
 * Checks the plan for walking to a crop: which way to face, where to stop and how long it takes.
 * The stop point is the crop minus the hand offset, with the offset's x mirrored by the facing, so
 * that the hand and not the person's origin ends on the crop.
 */
using System.Numerics;
using Saucery.MiniGames.Craft;

namespace Saucery.Tests.MiniGames;

public sealed class WalkPlanTests
{
    private static readonly Vector2 Hand = new(100, 20);

    [Fact]
    public void The_walk_time_is_measured_to_the_stop_point_not_to_the_crop()
    {
        var plan = WalkPlan.To(Vector3.Zero, new Vector3(400, 20, 0), 1, Hand, 300);

        Assert.True(plan.Walks);
        Assert.Equal(new Vector3(300, 0, 0), plan.Target);
        Assert.Equal(1f, plan.Time, 4); // 300 units at 300 a second, not 400
    }

    [Fact]
    public void A_person_walking_left_turns_and_stops_with_its_mirrored_working_point_on_the_crop()
    {
        var plan = WalkPlan.To(new Vector3(0, 0, 7), new Vector3(-500, 20, 0), 1, Hand, 300);

        Assert.Equal(-1f, plan.Dir);
        // Facing left, the hand reaches to -100, so the stop is -500 + 100 = -400 and 20 - 20 = 0.
        // The depth of 7 is the walker's own.
        Assert.Equal(new Vector3(-400, 0, 7), plan.Target);
    }

    /// <summary>
    /// The second crop puts the stop at (8, 6), exactly 10 units away, so the limit itself still
    /// counts as near. The target is then the present position, not the stop.
    /// </summary>
    [Theory]
    [InlineData(100, 20)] // standing on the stop point
    [InlineData(108, 26)]
    public void A_stop_within_ten_units_is_worked_in_place(float x, float y)
    {
        var plan = WalkPlan.To(Vector3.Zero, new Vector3(x, y, 0), 1, Hand, 300);

        Assert.False(plan.Walks);
        Assert.Equal(Vector3.Zero, plan.Target);
        Assert.Equal(0f, plan.Time);
    }

    [Fact]
    public void A_crop_straight_above_is_walked_to_keeping_the_facing()
    {
        var plan = WalkPlan.To(Vector3.Zero, new Vector3(0, 300, 0), -1, Vector2.Zero, 300);

        Assert.True(plan.Walks);
        Assert.Equal(-1f, plan.Dir);
        Assert.Equal(new Vector3(0, 300, 0), plan.Target);
        Assert.Equal(1f, plan.Time, 4);
    }
}
