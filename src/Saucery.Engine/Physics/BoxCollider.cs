using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// A box in the object's local space, turned and scaled with the object. Given no shape, it follows the
/// object's mesh: its picture, whenever that is built or changes, and never less than the world's
/// smallest fitted touch size across. A shape set in code or a scene stays as set.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private bool _shapeSet;
    private PictureFit _fit;

    public Vector3 Center
    {
        get { Fit(); return _center; }
        set { _center = value; _shapeSet = true; }
    }

    /// <summary>The box as set, or the picture's bounds it follows (at least 1 deep); the touch minimum is not included.</summary>
    public Vector3 Size
    {
        get { Fit(); return _size; }
        set { _size = value; _shapeSet = true; }
    }

    /// <summary>True once the box has taken its object's picture and while it follows it.</summary>
    public bool FollowsPicture => !_shapeSet && _fit.HasPicture;

    /// <summary>The size rays answer to, in local units: the size, grown to the touch minimum when fitted.</summary>
    public Vector3 TouchSize
    {
        get
        {
            var size = Size;
            if (!FollowsPicture) return size;
            var half = PictureFit.AtLeast(new Vector2(size.X, size.Y) / 2, Context.Physics.MinimumFittedSize, Transform.LossyScale);
            return new Vector3(half.X * 2, half.Y * 2, size.Z);
        }
    }

    protected override void OnCreate() => Fit();

    private void Fit()
    {
        if (_shapeSet || !_fit.TryRefresh(SceneObject, out var min, out var max)) return;
        _center = (min + max) / 2;
        var size = max - min;
        _size = new Vector3(size.X, size.Y, Math.Max(size.Z, 1f));
    }

    public override float? Cast(Ray ray, float radius)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = TouchSize / 2;
        var pad = Vector3.Zero;
        if (radius > 0)
        {
            // A sphere sweep is the ray against the box grown by the radius (its corners counted square).
            var scale = Vector3.Abs(Transform.LossyScale);
            pad = new Vector3(radius / Math.Max(scale.X, 1e-6f), radius / Math.Max(scale.Y, 1e-6f), radius / Math.Max(scale.Z, 1e-6f));
        }
        var center = Center;
        return SlabTest(origin, direction, center - half - pad, center + half + pad);
    }

    protected override void CopyShape(Collider target)
    {
        // A copy of a fitted box fits its own copy of the picture, which may not be built yet.
        var t = (BoxCollider)target;
        t._center = _center;
        t._size = _size;
        t._shapeSet = _shapeSet;
    }
}
