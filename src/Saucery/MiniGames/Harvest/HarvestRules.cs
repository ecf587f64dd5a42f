using System.Numerics;

namespace Saucery.MiniGames.Harvest;

/// <summary>The harvest's computations: a fruit's ripe window, the order fruit join the game, the drop radius, the kinds' table.</summary>
public static class HarvestRules
{
    /// <summary>Seconds a ripe fruit stays on the branch before it drops.</summary>
    public const float DefaultExistTime = 5f;
    /// <summary>Seconds a fruit waits before it ripens (again).</summary>
    public const float DefaultDelayTime = 3f;

    /// <summary>Seconds <paramref name="t"/> into its cycle a fruit is ripe: after the wait, for the ripe time.</summary>
    public static bool IsRipeTime(float t, float delayTime, float existTime) => delayTime < t && t <= delayTime + existTime;

    /// <summary>The ripe time is over and the fruit drops away.</summary>
    public static bool IsOverTime(float t, float delayTime, float existTime) => t > delayTime + existTime;

    /// <summary>A first start counts the cycle from a wait ago, so the fruit is ripe at once.</summary>
    public static float GoStartTime(float now, float delayTime) => now - delayTime;

    /// <summary>
    /// The next fruit to start, as (kind, index): fruit are taken by index, and within an index by kind,
    /// so the kinds take turns; a kind that has run out is skipped. Null when every fruit has started.
    /// </summary>
    public static (int Kind, int Index)? NextToStart(IReadOnlyList<IReadOnlyList<bool>> started)
    {
        int longest = started.Count == 0 ? 0 : started.Max(k => k.Count);
        for (int i = 0; i < longest; i++)
            for (int k = 0; k < started.Count; k++)
                if (i < started[k].Count && !started[k][i]) return (k, i);
        return null;
    }

    /// <summary>The finger shows the way while the started count is below the number of kinds: the first fruit of each.</summary>
    public static bool ShowsFinger(int startedCount, int kinds) => startedCount < kinds;

    /// <summary>A box's drop radius: half its diagonal in the picture's plane.</summary>
    public static float BoxRadius(Vector3 size) => MathF.Sqrt(size.X / 2 * (size.X / 2) + size.Y / 2 * (size.Y / 2));

    /// <summary>The kinds are matched by index across the tables, so they must all be as long; null when they are, else why not.</summary>
    public static string? TableMismatch(params (string Name, int Length)[] tables)
    {
        if (tables.Length == 0 || tables.All(t => t.Length == tables[0].Length)) return null;
        return "the kinds' tables differ in length: " + string.Join(", ", tables.Select(t => $"{t.Name} {t.Length}"));
    }

    /// <summary>Won when there is a bar and every bar holds at least its count.</summary>
    public static bool AllFull(IReadOnlyList<(float Count, int Max)> bars) => bars.Count > 0 && bars.All(b => b.Count >= b.Max);
}
