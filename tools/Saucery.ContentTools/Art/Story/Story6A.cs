using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;
using C = Saucery.ContentTools.Art.CastArt;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// Lunch on the stove: the Cook behind a big steaming pot, stirring it with a ladle, a pan of
    /// carrot slices sizzling beside it, and the youngest helper bringing a little saucepan.
    /// </summary>
    public static (string Body, string Defs) Picture6A()
    {
        const string id = "s6a";
        const double stoveTop = 350;
        const double milaScale = 0.9, milaX = 66, milaY = 86;
        const double dotScale = 0.74, dotX = 452, dotY = 118;
        var s = new StringBuilder();

        // The kitchen behind: its window in the middle, shelves of jars at both sides.
        s.Append(StoryScenery.Room(SceneArt.Kitchen(), id, -107, -6));

        // Steam from the pot and the pan, rising past the window.
        s.Append(Group(KitchenArt.Steam(), 226, 40, 1.45) + Group(KitchenArt.Steam(), 300, 20, 1.2, 8) + Group(KitchenArt.Steam(), 400, 120, 0.9, -6));

        // The Cook behind the stove, her right paw raised to the ladle, her left on the pot's handle.
        var stir = new C.Motion(0, 0, 0, 0, (54, 236), (214, 178), 0, 6, 5, 0);
        s.Append(Group(C.Draw(C.Mila, C.Pose.Idle, stir), milaX, milaY, milaScale));

        // The youngest helper brings a little blue saucepan, sniffing the good smell with his eyes shut.
        var bring = new C.Motion(0, 0, 0, 0, (96, 236), (146, 236), 0, -6, 0, 0, ArmsInFront: true);
        s.Append(Group(C.Draw(C.Dot, C.Pose.Happy, bring), dotX, dotY, dotScale));
        // The pan of carrot slices on the right-hand ring.
        s.Append(Group(KitchenArt.Pan(), 376, stoveTop - 74, 0.88));
        s.Append(Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 402, stoveTop - 62, 0.42) + Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 432, stoveTop - 58, 0.42) + Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 462, stoveTop - 62, 0.42));

        string saucepan = KitchenArt.Pot().Replace(P.RedDark, P.BlueDark, StringComparison.Ordinal).Replace(P.Red, P.Blue, StringComparison.Ordinal);
        s.Append(Group(saucepan, dotX + 32, dotY + 150, 0.6));

        // The ladle goes in before the pot, so the pot hides its bowl in the soup.
        double pawX = milaX + (214 * milaScale), pawY = milaY + (178 * milaScale);
        string handle = $"M{N(pawX + 26)} {N(pawY - 60)} L{N(pawX - 16)} {N(pawY + 40)}";
        s.Append(PathStroke(handle, P.Outline, 17) + PathStroke(handle, P.Metal, 9) + Circle(pawX + 26, pawY - 60, 9, P.MetalDark, 3));

        // The big pot, open, full of orange soup with vegetables, stirred round.
        const double potL = 128, potR = 372, rim = 250;
        s.Append(Rect(potL - 28, rim + 24, 40, 20, 10, P.MetalDark) + Rect(potR - 12, rim + 24, 40, 20, 10, P.MetalDark));
        s.Append(Path($"M{N(potL)} {N(rim)} H{N(potR)} V{N(stoveTop - 26)} Q{N(potR)} {N(stoveTop)} {N(potR - 30)} {N(stoveTop)} H{N(potL + 30)} Q{N(potL)} {N(stoveTop)} {N(potL)} {N(stoveTop - 26)} Z", P.Red));
        s.Append(Shade($"M{N(potR - 40)} {N(rim + 14)} H{N(potR - 2)} V{N(stoveTop - 26)} Q{N(potR - 2)} {N(stoveTop - 2)} {N(potR - 30)} {N(stoveTop - 2)} H{N(potR - 70)} Q{N(potR - 30)} {N(stoveTop - 20)} {N(potR - 40)} {N(rim + 14)} Z", 0.16));
        s.Append(Shine(potL + 26, rim + 46, 9, 24, 0, 0.45));
        s.Append(PathStroke($"M{N(potL + 60)} {N(rim + 62)} L{N(potL + 76)} {N(rim + 74)} L{N(potL + 92)} {N(rim + 62)} L{N(potL + 108)} {N(rim + 74)} L{N(potL + 124)} {N(rim + 62)} L{N(potL + 140)} {N(rim + 74)} L{N(potL + 156)} {N(rim + 62)} L{N(potL + 172)} {N(rim + 74)} L{N(potL + 188)} {N(rim + 62)}", P.White, 5, 0.7));
        s.Append(Ellipse(250, rim, 128, 22, P.RedDark) + Ellipse(250, rim + 2, 114, 15, "#E8743C", 0));
        s.Append(PathStroke("M176 254 Q214 240 250 250 Q290 260 320 246", "#FFB36B", 4, 0.9));
        s.Append(Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 176, 236, 0.36) + Group(FoodArt.Slice(P.GreenDark, "#DDF2B0", P.GreenDark, seeds: true), 300, 236, 0.34) +
                 Ellipse(226, 254, 10, 6, P.Potato, 3) + Ellipse(280, 258, 9, 5, P.Potato, 3) + FoodArt.Leaf(262, 246, 10, 20));
        // The ladle's handle again over the rim, and the Cook's paws in front of the pot.
        string dip = $"M{N(pawX)} {N(pawY)} L{N(pawX - 8)} {N(pawY + 20)}";
        s.Append(PathStroke(dip, P.Outline, 17) + PathStroke(dip, P.Metal, 9));
        s.Append(Group(Circle(214, 178, 13, C.Mila.Fur, 4) + Circle(54, 236, 13, C.Mila.Fur, 4), milaX, milaY, milaScale));

        // The stove itself, across the whole picture: a cream front with knobs, two oven doors and a towel.
        s.Append(Rect(-20, stoveTop, W + 40, 160, 16, P.Cream) + Rect(-20, stoveTop - 8, W + 40, 26, 10, P.CreamDark));
        foreach (double x in new[] { 60.0, 110.0, 530.0, 580.0 })
        {
            s.Append(Circle(x, stoveTop + 38, 12, P.Red, 3) + Line(x, stoveTop + 30, x, stoveTop + 38, 3));
        }
        foreach (double x in new[] { 150.0, 340.0 })
        {
            s.Append(Rect(x, stoveTop + 28, 150, 120, 14, "#5E5A6E") + Rect(x + 16, stoveTop + 44, 118, 64, 10, "#3E3A4A") + Shine(x + 48, stoveTop + 58, 22, 6, -10, 0.25) +
                     Rect(x + 30, stoveTop + 18, 90, 12, 6, P.MetalDark));
        }
        // Warm rolls baking in the left oven, glowing through its window.
        s.Append(Ellipse(200, stoveTop + 92, 20, 10, "#E7A14F", 3) + Ellipse(250, stoveTop + 92, 20, 10, "#E7A14F", 3) + Fill($"M170 {N(stoveTop + 104)} H280", "none"));
        s.Append(Path($"M236 {N(stoveTop + 22)} H286 V{N(stoveTop + 104)} Q261 {N(stoveTop + 96)} 236 {N(stoveTop + 104)} Z", P.White) +
                 PathStroke($"M240 {N(stoveTop + 44)} H282 M240 {N(stoveTop + 58)} H282", P.Red, 4) + PathStroke($"M240 {N(stoveTop + 80)} H282", P.Red, 4));
        s.Append(Group(KitchenArt.Flame(0.5), 380, stoveTop - 22, 0.5) + Group(KitchenArt.Flame(0.5), 460, stoveTop - 22, 0.5));
        s.Append(Fill($"M-20 {N(H - 16)} H{N(W + 20)} V{N(H)} H-20 Z", P.Outline, 0.12));

        return StoryScenery.Framed(id, s.ToString());
    }
}
