/*
 * Draws garden scenery as SVG fragments and hands each to one ArtFiles writer with its name, width
 * and height. Write is the entry point. Larger shapes come from SceneArt, fruit and leaves from
 * FoodArt, and the fence, hedges and small props are built here. Fragments are joined as strings,
 * and SVG paints in order, so what is appended later covers what came before.
 */
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>Things to dress the garden and the glade with: trees, bushes, flowers, fence, hedges.</summary>
public static class NatureArt
{
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "NatureArt.cs");
        f.Write("tree", 260, 380, SceneArt.Tree(130, 370, 1.05));
        f.Write("tree-apple", 260, 380, SceneArt.Tree(130, 370, 1.05) + Apples());
        f.Write("tree-plum", 260, 380, SceneArt.Tree(130, 370, 1.05) + Plums());
        f.Write("bush", 200, 130, SceneArt.Bush(100, 84, 1));
        f.Write("bush-berries", 200, 130, SceneArt.Bush(100, 84, 1, true));
        f.Write("flower-pink", 50, 70, SceneArt.Flower(25, 28, P.Pink, 1.2));
        f.Write("flower-white", 50, 70, SceneArt.Flower(25, 28, P.White, 1.2));
        f.Write("flower-yellow", 50, 70, SceneArt.Flower(25, 28, P.Yellow, 1.2));
        f.Write("flower-violet", 50, 70, SceneArt.Flower(25, 28, P.Violet, 1.2));
        f.Write("mushroom", 80, 80, SceneArt.Mushroom(40, 74));
        f.Write("cloud", 180, 90, SceneArt.Cloud(10, 10, 1));
        f.Write("sun", 200, 200, SceneArt.Sun(100, 100, 52));
        f.Write("fence", 240, 110, Fence());
        f.Write("hedge-h", 200, 70, Hedge(200, 70));
        f.Write("hedge-v", 70, 200, Hedge(70, 200));
        f.Write("hedge-block", 80, 80, Hedge(80, 80));
        f.Write("path-tile", 100, 100, Rect(4, 4, 92, 92, 24, "#E9CF9A", 3) + Circle(30, 34, 6, "#D8B97E", 0) + Circle(66, 60, 8, "#D8B97E", 0) + Circle(40, 72, 4, "#D8B97E", 0));
        f.Write("stone", 70, 50, Path("M8 40 Q4 14 30 10 Q58 6 64 30 Q66 46 40 46 Q14 48 8 40 Z", "#B8B4C6") + Shine(26, 20, 10, 4, -10, 0.5));
        f.Write("grass", 80, 50, Path("M6 46 Q14 20 20 8 Q24 28 28 40 Q34 14 42 2 Q46 26 48 40 Q56 18 66 10 Q66 32 74 46 Z", P.Green, 3));
        f.Write("strawberry-plant", 130, 110, Strawberries());
        f.Write("garden-bed", 300, 80, Rect(6, 14, 288, 56, 28, P.Soil) + Fill("M26 50 H274 V62 H26 Z", P.SoilDark, 0.35));
        f.Write("hole", 130, 60, Ellipse(65, 34, 58, 20, P.Soil) + Ellipse(65, 36, 44, 13, P.SoilDark, 0));
        // The house is drawn in its own coordinates and moved by 25, 96 to fit: the roof runs from
        // -24 to 214, so it lands at 1 to 239 of 240, and its peak at -90 lands at 6.
        f.Write("house", 240, 250, Group(Rect(0, 0, 190, 150, 8, P.Cream) + Path("M-24 6 L95 -90 L214 6 Z", P.Red) + Rect(70, 70, 50, 80, 8, P.Wood) + Rect(20, 30, 40, 36, 6, P.Sky) + Rect(130, 30, 40, 36, 6, P.Sky) + Circle(108, 112, 4, P.Yellow, 2), 25, 96));
        f.Write("butterfly", 70, 60, Ellipse(20, 24, 16, 14, P.Pink, 3, -20) + Ellipse(50, 24, 16, 14, P.Pink, 3, 20) + Ellipse(22, 44, 11, 9, P.Yellow, 3) + Ellipse(48, 44, 11, 9, P.Yellow, 3) + Ellipse(35, 34, 4, 16, P.Outline, 0) + PathStroke("M33 20 Q28 8 24 6 M37 20 Q42 8 46 6", P.Outline, 2.5));
    }

    /// <summary>
    /// Positions are set by hand on the 260 x 380 canvas to suit Tree(130, 370, 1.05), so moving or
    /// rescaling that tree means moving these too. Plums uses the same five spots.
    /// </summary>
    private static string Apples() =>
        Group(FoodArt.Apple(P.Red, ""), 40, 110, 0.32) + Group(FoodArt.Apple(P.Red, ""), 150, 70, 0.32) + Group(FoodArt.Apple(P.Red, ""), 180, 150, 0.32) +
        Group(FoodArt.Apple(P.Red, ""), 90, 160, 0.32) + Group(FoodArt.Apple(P.Red, ""), 110, 40, 0.3);

    private static string Plums() =>
        Group(FoodArt.Plum(P.Yellow, P.OrangeDark), 40, 110, 0.4) + Group(FoodArt.Plum(P.Plum, P.PlumDark), 150, 70, 0.4) + Group(FoodArt.Plum(P.Yellow, P.OrangeDark), 180, 150, 0.4) +
        Group(FoodArt.Plum(P.Plum, P.PlumDark), 90, 160, 0.4) + Group(FoodArt.Plum(P.Yellow, P.OrangeDark), 110, 40, 0.38);

    /// <summary>
    /// Pickets start at x 4, 62, 120 and 178; the next, 236, fails the limit. The last one ends at
    /// 178 + 42 = 220. The rails are appended last so that they cross in front of the pickets.
    /// </summary>
    private static string Fence()
    {
        string s = "";
        for (double x = 4; x < 230; x += 58)
        {
            s += Path($"M{N(x + 6)} 104 L{N(x + 6)} 28 L{N(x + 24)} 10 L{N(x + 42)} 28 L{N(x + 42)} 104 Z", "#F4E1BC", 4);
        }
        return s + Rect(2, 44, 236, 14, 5, "#E2C48C") + Rect(2, 76, 236, 14, 5, "#E2C48C");
    }

    private static string Hedge(double w, double h)
    {
        string s = Rect(4, 4, w - 8, h - 8, Math.Min(w, h) / 2 - 4, P.GreenDark);
        double step = 26;
        // Dots sit on a 26 px grid: a 200 x 70 hedge gets seven columns (20 to 176) and two rows
        // (20 and 46).
        for (double y = 20; y < h - 10; y += step)
        {
            for (double x = 20; x < w - 10; x += step)
            {
                s += Circle(x, y, 9, P.Green, 0);
            }
        }
        // The outline is drawn again, unfilled, because dots can cover it. In the 80 x 80 block
        // the shape has radius 36, while a corner dot reaches about 37 from the centre.
        return s + Rect(4, 4, w - 8, h - 8, Math.Min(w, h) / 2 - 4, "none");
    }

    private static string Strawberries() =>
        FoodArt.Leaf(30, 60, 22, -30) + FoodArt.Leaf(100, 60, 22, 30) + FoodArt.Leaf(65, 40, 24, -90) + FoodArt.Leaf(50, 76, 20, 200) +
        Group(FoodArt.Strawberry(), 14, 62, 0.42) + Group(FoodArt.Strawberry(), 78, 66, 0.42) + Group(FoodArt.Strawberry(), 46, 56, 0.36);
}
