using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The ladybird's walk: the ladybird seen from above (head up, smiling), the pebbles of the dotted path,
/// the daisies that are its check points (closed buds, and open and shining once reached) and the big
/// leaf that is her home at the end of the path.
/// </summary>
public static class LadybirdArt
{
    public const double BugW = 120, BugH = 130, DotSize = 28, PointSize = 96, LeafW = 200, LeafH = 150;

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "LadybirdArt.cs");
        f.Write("ladybird", BugW, BugH, Ladybird());
        f.Write("path-dot", DotSize, DotSize, Dot());
        f.Write("point-bud", PointSize, PointSize, Bud());
        f.Write("point-daisy", PointSize, PointSize, Daisy());
        f.Write("leaf-home", LeafW, LeafH, Leaf());
    }

    /// <summary>A round red ladybird: black head with white eyes and a smile, two feelers, six black spots and a line down her wings.</summary>
    private static string Ladybird()
    {
        var s = new StringBuilder();
        const double cx = BugW / 2, cy = 74;
        // legs peep out on each side
        for (int k = -1; k <= 1; k++)
        {
            s.Append(Line(cx - 44, cy + (k * 20), cx - 56, cy + (k * 24) + 4, 5));
            s.Append(Line(cx + 44, cy + (k * 20), cx + 56, cy + (k * 24) + 4, 5));
        }
        // feelers
        s.Append(PathStroke($"M{N(cx - 10)} {N(cy - 56)} Q{N(cx - 20)} {N(cy - 72)} {N(cx - 30)} {N(cy - 70)}", P.Outline, 4));
        s.Append(PathStroke($"M{N(cx + 10)} {N(cy - 56)} Q{N(cx + 20)} {N(cy - 72)} {N(cx + 30)} {N(cy - 70)}", P.Outline, 4));
        s.Append(Circle(cx - 31, cy - 70, 5, P.Outline, 0));
        s.Append(Circle(cx + 31, cy - 70, 5, P.Outline, 0));
        // head
        s.Append(Ellipse(cx, cy - 40, 26, 20, "#3A2A36"));
        s.Append(Circle(cx - 10, cy - 44, 7, P.White, 2));
        s.Append(Circle(cx + 10, cy - 44, 7, P.White, 2));
        s.Append(Circle(cx - 9, cy - 45, 3.5, P.Outline, 0));
        s.Append(Circle(cx + 11, cy - 45, 3.5, P.Outline, 0));
        s.Append(PathStroke($"M{N(cx - 8)} {N(cy - 32)} Q{N(cx)} {N(cy - 26)} {N(cx + 8)} {N(cy - 32)}", P.White, 2.5));
        // wings
        s.Append(Ellipse(cx, cy + 6, 46, 48, P.Red, 4));
        s.Append(Shade($"M{N(cx + 20)} {N(cy - 36)} A46 48 0 0 1 {N(cx + 30)} {N(cy + 42)} A50 50 0 0 0 {N(cx + 20)} {N(cy - 36)} Z", 0.18));
        s.Append(Line(cx, cy - 40, cx, cy + 54, 3.5));
        (double X, double Y, double R)[] spots = [(-22, -14, 9), (22, -14, 9), (-28, 14, 8), (28, 14, 8), (-14, 36, 7), (14, 36, 7)];
        foreach (var (x, y, r) in spots) s.Append(Circle(cx + x, cy + y, r, "#3A2A36", 0));
        s.Append(Circle(cx - 26, cy - 8, 5, P.Cheek, 0));
        s.Append(Shine(cx - 20, cy - 22, 10, 6, -30, 0.5));
        return s.ToString();
    }

    /// <summary>A little cream pebble of the path.</summary>
    private static string Dot()
    {
        const double c = DotSize / 2;
        return Circle(c, c, 10, P.Cream, 3) + Shine(c - 3, c - 3, 4, 3, 0, 0.7);
    }

    /// <summary>A closed daisy bud on two leaves, waiting: the ladybird has not come yet.</summary>
    private static string Bud()
    {
        var s = new StringBuilder();
        const double c = PointSize / 2;
        s.Append(Ellipse(c - 18, c + 20, 18, 9, P.Green, 3, -25));
        s.Append(Ellipse(c + 18, c + 20, 18, 9, P.Green, 3, 25));
        for (int k = 0; k < 5; k++)
        {
            double a = -90 + ((k - 2) * 22);
            s.Append(Ellipse(c + (16 * Math.Cos(a * Math.PI / 180)), c + 6 + (16 * Math.Sin(a * Math.PI / 180)), 9, 20, P.CreamDark, 3, a + 90));
        }
        s.Append(Circle(c, c + 8, 12, P.GreenLight, 3));
        return s.ToString();
    }

    /// <summary>An open daisy with a sunny middle and a smile: reached.</summary>
    private static string Daisy()
    {
        var s = new StringBuilder();
        const double c = PointSize / 2;
        s.Append(Circle(c, c, 46, P.YellowLight, 0).Replace("/>", " fill-opacity=\"0.55\"/>"));
        for (int k = 0; k < 12; k++)
        {
            double a = k * 30;
            s.Append(Ellipse(c + (24 * Math.Cos(a * Math.PI / 180)), c + (24 * Math.Sin(a * Math.PI / 180)), 9, 17, P.White, 2.5, a + 90));
        }
        s.Append(Circle(c, c, 15, P.Yellow, 3));
        s.Append(Circle(c - 5, c - 3, 2, P.Outline, 0));
        s.Append(Circle(c + 5, c - 3, 2, P.Outline, 0));
        s.Append(PathStroke($"M{N(c - 6)} {N(c + 4)} Q{N(c)} {N(c + 9)} {N(c + 6)} {N(c + 4)}", P.Outline, 2));
        return s.ToString();
    }

    /// <summary>A big curled green leaf with its veins: the ladybird's home.</summary>
    private static string Leaf()
    {
        var s = new StringBuilder();
        s.Append(Path("M18 110 Q40 20 130 18 Q190 20 186 60 Q170 130 70 136 Q36 138 18 110 Z", P.Green, 4));
        s.Append(Shade("M40 120 Q120 118 170 70 Q172 110 110 130 Q60 140 40 120 Z", 0.16));
        s.Append(PathStroke("M24 116 Q90 80 176 40", P.GreenDark, 4));
        foreach (var (x, y) in new[] { (70.0, 88.0), (104, 70), (138, 54) })
        {
            s.Append(PathStroke($"M{N(x)} {N(y)} Q{N(x - 4)} {N(y - 26)} {N(x - 18)} {N(y - 38)}", P.GreenDark, 3));
            s.Append(PathStroke($"M{N(x)} {N(y)} Q{N(x + 20)} {N(y + 14)} {N(x + 26)} {N(y + 34)}", P.GreenDark, 3));
        }
        s.Append(Shine(80, 44, 26, 10, -20, 0.4));
        return s.ToString();
    }
}
