/*
 * Tables of worked cases for what a finished level pays in money, items and score, and for
 * comparing and adding Money. The three reward functions take a base amount, the stars just won
 * and the best stars before, and differ in what they give when the stars did not improve. They are
 * pure calculations, so no host is needed.
 */
using Saucery.Progress;

namespace Saucery.Tests.Progress;

public sealed class RewardTests
{
    /// <summary>
    /// An improvement pays the rounded-down share for the new stars less that for the old: 10 * 3 /
    /// 3 = 10 less 10 * 1 / 3 = 3 gives 7. Rounding only the difference would give 6.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 1, 7)]
    [InlineData(10, 2, 2, 2)]
    [InlineData(10, 1, 3, 1)]
    [InlineData(5, 1, 1, 1)] // a replay always pays something
    [InlineData(10, 1, 0, 3)]
    [InlineData(10, 2, 0, 6)]
    [InlineData(10, 3, 0, 10)]
    [InlineData(10, 3, 2, 4)]
    public void Money_for_stars(int money, int stars, int starsLast, int expected) =>
        Assert.Equal(expected, ACCOUNT.GetMoney(money, stars, starsLast));

    /// <summary>
    /// Unlike money, items are not given again: equal or fewer stars yield 0.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 1, 7)]
    [InlineData(10, 2, 2, 0)]
    [InlineData(10, 1, 3, 0)]
    [InlineData(9, 2, 1, 3)]
    [InlineData(10, 3, 0, 10)]
    public void Items_for_stars(int count, int stars, int starsLast, int expected) =>
        Assert.Equal(expected, ACCOUNT.GetItemCount(count, stars, starsLast));

    /// <summary>
    /// Stars are not capped at three: for base 9, four stars are worth 12, less 3 for the old star,
    /// which leaves 9.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 0, 10)]
    [InlineData(10, 3, 2, 4)]
    [InlineData(10, 3, 1, 7)]
    [InlineData(10, 1, 0, 3)]
    [InlineData(10, 2, 0, 6)]
    [InlineData(10, 2, 2, 2)]
    [InlineData(10, 3, 3, 3)]
    [InlineData(10, 1, 2, 1)]
    [InlineData(9, 4, 1, 9)]
    public void Score_for_stars(int scoreBase, int stars, int starsLast, int expected) =>
        Assert.Equal(expected, ACCOUNT.GetScore(scoreBase, stars, starsLast));

    /// <summary>
    /// Numbers run ingame, real, special for each side. The comparison is strict, so 5 against 5 is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 0, true)]
    [InlineData(0, 0, 0, 1, 0, 0, false)]
    [InlineData(0, 0, 1, 999_999, 0, 0, true)]
    [InlineData(0, 1, 0, 0, 0, 99_999, true)]
    [InlineData(1, 1, 0, 0, 1, 0, false)] // single precision cannot tell one coin beside real money
    [InlineData(5, 0, 0, 5, 0, 0, false)]
    public void More_weighs_real_over_special_over_ingame(int i1, int r1, int s1, int i2, int r2, int s2, bool expected) =>
        Assert.Equal(expected, new Money(i1, r1, s1).More(new Money(i2, r2, s2)));

    [Fact]
    public void Add_makes_a_new_sum()
    {
        var a = new Money(1, 2, 3);

        var sum = a.Add(new Money(10, 20, 30));

        Assert.Equal((11, 22, 33), (sum.ingame, sum.real, sum.special));
        Assert.Equal((1, 2, 3), (a.ingame, a.real, a.special));
    }
}
