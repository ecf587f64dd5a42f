/*
 * Draws the game's interface pictures as SVG strings and saves them through ArtFiles, with one
 * progress circle written straight to a PNG. Write gives names, sizes and colours, and private
 * helpers return the fragments. A button symbol is a fragment in the same 128 px box as the
 * button, so Button can lay it over the round base unmoved. Digits and letters come from
 * Glyphs.TextPath as outlines, so the pictures need no font. Outlined shapes are often painted
 * twice, a wide dark line and then a narrower light one, so the order of the joined parts matters.
 */
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>Digits, stars, buttons, keys, panels and the level map's frames.</summary>
public static class InterfaceArt
{
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "InterfaceArt.cs");
        for (int d = 0; d <= 9; d++)
        {
            // The same string goes into the file names and is the text that gets drawn, so a
            // picture's name and its digit can't drift apart.
            string s = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            f.Write("num-" + s, 56, 76, Digit(s, P.Yellow, P.OrangeDark, 7));
            f.Write("numWhite-" + s, 56, 76, Digit(s, P.White, P.Outline, 7));
            f.Write("numBrown-" + s, 56, 76, Digit(s, P.Brown, null, 0));
            f.Write("key-" + s, 96, 96, Key(s));
        }

        f.Write("star-full", 110, 106, StarFull(55, 56, 50));
        f.Write("star-empty", 110, 106, StarEmpty(55, 56, 50));
        // The dots pass a line width of 3. Scaling the default 5 by 17/50 would give just 1.7.
        f.Write("star-dot-full", 40, 40, StarFull(20, 21, 17, 3));
        f.Write("star-dot-empty", 40, 40, StarEmpty(20, 21, 17, 3));
        f.Write("icon-close", 56, 56, Cross(28, 28, 16, 9));
        f.Write("lock", 70, 84, Lock(35, 50));

        f.Write("btn-play", 128, 128, Button(P.Green, P.GreenDark, Path("M50 38 L90 64 L50 90 Z", P.White, 5)));
        f.Write("btn-pause", 128, 128, Button(P.Orange, P.OrangeDark, Rect(42, 40, 16, 48, 5, P.White, 5) + Rect(70, 40, 16, 48, 5, P.White, 5)));
        f.Write("btn-replay", 128, 128, Button(P.Yellow, P.OrangeDark, Replay()));
        f.Write("btn-next", 128, 128, Button(P.Green, P.GreenDark, Path("M40 40 L66 64 L40 88 Z", P.White, 5) + Path("M64 40 L90 64 L64 88 Z", P.White, 5)));
        f.Write("btn-menu", 128, 128, Button(P.Blue, P.BlueDark, House()));
        f.Write("btn-close", 128, 128, Button(P.Red, P.RedDark, Cross(64, 64, 20, 12)));
        f.Write("btn-exit", 128, 128, Button(P.Red, P.RedDark, Door()));
        f.Write("btn-yes", 128, 128, Button(P.Green, P.GreenDark, Path("M38 66 L56 84 L92 44", "none", 0) + PathStroke("M38 66 L56 84 L92 44", P.Outline, 20) + PathStroke("M38 66 L56 84 L92 44", P.White, 11)));
        f.Write("btn-no", 128, 128, Button(P.Red, P.RedDark, Cross(64, 64, 20, 12)));
        f.Write("btn-left", 128, 128, Button(P.Blue, P.BlueDark, Arrow(false)));
        f.Write("btn-right", 128, 128, Button(P.Blue, P.BlueDark, Arrow(true)));
        // Up and down reuse the right arrow. Positive SVG angles turn clockwise, so -90 points it
        // up and 90 down.
        f.Write("btn-up", 128, 128, Button(P.Blue, P.BlueDark, Turned(Arrow(true), -90)));
        f.Write("btn-down", 128, 128, Button(P.Blue, P.BlueDark, Turned(Arrow(true), 90)));
        f.Write("btn-ok", 128, 128, Button(P.Green, P.GreenDark, Letters("OK", 64, 66, 46)));
        f.Write("btn-backspace", 128, 128, Button(P.Orange, P.OrangeDark, Backspace()));
        f.Write("btn-sound-on", 128, 128, Button(P.Sky, P.Blue, Speaker(true)));
        f.Write("btn-sound-off", 128, 128, Button(P.Metal, P.MetalDark, Speaker(false)));
        f.Write("btn-music-on", 128, 128, Button(P.Violet, P.PlumDark, Note(true)));
        f.Write("btn-music-off", 128, 128, Button(P.Metal, P.MetalDark, Note(false)));
        f.Write("btn-lang-ru", 128, 128, Button(P.Yellow, P.OrangeDark, Letters("RU", 64, 66, 40)));
        f.Write("btn-lang-en", 128, 128, Button(P.Yellow, P.OrangeDark, Letters("EN", 64, 66, 40)));
        // The lock is built at (0, 0) so that Group can scale it about its own origin; with a
        // position already inside, the scale would shift it as well.
        f.Write("btn-parent", 128, 128, Button(P.Violet, P.PlumDark, Group(Lock(0, 0), 64, 58, 0.7)));
        f.Write("btn-more", 128, 128, Button(P.Pink, P.Cheek, Circle(40, 64, 8, P.White, 4) + Circle(64, 64, 8, P.White, 4) + Circle(88, 64, 8, P.White, 4)));

        f.Write("panel-big", 720, 500, Panel(720, 500));
        f.Write("panel-small", 480, 330, Panel(480, 330));
        f.Write("ribbon-title", 560, 120, Ribbon());
        // A cream disc under a 25% dark one. The text searched for includes fill=, so a stroke in
        // the same colour is left alone; if Circle wrote its fill differently, nothing would match
        // and the dark disc would stay solid.
        f.Write("progress-back", 132, 132, Circle(66, 66, 60, P.Cream, 0) + Circle(66, 66, 60, P.Outline, 0).Replace("fill=\"" + P.Outline + "\"", "fill=\"" + P.Outline + "\" fill-opacity=\"0.25\""));
        // Radius 60 with a line of 8 reaches 64 px from the centre at 66, which leaves 2 px to the
        // box edge. The white arc is the quarter from the top to the right.
        f.Write("progress-ring", 132, 132, Circle(66, 66, 60, "none", 8) + PathStroke("M66 6 A60 60 0 0 1 126 66", P.White, 3, 0.5) + Circle(66, 66, 52, "none", 0));
        f.Write("bar-back", 420, 44, Rect(4, 4, 412, 36, 18, P.CreamDark, P.Line) + Fill("M22 10 H398", "none"));
        // The picture is 16 px smaller than bar-back both ways, so centred on it it leaves 8 px
        // all round. The opacity goes to the white streak alone, as Replace binds before the
        // joining.
        f.Write("bar-fill", 404, 28, Rect(2, 2, 400, 24, 12, P.Green, 0) + Rect(10, 6, 380, 6, 3, P.White, 0).Replace("/>", " fill-opacity=\"0.45\"/>"));
        f.Write("item-frame", 236, 186, Frame(236, 186, P.Wood, P.Yellow));
        // The dark sheet has the size and corner radius of the opening Frame leaves: 236 - 2 * 18
        // = 200 by 186 - 2 * 18 = 150. A new inset in Frame needs new numbers here.
        f.Write("item-frame-locked", 236, 186, Frame(236, 186, P.MetalDark, P.Metal) + Rect(18, 18, 200, 150, 10, P.Outline, 0).Replace("/>", " fill-opacity=\"0.35\"/>") + Group(Lock(0, 0), 118, 86, 0.9));
        // The box is 20 px larger than item-frame both ways, so centred behind or over it, it
        // stands out 10 px on all sides. The 10 px line is centred 6 px in and so covers 1 to 11
        // px from the edge.
        f.Write("item-current", 256, 206, Rect(6, 6, 244, 194, 30, "none", 0) + $"<rect x=\"6\" y=\"6\" width=\"244\" height=\"194\" rx=\"30\" fill=\"none\" stroke=\"{P.Yellow}\" stroke-width=\"10\" stroke-opacity=\"0.85\"/>");
        f.Write("finger", FingerW, FingerH, Finger());
        f.Write("dim", 16, 16, Rect(0, 0, 16, 16, 0, "#000000", 0));
        // System.IO.Path is spelled out because the plain name Path is also the drawing method
        // imported from Svg.
        ProgressCircle.Write(System.IO.Path.Combine(dir, "progress-circle.png"), 128, P.Green);
    }

    /// <summary>
    /// The box's centre is (55, 65), so the fingertip at (20, 12) lies 35 px left of it and 53 px
    /// above. Changing the box or the tip changes that offset for whoever places the hint by it.
    /// </summary>
    private const double FingerW = 110, FingerH = 130;

    /// <summary>Where the fingertip (the hint's hot spot) is in the finger picture; the art guide gives it from the centre.</summary>
    private const double FingerTipX = 20, FingerTipY = 12;

    /// <summary>
    /// Both act about the fingertip. At these values the cuff's far corner, (54, 120) before the
    /// move, lands at x of about 108 in a 110 px box, so there is hardly any room for a larger
    /// scale or more tilt.
    /// </summary>
    private const double FingerTilt = -25, FingerScale = 0.88;

    /// <summary>A gloved hand pointing up and to the left, drawn pointing straight up about its fingertip and then tilted.</summary>
    private static string Finger()
    {
        // The origin is the fingertip: the pointing finger spans x from -11 to 11 and starts at y
        // = 0. The palm comes first, then the finger, the three folded fingers, the thumb and the
        // cuff, so later parts overlap earlier ones.
        string hand =
            Rect(-14, 40, 66, 62, 24, P.Cream) +
            Rect(-11, 0, 22, 70, 11, P.Cream) + Shine(-4, 18, 3.5, 10, 0, 0.9) +
            Rect(8, 40, 44, 19, 9.5, P.Cream, 3) + Rect(8, 57, 42, 19, 9.5, P.Cream, 3) + Rect(8, 74, 38, 19, 9.5, P.Cream, 3) +
            Shine(24, 45, 8, 3, 0, 0.9) +
            Ellipse(4, 84, 24, 11, P.Cream, P.Line, -18) + Shine(-6, 84, 6, 3, -18, 0.9) +
            Shade("M50 62 Q54 90 40 98 Q20 104 2 98 Q30 96 44 84 Z", 0.15) +
            Rect(-12, 96, 66, 24, 10, P.Sky) + PathStroke("M-4 108 H46", P.White, 4, 0.8) + Shade("M-8 114 H50 Q50 118 46 118 H-4 Q-8 118 -8 114 Z", 0.15);
        // Scaling and turning leave the origin where it is, so the tip lands on (FingerTipX,
        // FingerTipY) whatever the scale and tilt are.
        return Group(hand, FingerTipX, FingerTipY, FingerScale, FingerTilt);
    }

    /// <summary>
    /// The point (28, 38) is the middle of the 56 by 76 box, and TextPath centres by ink, so a
    /// narrow 1 sits in the middle too. A null outline skips the backing path, and width then has
    /// no effect.
    /// </summary>
    private static string Digit(string d, string fill, string? outline, double width)
    {
        string path = Glyphs.TextPath(d, 28, 38, 78);
        // A stroke is centred on its path and the fill drawn later covers the inner half, so the
        // width is doubled: 7 gives a stroke of 14 and 7 px of visible outline.
        string o = outline is null ? "" : $"<path d=\"{path}\" fill=\"{outline}\" stroke=\"{outline}\" stroke-width=\"{N(width * 2)}\" stroke-linejoin=\"round\"/>";
        return o + $"<path d=\"{path}\" fill=\"{fill}\"/>";
    }

    /// <summary>
    /// The stroke of 10 leaves a 5 px rim outside the letters, since the white copy covers the
    /// inner half.
    /// </summary>
    private static string Letters(string text, double cx, double cy, double size)
    {
        string path = Glyphs.TextPath(text, cx, cy, size);
        return $"<path d=\"{path}\" fill=\"{P.Outline}\" stroke=\"{P.Outline}\" stroke-width=\"10\" stroke-linejoin=\"round\"/><path d=\"{path}\" fill=\"{P.White}\"/>";
    }

    /// <summary>
    /// The darker plate ends at y = 91 and the light cap at 82, so 9 px show below as the key's
    /// front edge.
    /// </summary>
    private static string Key(string d)
    {
        string path = Glyphs.TextPath(d, 48, 46, 52);
        return Rect(5, 7, 86, 84, 20, P.CreamDark) + Rect(5, 4, 86, 78, 20, P.Cream) + Shine(34, 20, 20, 7, -8, 0.7) +
               $"<path d=\"{path}\" fill=\"{P.Brown}\"/>";
    }

    /// <summary>
    /// The shade uses 0.86 of both star radii, which keeps it off the outline: with r = 50 its
    /// points reach 43.
    /// </summary>
    public static string StarFull(double cx, double cy, double r, double sw = 5) =>
        Star(cx, cy, r, r * 0.5, P.Yellow, sw) +
        Fill(StarHalf(cx, cy, r * 0.86, r * 0.43), P.OrangeDark, 0.35) +
        Shine(cx - (r * 0.25), cy - (r * 0.35), r * 0.22, r * 0.12, -30, 0.8);

    /// <summary>
    /// Replace runs on the Star output before the joining, and fill-opacity leaves the stroke
    /// alone, so the grey turns translucent while the outline stays solid.
    /// </summary>
    public static string StarEmpty(double cx, double cy, double r, double sw = 5) =>
        Star(cx, cy, r, r * 0.5, "#B9B3C8", sw).Replace("/>", " fill-opacity=\"0.75\"/>") +
        Fill(StarHalf(cx, cy, r * 0.8, r * 0.4), P.Outline, 0.12);

    // The lower right part of a star, for its shade.
    private static string StarHalf(double cx, double cy, double outer, double inner)
    {
        var pts = new List<string>();
        // Corners are numbered clockwise from the top in steps of 36 degrees, even ones being
        // points and odd ones notches. Numbers 2 to 7 run from the right point (-18 degrees)
        // through both lower points (54 and 126) to the left notch (162).
        for (int i = 2; i <= 7; i++)
        {
            // Angle 0 points right and y grows downwards, so -90 starts at the top. For i = 2 and
            // outer 43 about (55, 56) the corner is about (95.9, 42.7).
            double a = (-90 + (i * 36)) * Math.PI / 180;
            double r = i % 2 == 0 ? outer : inner;
            pts.Add($"{N(cx + (r * Math.Cos(a)))} {N(cy + (r * Math.Sin(a)))}");
        }
        // Starting from the centre and closing back to it makes the corners a solid wedge instead
        // of cutting straight across the star.
        return "M" + N(cx) + " " + N(cy) + " L" + string.Join(" L", pts) + " Z";
    }

    /// <summary>
    /// The dark disc sits 5 px lower than the coloured one and shows as a rim beneath it. The
    /// symbol must come last, as the face, shade and shine would cover it.
    /// </summary>
    private static string Button(string fill, string dark, string symbol) =>
        Circle(64, 67, 56, dark) +
        Circle(64, 62, 56, fill) +
        Fill("M16 70 A50 50 0 0 0 112 70 A52 46 0 0 1 16 70 Z", dark, 0.45) +
        Shine(48, 28, 26, 11, -20, 0.55) +
        symbol;

    /// <summary>
    /// Here r is the reach along x and y, not along the stroke, so r = 16 about 28 runs from 12 to
    /// 44. The dark pass is 9 wider than the white one, which gives a 4.5 px rim.
    /// </summary>
    private static string Cross(double cx, double cy, double r, double w) =>
        PathStroke($"M{N(cx - r)} {N(cy - r)} L{N(cx + r)} {N(cy + r)} M{N(cx + r)} {N(cy - r)} L{N(cx - r)} {N(cy + r)}", P.Outline, w + 9) +
        PathStroke($"M{N(cx - r)} {N(cy - r)} L{N(cx + r)} {N(cy + r)} M{N(cx + r)} {N(cy - r)} L{N(cx - r)} {N(cy + r)}", P.White, w);

    /// <summary>
    /// The arrowhead covers the arc's start at (88, 50), so it has to come after both strokes.
    /// </summary>
    private static string Replay() =>
        PathStroke("M88 50 A28 28 0 1 0 92 72", P.Outline, 21) +
        PathStroke("M88 50 A28 28 0 1 0 92 72", P.White, 12) +
        Path("M74 30 L100 36 L92 60 Z", P.White, 5);

    private static string House() =>
        Path("M34 62 L64 36 L94 62 L86 62 L86 90 L42 90 L42 62 Z", P.White, 5) +
        Rect(57, 68, 14, 22, 4, P.BlueDark, 4);

    /// <summary>
    /// The arrowhead starts at x = 92 and the shaft ends at 100, so drawing the head later hides
    /// the shaft's end.
    /// </summary>
    private static string Door() =>
        Rect(36, 34, 36, 58, 6, P.White, 5) + Circle(64, 64, 4, P.Outline, 0) +
        PathStroke("M78 64 L100 64", P.Outline, 18) + PathStroke("M78 64 L100 64", P.White, 9) +
        Path("M92 50 L108 64 L92 78 Z", P.White, 5);

    private static string Arrow(bool right)
    {
        string a = Path("M36 54 L66 54 L66 36 L96 64 L66 92 L66 74 L36 74 Z", P.White, 5);
        // The left arrow is the right one mirrored and moved back by the full box width, so x
        // becomes 128 - x and the tip goes from 96 to 32.
        return right ? a : Group(a, 128, 0, 1, 0, true);
    }

    /// <summary>A symbol turned about the button's middle.</summary>
    private static string Turned(string symbol, double degrees) =>
        $"<g transform=\"rotate({N(degrees)} 64 64)\">{symbol}</g>";

    private static string Backspace() =>
        Path("M48 40 L98 40 Q104 40 104 46 L104 82 Q104 88 98 88 L48 88 L24 64 Z", P.White, 5) +
        PathStroke("M60 52 L84 76 M84 52 L60 76", P.OrangeDark, 8);

    /// <summary>
    /// The flag picks sound waves or a cross. The button's colours are chosen separately in Write,
    /// so a new state needs both.
    /// </summary>
    private static string Speaker(bool on) =>
        Path("M32 52 L48 52 L68 34 L68 94 L48 76 L32 76 Z", P.White, 5) +
        (on
            ? PathStroke("M80 50 Q90 64 80 78", P.White, 7) + PathStroke("M88 40 Q104 64 88 88", P.White, 7)
            : PathStroke("M80 50 L100 78 M100 50 L80 78", P.RedDark, 8));

    /// <summary>
    /// The note heads follow the stems to cover their lower ends at (56, 84) and (92, 76); the
    /// crossing line for off goes over everything.
    /// </summary>
    private static string Note(bool on) =>
        Path("M56 36 L92 28 L92 78", "none", 0) +
        PathStroke("M56 84 L56 38 L92 30 L92 76", P.Outline, 14) + PathStroke("M56 84 L56 38 L92 30 L92 76", P.White, 7) +
        Ellipse(48, 86, 12, 9, P.White, 5, -20) + Ellipse(84, 78, 12, 9, P.White, 5, -20) +
        (on ? "" : PathStroke("M30 96 L100 28", P.RedDark, 9));

    /// <summary>
    /// The shackle's ends at y = -8 lie under the body, whose top is at -10, so the body must be
    /// drawn later.
    /// </summary>
    private static string Lock(double x, double y) => Group(
        PathStroke("M-17 -8 L-17 -20 A17 17 0 0 1 17 -20 L17 -8", P.Outline, 15) +
        PathStroke("M-17 -8 L-17 -20 A17 17 0 0 1 17 -20 L17 -8", P.Metal, 7) +
        Rect(-28, -10, 56, 44, 10, P.Yellow) + Fill("M-24 18 H24 V24 Q24 30 18 30 H-18 Q-24 30 -24 24 Z", P.OrangeDark, 0.4) +
        Circle(0, 6, 6, P.Outline, 0) + Rect(-3, 6, 6, 14, 3, P.Outline, 0) + Shine(-14, -2, 8, 4, 0, 0.6), x, y);

    private static string Panel(double w, double h) =>
        Rect(6, 12, w - 12, h - 16, 40, P.WoodDark) +
        Rect(6, 6, w - 12, h - 16, 40, P.Wood) +
        Rect(24, 22, w - 48, h - 50, 28, P.Cream) +
        $"<rect x=\"36\" y=\"34\" width=\"{N(w - 72)}\" height=\"{N(h - 74)}\" rx=\"20\" fill=\"none\" stroke=\"{P.CreamDark}\" stroke-width=\"4\" stroke-dasharray=\"12 10\" stroke-linecap=\"round\"/>" +
        Shine(w * 0.3, 16, w * 0.18, 4, 0, 0.4);

    /// <summary>
    /// The tails reach x = 80 and 480 while the band starts at 64 and ends at 496, so the band,
    /// drawn later, hides 16 px of both.
    /// </summary>
    private static string Ribbon() =>
        Path("M20 44 L80 40 L80 104 L20 108 L38 76 Z", P.RedDark) +
        Path("M540 44 L480 40 L480 104 L540 108 L522 76 Z", P.RedDark) +
        Path("M64 18 Q280 2 496 18 L496 92 Q280 76 64 92 Z", P.Red) +
        Fill("M72 70 Q280 56 488 70 L488 86 Q280 72 72 86 Z", P.RedDark, 0.35) +
        PathStroke("M80 30 Q280 16 480 30", P.White, 3, 0.6);

    /// <summary>
    /// The outer and inner outlines share one path, and the evenodd rule leaves the inside empty,
    /// so whatever lies beneath shows through. The coloured line at y = 11 runs midway between the
    /// edges at 4 and 18.
    /// </summary>
    private static string Frame(double w, double h, string wood, string inner) =>
        $"<path d=\"M28 4 H{N(w - 28)} Q{N(w - 4)} 4 {N(w - 4)} 28 V{N(h - 28)} Q{N(w - 4)} {N(h - 4)} {N(w - 28)} {N(h - 4)} H28 Q4 {N(h - 4)} 4 {N(h - 28)} V28 Q4 4 28 4 Z " +
        $"M28 18 Q18 18 18 28 V{N(h - 28)} Q18 {N(h - 18)} 28 {N(h - 18)} H{N(w - 28)} Q{N(w - 18)} {N(h - 18)} {N(w - 18)} {N(h - 28)} V28 Q{N(w - 18)} 18 {N(w - 28)} 18 Z\" " +
        $"fill=\"{wood}\" fill-rule=\"evenodd\" stroke=\"{P.Outline}\" stroke-width=\"4\" stroke-linejoin=\"round\"/>" +
        PathStroke($"M30 11 H{N(w - 30)}", inner, 4, 0.8);
}
