using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The peeling level: a big potato, carrot and cucumber, each as its peeled flesh and as bands of its
/// skin that lie over the flesh and together make the whole unpeeled vegetable (every band is drawn in
/// the vegetable's own box, so all of them stand at one place in the scene); the peeler under the finger
/// with a curl of skin growing out of its blade, one set of frames per vegetable; and the arrow that
/// shows which way the peel comes off.
/// </summary>
public static class PeelingArt
{
    public const double PotatoScale = 2.3, CarrotScale = 2.2, CucumberScale = 2.3;
    public const int PotatoBands = 4, CarrotBands = 3, CucumberBands = 3, PeelerFrames = 5;
    public const double PeelerSize = 150, ArrowW = 130, ArrowH = 80;
    /// <summary>Neighbouring bands overlap by this much so that no seam of flesh shows between them.</summary>
    private const double BandOverlap = 1.5;

    private static readonly Regex StrokeWidth = new("stroke-width=\"([0-9.]+)\"", RegexOptions.CultureInvariant);

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "PeelingArt.cs");
        Vegetable(f, "potato", 130, 100, PotatoScale, PotatoBands, peeled => FoodArt.Potato(peeled: peeled), 0, (10, 94));
        Vegetable(f, "carrot", 90, 170, CarrotScale, CarrotBands, CarrotBody, 90, (16, 74));
        Vegetable(f, "cucumber", 170, 80, CucumberScale, CucumberBands, peeled => FoodArt.Cucumber(peeled), 0, (14, 66));
        Peeler(f, "potato", P.Potato, P.PotatoDark);
        Peeler(f, "carrot", P.Orange, P.OrangeDark);
        Peeler(f, "cucumber", P.Green, P.GreenDark);
        f.Write("peel-arrow", ArrowW, ArrowH, Arrow());
    }

    /// <summary>
    /// The flesh ("-bare") and the skin bands ("-skin-1" from the top) of a vegetable drawn at w × h, made big;
    /// the bands share out evenly the rows the vegetable fills (<paramref name="rows"/>, before it is made big).
    /// </summary>
    private static void Vegetable(ArtFiles f, string name, double w, double h, double scale, int bands, Func<bool, string> draw, double turn, (double Top, double Bottom) rows)
    {
        bool turned = turn != 0;
        double W = (turned ? h : w) * scale, H = (turned ? w : h) * scale;
        f.Write(name + "-bare", W, H, Turned(Big(draw(true), scale), turn, h * scale));
        string skin = Turned(Big(draw(false), scale), turn, h * scale);
        for (int k = 0; k < bands; k++)
        {
            double top = rows.Top * scale, band = (rows.Bottom - rows.Top) * scale / bands;
            double y0 = k == 0 ? 0 : top + (k * band) - BandOverlap, y1 = k == bands - 1 ? H : top + ((k + 1) * band) + BandOverlap;
            string id = $"{name}-band-{k + 1}";
            string defs = $"<clipPath id=\"{id}\"><rect x=\"0\" y=\"{N(y0)}\" width=\"{N(W)}\" height=\"{N(y1 - y0)}\"/></clipPath>";
            f.Write(name + "-skin-" + (k + 1).ToString(CultureInfo.InvariantCulture), W, H, $"<g clip-path=\"url(#{id})\">{skin}</g>", defs);
        }
    }

    /// <summary>The drawing made bigger with its outlines kept at the game's width.</summary>
    private static string Big(string content, double scale) =>
        Group(StrokeWidth.Replace(content, m => $"stroke-width=\"{N(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) / scale)}\""), 0, 0, scale);

    /// <summary>Turned a quarter clockwise about the top left and moved back into the box: a standing carrot lies with its top to the right.</summary>
    private static string Turned(string content, double turn, double height) =>
        turn == 0 ? content : Group(content, height, 0, 1, turn);

    /// <summary>The carrot's root alone, without its leaves (they are not peeled and stay on the flesh picture).</summary>
    private static string CarrotBody(bool peeled)
    {
        string body = peeled ? "#FFB25C" : P.Orange;
        return (peeled ? CarrotLeaves() : "") +
            Path("M16 48 Q45 30 74 48 Q70 110 50 160 Q45 168 40 160 Q20 110 16 48 Z", body) +
            Shade("M74 48 Q70 110 50 160 Q60 110 58 50 Z") +
            (peeled ? "" : PathStroke("M24 72 L36 74 M56 96 L66 94 M30 114 L42 116", P.OrangeDark, 3)) +
            Shine(32, 62, 6, 14, 10, 0.5);
    }

    private static string CarrotLeaves() =>
        FoodArt.Leaf(34, 30, 22, -110) + FoodArt.Leaf(56, 28, 22, -70) + FoodArt.Leaf(45, 22, 24, -90, P.GreenLight);

    /// <summary>
    /// Frames 1 to 5 of the peeler: its blade sits in the middle of the picture (under the fingertip), its
    /// handle reaches up to the right, and a curl of skin grows out behind the blade, longer each frame.
    /// </summary>
    private static void Peeler(ArtFiles f, string name, string skin, string dark)
    {
        for (int n = 1; n <= PeelerFrames; n++)
        {
            double grow = (n - 1) / (double)(PeelerFrames - 1);
            f.Write($"peeler-{name}-{n}", PeelerSize, PeelerSize, Curl(grow, skin, dark) + PeelerTool());
        }
    }

    private static string PeelerTool()
    {
        const double c = PeelerSize / 2;
        var s = new StringBuilder();
        // The handle, up and to the right of the blade.
        s.Append(Group(Rect(-9, -64, 18, 50, 9, P.Wood) + Circle(0, -52, 3.5, P.WoodDark, 0) + Rect(-5, -16, 10, 12, 3, P.MetalDark, 3), c, c, 1, 35));
        // The blade: a little metal frame with its slot.
        s.Append(Group(Rect(-22, -6, 44, 14, 7, P.Metal) + Line(-14, 1, 14, 1, 2.5, P.MetalDark), c, c, 1, 35));
        return s.ToString();
    }

    /// <summary>A ribbon of skin coming out of the blade to the left and curling up; its length grows with <paramref name="grow"/> (0 to 1).</summary>
    private static string Curl(double grow, string skin, string dark)
    {
        const double c = PeelerSize / 2;
        if (grow <= 0) return "";
        double len = 14 + (grow * 50);
        double lift = grow * 26;
        string d = $"M{N(c - 6)} {N(c + 2)} Q{N(c - (len * 0.6))} {N(c + 8)} {N(c - len)} {N(c - lift)} " +
                   $"Q{N(c - len - 10)} {N(c - lift - 14)} {N(c - len + 4)} {N(c - lift - 18)} " +
                   $"Q{N(c - len + 8)} {N(c - lift - 4)} {N(c - (len * 0.5))} {N(c - 6)} Q{N(c - 12)} {N(c - 8)} {N(c - 4)} {N(c - 6)} Z";
        return Path(d, skin, 3) + PathStroke($"M{N(c - 10)} {N(c - 1)} Q{N(c - (len * 0.55))} {N(c - 2)} {N(c - len + 2)} {N(c - lift - 6)}", dark, 2);
    }

    /// <summary>A fat soft arrow pointing right, in the game's yellow with a light stripe.</summary>
    private static string Arrow()
    {
        const double mid = ArrowH / 2;
        string d = $"M8 {N(mid - 13)} L70 {N(mid - 13)} L70 8 Q74 4 80 8 L122 {N(mid - 3)} Q126 {N(mid)} 122 {N(mid + 3)} L80 {N(ArrowH - 8)} Q74 {N(ArrowH - 4)} 70 {N(ArrowH - 8)} L70 {N(mid + 13)} L8 {N(mid + 13)} Q4 {N(mid)} 8 {N(mid - 13)} Z";
        return Path(d, P.Yellow) + PathStroke($"M14 {N(mid - 4)} L68 {N(mid - 4)}", "#FFFFFF", 4, 0.6);
    }
}
