using System.Numerics;

namespace Saucery.MiniGames.SmallGames;

/// <summary>When a point of the run is reached and how far off its path the object has strayed.</summary>
public static class GameCheckPointsRules
{
    public const float DefaultRadius = 100f;

    /// <summary>A point counts when the object is within the radius of it along x and along y.</summary>
    public static bool Reached(Vector2 at, Vector2 point, float radius) =>
        MathF.Abs(at.X - point.X) <= radius && MathF.Abs(at.Y - point.Y) <= radius;

    /// <summary>The distance from p to the nearest piece of the line through the dots; infinite without dots.</summary>
    public static float DistanceToPath(Vector2 p, IReadOnlyList<Vector2> dots)
    {
        if (dots.Count == 0) return float.PositiveInfinity;
        if (dots.Count == 1) return Vector2.Distance(p, dots[0]);
        float best = float.PositiveInfinity;
        for (int i = 1; i < dots.Count; i++) best = MathF.Min(best, DistanceToSegment(p, dots[i - 1], dots[i]));
        return best;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }

    /// <summary>The pulse of a point the child is shown: a swell of the given share, twice a second.</summary>
    public static float PulseScale(float t, float swell) => 1f + swell * MathF.Abs(MathF.Sin(t * MathF.PI * 2f));
}
