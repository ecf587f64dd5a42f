/*
 * Checks the sorting page's rules with plain values: the time of a toss, the piece on top, the
 * limit on losses and the choice of a receiver. No page or host takes part, so a failure here lies
 * in the rule itself.
 */
using Saucery.MiniGames.Sorting;

namespace Saucery.Tests.MiniGames.Sorting;

public sealed class SortingRulesTests
{
    /// <summary>
    /// The time is max - (max - min) * (count + 1) / size: count 4 of 10 gives 2 - 0.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0, 10, 1.9f)]
    [InlineData(2f, 1f, 4, 10, 1.5f)]
    [InlineData(2f, 1f, 9, 10, 1.0f)]
    [InlineData(2f, 1f, 0, 1, 1.0f)] // a stack of one is tossed at the quickest pace at once
    [InlineData(3f, 1f, 0, 0, 3f)] // no stack: the slowest, never a division by nothing
    public void Each_toss_is_quicker_by_an_even_step_down_to_the_least_time(float max, float min, int count, int size, float expected) =>
        Assert.Equal(expected, SortingRules.JumpTime(max, min, count, size), 4);

    /// <summary>
    /// The index is size - 1 - count, which gives -1 once all are tossed.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 9)]
    [InlineData(10, 9, 0)]
    [InlineData(10, 10, -1)]
    public void The_top_piece_is_the_last_still_in_the_stack(int size, int count, int expected) =>
        Assert.Equal(expected, SortingRules.TopPiece(size, count));

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Only_more_losses_than_allowed_fail(int losses, bool failed) => Assert.Equal(failed, SortingRules.Failed(losses, 3));

    [Fact]
    public void Only_receivers_every_table_names_count_and_the_first_equal_message_is_the_pick()
    {
        // The shortest table decides: of 3, 2 and 4 names, 2 receivers count.
        Assert.Equal(2, SortingRules.ReceiverCount(3, 2, 4));
        Assert.Equal(1, SortingRules.IndexOf("b", ["a", "b", "b"]));
        Assert.Equal(-1, SortingRules.IndexOf("c", ["a", "b"]));
    }
}
