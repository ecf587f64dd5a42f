using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The garden's throwing game: the Gardener's wooden slingshot on a little stand, with its band
/// and pouch, and the round dot the aim is shown with.
/// </summary>
public static class ThrowArt
{
    public const double SlingW = 150, SlingH = 220, DotSize = 28;

    /// <summary>Where the pouch hangs between the prongs, in the drawing: the launch point sits there.</summary>
    public const double PouchX = 75, PouchY = 66;

    private const string Band = "#D9534F", Leather = "#8C5A3C";

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "ThrowArt.cs");
        f.Write("slingshot", SlingW, SlingH, Slingshot());
        f.Write("aim-dot", DotSize, DotSize, Circle(DotSize / 2, DotSize / 2, DotSize / 2 - 3, P.White, 3) + Shine(DotSize / 2 - 3, DotSize / 2 - 3, 3, 4, 20, 0.5));
    }

    /// <summary>A forked stick on a stand of two stones; the band runs from both prong tips to the pouch.</summary>
    private static string Slingshot()
    {
        var s = new StringBuilder();
        s.Append(Ellipse(52, 204, 30, 13, "#A7A39A"));
        s.Append(Ellipse(100, 206, 28, 12, "#BDB8AD"));
        s.Append(Path("M66 200 L70 120 Q48 96 30 38 Q27 26 38 24 Q47 24 48 34 Q58 82 75 104 Q92 82 102 34 Q103 24 112 24 " +
                      "Q123 26 120 38 Q102 96 80 120 L84 200 Z", P.Wood));
        s.Append(PathStroke("M74 130 L76 196", P.WoodDark, 3, 0.7));
        s.Append(PathStroke("M40 34 Q52 60 " + N(PouchX) + " " + N(PouchY) + " Q98 60 110 34", Band, 6));
        s.Append(Ellipse(PouchX, PouchY, 16, 10, Leather));
        s.Append(Rect(31, 26, 16, 12, 4, P.WoodDark, 3));
        s.Append(Rect(103, 26, 16, 12, 4, P.WoodDark, 3));
        s.Append(Shine(60, 150, 4, 18, 0, 0.35));
        return s.ToString();
    }
}
