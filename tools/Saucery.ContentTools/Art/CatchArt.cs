using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The glade's catching game: the Gardener holding a wide basket out in front of him (the
/// catcher), and the things that fall with the strawberries but do not count: a pine cone and an
/// autumn leaf.
/// </summary>
public static class CatchArt
{
    public const double CatcherW = CastArt.Width, CatcherH = CastArt.Height;

    /// <summary>The basket's middle and half-size in the cast's drawing space, over the carrying hands.</summary>
    private const double BasketX = 120, BasketY = 262, BasketRx = 84, BasketRy = 44;

    private const string Wicker = "#E0A458", WickerDark = "#B07236";

    public const double ConeW = 90, ConeH = 110, LeafW = 100, LeafH = 90;

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "CatchArt.cs");
        f.Write("catcher", CatcherW, CatcherH, Group(CastArt.Draw(CastArt.Bruno, CastArt.Pose.Carry) + Basket(), 0, 40));
        f.Write("pine-cone", ConeW, ConeH, PineCone());
        f.Write("leaf-autumn", LeafW, LeafH, AutumnLeaf());
    }

    /// <summary>A wide, low basket with a woven band and a rim, its inside showing at the top.</summary>
    private static string Basket()
    {
        var s = new StringBuilder();
        double top = BasketY - BasketRy * 0.55, bottom = BasketY + BasketRy;
        s.Append(Ellipse(BasketX, top, BasketRx, BasketRy * 0.38, WickerDark));
        s.Append(Path($"M{N(BasketX - BasketRx)} {N(top)} Q{N(BasketX - BasketRx + 6)} {N(bottom)} {N(BasketX)} {N(bottom)} " +
                      $"Q{N(BasketX + BasketRx - 6)} {N(bottom)} {N(BasketX + BasketRx)} {N(top)} Z", Wicker));
        for (int i = 1; i < 4; i++)
        {
            double y = top + (bottom - top) * i / 4.0;
            double half = BasketRx * (1 - 0.18 * i / 4.0);
            s.Append(PathStroke($"M{N(BasketX - half + 6)} {N(y)} Q{N(BasketX)} {N(y + 8)} {N(BasketX + half - 6)} {N(y)}", WickerDark, 3));
        }
        for (int i = -3; i <= 3; i++)
            s.Append(PathStroke($"M{N(BasketX + i * 22)} {N(top + 6)} L{N(BasketX + i * 18)} {N(bottom - 4)}", WickerDark, 2.5, 0.8));
        s.Append(Ellipse(BasketX, top, BasketRx + 4, 9, Wicker));
        s.Append(Shine(BasketX - 44, top + 20, 8, 14, 20, 0.35));
        // The paws hold the rim from the front.
        s.Append(Circle(BasketX - 52, top + 4, 13, CastArt.Bruno.Fur, 4));
        s.Append(Circle(BasketX + 52, top + 4, 13, CastArt.Bruno.Fur, 4));
        return s.ToString();
    }

    /// <summary>Rows of woody scales, narrowing to a point at the bottom, with a stub of stalk on top.</summary>
    private static string PineCone()
    {
        var s = new StringBuilder();
        s.Append(Rect(40, 4, 10, 16, 4, P.WoodDark, 3));
        s.Append(Path("M45 14 Q84 20 80 56 Q74 92 45 106 Q16 92 10 56 Q6 20 45 14 Z", P.WoodDark));
        double[] rows = [26, 40, 54, 68, 82, 94];
        for (int r = 0; r < rows.Length; r++)
        {
            double half = r < 2 ? 26 + r * 6 : 34 - (r - 2) * 6;
            int n = r % 2 == 0 ? 3 : 4;
            for (int k = 0; k < n; k++)
            {
                double x = 45 - half + (2 * half) * (k + 0.5) / n;
                s.Append(Path($"M{N(x - 9)} {N(rows[r] - 4)} Q{N(x)} {N(rows[r] + 12)} {N(x + 9)} {N(rows[r] - 4)} Q{N(x)} {N(rows[r] + 2)} {N(x - 9)} {N(rows[r] - 4)} Z", P.Wood, 2.5));
            }
        }
        s.Append(Shine(28, 40, 5, 12, 20, 0.3));
        return s.ToString();
    }

    /// <summary>An orange maple-like leaf with its veins and stalk, tilted as it drifts.</summary>
    private static string AutumnLeaf()
    {
        const string leaf = "M50 82 L46 62 Q22 70 12 58 Q22 52 20 44 Q8 36 10 26 Q24 30 30 24 Q30 10 38 6 Q44 18 50 14 " +
                            "Q56 18 62 6 Q70 10 70 24 Q76 30 90 26 Q92 36 80 44 Q78 52 88 58 Q78 70 54 62 Z";
        string drawn = Path(leaf, P.Orange) +
            PathStroke("M50 78 L50 20 M50 56 L24 36 M50 56 L76 36 M50 44 L34 18 M50 44 L66 18", P.OrangeDark, 3) +
            PathStroke("M50 82 L52 92", P.Brown, 4) +
            Shine(36, 40, 5, 10, 30, 0.35);
        return Group(Group(drawn, -50, -48), 50, 46, 0.9, 18);
    }
}
