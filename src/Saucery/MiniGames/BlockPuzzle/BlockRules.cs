using System.Numerics;

namespace Saucery.MiniGames.BlockPuzzle;

/// <summary>The block puzzle's grid arithmetic: its spacing, the cells a piece comes up on, and clamping.</summary>
public static class BlockRules
{
    /// <summary>A block lies on its home when it is this share of the grid spacing's length from it or nearer.</summary>
    public const float PlaceTolerance = 0.25f;

    /// <summary>The rectangle spanned by the points in x and y: (xMin, yMin, width, height).</summary>
    public static (float X, float Y, float W, float H) Range(IReadOnlyList<Vector3> homes)
    {
        if (homes.Count == 0) return (0, 0, 0, 0);
        float x0 = homes.Min(p => p.X), x1 = homes.Max(p => p.X);
        float y0 = homes.Min(p => p.Y), y1 = homes.Max(p => p.Y);
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The grid spacing: the smallest nonzero offset of any block from the first, in x and in y. A
    /// picture cut into one row (or one column) has no spacing across it: the cells are square, so the
    /// other axis's spacing is taken; a picture of one block takes the fallback, its block's size.
    /// </summary>
    public static Vector2 Step(IReadOnlyList<Vector3> homes, float fallback = 1f)
    {
        float sx = 0, sy = 0;
        for (int i = 1; i < homes.Count; i++)
        {
            float dx = MathF.Abs(homes[i].X - homes[0].X), dy = MathF.Abs(homes[i].Y - homes[0].Y);
            if (dx > Epsilon && (sx == 0 || dx < sx)) sx = dx;
            if (dy > Epsilon && (sy == 0 || dy < sy)) sy = dy;
        }
        if (sx == 0) sx = sy;
        if (sy == 0) sy = sx;
        if (sx == 0) sx = sy = fallback > 0 ? fallback : 1f;
        return new Vector2(sx, sy);
    }

    private const float Epsilon = 1e-3f;

    /// <summary>A cell of the grid along one axis from a uniform draw u in [0, 1): min + round(r / step) x step, r in [0, size + step / 2], halves to even.</summary>
    public static float Cell(float min, float size, float step, float u)
    {
        if (step <= 0) return min;
        float r = u * (size + 0.5f * step);
        float cell = min + MathF.Round(r / step, MidpointRounding.ToEven) * step;
        return Math.Clamp(cell, min, min + size);
    }

    /// <summary>One step along an axis away from where the piece would otherwise come up on its place: towards the far side, or back from it.</summary>
    public static float PushAside(float at, float min, float size, float step) =>
        size <= 0 ? at : at + step <= min + size + Epsilon ? at + step : at - step;

    public static Vector3 Clamp(Vector3 p, (float X, float Y, float W, float H) range) =>
        new(Math.Clamp(p.X, range.X, range.X + range.W), Math.Clamp(p.Y, range.Y, range.Y + range.H), p.Z);

    /// <summary>Angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float angle)
    {
        angle %= 360f;
        if (angle < 0) angle += 360f;
        if (angle >= 360f - 1e-3f) angle = 0;
        return angle;
    }

    public static bool Near(Vector3 at, Vector3 home, Vector2 step) =>
        MathF.Abs(at.X - home.X) <= PlaceTolerance * step.Length() && MathF.Abs(at.Y - home.Y) <= PlaceTolerance * step.Length();
}
