/*
 * Checks the arithmetic of the catching game on plain numbers, with no host or scene: difficulty
 * easing, pace, lanes, stars, the nearest lane and the matching of messages to things.
 */
using System.Numerics;
using Saucery.MiniGames.Catch;

namespace Saucery.Tests.MiniGames.Catch;

public sealed class CatchRulesTests
{
    /// <summary>
    /// The growth from 100 to 300 is 200 and from a delay of 3 to 1 is -2. One failure keeps half
    /// of each: 100 + 100 = 200 and 3 - 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 1)]
    [InlineData(1, 200, 2)] // one failure in a row halves the growth
    [InlineData(2, 100, 3)] // two or more remove it
    [InlineData(5, 100, 3)]
    public void Failures_in_a_row_ease_the_end_of_the_level(int fails, float speedMax, float delayMin)
    {
        var (speed, delay) = CatchRules.CorrectDifficulty(fails, 100, 300, 3, 1);

        Assert.Equal(speedMax, speed, 3);
        Assert.Equal(delayMin, delay, 3);
    }

    /// <summary>
    /// One linear formula serves both values, rising or falling: at 10 of 20 the speed is 100 + 200
    /// * 0.5 and the delay 3 - 2 * 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 3)]
    [InlineData(10, 200, 2)]
    [InlineData(20, 300, 1)]
    [InlineData(25, 300, 1)] // past the end the pace stays at the end's
    public void The_pace_grows_with_the_share_counted(int count, float speed, float delay)
    {
        Assert.Equal(speed, CatchRules.Paced(100, 300, count, 20), 3);
        Assert.Equal(delay, CatchRules.Paced(3, 1, count, 20), 3);
    }

    public static TheoryData<float[], float[]> LaneCases => new()
    {
        { [0, 160, -160], [-160, 0, 160] },  // sorted by x
        { [0, 99, 200], [0, 200] },          // under the radius apart: one lane, the first template's
        { [0, 100, 200], [0, 100, 200] },    // at the radius exactly: two lanes
        { [300, 0, 250, -40], [0, 300] },
    };

    [Theory]
    [MemberData(nameof(LaneCases))]
    public void Templates_closer_than_the_radius_share_a_lane(float[] xs, float[] lanes)
    {
        var got = CatchRules.Lanes(xs.Select(x => new Vector3(x, 300, 0)), 100);

        Assert.Equal(lanes, got.Select(l => l.X));
    }

    /// <summary>
    /// Distance takes in height too: 150 apart in y is over the radius of 100.
    /// </summary>
    [Fact]
    public void Templates_far_apart_in_height_are_two_lanes_even_at_one_x() =>
        Assert.Equal(2, CatchRules.Lanes([new Vector3(0, 300, 0), new Vector3(0, 150, 0)], 100).Count);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void Stars_count_the_misses(int misses, int stars) => Assert.Equal(stars, CatchRules.Stars(misses, 3));

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 0)] // equal distances: the first lane
    [InlineData(51, 1)]
    [InlineData(900, 1)]
    public void The_catcher_takes_the_nearest_lane(float x, int lane) =>
        Assert.Equal(lane, CatchRules.NearestLane([new Vector3(0, 0, 0), new Vector3(100, 0, 0)], x));

    [Fact]
    public void A_message_counts_the_first_thing_of_it_not_counted_yet()
    {
        // "A" stands twice, at 0 and 2. Once 0 is marked as counted the next "A" goes to 2, and -1
        // means that none is left or the message is unknown.
        string?[] messages = ["A", "B", "A"];

        Assert.Equal(0, CatchRules.FirstUncounted(messages, [false, false, false], "A"));
        Assert.Equal(2, CatchRules.FirstUncounted(messages, [true, false, false], "A"));
        Assert.Equal(-1, CatchRules.FirstUncounted(messages, [true, false, true], "A"));
        Assert.Equal(-1, CatchRules.FirstUncounted(messages, [false, false, false], "C"));
    }
}
