using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// Weather, particles and props the scenes scatter about: steam and cloud puffs, two frames of
/// falling rain, falling leaves, confetti, the win burst's star, juice drops, a paper lantern on
/// its chain, a hanging sign board and a big apple tree drawn without its apples.
/// </summary>
public static class EffectsArt
{
    public const double RainW = 512, RainH = 384;

    /// <summary>The rain's grid: one streak per cell, so the pattern repeats exactly at the tile's edges.</summary>
    private const int RainCols = 8, RainRows = 6;

    /// <summary>How far a streak leans: it moves this far left for every pixel it falls.</summary>
    private const double RainLean = 0.3;

    /// <summary>A soft light grey for steam and smoke, and the shade at its lower right.</summary>
    private const string Mist = "#F6F5F9", MistShade = "#DAD8E3";

    /// <summary>The lantern's paper glowing from the candle inside.</summary>
    private const string Glow = "#FFC24D";

    /// <summary>The lighter face of a sign board's planks.</summary>
    private const string Plank = "#E0A868";

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "EffectsArt.cs");
        f.Write("puff", 96, 80, Puff(), LobeClip("puff", PuffLobes, 3));
        f.Write("cloud-puff", 110, 80, CloudPuff(), LobeClip("cloud-puff", CloudLobes, 4));
        f.Write("rain-1", RainW, RainH, Rain(0));
        f.Write("rain-2", RainW, RainH, Rain(0.5));
        f.Write("leaf-1", 40, 32, Leaf(P.Green, P.GreenDark, -18));
        f.Write("leaf-2", 40, 32, Leaf(P.Yellow, P.OrangeDark, 14));
        f.Write("leaf-3", 40, 32, Leaf(P.Orange, P.RedDark, -34));
        f.Write("confetti-1", 20, 24, Group(Rect(-5, -9, 10, 18, 3, P.Red, 2.5), 10, 12, 1, 24));
        f.Write("confetti-2", 20, 20, Circle(10, 10, 6.5, P.Yellow, 2.5) + Shine(8, 7.5, 2, 1.5, -30, 0.6));
        f.Write("confetti-3", 24, 20, Group(Rect(-8, -4.5, 16, 9, 3, P.Green, 2.5), 12, 10, 1, -28));
        f.Write("confetti-4", 22, 22, Star(11, 11.5, 9, 4.5, P.Blue, 2.5));
        f.Write("confetti-5", 24, 20, WavyStrip(P.Pink));
        f.Write("confetti-6", 20, 20, Circle(10, 10, 6.5, P.Violet, 2.5) + Shine(8, 7.5, 2, 1.5, -30, 0.6));
        f.Write("star-spark", 40, 40, InterfaceArt.StarFull(20, 21, 17, 3) + Shine(15, 16, 4, 2.4, -35, 0.6));
        f.Write("drop-1", 20, 26, Drop(P.Orange));
        f.Write("drop-2", 20, 26, Drop(P.Red));
        f.Write("drop-3", 20, 26, Drop(P.GreenLight));
        f.Write("lantern", 70, 100, Lantern());
        f.Write("chain-1", 14, 24, Ring(7, 12, 3.6, 8));
        f.Write("chain-2", 14, 24, SideLink());
        f.Write("sign", 200, 90, Sign());
        f.Write("apple-tree", 420, 460, AppleTree());
    }

    private static readonly (double X, double Y, double R)[] PuffLobes = [(30, 50, 21), (50, 34, 25), (70, 48, 20), (48, 56, 19)];

    private static readonly (double X, double Y, double R)[] CloudLobes = [(56, 42, 34), (26, 56, 19), (86, 56, 19), (56, 58, 20)];

    /// <summary>A steam or smoke puff: round lobes in one outline, pale with a grey shade at the lower right.</summary>
    private static string Puff() =>
        Lobes("puff", PuffLobes, MistShade, Mist, 3, 5, 6) + Shine(40, 26, 9, 5, -25, 0.7) + Shine(23, 43, 4, 3, -25, 0.6);

    /// <summary>One fluffy lobe of a cloud: white (so no shine shows on it), with the sky's light blue along its underside.</summary>
    private static string CloudPuff() =>
        Lobes("cloud-puff", CloudLobes, P.SkyLight, P.White, 4, 5, 8);

    /// <summary>The clip for <see cref="Lobes"/>: the lobes' inside, short of their outline.</summary>
    private static string LobeClip(string id, (double X, double Y, double R)[] lobes, double sw) =>
        $"<clipPath id=\"{id}-in\">" + string.Concat(lobes.Select(l => $"<circle cx=\"{N(l.X)}\" cy=\"{N(l.Y)}\" r=\"{N(l.R - (sw / 2))}\"/>")) + "</clipPath>";

    /// <summary>
    /// Overlapping circles under one outline, drawn in <paramref name="shade"/> and covered by the
    /// same circles in <paramref name="light"/> moved up and to the left, so a rim of shade shows
    /// at the lower right of the whole shape.
    /// </summary>
    private static string Lobes(string id, (double X, double Y, double R)[] lobes, string shade, string light, double sw, double dx, double dy)
    {
        var s = new StringBuilder();
        foreach (var (x, y, r) in lobes) s.Append(Circle(x, y, r, shade, sw));
        foreach (var (x, y, r) in lobes) s.Append(Circle(x, y, r - (sw / 2), shade, 0));
        s.Append($"<g clip-path=\"url(#{id}-in)\">");
        foreach (var (x, y, r) in lobes) s.Append(Circle(x - dx, y - dy, r, light, 0));
        s.Append("</g>");
        return s.ToString();
    }

    /// <summary>
    /// Short slanted streaks, one in each cell of a grid that divides the tile, each drawn again
    /// across the edge it crosses, so tiles laid side by side join without a seam. The second
    /// frame moves every streak <paramref name="fall"/> of a cell further down its slant, so
    /// showing the two in turn makes the rain fall.
    /// </summary>
    private static string Rain(double fall)
    {
        var s = new StringBuilder();
        double cw = RainW / RainCols, ch = RainH / RainRows;
        var noise = new Synth.Noise(97);
        for (int row = 0; row < RainRows; row++)
        {
            for (int col = 0; col < RainCols; col++)
            {
                double jx = (noise.Next() + 1) / 2, jy = (noise.Next() + 1) / 2, jl = (noise.Next() + 1) / 2;
                double len = 22 + (jl * 10);
                // Odd rows sit half a cell over, so the streaks do not line up in columns.
                double x = ((col + (row % 2 * 0.5) + (jx * 0.5)) * cw) - (fall * ch * RainLean);
                double y = ((row + (jy * 0.35)) * ch) + (fall * ch);
                if (row == 0 && col == 0)
                {
                    // The first streak runs through the tile's corner in both frames, so every frame
                    // reaches all four edges and keeps its whole size when the atlas trims it.
                    double above = (0.7 - (0.8 * fall)) * len;
                    (x, y) = (above * RainLean, -above);
                }
                bool light = (row + col) % 3 == 0;
                for (int ox = -1; ox <= 1; ox++)
                {
                    for (int oy = -1; oy <= 1; oy++)
                    {
                        double x0 = x + (ox * RainW), y0 = y + (oy * RainH);
                        double x1 = x0 - (len * RainLean), y1 = y0 + len;
                        if (Math.Max(x0, x1) < -6 || Math.Min(x0, x1) > RainW + 6 || y1 < -6 || y0 > RainH + 6) continue;
                        s.Append(Streak(x0, y0, x1, y1, light));
                    }
                }
            }
        }
        return s.ToString();
    }

    /// <summary>One raindrop's streak: blue (now and then sky light) with a lighter glint at its head.</summary>
    private static string Streak(double x0, double y0, double x1, double y1, bool light)
    {
        string body = light ? P.SkyLight : P.Blue;
        string glint = light ? P.White : P.SkyLight;
        double gx = x0 + ((x1 - x0) * 0.55), gy = y0 + ((y1 - y0) * 0.55);
        return PathStroke($"M{N(x0)} {N(y0)} L{N(x1)} {N(y1)}", body, 5, 0.9) +
               PathStroke($"M{N(x0 + ((x1 - x0) * 0.2))} {N(y0 + ((y1 - y0) * 0.2))} L{N(gx)} {N(gy)}", glint, 2, 0.8);
    }

    /// <summary>A small tree leaf with its veins and stalk, tilted as it drifts down.</summary>
    private static string Leaf(string fill, string vein, double tilt)
    {
        string leaf = PathStroke("M-13 1 L-18 4", P.Brown, 3) +
                      Path("M-14 0 Q-12 -10 0 -10 Q10 -9 16 0 Q10 9 0 10 Q-12 10 -14 0 Z", fill, 3) +
                      PathStroke("M-11 0 Q0 -1 11 0 M-2 -0.5 L4 -6 M-2 0.5 L4 6", vein, 2) +
                      Shine(-6, -4.5, 3.5, 2, -15, 0.5);
        return Group(leaf, 21, 16, 1, tilt);
    }

    /// <summary>A stroke along part of a circle, from one angle to another (degrees, clockwise from 3 o'clock).</summary>
    private static string Arc(double cx, double cy, double r, double from, double to, string color, double sw)
    {
        double a0 = from * Math.PI / 180, a1 = to * Math.PI / 180;
        return PathStroke($"M{N(cx + (r * Math.Cos(a0)))} {N(cy + (r * Math.Sin(a0)))} A{N(r)} {N(r)} 0 0 1 {N(cx + (r * Math.Cos(a1)))} {N(cy + (r * Math.Sin(a1)))}", color, sw);
    }

    /// <summary>A wavy paper strip: a broad stroke of colour over a broader one of the outline.</summary>
    private static string WavyStrip(string fill)
    {
        const string d = "M4 12 Q8 4 12 10 Q16 16 20 8";
        return PathStroke(d, P.Outline, 9) + PathStroke(d, fill, 4);
    }

    /// <summary>A juice drop: a round bottom drawn up to a point, with a shade and a shine.</summary>
    private static string Drop(string fill) =>
        Path("M10 3 Q18 13 17 18 Q16 24 10 24 Q4 24 3 18 Q2 13 10 3 Z", fill, 3) +
        Shade("M15 14 Q17 18 16 20 Q13 23 9 22 Q14 20 15 14 Z", 0.2) +
        Shine(7, 16, 1.8, 3.2, 20, 0.7);

    /// <summary>A metal ring seen face on: a band of metal inside a plum outline.</summary>
    private static string Ring(double cx, double cy, double rx, double ry)
    {
        string d = $"M{N(cx - rx)} {N(cy)} A{N(rx)} {N(ry)} 0 1 0 {N(cx + rx)} {N(cy)} A{N(rx)} {N(ry)} 0 1 0 {N(cx - rx)} {N(cy)} Z";
        return PathStroke(d, P.Outline, 7) + PathStroke(d, P.Metal, 3) +
               PathStroke($"M{N(cx - rx)} {N(cy - (ry * 0.3))} Q{N(cx - rx)} {N(cy - ry)} {N(cx - (rx * 0.2))} {N(cy - ry)}", P.White, 1.5, 0.8);
    }

    /// <summary>A chain link seen from the side: a narrow upright bar of metal.</summary>
    private static string SideLink() =>
        Rect(4.5, 2, 5, 20, 2.5, P.Metal, 2.5) + Fill("M8 5 V19", P.MetalDark) +
        PathStroke("M8 5 V19", P.MetalDark, 1.5, 0.8) + PathStroke("M6.2 4.5 V9", P.White, 1.2, 0.8);

    /// <summary>A round red paper lantern, glowing warm in the middle, with a cap and a ring on top and a tassel below.</summary>
    private static string Lantern()
    {
        var s = new StringBuilder();
        s.Append(Ring(35, 9, 4, 5));
        s.Append(PathStroke("M33 84 L31 96 M35 84 L35 97 M37 84 L39 96", P.Outline, 5));
        s.Append(PathStroke("M33 84 L31 96 M35 84 L35 97 M37 84 L39 96", P.Yellow, 2));
        s.Append(Ellipse(35, 53, 30, 32, P.Red));
        s.Append(Ellipse(35, 54, 21, 24, P.Orange, 0));
        s.Append(Ellipse(35, 55, 13, 15, Glow, 0));
        s.Append(Ellipse(35, 56, 6, 8, P.YellowLight, 0));
        // The paper's ribs, curving round the body.
        s.Append(PathStroke("M35 22 V84 M22 25 Q12 53 22 82 M48 25 Q58 53 48 82", P.RedDark, 2.5, 0.7));
        s.Append(Shade("M58 38 Q68 60 54 78 Q46 84 40 85 Q58 70 58 38 Z", 0.16));
        s.Append(Shine(20, 38, 5, 9, 20, 0.55));
        s.Append(Rect(23, 16, 24, 9, 4, P.WoodDark, 3));
        s.Append(Rect(26, 80, 18, 7, 3, P.WoodDark, 3));
        return s.ToString();
    }

    /// <summary>A wooden board of two planks hanging from two rings, with nails at its corners.</summary>
    private static string Sign()
    {
        var s = new StringBuilder();
        s.Append(Ring(46, 16, 7, 9));
        s.Append(Ring(154, 16, 7, 9));
        s.Append(Rect(8, 24, 184, 60, 16, P.Wood));
        s.Append(Rect(16, 31, 168, 20, 9, Plank, 0));
        s.Append(Rect(16, 55, 168, 21, 9, Plank, 0));
        s.Append(PathStroke("M14 53 H186", P.WoodDark, 3));
        s.Append(PathStroke("M40 40 Q70 37 96 41 M118 66 Q140 63 168 66", P.WoodDark, 2, 0.5));
        s.Append(Shade("M14 68 Q16 80 30 80 H170 Q184 80 186 68 Q184 76 170 76 H30 Q16 76 14 68 Z", 0.2));
        foreach (var (x, y) in new[] { (22.0, 37.0), (178.0, 37.0), (22.0, 70.0), (178.0, 70.0) })
            s.Append(Circle(x, y, 3, P.WoodDark, 0));
        s.Append(Shine(44, 36, 20, 3.5, -3, 0.45));
        return s.ToString();
    }

    /// <summary>
    /// A big round apple tree: a crown of leafy clumps, dark ones all round the back and lighter ones
    /// over them, each clump edged in dark green, on a brown trunk that spreads into roots.
    /// </summary>
    private static string AppleTree()
    {
        var s = new StringBuilder();
        s.Append(Path("M160 452 Q186 444 190 410 Q194 370 188 300 L232 300 Q226 370 230 410 Q234 444 260 452 Z", P.WoodDark));
        s.Append(Shade("M214 310 Q220 370 218 410 Q220 440 244 452 L260 452 Q234 444 230 410 Q226 370 232 300 Z", 0.22));
        s.Append(PathStroke("M200 360 Q206 384 200 414 M214 326 Q219 342 214 356", P.Brown, 3));
        (double X, double Y, double R)[] back = [(210, 184, 158), (88, 204, 72), (332, 204, 72), (120, 114, 76), (300, 114, 76), (210, 86, 78), (150, 284, 68), (270, 284, 68)];
        foreach (var (x, y, r) in back) s.Append(Circle(x, y, r, P.GreenDark));
        foreach (var (x, y, r) in back) s.Append(Circle(x, y, r - 4, P.GreenDark, 0));
        // The lighter clumps over them, run together, with a short dark curve where one clump sits on another.
        (double X, double Y, double R)[] front = [(210, 104, 62), (136, 138, 62), (284, 138, 62), (210, 180, 64), (104, 208, 54), (316, 208, 54), (160, 244, 58), (260, 244, 58)];
        foreach (var (x, y, r) in front) s.Append(Circle(x, y, r, P.Green, 0));
        (double X, double Y, double R, double From, double To)[] seams = [(210, 104, 62, 55, 125), (136, 138, 62, 35, 100), (284, 138, 62, 80, 145), (210, 180, 64, 60, 120), (104, 208, 54, 20, 75), (316, 208, 54, 105, 160)];
        foreach (var seam in seams) s.Append(Arc(seam.X, seam.Y, seam.R, seam.From, seam.To, P.GreenDark, 3));
        s.Append(Shine(176, 74, 30, 13, -22, 0.3) + Shine(114, 114, 18, 8, -30, 0.22) + Shine(252, 110, 18, 8, -15, 0.2));
        (double X, double Y, double A)[] leaves = [(28, 220, -120), (52, 130, -150), (140, 40, 160), (282, 40, 20), (368, 130, -30), (392, 226, 40), (310, 344, 110), (110, 344, 70), (200, 280, 80), (300, 262, -30)];
        foreach (var (x, y, a) in leaves) s.Append(FoodArt.Leaf(x, y, 16, a));
        return s.ToString();
    }
}
