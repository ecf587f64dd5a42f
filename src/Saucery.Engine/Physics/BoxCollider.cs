using System.Numerics;

namespace Saucery.Engine;

/// <summary>A box in the object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override float? Cast(Ray ray, float radius)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Size / 2;
        var pad = Vector3.Zero;
        if (radius > 0)
        {
            // A sphere sweep is the ray against the box grown by the radius (its corners counted square).
            var scale = Vector3.Abs(Transform.LossyScale);
            pad = new Vector3(radius / Math.Max(scale.X, 1e-6f), radius / Math.Max(scale.Y, 1e-6f), radius / Math.Max(scale.Z, 1e-6f));
        }
        return SlabTest(origin, direction, Center - half - pad, Center + half + pad);
    }

    protected override void CopyShape(Collider target)
    {
        var t = (BoxCollider)target;
        t.Center = Center;
        t.Size = Size;
    }
}
