using System.Numerics;

namespace Saucery.Desktop;

/// <summary>
/// A shape in window pixels (origin top-left, y down): four corners in order round a quadrilateral,
/// or, when <see cref="Radius"/> is above zero, a circle about <see cref="A"/>.
/// </summary>
public readonly record struct Outline(OutlineKind Kind, Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Radius = 0)
{
    public bool IsCircle => Radius > 0;

    public static Outline Circle(OutlineKind kind, Vector2 center, float radius) => new(kind, center, center, center, center, radius);

    /// <summary>The smallest upright rectangle around the shape: left, top, width, height.</summary>
    public (float Left, float Top, float Width, float Height) Bounds
    {
        get
        {
            if (IsCircle) return (A.X - Radius, A.Y - Radius, 2 * Radius, 2 * Radius);
            var lo = Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));
            var hi = Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));
            return (lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
    }
}
