using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.Desktop;

/// <summary>
/// The touch areas of a frame and the pictures they stand for, in window pixels: each enabled collider
/// of an active object as rays meet it (a box turned with its object, a circle or a sphere as a circle),
/// and the rectangle of that object's visible picture, so a box that misses its picture shows at once.
/// </summary>
public static class TouchOutlines
{
    /// <summary>Fills the list with this frame's outlines, pictures first and touch areas over them; nothing without a main camera.</summary>
    public static void Collect(EngineContext context, int width, int height, List<Outline> into)
    {
        into.Clear();
        if (context.MainCamera is not { } camera) return;
        var toPixels = ViewMapping.WorldToPixels(camera, width, height);
        float pixelsPerUnit = camera.OrthographicSize <= 0 ? 1f : height / (2f * camera.OrthographicSize);
        var seen = new HashSet<SceneObject>();
        foreach (var collider in context.Physics.Colliders)
        {
            var obj = collider.SceneObject;
            if (obj.ActiveInHierarchy && seen.Add(obj) && Picture(obj, toPixels) is { } picture) into.Add(picture);
        }
        foreach (var collider in context.Physics.Colliders)
            if (collider.SceneObject.ActiveInHierarchy && Area(collider, toPixels, pixelsPerUnit) is { } area) into.Add(area);
    }

    /// <summary>The collider's shape as rays meet it, or null for a kind this does not know.</summary>
    public static Outline? Area(Collider collider, Matrix4x4 worldToPixels, float pixelsPerUnit)
    {
        var t = collider.Transform;
        switch (collider)
        {
            case BoxCollider box:
                return Quad(OutlineKind.TouchArea, new Vector2(box.Center.X, box.Center.Y), new Vector2(box.TouchSize.X, box.TouchSize.Y) / 2,
                            t.LocalToWorldMatrix * worldToPixels, box.Center.Z);
            case BoxCollider2D box2:
                return Quad(OutlineKind.TouchArea, box2.Offset, box2.TouchSize / 2, t.LocalToWorldMatrix * worldToPixels, 0);
            case CircleCollider2D circle:
            {
                var s = Vector3.Abs(t.LossyScale);
                var center = Vector3.Transform(t.TransformPoint(new Vector3(circle.Offset, 0)), worldToPixels);
                return Outline.Circle(OutlineKind.TouchArea, new Vector2(center.X, center.Y), circle.Radius * MathF.Max(s.X, s.Y) * pixelsPerUnit);
            }
            case SphereCollider sphere:
            {
                var center = Vector3.Transform(t.TransformPoint(sphere.Center), worldToPixels);
                return Outline.Circle(OutlineKind.TouchArea, new Vector2(center.X, center.Y), sphere.WorldRadius * pixelsPerUnit);
            }
            default:
                return null;
        }
    }

    /// <summary>The rectangle the object's picture covers, or null when it shows none.</summary>
    public static Outline? Picture(SceneObject obj, Matrix4x4 worldToPixels)
    {
        if (VisiblePicture.WorldRect(obj) is not { } r) return null;
        return Quad(OutlineKind.Picture, r.Center, r.Size / 2, worldToPixels, 0);
    }

    private static Outline Quad(OutlineKind kind, Vector2 center, Vector2 half, Matrix4x4 toPixels, float z)
    {
        Vector2 Corner(float x, float y)
        {
            var p = Vector3.Transform(new Vector3(center.X + x, center.Y + y, z), toPixels);
            return new Vector2(p.X, p.Y);
        }
        return new Outline(kind, Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(half.X, half.Y), Corner(-half.X, half.Y));
    }
}
