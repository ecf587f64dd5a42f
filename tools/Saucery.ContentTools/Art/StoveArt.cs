using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The stove level: the big knob the child turns and the dial behind it with its flame marks (off at
/// the top, bigger flames anticlockwise), the heat gauge with its cold, right and hot zones and its
/// needle, the arrows that show which way to turn, and a dark puff of smoke for a dish that burns.
/// </summary>
public static class StoveArt
{
    public const double KnobSize = 180, DialSize = 260, GaugeW = 260, GaugeH = 160, NeedleW = 28, NeedleH = 220;
    public const double ArrowW = 150, ArrowH = 90, SmokeW = 110, SmokeH = 100;

    /// <summary>Degrees of knob per heat unit, as the game counts them.</summary>
    private const double HeatUnit = 360.0 / 7.0;

    private const string Cold = P.Blue, Right = P.Green, Hot = P.Red, Smoke = "#5E5260", SmokeLight = "#857685";

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "StoveArt.cs");
        f.Write("knob", KnobSize, KnobSize, Knob());
        f.Write("knob-dial", DialSize, DialSize, Dial());
        f.Write("gauge", GaugeW, GaugeH, Gauge());
        f.Write("gauge-needle", NeedleW, NeedleH, Needle());
        f.Write("arrow-more", ArrowW, ArrowH, Arrow(P.Orange, P.OrangeDark, left: true));
        f.Write("arrow-less", ArrowW, ArrowH, Arrow(P.Blue, P.BlueDark, left: false));
        f.Write("smoke-dark", SmokeW, SmokeH, SmokePuff());
    }

    /// <summary>A red knob with a cream grip across it; the grip's pointer end, with a yellow dot, points up at off.</summary>
    private static string Knob()
    {
        var s = new StringBuilder();
        const double c = KnobSize / 2;
        s.Append(Circle(c, c + 4, 78, P.RedDark));
        s.Append(Circle(c, c, 76, P.Red));
        s.Append(Shade($"M{N(c + 60)} {N(c - 40)} A72 72 0 0 1 {N(c - 40)} {N(c + 62)} A80 80 0 0 0 {N(c + 60)} {N(c - 40)} Z", 0.15));
        s.Append(Rect(c - 20, c - 68, 40, 136, 20, P.Cream));
        s.Append(Rect(c - 8, c - 40, 16, 80, 8, P.CreamDark, 0));
        s.Append(Path($"M{N(c)} {N(c - 64)} L{N(c - 12)} {N(c - 46)} L{N(c + 12)} {N(c - 46)} Z", P.Yellow, 3));
        s.Append(Shine(c - 38, c - 36, 14, 22, 40, 0.45));
        return s.ToString();
    }

    /// <summary>A cream disc round the knob: a blue "off" dot at the top and six flames growing anticlockwise.</summary>
    private static string Dial()
    {
        var s = new StringBuilder();
        const double c = DialSize / 2;
        s.Append(Circle(c, c, 124, P.Cream));
        s.Append(Circle(c, c, 112, P.CreamDark, 0));
        s.Append(Circle(c, c, 96, P.Cream, 0));
        s.Append(Circle(c, c - 108, 8, P.Blue, 3));
        string[] colors = [P.Yellow, P.Yellow, P.Orange, P.Orange, P.Red, P.Red];
        for (int k = 1; k <= 6; k++)
        {
            // Anticlockwise on the screen is a turn to the left from the top.
            double a = (-90 - k * HeatUnit) * Math.PI / 180;
            double x = c + 106 * Math.Cos(a), y = c + 106 * Math.Sin(a);
            s.Append(Group(Flame(colors[k - 1]), x, y, 0.45 + 0.12 * k));
        }
        return s.ToString();
    }

    /// <summary>A flame about its middle: 24 wide, 32 tall, with a light core.</summary>
    private static string Flame(string fill) =>
        Path("M0 -16 Q14 -2 12 6 Q10 16 0 16 Q-10 16 -12 6 Q-14 -2 0 -16 Z", fill, 2.5) +
        Fill("M0 -2 Q6 6 4 10 Q0 14 -4 10 Q-6 6 0 -2 Z", P.YellowLight);

    /// <summary>A half-round gauge: blue on the left (too cold), green in the middle (right), red on the right (too hot).</summary>
    private static string Gauge()
    {
        var s = new StringBuilder();
        const double cx = GaugeW / 2, cy = GaugeH - 22;
        s.Append(Path($"M{N(cx - 122)} {N(cy + 14)} A122 122 0 0 1 {N(cx + 122)} {N(cy + 14)} Z", P.Cream));
        // The zones as the needle sweeps them: ±45° is the whole scale, the green middle a quarter of it each side.
        s.Append(Zone(cx, cy, -62, -22.5, Cold));
        s.Append(Zone(cx, cy, -22.5, 22.5, Right));
        s.Append(Zone(cx, cy, 22.5, 62, Hot));
        s.Append(Group(Flame(P.Yellow), cx + 78, cy - 60, 0.7));
        s.Append(Group(Snowflake(), cx - 78, cy - 60, 0.7));
        s.Append(Circle(cx, cy, 14, P.Metal));
        return s.ToString();
    }

    /// <summary>A band of the gauge between two angles from the top, clockwise positive.</summary>
    private static string Zone(double cx, double cy, double from, double to, string fill)
    {
        const double outer = 108, inner = 70;
        (double X, double Y) At(double deg, double r) => (cx + r * Math.Sin(deg * Math.PI / 180), cy - r * Math.Cos(deg * Math.PI / 180));
        var (ax, ay) = At(from, outer);
        var (bx, by) = At(to, outer);
        var (cxx, cyy) = At(to, inner);
        var (dx, dy) = At(from, inner);
        return Path($"M{N(ax)} {N(ay)} A{outer} {outer} 0 0 1 {N(bx)} {N(by)} L{N(cxx)} {N(cyy)} A{inner} {inner} 0 0 0 {N(dx)} {N(dy)} Z", fill, 3);
    }

    private static string Snowflake()
    {
        var s = new StringBuilder();
        for (int i = 0; i < 3; i++)
        {
            double a = i * Math.PI / 3;
            s.Append(Line(-14 * Math.Cos(a), -14 * Math.Sin(a), 14 * Math.Cos(a), 14 * Math.Sin(a), 5, P.SkyLight));
        }
        s.Append(Circle(0, 0, 4, P.White, 2));
        return s.ToString();
    }

    /// <summary>The needle, from the picture's middle (its pivot) to the top.</summary>
    private static string Needle()
    {
        const double c = NeedleW / 2, mid = NeedleH / 2;
        return Path($"M{N(c)} 6 L{N(c + 8)} {N(mid)} L{N(c - 8)} {N(mid)} Z", P.Outline, 3) + Circle(c, mid, 10, P.Outline, 0) + Circle(c, mid, 4, P.Metal, 0);
    }

    /// <summary>A curved arrow over the top of the knob, its head to the left (anticlockwise: more) or the right (less).</summary>
    private static string Arrow(string fill, string dark, bool left)
    {
        var body = new StringBuilder();
        body.Append(Path("M24 70 Q75 0 126 70 L110 78 Q75 26 40 78 Z", fill));
        body.Append(Path("M8 54 L46 56 L30 90 Z", fill, 4));
        body.Append(PathStroke("M40 60 Q75 18 112 62", dark, 3, 0.5));
        return left ? body.ToString() : Group(body.ToString(), ArrowW, 0, flip: true);
    }

    /// <summary>A dark, lumpy puff: burning, not steam.</summary>
    private static string SmokePuff()
    {
        var s = new StringBuilder();
        s.Append(Circle(36, 62, 26, Smoke, 0));
        s.Append(Circle(72, 60, 30, Smoke, 0));
        s.Append(Circle(54, 38, 28, Smoke, 0));
        s.Append(Circle(50, 44, 14, SmokeLight, 0));
        s.Append(Circle(78, 52, 10, SmokeLight, 0));
        return s.ToString();
    }
}
