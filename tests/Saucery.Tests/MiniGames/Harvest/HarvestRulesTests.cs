/*
 * Checks HarvestRules on plain values, with no scene or host: when a fruit is ripe, which one
 * starts next, how far a box reaches, whether tables match and when the harvest is won.
 */
using System.Numerics;
using Saucery.MiniGames.Harvest;

namespace Saucery.Tests.MiniGames.Harvest;

public sealed class HarvestRulesTests
{
    [Theory]
    [InlineData(3f, false)]     // the wait is not over
    [InlineData(3.01f, true)]
    [InlineData(8f, true)]      // the last moment of the ripe time
    [InlineData(8.01f, false)]
    public void A_fruit_is_ripe_after_its_wait_for_its_ripe_time(float t, bool ripe)
    {
        // Wait 3 plus ripe time 5 gives a window that leaves out 3 and takes in 8, so at exactly 8
        // the fruit is ripe and not yet over time.
        Assert.Equal(ripe, HarvestRules.IsRipeTime(t, 3, 5));
        Assert.Equal(t > 8, HarvestRules.IsOverTime(t, 3, 5));
    }

    [Fact]
    public void Kinds_take_turns_by_fruit_index_and_a_kind_that_has_run_out_is_skipped()
    {
        bool[][] started = [[false, false, false], [false], [false, false]];
        var order = new List<(int, int)>();
        // Marking each answer as started moves the loop on; null ends it once nothing is left.
        while (HarvestRules.NextToStart(started) is { } next)
        {
            order.Add(next);
            started[next.Kind][next.Index] = true;
        }

        Assert.Equal([(0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2)], order);
    }

    [Fact]
    public void A_box_reaches_half_its_diagonal_and_tables_of_unequal_length_are_named()
    {
        // Sides 60 and 80 have a diagonal of 100; the depth of 1 must not count, or the third
        // decimal would differ.
        Assert.Equal(50f, HarvestRules.BoxRadius(new Vector3(60, 80, 1)), 3);
        Assert.Null(HarvestRules.TableMismatch(("a", 2), ("b", 2), ("c", 2)));
        Assert.Equal("the kinds' tables differ in length: a 2, b 2, c 1", HarvestRules.TableMismatch(("a", 2), ("b", 2), ("c", 1)));
    }

    /// <summary>
    /// With no bars at all the harvest does not count as won.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 2, 3 }, new[] { 2, 3 }, true)]
    [InlineData(new float[] { 3, 2 }, new[] { 2, 3 }, false)]
    [InlineData(new float[0], new int[0], false)]
    public void The_harvest_is_won_when_every_bar_is_full(float[] counts, int[] max, bool won) =>
        Assert.Equal(won, HarvestRules.AllFull(counts.Zip(max).ToArray()));
}
