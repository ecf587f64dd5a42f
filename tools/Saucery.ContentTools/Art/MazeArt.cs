using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The garden maze: the Gardener walking its paths seen from the side (facing right; the game
/// mirrors him for left), from behind (going up the screen) and from the front (coming down),
/// the caterpillar he catches, the path's strip and joint, and the exit gate.
/// </summary>
/// <remarks>
/// The game puts a frame's centre on the path point, so every standing picture has its feet
/// <see cref="FeetBelowCentre"/> below the centre: they land on the sand of the 72-wide path.
/// </remarks>
public static partial class MazeArt
{
    public const double WalkerW = 200, WalkerH = 320;

    public const double FeetBelowCentre = 24;

    /// <summary>The friend is drawn at this scale of the cast's size, about 170 px from hat to soles.</summary>
    private const double WalkerScale = 0.55;

    /// <summary>Outlines are widened so they stay about 3.3 px at the walker's size.</summary>
    private const double OutlineBoost = 1.5;

    /// <summary>The soles' height in the cast's drawing space (feet at y 304, 13 high).</summary>
    private const double CastSoles = 317;

    public const double CaterpillarW = 90, CaterpillarH = 60;

    public const double PathLength = 64, PathWidth = 72;

    public const double GateW = 140, GateH = 220;

    public const string Sand = "#F2D59B";

    private const string SandDark = "#E2BF7E";

    private const string Straw = "#F2C94C";

    private static readonly CastArt.Friend Walker = CastArt.Bruno;

    /// <summary>The far arm and leg of the side view, a shade darker than the fur.</summary>
    private const string FurFar = "#A86B37";

    public static readonly string[] Views = ["right", "up", "down"];

    public const int WalkFrames = 4, IdleFrames = 2, CrawlFrames = 4;

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "MazeArt.cs");
        for (int i = 0; i < WalkFrames; i++)
        {
            f.Write($"walker-right-walk-{i}", WalkerW, WalkerH, Standing(Side(SideWalk[i])));
            f.Write($"walker-up-walk-{i}", WalkerW, WalkerH, Standing(Back(FrontWalk[i])));
            f.Write($"walker-down-walk-{i}", WalkerW, WalkerH, Standing(CastArt.Draw(Walker, CastArt.Pose.Idle, FrontWalk[i])));
        }
        for (int i = 0; i < IdleFrames; i++)
        {
            f.Write($"walker-right-idle-{i}", WalkerW, WalkerH, Standing(Side(SideIdle[i])));
            f.Write($"walker-up-idle-{i}", WalkerW, WalkerH, Standing(Back(CraftArt.IdleCycle[i])));
            f.Write($"walker-down-idle-{i}", WalkerW, WalkerH, Standing(CastArt.Draw(Walker, CastArt.Pose.Idle, CraftArt.IdleCycle[i])));
        }
        for (int i = 0; i < CrawlFrames; i++)
        {
            f.Write($"caterpillar-crawl-{i}", CaterpillarW, CaterpillarH, Caterpillar(i));
        }
        f.Write("path-strip", PathLength, PathWidth, Strip());
        f.Write("path-joint", PathWidth, PathWidth, Joint());
        f.Write("path-exit", GateW, GateH, Gate());
    }

    /// <summary>A friend drawn in the cast's space (240 wide, soles at 317), scaled into the walker frame with a shadow under the feet.</summary>
    private static string Standing(string cast)
    {
        double feetY = (WalkerH / 2) + FeetBelowCentre;
        double x = (WalkerW / 2) - (120 * WalkerScale), y = feetY - (CastSoles * WalkerScale);
        string shadow = Ellipse(WalkerW / 2, feetY - 4, 46, 10, P.Outline, 0).Replace("/>", " fill-opacity=\"0.16\"/>");
        return shadow + Group(Thicken(cast, OutlineBoost), x, y, WalkerScale);
    }

    /// <summary>
    /// Widens every outline by <paramref name="k"/>: a shape's plum stroke, and the plum rim of a
    /// limb (a plum stroke under a narrower coloured one along the same line), whose inner width stays.
    /// </summary>
    public static string Thicken(string svg, double k) => Outlines().Replace(svg, m =>
    {
        if (m.Groups["d"].Success)
        {
            double w = Num(m.Groups["w"].Value), inner = Num(m.Groups["iw"].Value);
            return m.Value.Replace($"stroke-width=\"{m.Groups["w"].Value}\"", $"stroke-width=\"{N(inner + ((w - inner) * k))}\"", StringComparison.Ordinal);
        }
        return $"stroke=\"{P.Outline}\" stroke-width=\"{N(Num(m.Groups["sw"].Value) * k)}\"";
    });

    private static double Num(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    [GeneratedRegex("<path d=\"(?<d>[^\"]*)\" fill=\"none\" stroke=\"#4B2F3F\" stroke-width=\"(?<w>[0-9.]+)\"[^>]*/><path d=\"\\k<d>\" fill=\"none\" stroke=\"#[0-9A-Fa-f]{6}\" stroke-width=\"(?<iw>[0-9.]+)\"|stroke=\"#4B2F3F\" stroke-width=\"(?<sw>[0-9.]+)\"")]
    private static partial Regex Outlines();

    /// <summary>One frame of the side view: where each foot is (forward of the hip, lifted), each hand's swing, the body's bob.</summary>
    public sealed record Stride(double NearStep, double NearLift, double FarStep, double FarLift, double NearHand, double FarHand, double Bob, double Tilt);

    /// <summary>Near foot forward, passing (body up), near foot back, passing.</summary>
    private static readonly Stride[] SideWalk =
    [
        new(34, 0, -28, -4, -24, 22, 2, 2),
        new(2, 0, -2, -16, 0, 0, -6, 0),
        new(-28, -4, 34, 0, 22, -24, 2, 2),
        new(-2, -16, 2, 0, 0, 0, -6, 0),
    ];

    /// <summary>Standing side on, then a breath in.</summary>
    private static readonly Stride[] SideIdle =
    [
        new(6, 0, -6, 0, 0, 0, 0, 0),
        new(6, 0, -6, 0, -3, 3, -4, -2),
    ];

    /// <summary>Walking straight at (or away from) the viewer: a foot lifted, passing, the other foot, passing.</summary>
    private static readonly CastArt.Motion[] FrontWalk =
    [
        new(-14, 0, -2, 0, (70, 248), (176, 268), 2, 3, 0, 0),
        new(-3, -3, 0, 0, (64, 260), (176, 260), -5, 0, 0, 0),
        new(0, -14, 0, 2, (64, 268), (170, 248), 2, -3, 0, 0),
        new(-3, -3, 0, 0, (64, 260), (176, 260), -5, 0, 0, 0),
    ];

    /// <summary>The Gardener in profile facing right, in the cast's space.</summary>
    private static string Side(Stride m)
    {
        const double by = 236, hipX = 116;
        var s = new StringBuilder();
        // Far limbs first, a shade darker, then the body hides their tops.
        s.Append(Leg(hipX, by + 30 + m.Bob, m.FarStep, m.FarLift, FurFar));
        s.Append(Arm(by + m.Bob, m.FarHand, FurFar));
        s.Append(Circle(68, by + 22 + m.Bob, 12, Walker.Fur));
        s.Append(Leg(hipX, by + 30 + m.Bob, m.NearStep, m.NearLift, Walker.Fur));
        var body = new StringBuilder();
        body.Append(Ellipse(120, by, 46, 56, Walker.Fur));
        body.Append(Ellipse(138, by + 8, 22, 38, Walker.Light, 0));
        // Dungarees from the side: the trousers, the bib at the front and one strap over the shoulder.
        body.Append(Path($"M76 {N(by - 4)} H164 Q168 {N(by + 44)} 120 {N(by + 56)} Q72 {N(by + 44)} 76 {N(by - 4)} Z", P.Blue));
        body.Append(Rect(128, by - 28, 34, 30, 8, P.Blue) + Rect(138, by - 22, 18, 14, 4, P.BlueDark, 3));
        body.Append(CastArt.Limb($"M134 {N(by - 26)} L116 {N(by - 52)}", P.Blue, 6).Replace("stroke-width=\"14\"", "stroke-width=\"12\""));
        body.Append(Circle(134, by - 22, 4, P.Yellow, 2.5));
        body.Append(Shade($"M160 {N(by + 4)} Q164 {N(by + 40)} 124 {N(by + 54)} Q150 {N(by + 30)} 152 {N(by + 4)} Z", 0.14));
        body.Append(Arm(by, m.NearHand, Walker.Fur));
        body.Append(Group(SideHead(), 124, 112, 1, m.Tilt));
        s.Append(Group(body.ToString(), 0, m.Bob));
        return s.ToString();
    }

    private static string Leg(double hipX, double hipY, double step, double lift, string fur)
    {
        double fx = hipX + step, fy = 236 + 68 + lift;
        return CastArt.Limb($"M{N(hipX)} {N(hipY)} L{N(fx)} {N(fy - 6)}", fur, 24) +
            Ellipse(fx + 8, fy, 24, 13, fur) + Ellipse(fx + 10, fy - 2, 11, 5, Walker.Light, 0);
    }

    /// <summary>An arm from the shoulder, its paw swung forward (positive) or back.</summary>
    private static string Arm(double by, double swing, string fur)
    {
        double hx = 120 + swing, hy = by + 24 - (Math.Abs(swing) * 0.3);
        return CastArt.Limb($"M120 {N(by - 34)} Q{N(120 + (swing * 0.4))} {N(by - 6)} {N(hx)} {N(hy)}", fur, 24) + Circle(hx, hy, 13, fur);
    }

    /// <summary>The bear's head in profile around (0, 0): one ear, the snout reaching out to the right, one eye.</summary>
    private static string SideHead()
    {
        var s = new StringBuilder();
        s.Append(Circle(16, -60, 20, FurFar));
        s.Append(Circle(-26, -50, 24, Walker.Fur) + Circle(-26, -50, 13, Walker.Inner, 0));
        s.Append(Circle(0, 0, 70, Walker.Fur));
        s.Append(Shine(-30, -36, 16, 8, -30, 0.35));
        s.Append(Ellipse(58, 24, 34, 25, Walker.Light));
        s.Append(Ellipse(20, 28, 13, 8, P.Cheek, 0).Replace("/>", " fill-opacity=\"0.85\"/>"));
        s.Append(Ellipse(86, 14, 11, 8, P.Outline, 3) + Shine(82, 11, 3.5, 2, 0, 0.8));
        s.Append(PathStroke("M62 40 Q72 48 82 38", P.Outline, 4));
        s.Append(Ellipse(32, -6, 14, 19, P.White, 3.5) + Ellipse(37, -3, 9.5, 13, "#2E2433", 0) +
            Circle(33, -9, 4.5, P.White, 0) + Circle(40, 2, 2, P.White, 0));
        s.Append(Group(CastArt.Headwear(Walker), 4, 0));
        return s.ToString();
    }

    /// <summary>The Gardener from behind, walking away up the screen, in the cast's space.</summary>
    private static string Back(CastArt.Motion m)
    {
        const double by = 236;
        var s = new StringBuilder();
        foreach (var (hip, foot, lift) in new[] { (96.0, 92 + m.LeftStep, m.LeftLift), (144.0, 148 + m.RightStep, m.RightLift) })
        {
            s.Append(CastArt.Limb($"M{N(hip)} {N(by + 30 + m.Bob)} L{N(foot)} {N(by + 62 + lift)}", Walker.Fur, 24));
            s.Append(Ellipse(foot + (foot < 120 ? -4 : 4), by + 68 + lift, 22, 13, Walker.Fur));
            // A lifted foot shows its sole.
            if (lift < -6) s.Append(Ellipse(foot + (foot < 120 ? -4 : 4), by + 70 + lift, 12, 7, Walker.Inner, 0));
        }
        var body = new StringBuilder();
        foreach (var (shoulder, hand) in new[] { (82.0, m.LeftHand), (158.0, m.RightHand) })
        {
            double bend = shoulder < 120 ? -8 : 8;
            body.Append(CastArt.Limb($"M{N(shoulder)} {N(by - 34)} Q{N(((shoulder + hand.X) / 2) + bend)} {N((by - 34 + hand.Y) / 2)} {N(hand.X)} {N(hand.Y)}", Walker.Fur, 24));
            body.Append(Circle(hand.X, hand.Y, 13, Walker.Fur));
        }
        body.Append(Ellipse(120, by, 50, 56, Walker.Fur));
        // Dungarees from behind: the seat with a patch pocket and the straps crossing on the back.
        body.Append(Path($"M78 {N(by - 4)} H162 Q168 {N(by + 44)} 120 {N(by + 56)} Q72 {N(by + 44)} 78 {N(by - 4)} Z", P.Blue));
        body.Append(PathStroke($"M120 {N(by + 2)} V{N(by + 52)}", P.BlueDark, 3));
        body.Append(Rect(130, by + 8, 20, 18, 5, P.BlueDark, 3));
        string straps = $"M96 {N(by - 2)} L148 {N(by - 50)} M144 {N(by - 2)} L92 {N(by - 50)}";
        body.Append(PathStroke(straps, P.Outline, 12) + PathStroke(straps, P.Blue, 6));
        body.Append(Circle(96, by - 2, 4, P.Yellow, 2.5) + Circle(144, by - 2, 4, P.Yellow, 2.5));
        body.Append(Circle(120, by + 28, 12, Walker.Fur));
        body.Append(Shade($"M160 {N(by + 4)} Q166 {N(by + 40)} 124 {N(by + 54)} Q152 {N(by + 30)} 154 {N(by + 4)} Z", 0.14));
        body.Append(Group(BackHead(), 120, 112, 1, m.Tilt));
        s.Append(Group(body.ToString(), 0, m.Bob));
        return s.ToString();
    }

    /// <summary>The back of the head: ears, the round crown of fur and the hat; no face.</summary>
    private static string BackHead() =>
        Circle(-52, -48, 24, Walker.Fur) + Circle(52, -48, 24, Walker.Fur) +
        Circle(0, 0, 70, Walker.Fur) + Shine(-30, -36, 16, 8, -30, 0.35) +
        Shade("M48 -20 Q62 30 20 62 Q50 60 66 20 Q70 0 48 -20 Z", 0.12) +
        CastArt.Headwear(Walker);

    /// <summary>The caterpillar crawling right: a hump runs from the tail to the head over the four frames.</summary>
    private static string Caterpillar(int frame)
    {
        const int segments = 5;
        double feetY = (CaterpillarH / 2) + FeetBelowCentre;
        double hump = 0.5 + frame;
        var s = new StringBuilder();
        s.Append(Ellipse(44, feetY - 1, 40, 4, P.Outline, 0).Replace("/>", " fill-opacity=\"0.16\"/>"));
        for (int i = 0; i < segments; i++)
        {
            double lift = 10 * Math.Max(0, Math.Cos((i - hump) * Math.PI / 3));
            // The segments bunch up towards the hump as it lifts them.
            double x = 13 + (i * 11.5) + (Math.Sign(hump - i) * lift * 0.25);
            double y = feetY - 13 - lift;
            s.Append(Ellipse(x, feetY - 3 - (lift * 0.4), 3.5, 3, P.GreenDark, 2.5));
            s.Append(Circle(x, y, 9.5, i % 2 == 0 ? P.Green : P.GreenLight, 3));
            s.Append(Shine(x - 3, y - 4, 3, 1.8, -30, 0.5));
        }
        double bob = frame % 2 == 0 ? 0 : -1.5;
        double hx = 74, hy = feetY - 20 + bob;
        s.Append(PathStroke($"M{N(hx - 3)} {N(hy - 12)} Q{N(hx - 6)} {N(hy - 22)} {N(hx - 10)} {N(hy - 25)} M{N(hx + 5)} {N(hy - 12)} Q{N(hx + 7)} {N(hy - 22)} {N(hx + 12)} {N(hy - 24)}", P.Outline, 2.5));
        s.Append(Circle(hx - 10, hy - 25, 3, P.Yellow, 2) + Circle(hx + 12, hy - 24, 3, P.Yellow, 2));
        s.Append(Circle(hx, hy, 14, P.Green, 3) + Shine(hx - 6, hy - 7, 4, 2.4, -30, 0.5));
        foreach (double ex in new[] { hx + 1, hx + 9 })
        {
            s.Append(Ellipse(ex, hy - 3, 4, 5, P.White, 2) + Circle(ex + 1, hy - 2.5, 2.6, "#2E2433", 0) + Circle(ex, hy - 4.2, 1, P.White, 0));
        }
        s.Append(Ellipse(hx - 4, hy + 6, 3, 2, P.Cheek, 0) + Ellipse(hx + 12, hy + 5, 2.4, 1.8, P.Cheek, 0));
        s.Append(PathStroke($"M{N(hx + 2)} {N(hy + 6)} Q{N(hx + 6)} {N(hy + 10)} {N(hx + 10)} {N(hy + 6)}", P.Outline, 2));
        return s.ToString();
    }

    /// <summary>
    /// A piece of sandy path, the same all along x (the game stretches it along a segment):
    /// soft darker edges down its two long sides and nothing at its ends.
    /// </summary>
    private static string Strip()
    {
        const double w = PathLength, h = PathWidth;
        return Rect(0, 0, w, h, 0, Sand, 0) +
            Fill($"M0 0 H{N(w)} V12 H0 Z", SandDark, 0.7) + Fill($"M0 {N(h - 12)} H{N(w)} V{N(h)} H0 Z", SandDark, 0.7) +
            Fill($"M0 0 H{N(w)} V4 H0 Z", P.Outline, 0.22) + Fill($"M0 {N(h - 4)} H{N(w)} V{N(h)} H0 Z", P.Outline, 0.22) +
            Fill($"M0 16 H{N(w)} V19 H0 Z", P.White, 0.25);
    }

    /// <summary>The round piece laid where paths meet, with the strip's edge all round.</summary>
    private static string Joint()
    {
        const double c = PathWidth / 2;
        return Circle(c, c, c, Sand, 0) +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(c - 6)}\" fill=\"none\" stroke=\"{SandDark}\" stroke-width=\"12\" stroke-opacity=\"0.7\"/>" +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(c - 2)}\" fill=\"none\" stroke=\"{P.Outline}\" stroke-width=\"4\" stroke-opacity=\"0.22\"/>";
    }

    /// <summary>The way out: a little wooden arch with a low gate, flowers climbing over it; its posts stand on the joint.</summary>
    private static string Gate()
    {
        double ground = (GateH / 2) + FeetBelowCentre;
        var s = new StringBuilder();
        s.Append(Ellipse(70, ground - 2, 58, 9, P.Outline, 0).Replace("/>", " fill-opacity=\"0.16\"/>"));
        // The low picket gate between the posts.
        for (double x = 38; x < 102; x += 16)
        {
            s.Append(Path($"M{N(x)} {N(ground - 4)} V{N(ground - 42)} L{N(x + 6)} {N(ground - 50)} L{N(x + 12)} {N(ground - 42)} V{N(ground - 4)} Z", "#F4E1BC", 3));
        }
        s.Append(Rect(34, ground - 38, 72, 8, 4, "#E2C48C", 3) + Rect(34, ground - 20, 72, 8, 4, "#E2C48C", 3));
        // Posts and the arch over them.
        s.Append(Rect(18, ground - 100, 16, 100, 6, P.Wood) + Rect(106, ground - 100, 16, 100, 6, P.Wood));
        s.Append(Shade($"M28 {N(ground - 96)} H32 V{N(ground - 6)} Q32 {N(ground - 2)} 28 {N(ground - 2)} Z", 0.18) +
                 Shade($"M116 {N(ground - 96)} H120 V{N(ground - 6)} Q120 {N(ground - 2)} 116 {N(ground - 2)} Z", 0.18));
        string arch = $"M26 {N(ground - 92)} Q70 {N(ground - 140)} 114 {N(ground - 92)}";
        s.Append(PathStroke(arch, P.Outline, 22) + PathStroke(arch, P.Wood, 14) + PathStroke($"M36 {N(ground - 100)} Q70 {N(ground - 134)} 104 {N(ground - 100)}", P.White, 3, 0.4));
        // Leaves and flowers climbing the posts and the arch.
        foreach (var (x, y, a) in new[] { (18.0, 84.0, -40.0), (34.0, 70.0, 30.0), (18.0, 40.0, -20.0), (122.0, 80.0, 40.0), (106.0, 64.0, -30.0), (122.0, 34.0, 20.0), (56.0, 118.0, -10.0), (86.0, 118.0, 10.0) })
        {
            s.Append(FoodArt.Leaf(x, ground - y, 10, a));
        }
        foreach (var (x, y, petal) in new[] { (70.0, 116.0, P.White), (46.0, 110.0, P.Violet), (95.0, 111.0, P.Pink), (28.0, 96.0, P.Pink), (112.0, 96.0, P.Yellow), (22.0, 58.0, P.Yellow), (118.0, 50.0, P.Pink) })
        {
            s.Append(Blossom(x, ground - y, petal));
        }
        return s.ToString();
    }

    private static string Blossom(double x, double y, string petal) =>
        Circle(x, y - 6, 5, petal, 2.5) + Circle(x + 6, y, 5, petal, 2.5) + Circle(x, y + 6, 5, petal, 2.5) + Circle(x - 6, y, 5, petal, 2.5) +
        Circle(x, y, 4, P.Yellow, 2.5);
}
