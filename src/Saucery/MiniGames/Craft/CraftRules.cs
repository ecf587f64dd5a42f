using System.Numerics;

namespace Saucery.MiniGames.Craft;

/// <summary>The timings and choices of the harvest field, as pure functions of their inputs.</summary>
public static class CraftRules
{
    /// <summary>Half of the wilting time fades a crop in or out.</summary>
    public const float FadeShare = 0.5f;
    /// <summary>The harvested crop's copy rises this far, over this long, fading out a little sooner.</summary>
    public const float FlyRise = 400f;
    public const float FlyTime = 1.5f;
    public const float FlyFadeTime = 1.35f;
    /// <summary>In <see cref="GameCraft"/> a kind's hint fades out over its first harvests.</summary>
    public const float HintHarvests = 3f;
    /// <summary>A hint not shown yet is asked for again after this long.</summary>
    public const float HintPollTime = 1f;
    /// <summary>Below this many stars (or with no time limit) a hint of the simple page is always shown.</summary>
    public const int HintStarsThreshold = 2;
    /// <summary>Above this many fails in a row a hint of the simple page is always shown.</summary>
    public const int HintFailsThreshold = 1;

    /// <summary>
    /// The ripening delay for a uniform draw u in [0, 1]: the very first one lies in [0, max - min],
    /// so a fresh field does not wait; every later one in [min, max].
    /// </summary>
    public static float RipenDelay(bool scheduledBefore, float timeMin, float timeMax, float u) =>
        scheduledBefore ? timeMin + u * (timeMax - timeMin) : u * (timeMax - timeMin);

    public static float FadeTime(float timeDie) => timeDie * FadeShare;

    /// <summary>The wilting frame shown at <paramref name="now"/>: from the ripe frame on to the last one over the wilting time.</summary>
    public static int DieFrame(float now, float timeToDie, int caderFirst, int caderLast, float timeDie) =>
        caderFirst + (int)MathF.Ceiling((now - timeToDie) * (caderLast - caderFirst) / timeDie);

    /// <summary>Fully opaque before the first harvest of a kind, fading out over <see cref="HintHarvests"/>.</summary>
    public static float HintAlphaByCount(float count) => Math.Clamp(1f - count / HintHarvests, 0f, 1f);

    /// <summary>The simple page's hint: always for a struggling child, else fading over the first harvests of all kinds.</summary>
    public static float SimpleHintAlpha(bool anyHintShown, int stars, int failsInRow, float harvested, int countShowSelector)
    {
        if (anyHintShown) return 0f;
        if (stars < HintStarsThreshold || failsInRow > HintFailsThreshold) return 1f;
        return countShowSelector <= 0 ? 0f : Math.Clamp(1f - harvested / countShowSelector, 0f, 1f);
    }

    /// <summary>
    /// The places each person's first ripe crop is drawn from: block j is [j × b, min(n, (j + 1) × b))
    /// with b = n / p rounded half to even. The block is at least one place and a block starting past
    /// the last place is left out, so more persons than crops still gives only real places.
    /// </summary>
    public static IReadOnlyList<(int From, int To)> StartBlocks(int crops, int persons)
    {
        var blocks = new List<(int, int)>();
        if (crops <= 0 || persons <= 0) return blocks;
        int block = Math.Max(1, (int)MathF.Round((float)crops / persons, MidpointRounding.ToEven));
        for (int j = 0; j < persons; j++)
        {
            int from = j * block;
            if (from >= crops) break;
            blocks.Add((from, Math.Min(crops, (j + 1) * block)));
        }
        return blocks;
    }

    /// <summary>
    /// The index of the free person nearest to the point in x and y, in list order, a later one
    /// replacing an earlier one only when strictly nearer; -1 when nobody is free.
    /// </summary>
    public static int Nearest(IReadOnlyList<Vector2> positions, IReadOnlyList<bool> free, Vector2 point)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < positions.Count; i++)
        {
            if (!free[i]) continue;
            float d = Vector2.Distance(positions[i], point);
            if (best >= 0 && d >= bestDistance) continue;
            best = i;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>The base picture name: "a-b-2.png" gives "a-b", "a-2.png" gives "a", "a.png" gives "a".</summary>
    public static string SpriteBaseName(string pictureName)
    {
        var name = pictureName.EndsWith(".png", StringComparison.Ordinal) ? pictureName[..^4] : pictureName;
        if (!name.Contains('-')) return name;
        var parts = name.Split('-');
        return parts.Length < 3 ? parts[0] : string.Join("-", parts[..^1]);
    }

    /// <summary>The exchange sort of the persons by height, lowest first: the order every look-up uses.</summary>
    public static void SortByHeight<T>(IList<T> items, Func<T, float> y)
    {
        for (int i = 0; i < items.Count - 1; i++)
            for (int j = i + 1; j < items.Count; j++)
                if (y(items[i]) > y(items[j])) (items[i], items[j]) = (items[j], items[i]);
    }
}
