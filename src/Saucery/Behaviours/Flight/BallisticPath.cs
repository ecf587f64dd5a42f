using System.Numerics;

namespace Saucery.Behaviours.Flight;

/// <summary>The parabola of a thrown thing in the x-y plane; z rides along unchanged.</summary>
public static class BallisticPath
{
    public const float DefaultGravity = 9.8f;

    public static Vector3 Position(Vector3 start, Vector3 v, float t, float g) =>
        new(start.X + v.X * t, start.Y + v.Y * t - g * t * t / 2f, start.Z);

    /// <summary>The height over x; a throw straight up never leaves its start's x, so it stays at its start's height.</summary>
    public static float HeightAt(Vector3 start, float x, Vector3 v, float g)
    {
        if (v.X == 0) return start.Y;
        float t = (x - start.X) / v.X;
        return start.Y + v.Y * t - g * t * t / 2f;
    }

    /// <summary>
    /// How far in x the path gets when, on its way down, it comes to height <paramref name="yTo"/> over
    /// its start; null when it never does: without gravity, or when that height is above the peak.
    /// </summary>
    public static float? Reach(Vector3 v, float yTo, float g)
    {
        if (g == 0) return null;
        float d = v.Y * v.Y - 2f * g * yTo;
        if (d < 0) return null;
        return v.X * (v.Y + MathF.Sqrt(d)) / g;
    }
}
