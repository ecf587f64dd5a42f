namespace Saucery.Progress;

// What a level pays for stars won now against stars won before: a replay that wins no more stars
// earns a token amount, a better result earns the share of the new stars. Integer division throughout.
public sealed partial class ACCOUNT
{
    public static int GetMoney(int money, int stars, int starsLast)
    {
        if (starsLast >= stars) return Math.Max(1, money * stars / 10);
        return Share(money, stars, starsLast);
    }

    public static int GetItemCount(int count, int stars, int starsLast) =>
        starsLast >= stars ? 0 : Share(count, stars, starsLast);

    public static int GetScore(int scoreBase, int stars, int starsLast)
    {
        int r = scoreBase / 3;
        return (stars - starsLast, stars >= 3) switch
        {
            (3, _) => scoreBase,
            (1, true) => scoreBase - 2 * r,
            (2, true) => scoreBase - r,
            (1, false) => r,
            (2, false) => 2 * r,
            _ => scoreBase * stars / 9,
        };
    }

    // The third star takes the remainder, so three stars always pay the whole amount.
    private static int Share(int amount, int stars, int starsLast)
    {
        int a = amount / 3;
        return stars < 3 ? (stars - starsLast) * a : amount - starsLast * a;
    }
}
