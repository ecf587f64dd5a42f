/*
 * Checks small helpers by direct calls: digit grouping, key-value tables, string reversal and a
 * random dealer. The table test also builds a GameHost, because a wrong argument count is reported
 * through the host's log and not by an exception.
 */
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Framework;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(100, "100")]
    [InlineData(1000, "1 000")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(999999, "999 999")]
    [InlineData(-45000, "-45 000")]
    public void IntToString_groups_digits_in_threes(int n, string expected) =>
        Assert.Equal(expected, ObjBase.intToString(n));

    [Fact]
    public void Hash_pairs_keys_with_values_and_refuses_an_odd_count()
    {
        using var game = new GameHost(withCamera: false);

        var table = ObjBase.Hash("time", 1.5f, "oncomplete", "done");
        Assert.Equal(1.5f, table!["time"]);
        Assert.Equal("done", table["oncomplete"]);

        // Three arguments leave "x" without a value, so the whole table is refused with null, even
        // though the "time" pair was complete.
        Assert.Null(ObjBase.Hash("time", 1f, "x"));
        Assert.Contains(ObjBase.HashOddError, game.Host.Log.Errors);
    }

    [Theory]
    [InlineData("abc", "cba")]
    [InlineData("", "")]
    [InlineData("a", "a")]
    public void InvertString_reverses(string input, string expected) => Assert.Equal(expected, ObjBase.invertString(input));

    [Fact]
    public void Randomizer_deals_each_value_once_per_cycle_then_starts_again()
    {
        var r = new Randomizer(0, 3);
        var cycle = new[] { r.GetRandom(), r.GetRandom(), r.GetRandom() };
        // The deal order is random, so the values are sorted first. The upper bound is exclusive:
        // 0 to 3 deals 0, 1 and 2.
        Assert.Equal([0, 1, 2], cycle.Order());
        Assert.InRange(r.GetRandom(), 0, 2);
        // The fourth deal refilled the pool with three values and took one, which leaves two.
        Assert.Equal(2, r.array.Count);

        var shifted = new Randomizer(10, 14);
        Assert.Equal([10, 11, 12, 13], Enumerable.Range(0, 4).Select(_ => shifted.GetRandom()).Order());
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 2)]
    public void Randomizer_of_an_empty_range_always_deals_zero(int min, int max)
    {
        var r = new Randomizer(min, max);
        Assert.All(Enumerable.Range(0, 5).Select(_ => r.GetRandom()), v => Assert.Equal(0, v));
    }
}
