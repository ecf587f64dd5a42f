namespace Saucery.Desktop;

/// <summary>A rectangle of whole window pixels, rows running down; Right and Bottom lie just outside it.</summary>
public readonly record struct ScreenRect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;

    public int Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public bool Meets(ScreenRect other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>Overlapping or closer than <paramref name="gap"/> pixels: worth drawing as one.</summary>
    public bool Near(ScreenRect other, int gap) =>
        Left - gap < other.Right && other.Left - gap < Right && Top - gap < other.Bottom && other.Top - gap < Bottom;

    public ScreenRect Union(ScreenRect other) =>
        IsEmpty ? other : other.IsEmpty ? this
            : new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    public ScreenRect ClipTo(int width, int height) =>
        new(Math.Max(Left, 0), Math.Max(Top, 0), Math.Min(Right, width), Math.Min(Bottom, height));

    /// <summary>
    /// The whole pixels that points from min to max may touch, widened by <paramref name="padding"/> for
    /// filtering and rounding; NaN or huge values (a degenerate matrix) give the whole window.
    /// </summary>
    public static ScreenRect Around(float minX, float minY, float maxX, float maxY, int padding, int width, int height)
    {
        if (!(minX <= maxX && minY <= maxY)) return float.IsNaN(minX + minY + maxX + maxY) ? new(0, 0, width, height) : default;
        float left = MathF.Floor(minX) - padding, top = MathF.Floor(minY) - padding;
        float right = MathF.Ceiling(maxX) + padding, bottom = MathF.Ceiling(maxY) + padding;
        // Outside the window altogether: nothing to draw there, whatever the size.
        if (right <= 0 || bottom <= 0 || left >= width || top >= height) return default;
        return new((int)Math.Max(left, 0), (int)Math.Max(top, 0), (int)Math.Min(right, width), (int)Math.Min(bottom, height));
    }
}
