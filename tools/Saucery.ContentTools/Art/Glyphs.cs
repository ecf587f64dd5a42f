using SkiaSharp;

namespace Saucery.ContentTools.Art;

/// <summary>Letter shapes taken from the game's font file as SVG path data (no font names in the SVGs).</summary>
public static class Glyphs
{
    /// <summary>The outline of a text, centred on (cx, cy) by its ink, at a given em size.</summary>
    public static string TextPath(string text, double cx, double cy, double size, bool bold = true)
    {
        using var typeface = SKTypeface.FromFile(bold ? FontFiles.Bold : FontFiles.Regular) ?? throw new InvalidDataException("font");
        using var font = new SKFont(typeface, (float)size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        using var probe = font.GetTextPath(text, new SKPoint(0, 0));
        var b = probe.Bounds;
        using var path = font.GetTextPath(text, new SKPoint((float)(cx - ((b.Left + b.Right) / 2)), (float)(cy - ((b.Top + b.Bottom) / 2))));
        return path.ToSvgPathData();
    }
}
