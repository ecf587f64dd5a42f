using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;
using C = Saucery.ContentTools.Art.CastArt;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// Lunch is ready: the five friends sit down behind the dining table, which is full of the dishes
    /// they cooked: soup, salad, mash, stew, buttered carrots and a pie, with juice and bread.
    /// </summary>
    public static (string Body, string Defs) Picture7A()
    {
        const string id = "s7a";
        const double tableTop = 296, tableFront = 408;
        var s = new StringBuilder();

        // The dining room: a window at each side, the lamp and the garden picture in the middle.
        s.Append(StoryScenery.Room(SceneArt.Dining(), id, -107));
        // Bunting across the top, for the feast.
        s.Append(StoryScenery.Bunting(10));

        // The friends behind the table, each sitting down to eat.
        string Friend(C.Friend f, C.Pose pose, double x, double y, double scale, C.Motion? m = null) => Group(C.Draw(f, pose, m), x, y, scale);
        var reach = new C.Motion(0, 0, 0, 0, (60, 250), (208, 200), 0, 4, 6, 0);
        s.Append(Friend(C.Bruno, C.Pose.Happy, -22, 104, 0.66));
        s.Append(Friend(C.Pip, C.Pose.Idle, 106, 122, 0.66, reach));
        s.Append(Friend(C.Mila, C.Pose.Happy, 242, 92, 0.66));
        s.Append(Friend(C.Tina, C.Pose.Idle, 374, 128, 0.64, new C.Motion(0, 0, 0, 0, (62, 262), (178, 262), 0, -4, -5, 0)));
        s.Append(Friend(C.Dot, C.Pose.Happy, 494, 136, 0.6));

        // The table: a checked cloth seen from above, and its hem.
        s.Append(Rect(-20, tableTop, W + 40, tableFront - tableTop + 10, 14, P.Cream));
        for (double y = tableTop + 8; y < tableFront; y += 28)
        {
            for (double x = ((int)((y - tableTop) / 28) % 2) * 28; x < W; x += 56)
            {
                s.Append(Rect(x, y, 24, 22, 4, P.Red, 0).Replace("/>", " fill-opacity=\"0.35\"/>", StringComparison.Ordinal));
            }
        }
        s.Append(Path($"M-20 {N(tableFront)} H{N(W + 20)} V{N(H + 20)} H-20 Z", P.Red));
        for (double x = 0; x < W; x += 40)
        {
            s.Append(Circle(x + 20, tableFront + 30, 6, P.White, 0).Replace("/>", " fill-opacity=\"0.6\"/>", StringComparison.Ordinal));
        }
        s.Append(PathStroke($"M-20 {N(tableFront + 58)} Q0 {N(tableFront + 70)} 20 {N(tableFront + 58)}" + string.Concat(Enumerable.Range(1, 16).Select(i => $" Q{N((i * 40) + 0)} {N(tableFront + 70)} {N((i * 40) + 20)} {N(tableFront + 58)}")), P.White, 5, 0.8));
        s.Append(Fill($"M-20 {N(tableFront)} H{N(W + 20)} V{N(tableFront + 12)} H-20 Z", P.RedDark, 0.5));

        // The dishes: a back row and a front row.
        string orange = FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark);
        string salad = KitchenArt.Plate(Group(FoodArt.Slice(P.GreenDark, "#DDF2B0", P.GreenDark, seeds: true), 32, -12, 0.7) + Group(FoodArt.TomatoHalf(), 70, -18, 0.5) + Group(orange, 108, -8, 0.6) + Group(FoodArt.Leaf(0, 0, 18, -20), 64, 8), 20);
        string mash = KitchenArt.Plate(Path("M40 44 Q44 14 84 12 Q126 14 130 44 Z", "#FFF0B0") + Ellipse(84, 26, 12, 6, P.Yellow, 3) + Group(FoodArt.Leaf(0, 0, 12, 20), 60, 28), 20);
        string stew = KitchenArt.Plate(Path("M34 46 Q40 18 84 16 Q128 18 136 46 Z", "#D9823B") + Group(FoodArt.PotatoHalf(), 44, 14, 0.3) + Group(orange, 86, 14, 0.4) + Group(FoodArt.Slice(P.Beet, "#D8578F", P.BeetDark), 104, 24, 0.35), 20);
        string carrots = KitchenArt.Plate(Group(FoodArt.Carrot(), 40, 36, 0.4, -70) + Group(FoodArt.Carrot(), 60, 48, 0.4, -80) + Group(FoodArt.Carrot(), 80, 58, 0.4, -90), 30);
        s.Append(Group(KitchenArt.Steam(), 52, 196, 0.7) + Group(KitchenArt.Steam(), 468, 200, 0.6));
        s.Append(Group(KitchenArt.Soup(), 8, 252, 0.9) + Group(stew, 424, 240, 0.9));
        // A jug of juice and a basket of bread between the back dishes.
        s.Append(Path("M176 238 H228 Q238 280 230 318 Q202 326 174 318 Q166 280 176 238 Z", P.SkyLight) + Path("M178 262 H226 Q232 290 228 316 Q202 322 176 316 Q172 290 178 262 Z", P.Orange, 0) +
                 Rect(172, 232, 60, 12, 6, P.White) + PathStroke("M230 252 Q256 262 232 296", P.Outline, 12) + PathStroke("M230 252 Q256 262 232 296", P.SkyLight, 5) + Shine(186, 270, 4, 14, 0, 0.6));
        s.Append(Group(KitchenArt.Basket(Ellipse(60, 50, 34, 18, "#E7A14F") + Ellipse(110, 46, 34, 18, "#F2BC6A") + PathStroke("M46 46 L56 40 M98 42 L108 36", "#C98135", 3), 0), 252, 250, 0.62));
        s.Append(Group(mash, 308, 236, 0.86));
        s.Append(Group(salad, -12, 318, 0.92) + Group(KitchenArt.Pie(), 186, 306, 1.05) + Group(carrots, 430, 310, 0.96));
        // Spoons and forks beside the plates.
        foreach (double x in new[] { 160.0, 420.0, 612.0 })
        {
            s.Append(Rect(x, tableFront - 46, 8, 40, 4, P.Metal, 3) + Ellipse(x + 4, tableFront - 50, 8, 10, P.Metal, 3));
        }
        string sparkle = KitchenArt.Sparkle();
        s.Append(Group(sparkle, 232, 292, 0.55) + Group(sparkle, 372, 296, 0.45) + Group(sparkle, 600, 250, 0.5));

        return StoryScenery.Framed(id, s.ToString());
    }
}
