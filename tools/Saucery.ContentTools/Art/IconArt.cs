using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The window icon: the Cook's smiling face on a round badge. Drawn like every picture, kept as
/// content/art/icon.svg (outside the atlas folders, so no atlas takes it) and rendered once more
/// into content/resources/icon.png, the picture the window shows.
/// </summary>
public static class IconArt
{
    public const int Size = 256;

    // At 256 px the icon is shown at 16 to 64 px, so its lines are drawn bolder than the game's.
    private const double BadgeLine = 8;

    public static void Write(string artDir, string resourcesDir)
    {
        new ArtFiles(artDir, "IconArt.cs").Write("icon", Size, Size, Badge());
        Directory.CreateDirectory(resourcesDir);
        PngFile.Write(System.IO.Path.Combine(resourcesDir, "icon.png"), SkiaRaster.DrawSvg(System.IO.Path.Combine(artDir, "icon.svg")));
    }

    private static string Badge()
    {
        const double c = Size / 2.0;
        return Circle(c, c, 120, P.Red, BadgeLine)
            + Shade($"M{N(c + 104)} {N(c + 60)} A120 120 0 0 1 {N(c - 60)} {N(c + 104)} A110 110 0 0 0 {N(c + 104)} {N(c + 60)} Z")
            + Circle(c, c, 98, P.Cream, BadgeLine * 0.75)
            + Shine(c - 62, c - 62, 22, 12, -45)
            + Group(CastArt.Head(CastArt.Mila, CastArt.Pose.Happy), c, c + 32, 0.9);
    }
}
