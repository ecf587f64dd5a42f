/*
 * Checks the memory game's stars for mistakes and its dealing of rounds by calling MemoryRules
 * directly, with no scene or host.
 */
using Saucery.MiniGames.Memory;

namespace Saucery.Tests.MiniGames.Memory;

public sealed class MemoryRulesTests
{
    /// <summary>
    /// In these rows the stars are the limit less the mistakes: 4 of 5 leaves 1, and reaching the
    /// limit leaves 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 5, 1)]
    [InlineData(5, 5, 0)]
    public void Stars_for_mistakes(int mistakes, int failMax, int stars) =>
        Assert.Equal(stars, MemoryRules.StarsForMistakes(mistakes, failMax));

    [Theory]
    [InlineData(9, 3, new[] { 3, 3, 3 })]
    [InlineData(6, 3, new[] { 3, 3 })]
    [InlineData(4, 3, new[] { 3, 1 })]
    [InlineData(5, 3, new[] { 3, 2 })]
    [InlineData(2, 3, new[] { 2 })]
    public void Rounds_deal_every_card_once_and_the_last_round_what_is_left(int cards, int perRound, int[] sizes)
    {
        var left = Enumerable.Range(0, cards).ToList();
        var random = new Random(5);
        // The loop ends only because Deal takes its cards out of left: 4 cards by 3 give rounds of
        // 3 and 1.
        var rounds = new List<int[]>();
        while (left.Count > 0) rounds.Add(MemoryRules.Deal(left, perRound, random));

        Assert.Equal(sizes, rounds.Select(r => r.Length));
        Assert.Equal(Enumerable.Range(0, cards), rounds.SelectMany(r => r).Order());
        Assert.Empty(MemoryRules.Deal(left, perRound, random));
    }
}
