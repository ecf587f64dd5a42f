using System.Text;
using static Saucery.ContentTools.Art.Svg;
using C = Saucery.ContentTools.Art.CastArt;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// In the kitchen: Mila the Cook beside a big bowl heaped with unpeeled potatoes, carrots and
    /// cucumbers on the counter, Dot up on the counter bringing one more cucumber.
    /// </summary>
    public static (string Body, string Defs) Picture4A()
    {
        var s = new StringBuilder();
        s.Append(KitchenWall("s4a"));
        s.Append(Counter(232, 352));
        // Loose vegetables beside the bowl, then the bowl and its heap.
        s.Append(Group(F.Potato(), 474, 326, 0.42) + Group(F.Carrot(), 268, 366, 0.4, -78));
        s.Append(Group(KitchenArt.Bowl(VegetableHeap(), 64), 262, 228, 1.3));

        s.Append(Sack(8, 470));
        var mila = new Stand(178, 462, 0.8);
        s.Append(GroundShadow(mila.Fx, 466, 66, 10));
        s.Append(mila.Draw(C.Mila, C.Pose.Happy, new C.Motion(0, 0, -2, 4, mila.Local(120, 262), mila.Local(282, 320), 0, -4, 0, 2)));

        var dot = new Stand(580, 354, 0.5);
        s.Append(GroundShadow(dot.Fx, 356, 40, 6));
        s.Append(dot.Draw(C.Dot, C.Pose.Walk, new C.Motion(0, -10, 4, -6, dot.Local(518, 318), dot.Local(550, 314), 0, -8, -6, -8, true)));
        s.Append(Group(F.Cucumber(), 468, 296, 0.62, -14));
        return (s.ToString(), LinearGradient("s4a-sky", "#7CC8F0", P.SkyLight));
    }

    /// <summary>Unpeeled potatoes, carrots and cucumbers heaped above the bowl's rim (at y 92).</summary>
    private static string VegetableHeap() =>
        Group(F.Carrot(), 36, -50, 0.62, -24) + Group(F.Carrot(), 102, -60, 0.62, 18) + Group(F.Carrot(), 70, -70, 0.6, -4) +
        Group(F.Cucumber(), 4, 24, 0.6, -16) + Group(F.Cucumber(), 84, 14, 0.6, 14) +
        Group(F.Potato(), 10, 50, 0.5) + Group(F.Potato(), 60, 40, 0.52) + Group(F.Potato(), 108, 50, 0.5) + Group(F.Potato(), 36, 64, 0.46, 10) + Group(F.Potato(), 90, 66, 0.46, -10);

    /// <summary>The kitchen's back wall: stripes, a tiled splashback, a window with curtains, shelves, a clock.</summary>
    private static string KitchenWall(string id)
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "#FCE7C4", 0));
        for (double x = 0; x < W; x += 48)
        {
            s.Append(Fill($"M{N(x)} 0 H{N(x + 24)} V260 H{N(x)} Z", "#F9DDB0", 0.7));
        }
        s.Append(Rect(0, 250, W, 110, 0, P.White, 0));
        for (double x = 0; x < W; x += 40)
        {
            for (double y = 250; y < 360; y += 40)
            {
                s.Append(Rect(x + 2, y + 2, 36, 36, 5, ((int)(x / 40) + (int)((y - 250) / 40)) % 2 == 0 ? "#D6EEF8" : P.White, 0));
            }
        }
        // The window, the garden outside.
        s.Append(Rect(236, 26, 200, 176, 16, P.Wood) + Rect(250, 40, 172, 148, 10, $"url(#{id}-sky)"));
        s.Append(Fill("M250 150 Q336 124 422 146 V188 H250 Z", P.Green) + Group(SceneArt.Sun(0, 0, 26), 384, 76, 0.55) + SceneArt.Cloud(262, 58, 0.4));
        s.Append(Rect(331, 40, 8, 148, 0, P.Wood, 0) + Rect(250, 110, 172, 8, 0, P.Wood, 0) + Rect(250, 40, 172, 148, 10, "none"));
        s.Append(Path("M218 16 H270 Q262 120 286 214 H218 Z", P.Red) + Path("M454 16 H402 Q410 120 386 214 H454 Z", P.Red) + Rect(206, 8, 260, 16, 8, P.WoodDark));
        s.Append(PathStroke("M222 140 Q250 132 276 144 M450 140 Q422 132 396 144", P.Yellow, 5));
        // Shelves: jars, a pot, onions; hanging ladles; the clock.
        s.Append(Rect(-10, 120, 200, 14, 5, P.Wood) + Jar(14, 120, P.Red) + Jar(70, 120, P.Yellow) + Group(KitchenArt.Pot(), 118, 68, 0.36));
        s.Append(Rect(480, 150, 170, 14, 5, P.Wood) + Group(F.Onion(), 494, 98, 0.38) + Group(F.Onion(), 530, 102, 0.34) + Jar(580, 150, P.Green));
        s.Append(Rect(20, 168, 90, 8, 4, P.MetalDark) + Group(KitchenArt.Ladle(), 34, 172, 0.4) + Group(KitchenArt.Ladle(), 74, 172, 0.4));
        s.Append(Circle(540, 60, 30, P.White, 4) + Circle(540, 60, 23, P.Cream, 0) + PathStroke("M540 60 L540 44 M540 60 L552 66", P.Outline, 4) + Circle(540, 60, 3.5, P.Red, 0));
        // The floor.
        s.Append(Rect(0, 440, W, 40, 0, "#D99A5A", 0) + PathStroke("M0 446 H640", P.WoodDark, 3, 0.5));
        return s.ToString();
    }

    /// <summary>A sack of potatoes on the floor, its mouth open, one rolled out.</summary>
    private static string Sack(double x, double bottom) => Group(
        Ellipse(52, -4, 54, 8, P.Outline, 0).Replace("/>", " fill-opacity=\"0.16\"/>") +
        Path("M10 -6 Q-2 -60 18 -96 Q52 -110 86 -96 Q104 -60 94 -6 Q52 6 10 -6 Z", P.CreamDark) +
        Group(F.Potato(), 14, -122, 0.36) + Group(F.Potato(), 46, -128, 0.38) +
        Path("M14 -94 Q52 -84 90 -94 Q96 -104 86 -108 Q52 -100 20 -108 Q10 -104 14 -94 Z", P.Potato, 3) +
        PathStroke("M30 -70 Q34 -40 28 -14 M70 -72 Q66 -40 74 -14", P.PotatoDark, 3, 0.6) + Shine(32, -74, 8, 16, 10, 0.4) +
        Group(F.Potato(), 96, -34, 0.34, 20), x, bottom);

    private static string Jar(double x, double shelf, string lid) =>
        Rect(x, shelf - 50, 38, 50, 9, "#E6F4FA") + Rect(x - 3, shelf - 60, 44, 13, 5, lid) + Rect(x + 7, shelf - 34, 24, 16, 3, P.Cream, 2.5);

    /// <summary>A kitchen counter from x to the right edge, its top at y, cupboard doors below.</summary>
    private static string Counter(double x, double y)
    {
        var s = new StringBuilder();
        s.Append(Rect(x + 6, y + 16, W - x, H - y, 6, P.Wood));
        for (double d = x + 22; d + 150 < W + 40; d += 168)
        {
            s.Append(Rect(d, y + 34, 150, 80, 12, "#D99A5A", 3) + Circle(d + 75 + (((d - x) / 168) % 2 == 0 ? 55 : -55), y + 56, 6, P.Yellow, 3));
        }
        s.Append(Rect(x, y, W - x + 20, 22, 8, "#E0A868") + Fill($"M{N(x + 6)} {N(y + 22)} H{N(W)} V{N(y + 30)} H{N(x + 6)} Z", P.Outline, 0.15));
        return s.ToString();
    }
}
