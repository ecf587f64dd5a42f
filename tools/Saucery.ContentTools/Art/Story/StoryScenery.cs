using System.Text;
using static Saucery.ContentTools.Art.Svg;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>Pieces several story pictures share: the rooms behind them, the kitchen wall and counter, bunting, cups, small garden things, shadows.</summary>
public static class StoryScenery
{
    private const double W = StoryPics.W, H = StoryPics.H;

    /// <summary>The places are drawn 768 high; scaled by this they are exactly as high as a story picture.</summary>
    private const double RoomScale = H / SceneArt.H;

    /// <summary>
    /// One of the places behind a story picture, shifted by (x, y) to show the part wanted. Its sky
    /// is renamed to the picture's own, which <see cref="Framed"/> defines.
    /// </summary>
    public static string Room((string Body, string Defs) place, string id, double x, double y = 0) =>
        Group(place.Body.Replace("url(#sky)", $"url(#{id}-sky)", StringComparison.Ordinal), x, y, RoomScale);

    /// <summary>A picture drawn over a <see cref="Room"/>: clipped to the picture, since the room is wider, with its sky.</summary>
    public static (string Body, string Defs) Framed(string id, string body)
    {
        string clip = $"<clipPath id=\"{id}-frame\"><rect x=\"0\" y=\"0\" width=\"{N(W)}\" height=\"{N(H)}\"/></clipPath>";
        return ($"<g clip-path=\"url(#{id}-frame)\">{body}</g>", SceneArt.SkyDefs(id + "-sky") + clip);
    }

    /// <summary>Bunting across the top for a feast: the string hangs from y top in two loops, a flag every 46 px along it.</summary>
    public static string Bunting(double top)
    {
        const double loop = W / 2, sag = 120;
        string[] flags = [P.Red, P.Yellow, P.Green, P.Blue, P.Pink];
        var s = new StringBuilder();
        s.Append(PathStroke($"M-10 {N(top)} Q160 {N(top + 64)} 320 {N(top + 4)} Q480 {N(top + 64)} 650 {N(top)}", P.WoodDark, 3));
        for (int i = 0; i < 14; i++)
        {
            double x = 24 + (i * 46), t = (x % loop) / loop, y = top + 4 + (sag * t * (1 - t));
            s.Append(Path($"M{N(x - 15)} {N(y - 2)} L{N(x + 15)} {N(y + 2)} L{N(x + 2)} {N(y + 32)} Z", flags[i % flags.Length], 3));
        }
        return s.ToString();
    }

    /// <summary>A cup of juice, 40 wide, its rim's left end at (x, top) and its handle on the right.</summary>
    public static string Cup(double x, double top, string fill)
    {
        string handle = $"M{N(x + 38)} {N(top + 10)} Q{N(x + 60)} {N(top + 20)} {N(x + 38)} {N(top + 36)}";
        return Path($"M{N(x)} {N(top)} H{N(x + 40)} V{N(top + 42)} Q{N(x + 40)} {N(top + 54)} {N(x + 28)} {N(top + 54)} H{N(x + 12)} Q{N(x)} {N(top + 54)} {N(x)} {N(top + 42)} Z", fill) +
               PathStroke(handle, P.Outline, 11) + PathStroke(handle, fill, 5);
    }

    /// <summary>A soft shadow on the ground under a friend or a thing.</summary>
    public static string GroundShadow(double cx, double cy, double rx, double ry) =>
        $"<ellipse cx=\"{N(cx)}\" cy=\"{N(cy)}\" rx=\"{N(rx)}\" ry=\"{N(ry)}\" fill=\"{P.Outline}\" fill-opacity=\"0.16\"/>";

    /// <summary>A tuft of grass standing on (x, y).</summary>
    public static string Grass(double x, double y) =>
        Group(Path("M0 0 Q4 -14 8 -22 Q10 -10 12 -4 Q16 -18 22 -26 Q24 -12 26 -4 Q30 -14 36 -18 Q36 -8 40 0 Z", P.GreenDark, 3), x, y);

    /// <summary>A small butterfly seen from above, centred on (x, y).</summary>
    public static string Butterfly(double x, double y) => Group(
        Ellipse(-12, -6, 11, 9, P.Pink, 3, -20) + Ellipse(12, -6, 11, 9, P.Pink, 3, 20) +
        Ellipse(-8, 8, 7, 6, P.Yellow, 3) + Ellipse(8, 8, 7, 6, P.Yellow, 3) +
        Ellipse(0, 2, 3, 11, P.Outline, 0) + PathStroke("M-1 -8 Q-5 -16 -8 -18 M1 -8 Q5 -16 8 -18", P.Outline, 2), x, y);

    /// <summary>The kitchen's back wall: stripes, a tiled splashback, a window with curtains, shelves, a clock.</summary>
    public static string KitchenWall(string id)
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "#FCE7C4", 0));
        s.Append(SceneArt.KitchenStripes(W, 24, 260));
        s.Append(SceneArt.Splashback(W, 250, 110, 40, 2, 5));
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

    /// <summary>A jar with a coloured lid standing on a shelf at height shelf.</summary>
    public static string Jar(double x, double shelf, string lid) =>
        Rect(x, shelf - 50, 38, 50, 9, "#E6F4FA") + Rect(x - 3, shelf - 60, 44, 13, 5, lid) + Rect(x + 7, shelf - 34, 24, 16, 3, P.Cream, 2.5);

    /// <summary>A kitchen counter from x to the right edge, its top at y, cupboard doors below.</summary>
    public static string Counter(double x, double y)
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
