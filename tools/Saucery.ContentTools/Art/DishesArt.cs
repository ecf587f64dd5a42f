/*
 * Builds each washing-up picture as a string of SVG shapes and hands it to one ArtFiles writer
 * under its own name and size. Write is the way in; the drawing methods take nothing from each
 * other and keep no state between calls. Shapes are appended from back to front, because a later
 * one covers those before it.
 */
using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The washing-up, seen from above: a round plate with a blue rim, a deep bowl, a pot with two handles,
/// and the dirty spots the child rubs away: a splash of brown sauce, a blob of jam and a smear of green
/// soup, each with a few drops round it.
/// </summary>
public static class DishesArt
{
    /// <summary>
    /// Centres follow from these sizes but the radii are literals, so a new size moves a drawing
    /// without scaling it. The plate's shadow reaches 115 + 5 + 108 = 228 of 230.
    /// </summary>
    public const double PlateSize = 230, BowlSize = 200, PotW = 280, PotH = 220, SpotW = 130, SpotH = 110;

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "DishesArt.cs");
        f.Write("plate-top", PlateSize, PlateSize, Plate());
        f.Write("bowl-top", BowlSize, BowlSize, Bowl());
        f.Write("pot-top", PotW, PotH, Pot());
        f.Write("spot-sauce", SpotW, SpotH, Spot("#8A5530", "#A8703F", 1));
        f.Write("spot-jam", SpotW, SpotH, Spot("#B02B55", "#D9487A", 2));
        f.Write("spot-soup", SpotW, SpotH, Spot("#7E9A3A", "#A4BF55", 3));
    }

    private static string Plate()
    {
        var s = new StringBuilder();
        const double c = PlateSize / 2;
        // The opacity is spliced in by replacing the tag's closing "/>", so this relies on Circle
        // returning a self-closed element.
        s.Append(Circle(c + 3, c + 5, 108, P.Outline, 0).Replace("/>", " fill-opacity=\"0.18\"/>"));
        s.Append(Circle(c, c, 108, P.White, 4));
        s.Append(Circle(c, c, 96, P.Blue, 0));
        s.Append(Circle(c, c, 88, P.White, 0));
        // Twelve dots 30 degrees apart, at radius 92: midway across the blue band left showing
        // between 88 and 96.
        for (int k = 0; k < 12; k++)
        {
            double a = k * 30 * Math.PI / 180;
            s.Append(Circle(c + (92 * Math.Cos(a)), c + (92 * Math.Sin(a)), 3, P.White, 0));
        }
        s.Append(Circle(c, c, 66, "#F4F7FA", 2.5));
        s.Append(Shine(c - 40, c - 50, 26, 10, -35, 0.7));
        return s.ToString();
    }

    private static string Bowl()
    {
        var s = new StringBuilder();
        const double c = BowlSize / 2;
        s.Append(Circle(c, c, 92, P.Yellow, 4));
        s.Append(Circle(c, c, 80, P.YellowLight, 3));
        s.Append(Circle(c, c, 56, "#FFF6D0", 0));
        // Both arcs pass over the top, 80 and 70 high, leaving a crescent 10 thick under the far
        // rim.
        s.Append(Shade($"M{N(c - 80)} {N(c)} A80 80 0 0 1 {N(c + 80)} {N(c)} A80 70 0 0 0 {N(c - 80)} {N(c)} Z", 0.12));
        s.Append(Shine(c - 34, c - 56, 22, 8, -30, 0.7));
        return s.ToString();
    }

    private static string Pot()
    {
        var s = new StringBuilder();
        const double cx = PotW / 2, cy = PotH / 2;
        // Handles go first so the body hides their inner ends: this one spans 8 to 52 and the body
        // starts at 40.
        s.Append(Rect(8, cy - 16, 44, 32, 14, P.MetalDark, 4));
        s.Append(Rect(PotW - 52, cy - 16, 44, 32, 14, P.MetalDark, 4));
        s.Append(Circle(cx, cy, 100, P.Metal, 4));
        s.Append(Circle(cx, cy, 86, "#DDE4EA", 3));
        s.Append(Shade($"M{N(cx - 86)} {N(cy)} A86 86 0 0 0 {N(cx + 86)} {N(cy)} A86 60 0 0 1 {N(cx - 86)} {N(cy)} Z", 0.14));
        s.Append(Shine(cx - 40, cy - 56, 30, 10, -30, 0.7));
        return s.ToString();
    }

    /// <summary>A lumpy splash: a blob of its colour with a lighter middle, and drops around it; the seed picks the drops.</summary>
    private static string Spot(string dark, string light, int seed)
    {
        var s = new StringBuilder();
        const double cx = SpotW / 2, cy = SpotH / 2;
        var d = new StringBuilder();
        int lumps = 9;
        // Runs to lumps inclusive: k = 0 only sets the start, and k = 9 comes back round to its
        // angle.
        for (int k = 0; k <= lumps; k++)
        {
            double a = 2 * Math.PI * k / lumps;
            // The radius stays between 30 and 46; the seed shifts the wave, so it changes the
            // outline too.
            double r = 38 + (8 * Math.Sin((k * 2.3) + seed));
            double x = cx + (r * 1.15 * Math.Cos(a)), y = cy + (r * 0.9 * Math.Sin(a));
            if (k == 0) d.Append($"M{N(x)} {N(y)} ");
            else
            {
                // The control point sits half a step back and 10 further out, which makes the edge
                // bulge between points.
                double am = 2 * Math.PI * (k - 0.5) / lumps;
                double rm = r + 10;
                d.Append($"Q{N(cx + (rm * 1.15 * Math.Cos(am)))} {N(cy + (rm * 0.9 * Math.Sin(am)))} {N(x)} {N(y)} ");
            }
        }
        d.Append('Z');
        s.Append(Path(d.ToString(), dark, 0));
        s.Append(Ellipse(cx - 4, cy - 2, 24, 16, light, 0, 10 * seed));
        // A fixed seed repeats the same drops on each run, provided the draws keep their order:
        // angle, distance, size.
        var rnd = new Random(seed);
        for (int k = 0; k < 5; k++)
        {
            double a = rnd.NextDouble() * 2 * Math.PI, r = 48 + (rnd.NextDouble() * 8);
            s.Append(Circle(cx + (r * 1.1 * Math.Cos(a)), cy + (r * 0.8 * Math.Sin(a)), 3 + (rnd.NextDouble() * 4), dark, 0));
        }
        s.Append(Shine(cx - 14, cy - 12, 8, 4, -20, 0.35));
        return s.ToString();
    }
}
