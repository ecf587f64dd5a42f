namespace Saucery.Desktop.Tests;

/// <summary>A rectangle in window pixels: left, top, width, height.</summary>
public readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    /// <summary>The point a fraction of the width in from the left and of the height in from the top.</summary>
    public (int X, int Y) At(double fromLeft, double fromTop) =>
        ((int)Math.Round(Left + fromLeft * Width), (int)Math.Round(Top + fromTop * Height));

    public (int X, int Y) Center => At(0.5, 0.5);
}
