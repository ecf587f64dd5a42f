using System.Numerics;

namespace Saucery.Behaviours.Drag;

/// <summary>How a swollen target shrinks back.</summary>
public static class TargetSwell
{
    /// <summary>Units of scale a swollen target loses per second.</summary>
    public const float ShrinkPerSecond = 1f;

    /// <summary>The scale after <paramref name="dt"/> seconds more of shrinking: x and y towards the start, never below it; depth at the start's.</summary>
    public static Vector3 Shrink(Vector3 scale, Vector3 start, float dt) => new(
        MathF.Max(scale.X - ShrinkPerSecond * dt, start.X),
        MathF.Max(scale.Y - ShrinkPerSecond * dt, start.Y),
        start.Z);
}
