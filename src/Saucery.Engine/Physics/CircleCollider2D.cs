/*
 * Cast works in world space: it intersects the ray with the circle's plane, then compares the
 * crossing point's distance from the center with the scaled radius.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>A flat circle in the object's plane.</summary>
public sealed class CircleCollider2D : Collider
{
    public Vector2 Offset { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override float? Cast(Ray ray, float radius)
    {
        var center = Transform.TransformPoint(new Vector3(Offset, 0));
        var normal = Transform.TransformDirection(Vector3.UnitZ);
        float denom = Vector3.Dot(ray.Direction, normal);
        // A ray parallel to the plane counts as a miss, which also avoids dividing by almost zero.
        if (MathF.Abs(denom) < 1e-12f) return null;
        float t = Vector3.Dot(center - ray.Origin, normal) / denom;
        if (t < 0) return null;
        var s = Vector3.Abs(Transform.LossyScale);
        // Scale (2, 3), Radius 0.5 and a sweep of 0.25 give 1.75.
        float r = Radius * MathF.Max(s.X, s.Y) + radius;
        return Vector3.DistanceSquared(ray.GetPoint(t), center) <= r * r ? t : null;
    }

    protected override void CopyShape(Collider target)
    {
        var t = (CircleCollider2D)target;
        t.Offset = Offset;
        t.Radius = Radius;
    }
}
