using System.Numerics;
using Saucery.MiniGames.Pairs;

namespace Saucery.Tests.MiniGames.Pairs;

public sealed class PairsRulesTests
{
    [Theory]
    [InlineData(99, 0, true)]
    [InlineData(100, 0, false)]  // the radius itself is not close enough
    [InlineData(101, 0, false)]
    [InlineData(70, 70, true)]   // 98.99 on the slant
    [InlineData(71, 71, false)]  // 100.4 on the slant
    public void Twins_join_only_closer_than_the_radius_in_x_and_y_whatever_their_depth(float dx, float dy, bool joins)
    {
        Assert.Equal(joins, PairsRules.Joins(new Vector3(10, 20, 0), new Vector3(10 + dx, 20 + dy, -40), 100));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(6, 3)]
    [InlineData(1, 0)]
    public void Every_thing_paired_is_half_the_things_rounded_down(int things, int pairs) =>
        Assert.Equal(pairs, PairsRules.PairsNeeded(things));

    [Fact]
    public void Three_things_of_one_name_lying_together_make_one_pair_and_the_third_stays_free()
    {
        string?[] names = ["carrot", "carrot", "carrot"];
        var places = new[] { Vector3.Zero, new Vector3(10, 0, 0), new Vector3(20, 0, 0) };

        var pairs = PairsRules.FindPairs(names, places, new bool[3], 100);

        Assert.Equal([(0, 1)], pairs);
    }

    [Fact]
    public void One_release_pairs_every_free_thing_near_its_twin_but_not_a_thing_already_paired_or_gone()
    {
        string?[] names = ["carrot", "tomato", "carrot", "tomato", null, "apple", "apple"];
        var places = new[]
        {
            Vector3.Zero, new Vector3(300, 0, 0), new Vector3(50, 0, 0), new Vector3(340, 0, 0),
            new Vector3(-300, 0, 0), new Vector3(-300, 10, 0), new Vector3(-280, 0, 0),
        };
        bool[] paired = [false, false, false, false, false, true, false]; // apple 5 is the lower thing of a pair already

        var pairs = PairsRules.FindPairs(names, places, paired, 100);

        Assert.Equal([(0, 2), (1, 3)], pairs);
    }

    [Theory]
    [InlineData(-1, 30, -20)] // the upper thing is in front: it is the one shifted
    [InlineData(1, -30, 20)]  // the lower one is in front: the upper sits the other way, so the front one is still shifted
    [InlineData(0, 30, -20)]
    public void The_front_thing_of_a_pair_sits_the_offset_from_the_back_one(float dz, float x, float y)
    {
        // The lower thing is drawn twice its size: half the units in its space are the same distance on the screen.
        var place = PairsRules.UpperPlace(dz, new Vector2(60, -40), new Vector2(2, 2));

        Assert.Equal(new Vector3(x, y, dz), place);
    }
}
