using System.Numerics;
using Saucery.Engine;

namespace Saucery.Behaviours.Drag;

/// <summary>Where a dragged object may go: a rectangle of offsets from its home.</summary>
public static class DragArea
{
    /// <summary>The half-size a drag area has when nobody gives one: unlimited in practice.</summary>
    public const float Unlimited = 1e10f;

    /// <summary>Offsets beyond this are "no limit", not a place anything could be put.</summary>
    public const float FiniteLimit = 1e6f;

    /// <summary>The offsets from home a drag may reach: the designer's world rectangle made relative to the object, else ±<paramref name="dxy"/>.</summary>
    public static Rect Offsets(Rect worldRect, Vector2 dxy, Vector2 objectWorld)
    {
        if (worldRect.Width > 0 || worldRect.Height > 0)
            return worldRect with { X = worldRect.X - objectWorld.X, Y = worldRect.Y - objectWorld.Y };
        if (dxy != Vector2.Zero) return new Rect(-dxy.X, -dxy.Y, 2 * dxy.X, 2 * dxy.Y);
        return default;
    }

    /// <summary>Home plus the finger's travel, held inside the area; z stays where the drag began.</summary>
    public static Vector3 Follow(Vector3 start, Vector2 travel, Vector3 home, Rect offsets) => new(
        Math.Clamp(start.X + travel.X, home.X + offsets.XMin, home.X + offsets.XMax),
        Math.Clamp(start.Y + travel.Y, home.Y + offsets.YMin, home.Y + offsets.YMax),
        start.Z);

    /// <summary>True when the area is a real rectangle, not the "anywhere" default.</summary>
    public static bool IsFinite(Rect offsets) =>
        MathF.Abs(offsets.XMin) < FiniteLimit && MathF.Abs(offsets.XMax) < FiniteLimit &&
        MathF.Abs(offsets.YMin) < FiniteLimit && MathF.Abs(offsets.YMax) < FiniteLimit;

    /// <summary>A place inside the area, from two numbers in [0, 1).</summary>
    public static Vector3 RandomPlace(Vector3 home, Rect offsets, float u, float v) => new(
        home.X + offsets.XMin + (u * offsets.Width),
        home.Y + offsets.YMin + (v * offsets.Height),
        home.Z);
}
