/*
 * Cast passes the world center and WorldRadius, enlarged by the sweep radius, to the base class's
 * SphereTest, so a swept sphere becomes a plain ray test.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>A sphere in local space; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            // Abs keeps a mirrored (negative) scale from shrinking the radius.
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override float? Cast(Ray ray, float radius) =>
        SphereTest(ray, Transform.TransformPoint(Center), WorldRadius + radius);

    protected override void CopyShape(Collider target)
    {
        var t = (SphereCollider)target;
        t.Center = Center;
        t.Radius = Radius;
    }
}
