using System.Numerics;

namespace Saucery.Behaviours.Motion;

/// <summary>An axis-aligned ellipse: centre and half-axes.</summary>
public readonly record struct Ellipse(Vector2 Centre, float A, float B)
{
    /// <summary>The ellipse through the extremes of a set of points; null for no points.</summary>
    public static Ellipse? Through(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0) return null;
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X);
        float minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        return new Ellipse(new Vector2((minX + maxX) / 2, (minY + maxY) / 2), MathF.Abs(maxX - minX) / 2, MathF.Abs(maxY - minY) / 2);
    }

    /// <summary>The angle of a point seen from the centre.</summary>
    public float AngleOf(Vector2 p) => MathF.Atan2(p.Y - Centre.Y, p.X - Centre.X);

    /// <summary>
    /// How far a point sits out towards the ellipse (1 on it, 0 at the centre), kept as the square root
    /// of the radius ratio. A point where the ellipse has no extent (a single point or a line) gets 0
    /// and so stays at the centre line instead of flying off.
    /// </summary>
    public float RateOf(Vector2 p)
    {
        float theta = AngleOf(p);
        float m = MathF.Sqrt(Sq(A * MathF.Cos(theta)) + Sq(B * MathF.Sin(theta)));
        float r = Vector2.Distance(p, Centre);
        return m <= MotionMath.Epsilon ? 0f : MathF.Sqrt(r / m);
    }

    /// <summary>The point at angle φ on the ring scaled by <paramref name="rate"/> (1: on the ellipse, 0: the centre).</summary>
    public Vector2 PointAt(float rate, float phi) => new(Centre.X + rate * A * MathF.Cos(phi), Centre.Y + rate * B * MathF.Sin(phi));

    /// <summary>The angle t seconds into a revolution of <paramref name="rotationTime"/> seconds; none for a zero time.</summary>
    public static float Turn(float theta, float t, int dir, float rotationTime) =>
        rotationTime <= MotionMath.Epsilon ? theta : theta + t * dir * 2f * MathF.PI / rotationTime;

    private static float Sq(float x) => x * x;
}
