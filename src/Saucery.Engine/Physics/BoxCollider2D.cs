using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// A flat rectangle in the object's plane; rays hit it where they cross that plane. Given no shape it
/// follows the object's mesh, as <see cref="BoxCollider"/> does.
/// </summary>
public sealed class BoxCollider2D : Collider
{
    private Vector2 _offset;
    private Vector2 _size = Vector2.One;
    private bool _shapeSet;
    private PictureFit _fit;

    public Vector2 Offset
    {
        get { Fit(); return _offset; }
        set { _offset = value; _shapeSet = true; }
    }

    public Vector2 Size
    {
        get { Fit(); return _size; }
        set { _size = value; _shapeSet = true; }
    }

    public bool FollowsPicture => !_shapeSet && _fit.HasPicture;

    /// <summary>The size rays answer to: the size, grown to the touch minimum when fitted.</summary>
    public Vector2 TouchSize => !FollowsPicture
        ? Size
        : PictureFit.AtLeast(Size / 2, Context.Physics.MinimumFittedSize, Transform.LossyScale) * 2;

    protected override void OnCreate() => Fit();

    private void Fit()
    {
        if (_shapeSet || !_fit.TryRefresh(SceneObject, out var min, out var max)) return;
        _offset = new Vector2(min.X + max.X, min.Y + max.Y) / 2;
        _size = new Vector2(max.X - min.X, max.Y - min.Y);
    }

    public override float? Cast(Ray ray, float radius)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        if (MathF.Abs(direction.Z) < 1e-12f) return null;
        float t = -origin.Z / direction.Z;
        if (t < 0) return null;
        var p = origin + direction * t;
        var scale = Vector3.Abs(Transform.LossyScale);
        float padX = radius / Math.Max(scale.X, 1e-6f), padY = radius / Math.Max(scale.Y, 1e-6f);
        var half = TouchSize / 2;
        var offset = Offset;
        return MathF.Abs(p.X - offset.X) <= half.X + padX && MathF.Abs(p.Y - offset.Y) <= half.Y + padY ? t : null;
    }

    protected override void CopyShape(Collider target)
    {
        var t = (BoxCollider2D)target;
        t._offset = _offset;
        t._size = _size;
        t._shapeSet = _shapeSet;
    }
}
