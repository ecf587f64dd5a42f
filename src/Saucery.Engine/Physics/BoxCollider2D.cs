/*
 * Cast moves the ray into local space, finds where it crosses the plane z = 0 and checks that
 * point against the rectangle.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>A flat rectangle in the object's plane; rays hit it where they cross that plane.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public override float? Cast(Ray ray, float radius)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-12f) return null;
        // The local direction is not renormalised, so t still measures along the world ray:
        // origin.Z -10 and direction.Z 0.5 give 20.
        float t = -origin.Z / direction.Z;
        if (t < 0) return null;
        var p = origin + direction * t;
        var scale = Vector3.Abs(Transform.LossyScale);
        // Turns the world radius into local units; the floor avoids division by zero on a
        // flattened axis.
        float padX = radius / Math.Max(scale.X, 1e-6f), padY = radius / Math.Max(scale.Y, 1e-6f);
        var half = Size / 2;
        return MathF.Abs(p.X - Offset.X) <= half.X + padX && MathF.Abs(p.Y - Offset.Y) <= half.Y + padY ? t : null;
    }

    protected override void CopyShape(Collider target)
    {
        var t = (BoxCollider2D)target;
        t.Offset = Offset;
        t.Size = Size;
    }
}
