/*
 * Checks the select games' rules as plain functions: dealing a round, counting stars, testing
 * whether a thing is on its target, and shuffling places. The random rules take a Random from the
 * caller, so fixed seeds make each run repeatable.
 */
using System.Numerics;
using Saucery.MiniGames.Select;

namespace Saucery.Tests.MiniGames.Select;

public sealed class SelectRulesTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void A_kind_with_enough_items_deals_the_right_one_first_and_no_look_alike_twice(int kindCount, int places)
    {
        // Fifty seeds check the rule over many deals: index 0 comes first, and the rest are
        // distinct values from 1 to kindCount - 1. The 3, 3 row has no spare, so both look-alikes
        // must be used.
        for (int seed = 0; seed < 50; seed++)
        {
            var round = SelectRules.PickRound(kindCount, places, new Random(seed));

            Assert.Equal(places, round.Length);
            Assert.Equal(0, round[0]);
            Assert.Equal(places, round.Distinct().Count());
            Assert.All(round.Skip(1), k => Assert.InRange(k, 1, kindCount - 1));
        }
    }

    /// <summary>
    /// Two items leave index 1 as the only look-alike, so four places give 0, 1, 1, 1 whatever the
    /// seed. Index 0 must not be repeated, or the round would have two right answers.
    /// </summary>
    [Fact]
    public void A_kind_with_fewer_items_than_places_repeats_look_alikes_but_never_the_right_one()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 50; seed++)
        {
            var round = SelectRules.PickRound(2, 4, new Random(seed));
            Assert.Equal([0, 1, 1, 1], round);
            seen.UnionWith(round);
        }
        Assert.Equal([0, 1], seen);
    }

    /// <summary>
    /// A lone item makes a round of one, while no items or no places give an empty array, not null
    /// or an exception.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 0 })]
    [InlineData(0, 3, new int[0])]
    [InlineData(4, 0, new int[0])]
    public void A_kind_too_small_for_a_look_alike_or_no_places_make_a_short_round(int kindCount, int places, int[] expected)
    {
        Assert.Equal(expected, SelectRules.PickRound(kindCount, places, new Random(1)));
    }

    /// <summary>
    /// Five allowed with none wrong is capped at 3. Three wrong out of three leaves 0 while
    /// playing, but a win is still worth at least 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 3)]
    [InlineData(3, 1, 2, 2)]
    [InlineData(3, 2, 1, 1)]
    [InlineData(5, 0, 3, 3)]
    [InlineData(5, 3, 2, 2)]
    [InlineData(1, 0, 1, 1)]
    [InlineData(3, 3, 0, 1)]
    public void Stars_are_the_mistakes_left_kept_within_one_to_three_for_a_win(int allowed, int wrong, int whilePlaying, int win)
    {
        Assert.Equal(whilePlaying, SelectRules.StarsLeft(allowed, wrong));
        Assert.Equal(win, SelectRules.WinStars(allowed, wrong));
    }

    /// <summary>
    /// The test is a square, not a circle: (-99, 99) is about 140 away and still counts. Exactly
    /// 100 on one axis does not, and the 40 added in z must make no difference.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 0, true)]
    [InlineData(100, 0, false)]
    [InlineData(-99, 99, true)]
    [InlineData(0, -100, false)]
    public void A_thing_is_on_the_target_when_closer_than_the_radius_in_x_and_in_y(float dx, float dy, bool on)
    {
        var target = new Vector3(10, 20, 5);

        Assert.Equal(on, SelectRules.Within(target + new Vector3(dx, dy, 40), target, 100));
    }

    [Fact]
    public void The_places_shuffle_keeps_every_place_once()
    {
        var places = new[] { "a", "b", "c", "d" };

        SelectRules.Shuffle(places, new Random(5));

        // Sorting removes the shuffled order, so the comparison fails only if a place was lost or
        // repeated.
        Assert.Equal(["a", "b", "c", "d"], places.Order());
    }
}
