using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// The local rectangle of the picture a collider given no shape stands for: the bounds of the object's
/// own mesh, re-read whenever the mesh is replaced or changed. A sprite builds its mesh on its first
/// frame and changes it with every new frame, so a size read once when the box was added is often a 1 × 1 default.
/// An object that draws nothing itself (a friend drawn by a flip-book child, with a ring and an arrow
/// beside him) stands for its active children's pictures together, as they are placed now.
/// </summary>
internal struct PictureFit
{
    private Mesh? _mesh;
    private int _version;
    private bool _fromChildren;

    /// <summary>A picture has been read: the box stands for it, not for its 1 × 1 default.</summary>
    public readonly bool HasPicture => _mesh is not null || _fromChildren;

    /// <summary>The picture's bounds when they may have changed since the last call; false while nothing new is known.</summary>
    public bool TryRefresh(SceneObject obj, out Vector3 min, out Vector3 max)
    {
        min = max = default;
        var mesh = obj.GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh is not null && !mesh.IsDestroyed && mesh.VertexCount > 0)
        {
            if (ReferenceEquals(mesh, _mesh) && mesh.Version == _version) return false;
            _mesh = mesh;
            _version = mesh.Version;
            (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
            Grow(mesh, Matrix4x4.Identity, ref min, ref max);
            return true;
        }
        // An own renderer whose mesh is not built yet will have a picture of its own.
        if (obj.GetComponent<MeshRenderer>() is not null) return false;
        // Children move and turn with their animations, so their pictures are read afresh each time.
        return _fromChildren = ChildPictures(obj, out min, out max);
    }

    private static bool ChildPictures(SceneObject obj, out Vector3 min, out Vector3 max)
    {
        (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        var toLocal = obj.Transform.WorldToLocalMatrix;
        bool any = false;
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Filter?.SharedMesh is not { IsDestroyed: false, VertexCount: > 0 } mesh) continue;
            Grow(mesh, renderer.Transform.LocalToWorldMatrix * toLocal, ref min, ref max);
            any = true;
        }
        return any;
    }

    // From the vertices, not mesh.Bounds: a writer that forgot to recalculate them would leave them stale.
    private static void Grow(Mesh mesh, Matrix4x4 toLocal, ref Vector3 min, ref Vector3 max)
    {
        foreach (var v in mesh.Vertices)
        {
            var p = Vector3.Transform(v, toLocal);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    /// <summary>
    /// Half extents in local units grown so the box measures at least the minimum in world units around its
    /// centre: a small picture still takes a whole fingertip.
    /// </summary>
    public static Vector2 AtLeast(Vector2 half, float minimumWorld, Vector3 lossyScale)
    {
        if (minimumWorld <= 0) return half;
        var s = Vector3.Abs(lossyScale);
        float minX = minimumWorld / 2 / Math.Max(s.X, 1e-6f), minY = minimumWorld / 2 / Math.Max(s.Y, 1e-6f);
        return new Vector2(Math.Max(half.X, minX), Math.Max(half.Y, minY));
    }
}
