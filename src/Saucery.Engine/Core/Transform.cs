using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// Placement of a scene object and its place in the tree. Local values are stored; world values
/// are derived and cached until the object or one of its ancestors moves.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    internal Transform? ParentTransform;
    internal readonly List<Transform> ChildList = new();

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => ParentTransform;

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index) => ChildList[index];

    /// <summary>The direct children in order. Copy before changing the tree while walking it.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToEuler(_localRotation);
        set => LocalRotation = Euler.FromEuler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty) Recompute();
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            LocalPosition = ParentTransform is null ? value : ParentTransform.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get => ParentTransform is null ? _localRotation : Quaternion.Normalize(ParentTransform.Rotation * _localRotation);
        set
        {
            LocalRotation = ParentTransform is null
                ? value
                : Quaternion.Normalize(Quaternion.Inverse(ParentTransform.Rotation) * value);
        }
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToEuler(Rotation);
        set => Rotation = Euler.FromEuler(value);
    }

    /// <summary>Product of the local scales up the tree (exact when no ancestor is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = ParentTransform; p is not null; p = p.ParentTransform) s *= p._localScale;
            return s;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 delta) => Position += delta;

    public int SiblingIndex => ParentTransform is null
        ? SceneObject.Scene?.RootList.IndexOf(SceneObject) ?? 0
        : ParentTransform.ChildList.IndexOf(this);

    /// <summary>The first direct child of that name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in ChildList)
            if (child.SceneObject.Name == name) return child;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.ParentTransform)
            if (t == other) return true;
        return false;
    }

    /// <summary>Moves the object under a new parent (null: to the root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.Reparent(parent, worldPositionStays);

    internal void Attach(Transform? parent, bool worldPositionStays)
    {
        Matrix4x4 world = LocalToWorldMatrix;
        ParentTransform?.ChildList.Remove(this);
        ParentTransform = parent;
        parent?.ChildList.Add(this);
        if (worldPositionStays)
        {
            var local = world;
            if (parent is not null && Matrix4x4.Invert(parent.LocalToWorldMatrix, out var inv)) local = world * inv;
            if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
            {
                _localScale = scale;
                _localRotation = Quaternion.Normalize(rotation);
            }
            _localPosition = local.Translation;
        }
        MarkDirty();
    }

    internal void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        foreach (var child in ChildList) child.MarkDirty();
    }

    private void Recompute()
    {
        // Scale, then rotation, then translation, written into the rotation's rows: the values the three
        // matrices multiplied would give, without the two products.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
        {
            local.M11 *= _localScale.X; local.M12 *= _localScale.X; local.M13 *= _localScale.X;
            local.M21 *= _localScale.Y; local.M22 *= _localScale.Y; local.M23 *= _localScale.Y;
            local.M31 *= _localScale.Z; local.M32 *= _localScale.Z; local.M33 *= _localScale.Z;
        }
        local.Translation = _localPosition;
        _localToWorld = ParentTransform is null ? local : local * ParentTransform.LocalToWorldMatrix;
        _dirty = false;
    }

    internal void CopyPlacementFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    public override string ToString() => $"Transform({SceneObject.Name})";
}
