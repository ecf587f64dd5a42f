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

    /// <summary>Where, in x, the path comes down to height <paramref name="y"/>; its start's x when it never does.</summary>
    public static float LandingX(Vector3 from, Vector3 v, float g, float y) =>
        BallisticPath.Reach(v, y - from.Y, g) is { } reach ? from.X + reach : from.X;
}
