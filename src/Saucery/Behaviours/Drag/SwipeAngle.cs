using System.Numerics;

namespace Saucery.Behaviours.Drag;

/// <summary>Directions of swipes in degrees, counter-clockwise from +x.</summary>
public static class SwipeAngle
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    /// <summary>The direction of <paramref name="v"/>, in (-180, 180].</summary>
    public static float Direction(Vector2 v) => MathF.Atan2(v.Y, v.X) * HalfTurn / MathF.PI;

    /// <summary>The smaller angle between two directions, in [0, 180], whatever turns they are given in.</summary>
    public static float Between(float a, float b)
    {
        float d = MathF.Abs(a - b) % FullTurn;
        return d > HalfTurn ? FullTurn - d : d;
    }
}
