using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The memory cards: the faces (a story picture cut into cards, card-3A-R-C), one back and one
/// frame per card size. Faces, backs and frames share their rounded outline, so a frame laid over
/// a face makes the same card shape as its back.
/// </summary>
public static class CardArt
{
    public const string Atlas = "cards";

    /// <summary>The memory levels' pictures and their cuts (columns x rows).</summary>
    public static IReadOnlyList<(string Level, PictureGrid Grid)> Decks { get; } =
    [
        ("3A", new PictureGrid(3, 2)),
        ("9A", new PictureGrid(3, 3)),
    ];

    public const double CornerRadius = 18;

    private const double FrameBand = 7, InnerRadius = 12;

    private const double BackBorder = 12, MotifStep = 36;

    public static void Write(string artDir)
    {
        string dir = System.IO.Path.Combine(artDir, Atlas);
        var sizes = new SortedSet<(int W, int H)>();
        foreach (var (level, grid) in Decks)
        {
            var story = StoryPics.All.Single(p => p.Level == level);
            grid.Cut(new ArtFiles(dir, story.Source), "card-" + level, story.Draw(), CornerRadius);
            sizes.Add((grid.PieceWidth, grid.PieceHeight));
        }
        var f = new ArtFiles(dir, "CardArt.cs");
        foreach (var (w, h) in sizes)
        {
            string id = $"card-back-{w}x{h}";
            f.Write(id, w, h, Back(w, h, id), BackDefs(w, h, id));
            f.Write($"card-frame-{w}x{h}", w, h, Frame(w, h));
        }
    }

    private static string Outer(double w, double h) => RoundedRect(0, 0, w, h, CornerRadius);

    private static string RoundedRect(double x, double y, double w, double h, double r) =>
        $"M{N(x + r)} {N(y)} H{N(x + w - r)} Q{N(x + w)} {N(y)} {N(x + w)} {N(y + r)} V{N(y + h - r)} Q{N(x + w)} {N(y + h)} {N(x + w - r)} {N(y + h)} " +
        $"H{N(x + r)} Q{N(x)} {N(y + h)} {N(x)} {N(y + h - r)} V{N(y + r)} Q{N(x)} {N(y)} {N(x + r)} {N(y)} Z";

    /// <summary>A cream edge, rounded outside and in, the card's plum outline round it, a soft line inside; the middle stays clear.</summary>
    private static string Frame(double w, double h)
    {
        double b = FrameBand;
        string inner = RoundedRect(b, b, w - (2 * b), h - (2 * b), InnerRadius);
        return $"<path d=\"{Outer(w, h)} {inner}\" fill=\"{P.Cream}\" fill-rule=\"evenodd\"/>" +
               $"<path d=\"{inner}\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"2\" stroke-opacity=\"0.5\" stroke-linejoin=\"round\"/>" +
               Shine(w * 0.3, b / 2, w * 0.18, 1.6, 0, 0.7) +
               Path(RoundedRect(2, 2, w - 4, h - 4, CornerRadius - 2), "none");
    }

    private static string BackDefs(double w, double h, string id) =>
        $"<clipPath id=\"{id}-field\"><path d=\"{RoundedRect(BackBorder, BackBorder, w - (2 * BackBorder), h - (2 * BackBorder), InnerRadius)}\"/></clipPath>";

    /// <summary>
    /// The back: a green card with a stitched border, a cream field strewn with little leaves and
    /// carrots on a slant, and a round green badge with a carrot in the middle.
    /// </summary>
    private static string Back(double w, double h, string id)
    {
        var s = new StringBuilder();
        double field = BackBorder;
        s.Append(Path(RoundedRect(2, 2, w - 4, h - 4, CornerRadius - 2), P.Green, 0));
        s.Append($"<path d=\"{RoundedRect(6.5, 6.5, w - 13, h - 13, CornerRadius - 6)}\" fill=\"none\" stroke=\"{P.GreenLight}\" stroke-width=\"2\" stroke-dasharray=\"6 6\" stroke-linecap=\"round\"/>");
        s.Append(Path(RoundedRect(field, field, w - (2 * field), h - (2 * field), InnerRadius), P.Cream, 3));
        s.Append($"<g clip-path=\"url(#{id}-field)\">");
        int row = 0;
        for (double y = field + 4; y < h; y += MotifStep, row++)
        {
            int col = 0;
            for (double x = field + 4 + (row % 2 == 0 ? 0 : MotifStep / 2); x < w; x += MotifStep, col++)
            {
                s.Append((row + col) % 2 == 0 ? MiniLeaf(x, y, row % 2 == 0 ? -30 : 30) : MiniCarrot(x, y, row % 2 == 0 ? 20 : -20));
            }
        }
        s.Append("</g>");
        double cx = w / 2, cy = h / 2, r = Math.Min(w, h) * 0.24;
        s.Append(Circle(cx, cy, r + 8, P.Cream, 0));
        s.Append(Circle(cx, cy, r, P.Green, 4));
        s.Append($"<circle cx=\"{N(cx)}\" cy=\"{N(cy)}\" r=\"{N(r - 7)}\" fill=\"none\" stroke=\"{P.GreenLight}\" stroke-width=\"2\" stroke-dasharray=\"5 5\"/>");
        s.Append(Group(FoodArt.Carrot(), cx - (45 * r / 110), cy - (95 * r / 110), r / 110, 20));
        s.Append(Shine(cx - (r * 0.45), cy - (r * 0.5), r * 0.22, r * 0.12, -35, 0.5));
        s.Append(Path(RoundedRect(2, 2, w - 4, h - 4, CornerRadius - 2), "none"));
        return s.ToString();
    }

    private static string MiniLeaf(double x, double y, double angle) => Group(
        Path("M-11 0 Q0 -7 11 0 Q0 7 -11 0 Z", P.GreenLight, 2.5) + PathStroke("M-7 0 Q0 -1 7 0", P.Green, 2), x, y, 1, angle);

    private static string MiniCarrot(double x, double y, double angle) => Group(
        Path("M-4 -12 Q-6 -18 -2 -19 Q0 -15 0 -12 Q2 -18 6 -17 Q4 -13 3 -11 Z", P.Green, 2) +
        Path("M-6 -11 Q0 -14 6 -11 Q5 2 0 12 Q-5 2 -6 -11 Z", P.Orange, 2.5) +
        PathStroke("M-3 -5 L0 -4 M1 2 L3 1", P.OrangeDark, 1.5), x, y, 1, angle);
}
