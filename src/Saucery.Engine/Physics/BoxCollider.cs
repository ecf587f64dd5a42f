using System.Numerics;

namespace Saucery.Engine;

/// <summary>A box in the object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private bool _shapeSet;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; _shapeSet = true; }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; _shapeSet = true; }
    }

    /// <summary>A box added to an object with a mesh and given no shape takes the mesh's bounds (at least 1 deep).</summary>
    protected override void OnCreate()
    {
        if (_shapeSet || SceneObject.GetComponent<MeshFilter>()?.SharedMesh is not { VertexCount: > 0 } mesh) return;
        var bounds = mesh.Bounds;
        _center = bounds.Center;
        _size = new Vector3(bounds.Size.X, bounds.Size.Y, Math.Max(bounds.Size.Z, 1f));
    }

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
        t._center = _center;
        t._size = _size;
        t._shapeSet = true;
    }
}
