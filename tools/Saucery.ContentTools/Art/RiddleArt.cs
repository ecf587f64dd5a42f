/*
 * Draws the riddle answers as SVG fragments on equal square canvases. Write calls one private
 * method per picture and passes the result to a shared ArtFiles writer. Each of those methods
 * appends shapes to its own StringBuilder from back to front, since SVG paints later shapes over
 * earlier ones, so reordering the appends changes what is hidden. The methods share no state and
 * can be changed one at a time.
 */
using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The answers of the riddles, one picture each in one atlas, so a riddle's wrong cards are drawn
/// from the same pictures as its right one: a book, an umbrella, a watering can, a bucket, a comb,
/// a bee, a grasshopper, a ring-shaped roll, a jar of jam, a pancake and a cake.
/// </summary>
public static class RiddleArt
{
    /// <summary>
    /// The drawings use fixed coordinates made for 160, so changing this resizes the canvas without
    /// rescaling what is on it.
    /// </summary>
    public const double Size = 160;

    /// <summary>
    /// The string, not the method name, is the name a picture is written under, so a spelling such
    /// as item-ambrella has to stay in step with whatever looks it up.
    /// </summary>
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "RiddleArt.cs");
        f.Write("item-book", Size, Size, Book());
        f.Write("item-ambrella", Size, Size, Umbrella());
        f.Write("item-leyka", Size, Size, WateringCan());
        f.Write("item-vedro", Size, Size, Bucket());
        f.Write("item-comb", Size, Size, Comb());
        f.Write("item-bee", Size, Size, Bee());
        f.Write("item-ghopper", Size, Size, Grasshopper());
        f.Write("item-bublik", Size, Size, Roll());
        f.Write("item-jam", Size, Size, Jam());
        f.Write("item-blin", Size, Size, Pancake());
        f.Write("item-cake", Size, Size, Cake());
    }

    /// <summary>
    /// Depth comes from offset layers: the front cover ends at x 126 and the pages at 138, which
    /// leaves a 12 px strip of pages on the right, with the back cover showing below.
    /// </summary>
    private static string Book()
    {
        var s = new StringBuilder();
        s.Append(Rect(22, 30, 118, 104, 10, P.RedDark));
        s.Append(Rect(30, 26, 108, 100, 8, P.Cream));
        s.Append(Rect(22, 22, 104, 104, 10, P.Red));
        s.Append(Rect(30, 22, 12, 104, 4, P.RedDark, 3));
        s.Append(Star(84, 66, 20, 9, P.Yellow, 3));
        s.Append(Shine(60, 40, 10, 6, -20));
        return s.ToString();
    }

    /// <summary>
    /// The stick goes first so that the canopy hides its top end. The canopy's lower edge has
    /// points 34 px apart, at x 12, 46, 80, 114 and 148, and the lighter middle panel lies over it.
    /// </summary>
    private static string Umbrella()
    {
        var s = new StringBuilder();
        s.Append(PathStroke("M80 40 L80 128 Q80 146 96 146 Q110 146 110 132", P.Outline, 7));
        s.Append(Path("M12 84 Q18 24 80 20 Q142 24 148 84 Q132 72 114 84 Q98 72 80 84 Q62 72 46 84 Q28 72 12 84 Z", P.Blue));
        s.Append(Path("M80 20 Q62 40 62 78 Q71 72 80 84 Q89 72 98 78 Q98 40 80 20 Z", P.Sky, 3));
        s.Append(Circle(80, 16, 6, P.Yellow, 3));
        s.Append(Shine(44, 48, 10, 6, -35));
        return s.ToString();
    }

    private static string WateringCan()
    {
        var s = new StringBuilder();
        s.Append(PathStroke("M44 58 Q70 18 100 58", P.Outline, 8));
        // The same curve is stroked twice, 8 wide and then 4 wide, which leaves a 2 px dark edge
        // on both sides of the green. The body, added later, covers the handle's ends and the root
        // of the spout.
        s.Append(PathStroke("M44 58 Q70 18 100 58", P.Green, 4));
        s.Append(Path("M104 96 L150 52 L156 60 L112 110 Z", P.Green));
        s.Append(Ellipse(152, 54, 8, 12, P.GreenDark, 3, 45));
        s.Append(Rect(30, 56, 84, 84, 14, P.Green));
        s.Append(Rect(30, 56, 84, 16, 8, P.GreenDark, 3));
        s.Append(Shine(48, 92, 7, 18, 0));
        for (int i = 0; i < 3; i++) s.Append(Circle(144 + i * 5, 76 + i * 12, 3.5, P.Sky, 0));
        return s.ToString();
    }

    private static string Bucket()
    {
        var s = new StringBuilder();
        // The control point at y -4 is off the canvas but the curve is not: its top is halfway
        // between -4 and the ends at 58, which is 27.
        s.Append(PathStroke("M30 58 Q80 -4 130 58", P.Outline, 6));
        s.Append(Path("M26 56 L134 56 L118 142 L42 142 Z", P.Metal));
        s.Append(Ellipse(80, 56, 54, 12, P.MetalDark));
        s.Append(Ellipse(80, 58, 46, 7, P.Sky, 0));
        s.Append(PathStroke("M32 90 L128 90", P.MetalDark, 4));
        s.Append(Shine(52, 110, 7, 18, 5));
        return s.ToString();
    }

    private static string Comb()
    {
        var s = new StringBuilder();
        // Teeth are 7 wide and start every 11 px, leaving gaps of 4. The last spans 132 to 139,
        // inside the bar's 14 to 146, and the bar is drawn afterwards to hide the top 8 px of the
        // teeth.
        for (int i = 0; i < 11; i++)
            s.Append(Rect(22 + i * 11, 70, 7, 60, 3.5, P.Pink, 2.5));
        s.Append(Rect(14, 40, 132, 38, 16, P.Cheek));
        s.Append(Shine(52, 52, 20, 5, 0));
        return s.ToString();
    }

    private static string Bee()
    {
        var s = new StringBuilder();
        s.Append(Ellipse(62, 42, 22, 30, P.SkyLight, 3, -25));
        s.Append(Ellipse(96, 42, 22, 30, P.SkyLight, 3, 25));
        s.Append(Ellipse(80, 92, 50, 38, P.Yellow));
        // The stripes have no clipping, so their ends are shaped to the body by hand: at x 62 this
        // one runs from 58 to 126, where the ellipse runs from about 56.5 to 127.5. Resizing the
        // body means redrawing them. The head comes later and covers part of this stripe.
        s.Append(Fill("M62 58 Q56 92 62 126 L76 129 Q70 92 76 55 Z", P.Outline));
        s.Append(Fill("M92 55 Q98 92 92 129 L104 126 Q112 92 104 58 Z", P.Outline));
        s.Append(Path("M128 92 L148 86 L130 102 Z", P.Outline, 2));
        s.Append(Circle(44, 86, 22, P.Yellow));
        s.Append(Circle(38, 80, 5, P.Outline, 0));
        s.Append(Circle(36, 78, 1.8, P.White, 0));
        s.Append(Ellipse(30, 94, 6, 4, P.Cheek, 0));
        s.Append(PathStroke("M36 66 Q28 44 18 42", P.Outline, 3));
        s.Append(PathStroke("M48 66 Q50 44 42 36", P.Outline, 3));
        return s.ToString();
    }

    /// <summary>
    /// Legs go first so that the body hides where they join, and the head is drawn over the front
    /// of the body. The feelers follow the head because they start just inside its top edge.
    /// </summary>
    private static string Grasshopper()
    {
        var s = new StringBuilder();
        s.Append(PathStroke("M96 96 L128 50 L150 132", P.GreenDark, 7));
        s.Append(PathStroke("M70 104 L60 136", P.GreenDark, 5));
        s.Append(PathStroke("M88 106 L84 138", P.GreenDark, 5));
        s.Append(Ellipse(92, 96, 52, 18, P.Green, 4, -12));
        s.Append(Path("M60 88 Q98 66 138 84 Q100 86 64 100 Z", P.GreenLight, 3));
        s.Append(Ellipse(36, 88, 20, 24, P.Green, 4, -10));
        s.Append(Circle(32, 80, 6, P.White, 3));
        s.Append(Circle(31, 80, 3, P.Outline, 0));
        s.Append(PathStroke("M40 66 Q48 28 76 16", P.Outline, 3));
        s.Append(PathStroke("M30 66 Q26 30 40 12", P.Outline, 3));
        s.Append(PathStroke("M24 98 Q32 104 40 98", P.Outline, 3));
        return s.ToString();
    }

    private static string Roll()
    {
        var s = new StringBuilder();
        // An arc whose ends coincide draws nothing, so each ring stops 0.1 short and Z closes it.
        // The inner ring runs the opposite way to the outer one, which keeps the hole empty under
        // SVG's default fill rule.
        s.Append(Path("M80 24 A58 50 0 1 1 79.9 24 Z M80 60 A20 16 0 1 0 80.1 60 Z", P.Potato));
        s.Append(Fill("M36 64 Q80 30 124 64 Q80 44 36 64 Z", P.Orange, 0.5));
        // Each seed's x also serves as its angle, a cheap way to turn them differently: the seed
        // at 52 is turned 52 degrees.
        foreach (var (x, y) in new[] { (52.0, 56.0), (70.0, 42.0), (96.0, 44.0), (114.0, 60.0), (44.0, 92.0), (118.0, 96.0), (80.0, 116.0) })
            s.Append(Ellipse(x, y, 3.5, 2, P.Cream, 0, x));
        s.Append(Shine(54, 70, 10, 6, -30));
        return s.ToString();
    }

    private static string Jam()
    {
        var s = new StringBuilder();
        s.Append(Rect(30, 50, 100, 96, 18, P.Beet));
        s.Append(Rect(40, 78, 80, 40, 6, P.Cream, 3));
        s.Append(Circle(70, 98, 9, P.Red, 3));
        s.Append(Circle(88, 94, 9, P.Red, 3));
        s.Append(Leaf(80, 84, 14, -60, P.Green));
        // The lid reaches y 52 and the jar starts at 50, so it must come after the jar to cover
        // the top edge. Its five dots run from x 42 to 118, centred on 80.
        s.Append(Path("M26 28 Q80 12 134 28 L130 52 L30 52 Z", P.Red));
        for (int i = 0; i < 5; i++) s.Append(Circle(42 + i * 19, 30, 4, P.White, 0));
        s.Append(Shine(44, 68, 5, 10, 0));
        return s.ToString();
    }

    private static string Pancake()
    {
        var s = new StringBuilder();
        s.Append(Ellipse(80, 112, 70, 22, P.White));
        // Three equal ellipses are stacked from the bottom up, each 10 px higher than the last, so
        // a 10 px rim of each lower pancake stays visible.
        s.Append(Ellipse(80, 100, 60, 18, P.OrangeDark));
        s.Append(Ellipse(80, 90, 60, 18, P.Orange));
        s.Append(Ellipse(80, 80, 60, 18, P.Yellow));
        s.Append(Path("M62 72 Q80 62 98 72 Q104 82 92 84 L90 96 L84 84 Q66 86 62 72 Z", P.Cream, 3));
        s.Append(Shine(52, 76, 12, 4, 0));
        return s.ToString();
    }

    private static string Cake()
    {
        var s = new StringBuilder();
        s.Append(Ellipse(80, 138, 66, 12, P.White));
        s.Append(Rect(24, 84, 112, 52, 12, P.Pink));
        // The icing's drips dip to about y 104, halfway between their ends at 96 and control
        // points at 112, which leaves the berries below uncovered. The candle is added later and
        // overlaps the icing's top edge by 2 px.
        s.Append(Path("M24 96 Q24 80 40 80 L120 80 Q136 80 136 96 Q128 110 120 96 Q110 112 100 96 Q90 112 80 96 Q70 112 60 96 Q50 112 40 96 Q32 110 24 96 Z", P.Cream));
        s.Append(Rect(74, 42, 12, 40, 4, P.Sky));
        s.Append(Path("M80 18 Q92 32 80 40 Q68 32 80 18 Z", P.Yellow, 3));
        s.Append(Circle(50, 118, 6, P.Red, 3));
        s.Append(Circle(80, 122, 6, P.Red, 3));
        s.Append(Circle(110, 118, 6, P.Red, 3));
        return s.ToString();
    }

    private static string Leaf(double x, double y, double len, double angle, string fill) => FoodArt.Leaf(x, y, len, angle, fill);
}
