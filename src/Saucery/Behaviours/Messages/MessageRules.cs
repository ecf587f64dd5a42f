using System.Numerics;
using Saucery.Behaviours.Drag;

namespace Saucery.Behaviours.Messages;

/// <summary>The small computations of the message components, as pure functions of their inputs.</summary>
public static class MessageRules
{
    /// <summary>How far, in world units, an object may stand from its place and still count as there: a tween ends a hair short.</summary>
    public const float PlaceTolerance = 0.01f;

    /// <summary>A swipe counts when it runs less than this many degrees off its direction.</summary>
    public const float SwipeHalfAngle = 45f;

    /// <summary>Of the margin beyond an edge, the part an object keeps when it comes in at the opposite edge.</summary>
    public const float WrapShare = 0.9f;

    /// <summary>An <c>okDXY</c> axis given as negative means no limit along it.</summary>
    public const float NoPartLimit = 100000f;

    public const float QuarterTurn = 90f;
    private const int QuartersPerTurn = 4;

    /// <summary>A uniform value in [min, max] from a uniform u in [0, 1].</summary>
    public static float Uniform(float u, float min, float max) => min + u * (max - min);

    /// <summary>Whether a position is at its place, within <see cref="PlaceTolerance"/>.</summary>
    public static bool AtPlace(Vector3 position, Vector3 place) => Vector3.Distance(position, place) <= PlaceTolerance;

    /// <summary>Whether a swipe by <paramref name="v"/> is long enough and runs along <paramref name="direction"/> (degrees, counter-clockwise from +x).</summary>
    public static bool SwipeMatches(Vector2 v, float minLength, float direction) =>
        v.Length() >= minLength && SwipeAngle.Between(direction, SwipeAngle.Direction(v)) < SwipeHalfAngle;

    /// <summary>
    /// A coordinate wrapped across a screen of half size <paramref name="half"/>: past the margin
    /// <paramref name="d"/> beyond one edge it comes back in at the other, just inside the same margin.
    /// </summary>
    public static float Wrap(float x, float half, float d)
    {
        if (x >= half + d) return -half - WrapShare * d;
        if (x <= -half - d) return half + WrapShare * d;
        return x;
    }

    /// <summary>A rotation in degrees as a quarter-turn state, 0 to 3: 360 is 0 and 89.9999 is 90.</summary>
    public static int QuarterState(float degrees)
    {
        int q = (int)MathF.Round(degrees / QuarterTurn) % QuartersPerTurn;
        return q < 0 ? q + QuartersPerTurn : q;
    }

    public static bool SameQuarter(float a, float b) => QuarterState(a) == QuarterState(b);

    /// <summary>A negative part limit stands for none.</summary>
    public static Vector2 PartLimits(Vector2 okDXY) =>
        new(okDXY.X < 0 ? NoPartLimit : okDXY.X, okDXY.Y < 0 ? NoPartLimit : okDXY.Y);

    /// <summary>The largest |x| and |y| distances from <paramref name="at"/> to the partners; zero without any.</summary>
    public static Vector2 Spread(Vector3 at, IEnumerable<Vector3> partners)
    {
        float dx = 0, dy = 0;
        foreach (var p in partners)
        {
            dx = MathF.Max(dx, MathF.Abs(p.X - at.X));
            dy = MathF.Max(dy, MathF.Abs(p.Y - at.Y));
        }
        return new Vector2(dx, dy);
    }
}
