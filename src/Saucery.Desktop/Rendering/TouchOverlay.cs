using System.Numerics;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// --show-touch: over the drawn frame, every touch area in magenta and the picture it stands for in
/// cyan, for checking by eye that each thing answers wherever a child sees it.
/// </summary>
public sealed class TouchOverlay
{
    public static readonly Raylib_cs.Color AreaColor = new(255, 0, 255, 255);
    public static readonly Raylib_cs.Color PictureColor = new(0, 255, 255, 255);
    public const float AreaLine = 3f, PictureLine = 2f;

    private List<Outline> _current = new();
    private List<Outline> _previous = new();

    /// <summary>Gathers this frame's outlines; true when they differ from the last frame's, so the frame must be drawn.</summary>
    public bool Prepare(EngineContext context)
    {
        (_current, _previous) = (_previous, _current);
        TouchOutlines.Collect(context, context.Screen.Width, context.Screen.Height, _current);
        return !_current.SequenceEqual(_previous);
    }

    /// <summary>Draws the prepared outlines; call after the frame's picture, before EndDrawing.</summary>
    public void Draw()
    {
        foreach (var o in _current)
        {
            var (color, thick) = o.Kind == OutlineKind.TouchArea ? (AreaColor, AreaLine) : (PictureColor, PictureLine);
            if (o.IsCircle)
            {
                Raylib.DrawRing(o.A, Math.Max(0, o.Radius - thick / 2), o.Radius + thick / 2, 0, 360, 64, color);
                continue;
            }
            Line(o.A, o.B, thick, color);
            Line(o.B, o.C, thick, color);
            Line(o.C, o.D, thick, color);
            Line(o.D, o.A, thick, color);
        }
    }

    private static void Line(Vector2 from, Vector2 to, float thick, Raylib_cs.Color color) => Raylib.DrawLineEx(from, to, thick, color);
}
