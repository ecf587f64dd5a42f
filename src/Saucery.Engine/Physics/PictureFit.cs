using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// The local rectangle of the picture a collider given no shape stands for: the bounds of the object's
/// own mesh, re-read whenever the mesh is replaced or changed. A sprite builds its mesh on its first
/// frame and changes it with every new frame, so a size read once when the box was added is often a 1 × 1 default.
/// </summary>
internal struct PictureFit
{
    private Mesh? _mesh;
    private int _version;

    /// <summary>A mesh has been read: the box stands for a picture, not for its 1 × 1 default.</summary>
    public readonly bool HasPicture => _mesh is not null;

    /// <summary>The mesh's bounds when they changed since the last call; false while nothing new is known.</summary>
    public bool TryRefresh(SceneObject obj, out Vector3 min, out Vector3 max)
    {
        min = max = default;
        var mesh = obj.GetComponent<MeshFilter>()?.SharedMesh;
        if (mesh is null || mesh.IsDestroyed || mesh.VertexCount == 0) return false;
        if (ReferenceEquals(mesh, _mesh) && mesh.Version == _version) return false;
        _mesh = mesh;
        _version = mesh.Version;
        // From the vertices, not mesh.Bounds: a writer that forgot to recalculate them would leave them stale.
        var vertices = mesh.Vertices;
        min = max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return true;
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
