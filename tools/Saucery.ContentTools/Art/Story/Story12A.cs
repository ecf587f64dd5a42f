using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;
using C = Saucery.ContentTools.Art.CastArt;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// The end of the story: the big strawberry pie on its stand in the middle of the dining table,
    /// and all five friends around it cheering, paws up, under bunting and falling confetti.
    /// </summary>
    public static (string Body, string Defs) Picture12A()
    {
        const string id = "s12a";
        const double tableTop = 330, tableFront = 410;
        var s = new StringBuilder();

        s.Append(StoryScenery.Room(SceneArt.Dining(), id, -107));
        s.Append(StoryScenery.Bunting(6));

        // Confetti and sparkles in the air.
        string[] colours = [P.Red, P.Yellow, P.Green, P.Blue, P.Pink, P.Violet, P.Orange];
        string sparkle = KitchenArt.Sparkle();
        s.Append(Group(sparkle, 170, 90, 0.6) + Group(sparkle, 440, 80, 0.6) + Group(sparkle, 60, 250, 0.45) + Group(sparkle, 590, 260, 0.45) + Group(sparkle, 316, 30, 0.5));
        for (int i = 0; i < 22; i++)
        {
            double x = 14 + ((i * 131) % 612), y = 50 + ((i * 73) % 190);
            s.Append(Rect(x, y, 12, 7, 3, colours[i % colours.Length], 2.5).Replace("/>", $" transform=\"rotate({N((i * 47) % 180)} {N(x + 6)} {N(y + 3)})\"/>", StringComparison.Ordinal));
        }

        // All five friends behind the table, cheering.
        string Cheer(C.Friend f, double x, double y, double scale) => Group(C.Draw(f, C.Pose.Happy), x, y, scale);
        s.Append(Cheer(C.Bruno, -30, 124, 0.68) + Cheer(C.Tina, 412, 136, 0.64) + Cheer(C.Pip, 94, 122, 0.66) + Cheer(C.Dot, 510, 150, 0.6) + Cheer(C.Mila, 238, 48, 0.68));

        // The table and its cloth.
        s.Append(Rect(-20, tableTop, W + 40, tableFront - tableTop + 10, 14, P.Cream));
        for (double x = 0; x < W; x += 40)
        {
            s.Append(Rect(x + 6, tableTop + 10, 22, 20, 4, P.Red, 0).Replace("/>", " fill-opacity=\"0.35\"/>", StringComparison.Ordinal) +
                     Rect(x + 26, tableTop + 38, 22, 20, 4, P.Red, 0).Replace("/>", " fill-opacity=\"0.35\"/>", StringComparison.Ordinal));
        }
        s.Append(Path($"M-20 {N(tableFront)} H{N(W + 20)} V{N(H + 20)} H-20 Z", P.Red) + Fill($"M-20 {N(tableFront)} H{N(W + 20)} V{N(tableFront + 10)} H-20 Z", P.RedDark, 0.5));
        for (double x = 20; x < W; x += 40)
        {
            s.Append(Circle(x, tableFront + 32, 6, P.White, 0).Replace("/>", " fill-opacity=\"0.6\"/>", StringComparison.Ordinal));
        }

        // The pie on a big white plate, heaped with strawberries and dollops of cream.
        const double pieScale = 1.35, pieX = 320 - (110 * pieScale), pieY = tableTop - (124 * pieScale);
        s.Append(Ellipse(320, tableTop - 4, 180, 20, P.White) + Ellipse(320, tableTop - 6, 160, 12, "#E8F4FA", 0));
        string Dollop(double x, double y) => Circle(x, y, 12, P.White, 3.5) + Circle(x, y - 10, 8, P.White, 3.5) + Circle(x + 1, y - 17, 4, P.White, 3);
        var top = new StringBuilder(KitchenArt.Pie());
        foreach (var (x, y, a) in new[] { (56.0, 50.0, -24.0), (84.0, 40.0, -12.0), (112.0, 34.0, 0.0), (140.0, 40.0, 12.0), (168.0, 50.0, 24.0), (98.0, 58.0, -6.0), (128.0, 58.0, 6.0) })
        {
            top.Append(Group(FoodArt.Strawberry(), x - 20, y - 34, 0.44, a));
        }
        top.Append(Dollop(30, 68) + Dollop(190, 68) + FoodArt.Leaf(120, 22, 12, -30));
        s.Append(Group(top.ToString(), pieX, pieY, pieScale));

        // Plates with slices ready at either side, and cups of juice.
        string Slice(double x) => Group(KitchenArt.Plate(Group(KitchenArt.PieSlice(), 36, -30, 0.9) + Group(FoodArt.Strawberry(), 74, -26, 0.28)), x, tableTop - 10, 0.7);
        s.Append(Slice(-6) + Slice(528));
        string Cup(double x, string fill) => StoryScenery.Cup(x, tableTop - 10, fill) + Shine(x + 10, tableTop + 6, 3, 9, 0, 0.6);
        s.Append(Cup(130, P.Yellow) + Cup(470, P.Sky));

        return StoryScenery.Framed(id, s.ToString());
    }
}
