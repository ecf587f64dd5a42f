using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The button in the corner of a full-screen film that leaves it: a round green badge with two
/// arrows running to a bar ("skip to the end"), no words, so it reads the same in every language.
/// Kept as content/art/video-skip.svg (outside the atlas folders) and rendered into
/// content/resources/video-skip.png, which the window draws over the film.
/// </summary>
public static class SkipButtonArt
{
    public const int Size = 192;

    // Drawn bolder than the game's lines: it is shown at 48 to 128 px over a busy picture.
    private const double BadgeLine = 7;

    public static void Write(string artDir, string resourcesDir)
    {
        new ArtFiles(artDir, "SkipButtonArt.cs").Write("video-skip", Size, Size, Badge());
        Directory.CreateDirectory(resourcesDir);
        PngFile.Write(System.IO.Path.Combine(resourcesDir, "video-skip.png"), SkiaRaster.DrawSvg(System.IO.Path.Combine(artDir, "video-skip.svg")));
    }

    private static string Badge()
    {
        const double c = Size / 2.0;
        const double r = Size / 2.0 - BadgeLine;
        return Circle(c, c, r, P.Green, BadgeLine)
            + Shade($"M{N(c + r * 0.87)} {N(c + r * 0.5)} A{N(r)} {N(r)} 0 0 1 {N(c - r * 0.5)} {N(c + r * 0.87)} A{N(r * 0.92)} {N(r * 0.92)} 0 0 0 {N(c + r * 0.87)} {N(c + r * 0.5)} Z")
            + Shine(c - r * 0.5, c - r * 0.52, r * 0.2, r * 0.11, -45)
            + Arrow(c - 44, c) + Arrow(c - 6, c)
            + Rect(c + 34, c - 32, 14, 64, 5, P.White, BadgeLine * 0.6);
    }

    // A rounded right-pointing triangle, 38 px wide and 64 high, its left edge at x.
    private static string Arrow(double x, double cy) =>
        Path($"M{N(x)} {N(cy - 32)} L{N(x + 38)} {N(cy)} L{N(x)} {N(cy + 32)} Z", P.White, BadgeLine * 0.6);
}
