using System.Numerics;

namespace Saucery.MiniGames.Select;

/// <summary>The select games' arithmetic: who stands in a round, where, the stars a round of mistakes leaves, and what a drop reaches.</summary>
public static class SelectRules
{
    public const int MaxStars = 3;
    public const int MinWinStars = 1;
    /// <summary>The name index of the right one of each kind.</summary>
    public const int RightIndex = 0;
    /// <summary>The fewest items a kind needs: the right one and one look-alike.</summary>
    public const int MinItemsOfKind = 2;

    /// <summary>
    /// Positions in a kind's list (sorted by name index) that make a round of <paramref name="places"/>:
    /// the first, the right one, then look-alikes drawn from the rest. With enough look-alikes none repeats;
    /// with too few they repeat. A kind too small for a look-alike gives the right one alone.
    /// </summary>
    public static int[] PickRound(int kindCount, int places, Random random)
    {
        if (kindCount <= 0 || places <= 0) return [];
        if (kindCount < MinItemsOfKind) return [0];
        var round = new int[places];
        var left = Enumerable.Range(1, kindCount - 1).ToList();
        bool noRepeats = kindCount >= places;
        for (int i = 1; i < places; i++)
        {
            int at = random.Next(left.Count);
            round[i] = left[at];
            if (noRepeats) left.RemoveAt(at);
        }
        return round;
    }

    /// <summary>The places' order for a round: position i trades with a random position, i included, for every i in turn.</summary>
    public static T[] Shuffle<T>(T[] places, Random random)
    {
        for (int i = 0; i < places.Length; i++)
        {
            int j = random.Next(places.Length);
            (places[i], places[j]) = (places[j], places[i]);
        }
        return places;
    }

    /// <summary>Stars still in hand while playing: the mistakes left, never more than three.</summary>
    public static int StarsLeft(int maxWrongCount, int countWrong) => Math.Clamp(maxWrongCount - countWrong, 0, MaxStars);

    /// <summary>Stars of a win: the mistakes left, one to three whatever the allowance.</summary>
    public static int WinStars(int maxWrongCount, int countWrong) => Math.Clamp(maxWrongCount - countWrong, MinWinStars, MaxStars);

    public static bool IsFailed(int countWrong, int maxWrongCount) => countWrong >= maxWrongCount;

    public static bool IsWon(int count, int rounds) => count >= rounds;

    /// <summary>A thing lies on the target when it is closer than the radius in x and in y.</summary>
    public static bool Within(Vector3 thing, Vector3 target, float radius) =>
        MathF.Abs(thing.X - target.X) < radius && MathF.Abs(thing.Y - target.Y) < radius;
}
