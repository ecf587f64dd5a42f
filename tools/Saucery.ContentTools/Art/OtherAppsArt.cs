using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The picture the other-apps page shows where an app's icon could not be fetched: a rounded app tile
/// with a little landscape on it (a sun over green hills), so the slot never stands empty. The game
/// puts downloaded icons on the same material as whole textures, so this one is a texture of its own:
/// kept as content/art/other-apps-icon.svg (outside the atlas folders) and rendered into
/// content/resources/other-apps-icon.png.
/// </summary>
public static class OtherAppsArt
{
    public const int Size = 128;
    public const string Name = "other-apps-icon";

    public static void Write(string artDir, string resourcesDir)
    {
        new ArtFiles(artDir, "OtherAppsArt.cs").Write(Name, Size, Size, Tile());
        Directory.CreateDirectory(resourcesDir);
        PngFile.Write(System.IO.Path.Combine(resourcesDir, Name + ".png"), SkiaRaster.DrawSvg(System.IO.Path.Combine(artDir, Name + ".svg")));
    }

    private static string Tile()
    {
        const double x = 6, y = 6, w = Size - 12, r = 26;
        // The hills are cut to the tile by drawing them inside its rounded bottom edge.
        string hills =
            Fill($"M{N(x + 2)} 86 Q36 62 64 80 Q92 62 {N(x + w - 2)} 82 L{N(x + w - 2)} {N(y + w - r)} "
                 + $"Q{N(x + w - 2)} {N(y + w - 2)} {N(x + w - r)} {N(y + w - 2)} L{N(x + r)} {N(y + w - 2)} "
                 + $"Q{N(x + 2)} {N(y + w - 2)} {N(x + 2)} {N(y + w - r)} Z", P.Green)
            + PathStroke("M8 86 Q36 62 64 80 Q92 62 120 82", P.Outline, 3)
            + Fill($"M64 80 Q86 70 {N(x + w - 2)} 96 L{N(x + w - 2)} {N(y + w - r)} Q{N(x + w - 2)} {N(y + w - 2)} {N(x + w - r)} {N(y + w - 2)} L60 {N(y + w - 2)} Q58 96 64 80 Z", P.GreenDark, 0.55);
        return Rect(x, y, w, w, r, P.SkyLight)
            + Circle(42, 42, 15, P.Yellow, 3)
            + Shine(37, 37, 6, 4, -40, 0.55)
            + hills
            + Ellipse(94, 36, 14, 8, P.White, 3)
            + Rect(x, y, w, w, r, "none")
            + Shine(30, 22, 14, 6, -25, 0.4)
            + Shade($"M{N(x + w - 4)} 60 L{N(x + w - 4)} {N(y + w - r)} Q{N(x + w - 4)} {N(y + w - 4)} {N(x + w - r)} {N(y + w - 4)} L70 {N(y + w - 4)} Q112 108 {N(x + w - 4)} 60 Z", 0.14);
    }
}
