/*
 * Checks the pure arithmetic of SliceRules, without a host or scene.
 */
using System.Numerics;
using Saucery.MiniGames.Slice;

namespace Saucery.Tests.MiniGames.Slice;

public sealed class SliceRulesTests
{
    /// <summary>
    /// Stars are the allowance less the misses: 4 lost of 5 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 5, 1)]
    public void Stars_count_the_misses_within_the_allowance(int lost, int max, int stars) =>
        Assert.Equal(stars, SliceRules.Stars(lost, max));

    /// <summary>
    /// Above 200 the range is the half width less 200 (512 gives 312); from 200 down it is a
    /// quarter of it (80 gives 20).
    /// </summary>
    [Theory]
    [InlineData(512, -312, 312)]
    [InlineData(201, -1, 1)]
    [InlineData(200, -50, 50)]
    [InlineData(80, -20, 20)]
    [InlineData(0, 0, 0)]
    public void The_take_off_range_keeps_off_the_sides_and_a_narrow_screen_gets_its_middle(float half, float min, float max) =>
        Assert.Equal((min, max), SliceRules.TakeOffRange(half));

    /// <summary>
    /// The direction is normalised, so the swipe's length is exactly the given one.
    /// </summary>
    [Theory]
    [InlineData(99.9f, false)]
    [InlineData(100f, true)]
    public void A_swipe_cuts_at_the_slice_length(float length, bool cut) =>
        Assert.Equal(cut, SliceRules.IsCut(new Vector2(10, 10), new Vector2(10, 10) + length * Vector2.Normalize(new Vector2(3, 4)), 100f));
}
