using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;

namespace Saucery.GameFlow;

/// <summary>Where the level player puts its finger: somewhere on the picture a child sees, as the camera shows it.</summary>
public static class ScreenPoints
{
    /// <summary>The share of the picture, across and up, that a finger lands in: a child hits the thing, not always its middle.</summary>
    public const float InnerShare = 0.7f;

    /// <summary>A point of the world rectangle's inner share at the fractions <paramref name="u"/>, <paramref name="v"/> (0 to 1) of it.</summary>
    public static Vector2 InnerPoint(Rect picture, double u, double v)
    {
        float margin = (1f - InnerShare) / 2f;
        return new Vector2(
            picture.X + picture.Width * (margin + InnerShare * (float)u),
            picture.Y + picture.Height * (margin + InnerShare * (float)v));
    }

    /// <summary>
    /// A random world point in the inner share of the part of the object's picture on the screen, at the
    /// object's depth; without a picture, the centre of its touch shape (<see cref="Aim.OnPicture"/> false).
    /// </summary>
    public static Aim AimPoint(SceneObject obj, Camera camera, Random random)
    {
        if (SeenRect(obj, camera) is not { } seen) return new Aim(ShapeCentre(obj), false);
        var p = InnerPoint(seen, random.NextDouble(), random.NextDouble());
        return new Aim(new Vector3(p, obj.Transform.Position.Z), true);
    }

    /// <summary>The part of the object's picture on the screen; all of it when none is, so a finger still shows where it went; null without a picture.</summary>
    public static Rect? SeenRect(SceneObject obj, Camera camera) =>
        VisiblePicture.WorldRect(obj) is { } picture ? Overlap(picture, ViewRect(camera)) ?? picture : null;

    /// <summary>The centre of the object's collider, else its origin: where the object stands, not where a finger goes.</summary>
    public static Vector3 ShapeCentre(SceneObject obj)
    {
        var t = obj.Transform;
        if (obj.GetComponent<BoxCollider>() is { } box) return t.TransformPoint(box.Center);
        if (obj.GetComponent<SphereCollider>() is { } sphere) return t.TransformPoint(sphere.Center);
        if (obj.GetComponent<BoxCollider2D>() is { } box2) return t.TransformPoint(new Vector3(box2.Offset, 0));
        if (obj.GetComponent<CircleCollider2D>() is { } circle) return t.TransformPoint(new Vector3(circle.Offset, 0));
        return t.Position;
    }

    /// <summary>The world rectangle the camera shows.</summary>
    public static Rect ViewRect(Camera camera)
    {
        var size = camera.ViewSize;
        var c = camera.Transform.Position;
        return new Rect(c.X - size.X / 2, c.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>The common part of two rectangles, or null when they do not meet.</summary>
    public static Rect? Overlap(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : null;
    }

    /// <summary>True when some of the object's picture is on the screen: a thing a child can see.</summary>
    public static bool InView(SceneObject obj, Camera camera) =>
        VisiblePicture.WorldRect(obj) is { } picture && Overlap(picture, ViewRect(camera)) is not null;

    /// <summary>A world point in screen pixels from the bottom-left.</summary>
    public static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static bool IsOnScreen(Vector2 point, ScreenInfo screen) =>
        point.X >= 0 && point.Y >= 0 && point.X < screen.Width && point.Y < screen.Height;
}
