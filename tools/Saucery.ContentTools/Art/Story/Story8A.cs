using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;
using C = Saucery.ContentTools.Art.CastArt;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// After lunch: the Hungry One has fallen asleep on his chair, round and happy, beside the table
    /// of empty plates; the Cook tiptoes up with a blanket, a helper says "shh", the others smile.
    /// </summary>
    public static (string Body, string Defs) Picture8A()
    {
        const string id = "s8a";
        const double tableTop = 322, seat = 372;
        const double pipScale = 0.95, pipX = 136, pipY = 78;
        var s = new StringBuilder();

        s.Append(StoryScenery.Room(SceneArt.Dining(), id, -60));

        // The Cook in the back, on tiptoe, bringing a folded blanket.
        var tiptoe = new C.Motion(-12, -12, 0, 0, (104, 242), (136, 242), -6, -6, 5, 3);
        s.Append(Group(C.Draw(C.Mila, C.Pose.Idle, tiptoe), -10, 134, 0.72));
        string blanket = Rect(0, 0, 120, 64, 14, P.Sky) + Rect(0, 0, 120, 64, 14, "none") +
                         PathStroke("M30 2 V62 M60 2 V62 M90 2 V62 M2 22 H118 M2 44 H118", P.White, 6, 0.7) +
                         PathStroke("M6 60 Q60 72 114 60", P.BlueDark, 4, 0.6) + Shine(26, 12, 14, 4, 0, 0.5);
        s.Append(Group(blanket, 26, 288, 1, -4));

        // Pip's chair: a round wooden back behind him, the seat under him.
        s.Append(Rect(166, 120, 180, 260, 50, P.Wood) + Rect(192, 146, 128, 200, 36, "#E0A868") +
                 PathStroke("M226 160 V330 M256 156 V334 M286 160 V330", P.WoodDark, 4, 0.5));
        s.Append(Rect(190, seat + 30, 20, 110, 8, P.WoodDark) + Rect(304, seat + 30, 20, 110, 8, P.WoodDark));
        s.Append(Rect(140, seat, 236, 36, 14, P.Wood) + Fill($"M150 {N(seat + 24)} H366 V{N(seat + 32)} H150 Z", P.WoodDark, 0.35));
        // A cushion under the sleeper.
        s.Append(Ellipse(258, seat - 2, 110, 16, P.Red, 4) + PathStroke($"M168 {N(seat - 4)} Q258 {N(seat + 10)} 348 {N(seat - 4)}", P.RedDark, 3, 0.6));

        // The Hungry One asleep on his round full belly.
        s.Append(Group(C.Draw(C.Pip, C.Pose.Sleep), pipX, pipY, pipScale));
        // More "z" drifting up from him, drawn as zigzag ribbons.
        string Zee(double x, double y, double size, double tilt) => Group(
            PathStroke("M0 0 H24 L0 26 H24", P.Outline, 13) + PathStroke("M0 0 H24 L0 26 H24", P.Sky, 6), x, y, size / 26, tilt);
        s.Append(Zee(378, 84, 40, -8) + Zee(426, 30, 30, 6) + Zee(470, -2, 22, -4));

        // The table of empty plates, and the friends smiling behind it.
        s.Append(Group(C.Draw(C.Bruno, C.Pose.Idle, new C.Motion(0, 0, 0, 0, (62, 262), (178, 262), 0, -6, -7, 0)), 420, 130, 0.7));
        s.Append(Group(C.Draw(C.Dot, C.Pose.Happy, new C.Motion(0, 0, 0, 0, (70, 250), (170, 250), 0, -4, 0, 0, ArmsInFront: true)), 530, 186, 0.56));
        s.Append(Rect(396, tableTop, 280, H - tableTop + 20, 14, P.Red) + Rect(396, tableTop, 280, 52, 14, P.Cream));
        for (double x = 408; x < W; x += 36)
        {
            s.Append(Rect(x, tableTop + 8, 18, 16, 4, P.Red, 0).Replace("/>", " fill-opacity=\"0.35\"/>", StringComparison.Ordinal) +
                     Rect(x + 18, tableTop + 28, 18, 16, 4, P.Red, 0).Replace("/>", " fill-opacity=\"0.35\"/>", StringComparison.Ordinal));
            s.Append(Circle(x + 10, tableTop + 96, 6, P.White, 0).Replace("/>", " fill-opacity=\"0.55\"/>", StringComparison.Ordinal));
        }
        s.Append(Fill($"M396 {N(tableTop + 52)} H{N(W + 20)} V{N(tableTop + 62)} H396 Z", P.RedDark, 0.5));
        // Empty plates, one stacked on another, a cup and a spoon: every crumb eaten.
        s.Append(Group(KitchenArt.Plate(""), 398, tableTop - 40, 0.72) + Group(KitchenArt.Plate(""), 398, tableTop - 50, 0.72) + Group(KitchenArt.Plate(""), 398, tableTop - 60, 0.72));
        s.Append(Group(KitchenArt.Plate(Circle(70, 40, 4, "#E7A14F", 0) + Circle(100, 44, 3, "#E7A14F", 0)), 510, tableTop - 30, 0.72));
        s.Append(StoryScenery.Cup(586, tableTop - 40, P.Yellow) + Shine(596, tableTop - 26, 3, 9, 0, 0.6));
        s.Append(Group(Rect(0, 0, 8, 44, 4, P.Metal, 3) + Ellipse(4, -4, 8, 10, P.Metal, 3), 470, tableTop + 10, 1, 70));

        // A bowl of fruit no one had room for.
        s.Append(Group(KitchenArt.Bowl(Group(FoodArt.Apple(P.Red, P.RedDark), 14, 2, 0.55) + Group(FoodArt.Pear(), 66, -22, 0.5) + Group(FoodArt.Apple(P.GreenLight, P.Green), 100, 6, 0.5), 20), 488, tableTop + 30, 0.8));

        // A helper in front, on tiptoe, a paw to her lips: shh.
        var shh = new C.Motion(-14, -14, 0, 0, (62, 262), (128, 160), -8, 4, -6, 2, ArmsInFront: true);
        s.Append(Group(C.Draw(C.Tina, C.Pose.Idle, shh) + Rect(119, 118, 12, 34, 6, C.Tina.Fur, 3) + Circle(128, 160, 13, C.Tina.Fur, 4), 24, 300, 0.56));

        return StoryScenery.Framed(id, s.ToString());
    }
}
