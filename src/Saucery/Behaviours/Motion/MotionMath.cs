using System.Numerics;

namespace Saucery.Behaviours.Motion;

/// <summary>The pure computations of the motion components, free of any scene tree.</summary>
public static class MotionMath
{
    /// <summary>Two directions closer than this per axis count as the same.</summary>
    public const float DirectionTolerance = 0.00001f;

    /// <summary>Lengths and times at or below this are treated as zero.</summary>
    public const float Epsilon = 1e-6f;

    /// <summary>A timed move never runs faster than end to end in this many seconds.</summary>
    public const float MinMoveTime = 0.001f;

    /// <summary>A tween mover that has drifted farther than this from home goes home on a tap.</summary>
    public const float HomeReach = 10f;

    /// <summary>Share of a move's time given to its scaling, so the size settles just before the place.</summary>
    public const float ScaleTimeShare = 0.95f;

    /// <summary>The unit vector along v, or zero for a vector with no length (never NaN).</summary>
    public static Vector2 Direction(Vector2 v)
    {
        float length = v.Length();
        return length <= Epsilon ? Vector2.Zero : v / length;
    }

    /// <summary>A move time safe to divide by: zero or negative becomes the shortest move.</summary>
    public static float SafeMoveTime(float moveTime) => moveTime > MinMoveTime ? moveTime : MinMoveTime;

    /// <summary>
    /// Seconds of the run already made at the start: a given fraction of the move time, or, for a
    /// negative phase, a random share (<paramref name="random01"/> in [0, 1]).
    /// </summary>
    public static float StartOffset(float startPhase, float moveTime, float random01) =>
        startPhase < 0 ? random01 * moveTime : startPhase * moveTime;

    /// <summary>The point reached <paramref name="elapsed"/> seconds along a line crossed in <paramref name="moveTime"/>.</summary>
    public static Vector2 LinePoint(Vector2 from, Vector2 to, float elapsed, float moveTime) =>
        from + elapsed * (to - from) / SafeMoveTime(moveTime);

    /// <summary>The scale factor at p: from <paramref name="scaleFrom"/> at the start to <paramref name="scaleTo"/> at the end; a line with no length keeps the first.</summary>
    public static float ScaleAlong(Vector2 p, Vector2 from, Vector2 to, float scaleFrom, float scaleTo)
    {
        float length = (to - from).Length();
        if (length <= Epsilon) return scaleFrom;
        return scaleFrom + (p - from).Length() / length * (scaleTo - scaleFrom);
    }

    /// <summary>
    /// Whether a step to p going in direction d ran past an end of the line, judged on x only;
    /// n is the line's own direction. A step without a direction never ends anything.
    /// </summary>
    public static LineEnd EndOf(Vector2 p, Vector2 d, Vector2 from, Vector2 to)
    {
        var n = Direction(to - from);
        if (d == Vector2.Zero) return LineEnd.None;
        if (SameDirection(d, n))
        {
            float a = n.X * (to.X - p.X), b = n.X * (p.X - from.X);
            if (b >= 0) return a < 0 ? LineEnd.Far : LineEnd.None;
            return a >= 0 ? LineEnd.Near : LineEnd.Far;
        }
        float a2 = d.X * (to.X - p.X), b2 = d.X * (p.X - from.X);
        if (b2 <= 0) return a2 > 0 ? LineEnd.Far : LineEnd.None;
        return a2 > 0 ? LineEnd.Far : LineEnd.Near;
    }

    public static bool SameDirection(Vector2 a, Vector2 b) =>
        MathF.Abs(a.X - b.X) <= DirectionTolerance && MathF.Abs(a.Y - b.Y) <= DirectionTolerance;

    /// <summary>The tilt velocity: the line's speed per axis scaled by the rate and the device's reading in units of gravity.</summary>
    public static Vector2 TiltVelocity(float accelerationRate, Vector2 from, Vector2 to, float moveTime, Vector2 gravity)
    {
        var k = accelerationRate * (to - from) / SafeMoveTime(moveTime);
        return new Vector2(gravity.X * k.X, gravity.Y * k.Y);
    }

    /// <summary>
    /// Seconds for a tween mover to cover what is left to its target at the pace of the whole move;
    /// null for a move of no length, which has no pace.
    /// </summary>
    public static float? TweenTime(float moveTime, float remaining, float moveLength) =>
        moveLength <= Epsilon ? null : moveTime * remaining / moveLength;

    /// <summary>A point scattered over a box of half-size <paramref name="range"/>; u and v in [-1, 1].</summary>
    public static Vector3 Scatter(Vector2 range, float u, float v) => new(-range.X * u, range.Y * v, 0);
}
