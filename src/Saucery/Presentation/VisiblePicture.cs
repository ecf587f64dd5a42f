using System.Numerics;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>
/// Where an object's picture is on the screen plane: the world rectangle its own drawn mesh covers, or,
/// for an object without a renderer of its own, the pictures of its children together. An object that
/// has its own picture and has faded it out shows nothing, whatever its children show. Used to aim a finger
/// and to check that a thing answers wherever a child sees it.
/// </summary>
public static class VisiblePicture
{
    /// <summary>Below this alpha a picture counts as faded out.</summary>
    public const float MinAlpha = 0.05f;

    public static Rect? WorldRect(SceneObject obj)
    {
        Vector2? min = null, max = null;
        foreach (var part in Parts(obj))
        {
            var r = OwnRect(part.SceneObject)!.Value;
            min = min is { } a ? Vector2.Min(a, r.Position) : r.Position;
            max = max is { } b ? Vector2.Max(b, r.Position + r.Size) : r.Position + r.Size;
        }
        return min is { } lo && max is { } hi ? new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y) : null;
    }

    /// <summary>The renderers that draw the object's picture now: its own, or without one its children's that show something.</summary>
    public static IEnumerable<MeshRenderer> Parts(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return [];
        if (obj.GetComponent<MeshRenderer>() is { } own) return OwnRect(obj) is null ? [] : [own];
        return obj.GetComponentsInChildren<MeshRenderer>().Where(r => OwnRect(r.SceneObject) is not null);
    }

    /// <summary>The rectangle of the object's own mesh when it is drawn and not faded out.</summary>
    public static Rect? OwnRect(SceneObject obj)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer is not { Enabled: true } || renderer.DrawColor.A < MinAlpha) return null;
        var mesh = renderer.Filter?.SharedMesh;
        if (mesh is null || mesh.IsDestroyed || mesh.VertexCount == 0) return null;
        var m = obj.Transform.LocalToWorldMatrix;
        var first = Vector3.Transform(mesh.Vertices[0], m);
        Vector2 lo = new(first.X, first.Y), hi = lo;
        foreach (var v in mesh.Vertices)
        {
            var w = Vector3.Transform(v, m);
            lo = Vector2.Min(lo, new Vector2(w.X, w.Y));
            hi = Vector2.Max(hi, new Vector2(w.X, w.Y));
        }
        return hi.X - lo.X < 1e-3f || hi.Y - lo.Y < 1e-3f ? null : new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }
}
