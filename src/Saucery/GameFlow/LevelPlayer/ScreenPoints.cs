using System.Numerics;
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>Where the level player puts its finger: the middle of an object's touch shape, as the camera shows it.</summary>
public static class ScreenPoints
{
    /// <summary>The world point a child would touch: the centre of the object's collider, else its origin.</summary>
    public static Vector3 AimPoint(SceneObject obj)
    {
        var t = obj.Transform;
        if (obj.GetComponent<BoxCollider>() is { } box) return t.TransformPoint(box.Center);
        if (obj.GetComponent<SphereCollider>() is { } sphere) return t.TransformPoint(sphere.Center);
        if (obj.GetComponent<BoxCollider2D>() is { } box2) return t.TransformPoint(new Vector3(box2.Offset, 0));
        if (obj.GetComponent<CircleCollider2D>() is { } circle) return t.TransformPoint(new Vector3(circle.Offset, 0));
        return t.Position;
    }

    /// <summary>A world point in screen pixels from the bottom-left.</summary>
    public static Vector2 ToScreen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public static bool IsOnScreen(Vector2 point, ScreenInfo screen) =>
        point.X >= 0 && point.Y >= 0 && point.X < screen.Width && point.Y < screen.Height;
}
