using System.Numerics;
using Saucery.Behaviours.Flight;

namespace Saucery.MiniGames.Throw;

/// <summary>Where a thrown thing goes: the pull that brings it nearest a target, and where it comes down.</summary>
public static class ThrowAim
{
    /// <summary>Flight time between the looks at the path; finer than a frame of a real flight.</summary>
    public const float Step = 0.05f;
    public const int Angles = 72;
    public const int Rates = 15;
    public const float LongestFlight = 200f;

    /// <summary>The nearest the path from <paramref name="from"/> comes to the target before the floor.</summary>
    public static float Miss(Vector3 from, Vector3 v, float g, float floorY, Vector2 target)
    {
        float best = float.MaxValue;
        for (float t = 0; t < LongestFlight; t += Step)
        {
            var p = BallisticPath.Position(from, v, t, g);
            if (p.Y <= floorY) break;
            best = MathF.Min(best, Vector2.Distance(new Vector2(p.X, p.Y), target));
        }
        return best;
    }

    /// <summary>The pull (finger's way from where it pressed) whose throw passes nearest the target.</summary>
    public static Vector2 BestPull(Vector3 from, Vector2 target, float g, float floorY, float radius, float maxSpeed)
    {
        var best = Vector2.Zero;
        float bestMiss = float.MaxValue;
        float shortest = ThrowRules.DeadPull / radius;
        for (int r = 0; r < Rates; r++)
        {
            float rate = shortest + (1f - shortest) * (r + 1) / Rates;
            for (int a = 0; a < Angles; a++)
            {
                float angle = MathF.PI * 2f * a / Angles;
                var pull = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rate * radius;
                var v = ThrowRules.PullVelocity(pull, radius, maxSpeed);
                float miss = Miss(from, v, g, floorY, target);
                if (miss < bestMiss) (best, bestMiss) = (pull, miss);
            }
        }
        return best;
    }

    /// <summary>
    /// Where, in x, a thing seen at three moments comes down to height <paramref name="y"/>, on the curve
    /// through the sightings (steady across, steadily pulled down); null when the curve never comes down there.
    /// </summary>
    public static float? LandingFromSightings((Vector2 At, double Time) a, (Vector2 At, double Time) b, (Vector2 At, double Time) c, float y)
    {
        float t1 = (float)(b.Time - a.Time), t2 = (float)(c.Time - a.Time);
        if (t1 <= 0 || t2 <= t1) return null;
        float vx = (c.At.X - a.At.X) / t2;
        // The y of a throw is a + v t + k t² / 2: the two slopes between sightings give v and k.
        float slope1 = (b.At.Y - a.At.Y) / t1, slope2 = (c.At.Y - b.At.Y) / (t2 - t1);
        float k = 2 * (slope2 - slope1) / t2;
        float v = slope1 - k * t1 / 2;
        float h = a.At.Y - y;
        // Only a coming down still ahead counts: one in the past was before the first sighting.
        return LatestRoot(k / 2, v, h) is { } when && when >= t2 ? a.At.X + vx * when : null;
    }

    /// <summary>The latest time at which p t² + q t + r is 0, or null without one.</summary>
    private static float? LatestRoot(float p, float q, float r)
    {
        if (MathF.Abs(p) < 1e-9f) return MathF.Abs(q) < 1e-9f ? null : -r / q;
        float d = q * q - 4 * p * r;
        if (d < 0) return null;
        float s = MathF.Sqrt(d);
        return MathF.Max((-q + s) / (2 * p), (-q - s) / (2 * p));
    }

    /// <summary>Where, in x, the path comes down to height <paramref name="y"/>; its start's x when it never does.</summary>
    public static float LandingX(Vector3 from, Vector3 v, float g, float y) =>
        BallisticPath.Reach(v, y - from.Y, g) is { } reach ? from.X + reach : from.X;
}
