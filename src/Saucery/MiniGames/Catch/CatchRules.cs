using System.Numerics;

namespace Saucery.MiniGames.Catch;

/// <summary>The catching game's arithmetic: the easing for a child who failed, the pace as the level goes on, lanes, stars.</summary>
public static class CatchRules
{
    /// <summary>Each failure in a row takes away this share of the growth in speed and frequency.</summary>
    public const float EasePerFail = 0.5f;

    public const int StarsClean = 3, StarsOneMiss = 2, StarsSomeMisses = 1;

    /// <summary>How far the failures in a row move the level back towards its starting pace: 0, 0.5, then 1.</summary>
    public static float EaseRate(int failsInRow) => MathF.Min(1f, EasePerFail * Math.Max(0, failsInRow));

    /// <summary>The end-of-level speed and delay eased towards the starting ones by the failures in a row.</summary>
    public static (float SpeedMax, float DelayMin) CorrectDifficulty(int failsInRow, float speedMin, float speedMax, float delayMax, float delayMin)
    {
        float rate = EaseRate(failsInRow);
        return (speedMax + rate * (speedMin - speedMax), delayMin + rate * (delayMax - delayMin));
    }

    /// <summary>The value between the start and the end by the share of the level counted so far.</summary>
    public static float Paced(float from, float to, int count, int maxCount) =>
        Paced(from, to, maxCount <= 0 ? 1f : (float)count / maxCount);

    public static float Paced(float from, float to, float rate) => from + (to - from) * MathF.Min(1f, rate);

    /// <summary>Two points this close in x and in y are one place.</summary>
    public static bool Near(Vector3 a, Vector3 b, float radius) =>
        MathF.Abs(a.X - b.X) <= radius && MathF.Abs(a.Y - b.Y) <= radius;

    /// <summary>The lanes: each template's point unless a lane kept before lies closer than the radius; sorted by x.</summary>
    public static List<Vector3> Lanes(IEnumerable<Vector3> templatePoints, float radius)
    {
        var lanes = new List<Vector3>();
        foreach (var p in templatePoints)
            if (!lanes.Any(l => MathF.Abs(l.X - p.X) < radius && MathF.Abs(l.Y - p.Y) < radius)) lanes.Add(p);
        // A stable sort: lanes with equal x keep the templates' order.
        return lanes.OrderBy(l => l.X).ToList();
    }

    /// <summary>The lane whose x is closest; the first on equal distances; -1 without lanes.</summary>
    public static int NearestLane(IReadOnlyList<Vector3> lanes, float x)
    {
        int best = -1;
        for (int i = 0; i < lanes.Count; i++)
            if (best < 0 || MathF.Abs(lanes[i].X - x) < MathF.Abs(lanes[best].X - x)) best = i;
        return best;
    }

    public static int StepLane(int lane, int dir, int laneCount) => Math.Clamp(lane + dir, 0, Math.Max(0, laneCount - 1));

    /// <summary>Seconds of a fall from one height to another at a speed; a speed of 0 or less never lands, so it lands at once.</summary>
    public static float FallTime(float fromY, float toY, float speed) => speed <= 0 ? 0f : MathF.Abs(fromY - toY) / speed;

    /// <summary>No miss 3, one 2, then 1 while misses remain, else 0.</summary>
    public static int Stars(int failCount, int maxFailCount)
    {
        if (failCount <= 0) return StarsClean;
        if (failCount == 1) return StarsOneMiss;
        return failCount < maxFailCount ? StarsSomeMisses : 0;
    }

    /// <summary>The first object whose message it is and that has not been counted yet; -1 when none.</summary>
    public static int FirstUncounted(IReadOnlyList<string?> messages, IReadOnlyList<bool> counted, string message)
    {
        for (int i = 0; i < messages.Count; i++)
            if (!counted[i] && messages[i] == message) return i;
        return -1;
    }
}
