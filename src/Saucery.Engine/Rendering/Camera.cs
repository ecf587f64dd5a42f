using System.Numerics;

namespace Saucery.Engine;

/// <summary>An orthographic camera looking along its forward axis (+z by default).</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 384f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Of several enabled cameras, the lowest depth draws first.</summary>
    public float Depth { get; set; }

    /// <summary>The enabled camera whose object is tagged "MainCamera", or null.</summary>
    public static Camera? Main(EngineContext context) => context.Rendering.MainCamera;

    public float Aspect => Context.Screen.Height <= 0 ? 1f : (float)Context.Screen.Width / Context.Screen.Height;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => Context.Screen.Height <= 0 ? 1f : 2f * OrthographicSize / Context.Screen.Height;

    /// <summary>A screen point (pixels from the bottom-left; z: distance along the view) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var screenSize = Context.Screen;
        float rate = UnitsPerPixel;
        var local = new Vector3((screen.X - screenSize.Width / 2f) * rate, (screen.Y - screenSize.Height / 2f) * rate, screen.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>A screen point to the world point in the view's plane, as a 2D point.</summary>
    public Vector2 ScreenToWorld2(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>A world point to a screen point; z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screenSize = Context.Screen;
        float rate = UnitsPerPixel;
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return new Vector3(local.X / rate + screenSize.Width / 2f, local.Y / rate + screenSize.Height / 2f, local.Z);
    }

    /// <summary>The ray from the near plane through a screen point, along the view.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        return new Ray(origin, Transform.Forward);
    }

    /// <summary>The visible rectangle in world units, centred on the camera.</summary>
    public Vector2 ViewSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    protected override void OnEnable() => Context.Rendering.Add(this);

    protected override void OnDisable() => Context.Rendering.Remove(this);

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (Camera)target;
        t.OrthographicSize = OrthographicSize;
        t.NearClipPlane = NearClipPlane;
        t.FarClipPlane = FarClipPlane;
        t.BackgroundColor = BackgroundColor;
        t.Depth = Depth;
    }
}
