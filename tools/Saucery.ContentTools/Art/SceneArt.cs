/*
 * Builds six full-screen background scenes as SVG text and has each written to a folder of its
 * own. Each scene method returns a body and the gradient definitions that the body refers to as
 * url(#sky), so the two must travel together. A scene appends its shapes from back to front: a
 * later shape covers an earlier one, so the order of the Append calls is the depth of the picture.
 * Small builders such as Tree, Bush and Flower draw round an origin of their own, and Group then
 * places and scales them. The story pictures also call Kitchen and Dining directly and reuse the
 * result.
 */
using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The four places, 1366 x 768 so that wide screens are covered; the 1024 x 768 design
/// screen is the middle (x 171 to 1195), where nothing important is left out.
/// </summary>
public static class SceneArt
{
    /// <summary>
    /// The size is also written out as plain 1366 and 768 in many path strings, for example in
    /// Hills and the grass fills, so changing these constants alone does not resize the scenes.
    /// </summary>
    public const double W = 1366, H = 768;

    public static void Write(string artDir)
    {
        Write(artDir, "bg-garden", Garden());
        Write(artDir, "bg-kitchen", Kitchen());
        Write(artDir, "bg-glade", Glade());
        Write(artDir, "bg-dining", Dining());
        Write(artDir, "bg-field", Field());
        Write(artDir, "bg-lawn", Lawn());
    }

    /// <summary>
    /// The name serves twice, as the folder under artDir and as the name of the picture, so each
    /// scene must have a different one.
    /// </summary>
    private static void Write(string artDir, string name, (string Body, string Defs) scene) =>
        new ArtFiles(System.IO.Path.Combine(artDir, name), "SceneArt.cs").Write(name, W, H, scene.Body, scene.Defs);

    /// <summary>
    /// The id must match the url(#...) used in the scene's body; the scenes here all use "sky",
    /// also for the panes of windows.
    /// </summary>
    public static string SkyDefs(string id) => LinearGradient(id, "#7CC8F0", P.SkyLight);

    /// <summary>
    /// The shape is drawn from its top left corner, about 160 by 66 before scaling, so (x, y) is
    /// that corner and not the cloud's middle.
    /// </summary>
    public static string Cloud(double x, double y, double s) => Group(
        Path("M10 60 Q0 30 30 28 Q36 0 70 8 Q90 -10 116 12 Q150 8 150 40 Q170 50 156 66 Z", P.White, 0) +
        Fill("M20 62 Q80 48 156 66 Z", "#E3F3FB"), x, y, s, 0, false, 0.95);

    public static string Sun(double x, double y, double r)
    {
        var s = new StringBuilder();
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart. Each runs from r + 14 to r + 36, so its length stays
            // 22 whatever the radius: for r = 60 at (1180, 120) the first goes from x 1254 to x
            // 1276. Leave r + 36 free around a sun, not just r.
            double a = i * Math.PI / 6;
            s.Append(PathStroke($"M{N(x + ((r + 14) * Math.Cos(a)))} {N(y + ((r + 14) * Math.Sin(a)))} L{N(x + ((r + 36) * Math.Cos(a)))} {N(y + ((r + 36) * Math.Sin(a)))}", P.Yellow, 10, 0.9));
        }
        s.Append(Circle(x, y, r, P.Yellow, 0) + Circle(x, y, r * 0.78, P.YellowLight, 0));
        return s.ToString();
    }

    /// <summary>
    /// Three joined curves from edge to edge, then filled down to the bottom, so nearer hills must
    /// be appended after farther ones. The phase shifts only the inner points; the ends stay at x 0
    /// and 1366, so no gap opens at the sides. With y 380, amp 60 and phase 0 the line passes
    /// through (0, 380), (400, 362), (880, 320) and (1366, 368).
    /// </summary>
    public static string Hills(double y, string color, double amp, double phase) =>
        Fill($"M0 {N(y)} Q{N(170 + phase)} {N(y - amp)} {N(400 + phase)} {N(y - (amp * 0.3))} Q{N(650 + phase)} {N(y + (amp * 0.4))} {N(880 + phase)} {N(y - amp)} Q{N(1130 + phase)} {N(y - (amp * 1.4))} 1366 {N(y - (amp * 0.2))} V768 H0 Z", color);

    /// <summary>
    /// The origin is the middle of the bloom, and the stem ends 26 * s below it, so a flower meant
    /// to stand at ground height g needs y = g - 26 * s.
    /// </summary>
    public static string Flower(double x, double y, string petal, double s = 1) => Group(
        PathStroke("M0 0 V26", P.GreenDark, 4) +
        Circle(0, -10, 8, petal, 3) + Circle(10, 0, 8, petal, 3) + Circle(0, 10, 8, petal, 3) + Circle(-10, 0, 8, petal, 3) + Circle(0, 0, 7, P.Yellow, 3), x, y, s);

    /// <summary>
    /// The origin is the foot of the trunk, so y is the ground the tree stands on; the crown
    /// reaches 260 * s above it. The outer leaf circles come first so that the lighter ones lie in
    /// front.
    /// </summary>
    public static string Tree(double x, double y, double s) => Group(
        Path("M-18 0 Q-14 -80 -10 -120 L10 -120 Q14 -80 18 0 Z", P.WoodDark) +
        Circle(-50, -150, 56, P.GreenDark) + Circle(50, -150, 56, P.GreenDark) + Circle(0, -190, 70, P.Green) + Circle(-30, -130, 46, P.Green, 0) + Circle(34, -132, 46, P.Green, 0) +
        Shine(-24, -220, 26, 12, -20, 0.25), x, y, s);

    /// <summary>
    /// The origin lies in the middle of the two lower lobes: the bush reaches 80 * s to each side,
    /// 72 * s up and 40 * s down.
    /// </summary>
    public static string Bush(double x, double y, double s, bool berries = false) => Group(
        Circle(-40, 0, 40, P.GreenDark) + Circle(40, 0, 40, P.GreenDark) + Circle(0, -22, 50, P.Green) +
        (berries ? Circle(-30, -10, 8, P.Red, 3) + Circle(20, -30, 8, P.Red, 3) + Circle(40, 4, 8, P.Red, 3) : ""), x, y, s);

    public static (string Body, string Defs) Garden()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "url(#sky)", 0));
        s.Append(Sun(1180, 120, 60));
        s.Append(Cloud(180, 70, 1.2) + Cloud(620, 40, 0.9) + Cloud(900, 130, 0.7));
        s.Append(Hills(380, "#A9DB7A", 60, 0) + Hills(430, "#8ACB5E", 40, 180));
        // The friends' house on the left.
        s.Append(Group(Rect(0, 0, 190, 150, 8, P.Cream) + Path("M-24 6 L95 -90 L214 6 Z", P.Red) + Rect(70, 70, 50, 80, 8, P.Wood) + Rect(20, 30, 40, 36, 6, P.Sky) + Rect(130, 30, 40, 36, 6, P.Sky) + Circle(108, 112, 4, P.Yellow, 2), 30, 280, 1));
        // Fence.
        for (double x = 0; x < W; x += 58)
        {
            // Pickets are 36 wide with gaps of 22, and the last one runs past the right edge.
            // Their feet at 470 lie below the grass line at 466, so the grass appended afterwards
            // hides them and the fence seems to stand in it.
            s.Append(Path($"M{N(x + 6)} 470 L{N(x + 6)} 402 L{N(x + 24)} 386 L{N(x + 42)} 402 L{N(x + 42)} 470 Z", "#F4E1BC", 4));
        }
        s.Append(Rect(-10, 414, W + 20, 14, 5, "#E2C48C") + Rect(-10, 446, W + 20, 14, 5, "#E2C48C"));
        s.Append(Fill("M0 466 H1366 V768 H0 Z", P.Green));
        // Three garden beds of dark soil, each with a row of sprouts.
        double[] beds = [520, 610, 700];
        foreach (double y in beds)
        {
            // The corner radius 26 is half the height of 52, which gives the bed fully round ends.
            // The bed at y 520 covers 494 to 546.
            s.Append(Rect(120, y - 26, 1126, 52, 26, P.Soil) + Fill($"M140 {N(y + 8)} H1226 V{N(y + 20)} H140 Z", P.SoilDark, 0.35));
            for (double x = 170; x < 1220; x += 90)
            {
                s.Append(Group(FoodArt.Leaf(-10, -10, 12, -30) + FoodArt.Leaf(10, -10, 12, 30), x, y - 8, 1));
            }
        }
        // These flowers stay in the side strips, left of x 171 or right of x 1195, so a 1024 wide
        // screen loses only decoration.
        s.Append(Flower(60, 540, P.Pink) + Flower(1310, 560, P.White) + Flower(40, 700, P.Yellow) + Flower(1320, 700, P.Pink) + Flower(1280, 500, P.Violet));
        return (s.ToString(), SkyDefs("sky"));
    }

    /// <summary>The harvest field: the house and fence far off, two wide beds and a path between them.</summary>
    public static (string Body, string Defs) Field()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "url(#sky)", 0));
        s.Append(Sun(1200, 90, 50));
        s.Append(Cloud(240, 50, 1.0) + Cloud(700, 30, 0.8) + Cloud(960, 110, 0.6));
        s.Append(Hills(250, "#A9DB7A", 50, 60) + Hills(290, "#8ACB5E", 30, 220));
        s.Append(Group(Rect(0, 0, 190, 150, 8, P.Cream) + Path("M-24 6 L95 -90 L214 6 Z", P.Red) + Rect(70, 70, 50, 80, 8, P.Wood) + Rect(20, 30, 40, 36, 6, P.Sky) + Rect(130, 30, 40, 36, 6, P.Sky) + Circle(108, 112, 4, P.Yellow, 2), 20, 170, 0.85));
        for (double x = 0; x < W; x += 58)
        {
            s.Append(Path($"M{N(x + 6)} 330 L{N(x + 6)} 272 L{N(x + 24)} 258 L{N(x + 42)} 272 L{N(x + 42)} 330 Z", "#F4E1BC", 4));
        }
        s.Append(Rect(-10, 282, W + 20, 12, 5, "#E2C48C") + Rect(-10, 308, W + 20, 12, 5, "#E2C48C"));
        s.Append(Fill("M0 326 H1366 V768 H0 Z", P.Green));
        s.Append(Fill("M0 326 H1366 V360 Q683 380 0 360 Z", "#8ACB5E"));
        // A sandy path across the field, between the two beds.
        s.Append(Path("M-10 556 Q340 530 683 548 Q1030 566 1376 540 V600 Q1030 626 683 606 Q340 590 -10 614 Z", "#F2D59B", 0));
        foreach (var (x, y) in new[] { (210.0, 578.0), (520.0, 566.0), (860.0, 584.0), (1150.0, 570.0) })
            s.Append(Ellipse(x, y, 12, 6, "#E2BF7E", 0));
        // Two beds of dark soil with furrows.
        foreach (double y in new[] { 462.0, 676.0 })
        {
            // With middles at 462 and 676 and a height of 124, the beds cover y 400 to 524 and 614
            // to 738. The path fills the gap between them, so moving a bed means redrawing the
            // path and its pebbles too.
            s.Append(Rect(150, y - 62, 1066, 124, 50, P.Soil) + Fill($"M176 {N(y + 30)} H1190 V{N(y + 46)} H176 Z", P.SoilDark, 0.3));
            s.Append(PathStroke($"M200 {N(y - 18)} H1166 M200 {N(y + 14)} H1166", P.SoilDark, 4, 0.35));
        }
        s.Append(Bush(70, 470, 0.8) + Bush(1300, 480, 0.8, true) + Bush(60, 720, 0.7, true) + Bush(1310, 730, 0.7));
        s.Append(Flower(90, 600, P.Pink) + Flower(1276, 610, P.White) + Flower(130, 380, P.Yellow) + Flower(1240, 390, P.Violet) + Flower(1330, 660, P.Pink));
        return (s.ToString(), SkyDefs("sky"));
    }

    /// <summary>Where the lawn's mowing stripes meet, far above the screen: the lawn is seen from above at a slant.</summary>
    private const double LawnVanishY = -900;

    /// <summary>
    /// The y of the lawn's far edge. The stripes, the hedges and the growth in size towards the
    /// viewer are measured from it.
    /// </summary>
    private const double LawnTop = 96;

    /// <summary>
    /// The maze's lawn seen from above at a slant: a strip of sky, a hedge round three sides with
    /// flowers, beds of cabbages and flowers in the corners and a calm open middle for the paths.
    /// </summary>
    public static (string Body, string Defs) Lawn()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, LawnTop, 0, "url(#sky)", 0));
        s.Append(Cloud(300, 6, 0.45) + Cloud(820, 14, 0.4) + Cloud(1080, 4, 0.35));
        // The grass starts 10 above LawnTop so that it overlaps the sky; the hedge, which covers y
        // 62 to 114, hides the seam.
        s.Append(Fill($"M0 {N(LawnTop - 10)} H{N(W)} V{N(H)} H0 Z", P.Green));
        // Mowing stripes, narrowing towards the far side.
        for (int i = 0; i < 14; i += 2)
        {
            // Stripes are 140 wide at the bottom edge with equal gaps, as i goes up by two. They
            // begin and end outside the screen because the lines lean inwards: the last starts at
            // x 1380 at the bottom but at about 1099 at the top.
            double b0 = -300 + (i * 140), b1 = b0 + 140;
            // LawnX scales the distance from the middle, x 683, by (y + 900) / 1668. At LawnTop
            // that is about 0.597, so the first stripe's edges at -300 and -160 move to about 96
            // and 180, and its width shrinks from 140 to about 84.
            double t0 = LawnX(b0, LawnTop), t1 = LawnX(b1, LawnTop);
            s.Append(Fill($"M{N(t0)} {N(LawnTop)} L{N(t1)} {N(LawnTop)} L{N(b1)} {N(H)} L{N(b0)} {N(H)} Z", P.GreenLight, 0.22));
        }
        // The far hedge along the top, small with the distance.
        s.Append(Rect(-20, LawnTop - 34, W + 40, 52, 24, P.GreenDark));
        for (double x = 10; x < W; x += 36)
        {
            s.Append(Circle(x, LawnTop - 24, 12, P.Green, 0));
        }
        // The same hedge again without a fill puts its outline back over the leaf tufts, which
        // were drawn on top of it and reach y 60, just above its edge at 62.
        s.Append(Rect(-20, LawnTop - 34, W + 40, 52, 24, "none"));
        foreach (var (x, petal) in new[] { (230.0, P.Pink), (420.0, P.White), (610.0, P.Yellow), (770.0, P.Pink), (960.0, P.Violet), (1140.0, P.White) })
        {
            s.Append(Flower(x, LawnTop - 14, petal, 0.55));
        }
        // The side hedges, widening towards us.
        s.Append(SideHedge(false) + SideHedge(true));
        // Corner beds: cabbages on the right, flowers on the left; small far away, bigger near.
        s.Append(Bed(300, 190, 0.55, false) + Bed(1070, 196, 0.55, true));
        // The near pair swaps sides, cabbages left and flowers right, so each kind sits in two
        // opposite corners.
        s.Append(Bed(300, 690, 1, true) + Bed(1066, 692, 1, false));
        // A border of flowers along the near edge.
        for (double x = 40; x < W; x += 64)
        {
            // The whole-number part of x / 64 counts the flowers, so the four colours repeat in
            // order: x 40 gives 0 and pink, 104 gives yellow, 168 white, 232 violet, and 296 pink
            // again.
            string petal = ((int)(x / 64) % 4) switch { 0 => P.Pink, 1 => P.Yellow, 2 => P.White, _ => P.Violet };
            s.Append(Flower(x, 752, petal, 0.9));
        }
        s.Append(Fill($"M0 {N(H - 8)} H{N(W)} V{N(H)} H0 Z", P.GreenDark, 0.5));
        return (s.ToString(), SkyDefs("sky"));
    }

    /// <summary>The x at height y of a line on the lawn running towards the viewer that is at x at the bottom edge.</summary>
    private static double LawnX(double bottomX, double y) =>
        (W / 2) + ((bottomX - (W / 2)) * (y - LawnVanishY) / (H - LawnVanishY));

    private static string SideHedge(bool right)
    {
        // The inner edge runs from x 236 at the top to x 196 at the bottom (and mirrored), just inside the design screen.
        double topIn = 236, bottomIn = 196, topOut = -20, bottomOut = -20;
        // All x values are worked out for the left hedge; the right one is the mirror image, so
        // 236 becomes 1130. Any x added here must be mirrored the same way.
        string Xs(double x) => N(right ? W - x : x);
        var s = new StringBuilder();
        s.Append(Path($"M{Xs(topOut)} {N(LawnTop - 20)} L{Xs(topIn)} {N(LawnTop - 20)} Q{Xs(topIn + 8)} {N(LawnTop)} {Xs(topIn - 2)} {N(LawnTop + 20)} L{Xs(bottomIn)} {N(H + 20)} L{Xs(bottomOut)} {N(H + 20)} Z", P.GreenDark));
        for (double y = LawnTop + 10; y < H; y += 46)
        {
            // How near the row is: 0 at LawnTop, 1 at the bottom edge. It moves the inner edge
            // from 236 to 196 and grows the tufts from radius 14 to 26.
            double t = (y - LawnTop) / (H - LawnTop);
            double inner = topIn + ((bottomIn - topIn) * t), r = 14 + (12 * t);
            // Tufts start touching the inner edge and go outwards, leaving gaps of 0.4 * r. As r
            // grows, fewer fit: seven in the top row at y 106, three in the last at y 750.
            for (double x = inner - r; x > 0; x -= 2.4 * r)
            {
                s.Append(Circle(right ? W - x : x, y, r, P.Green, 0));
            }
            s.Append(Shine(right ? W - (inner - r - 4) : inner - r - 4, y - (r * 0.4), r * 0.5, r * 0.25, -20, 0.25));
        }
        foreach (var (y, petal) in new[] { (180.0, P.Pink), (330.0, P.White), (480.0, P.Yellow), (620.0, P.Pink) })
        {
            double t = (y - LawnTop) / (H - LawnTop);
            double x = topIn + ((bottomIn - topIn) * t) - 40;
            // At y 180, t is 0.125, so the flower stands at x 191 on the left or 1175 on the
            // right, at scale 0.65. Its partner stands 80 further out and 30 lower.
            s.Append(Flower(right ? W - x : x, y, right ? P.Violet : petal, 0.6 + (0.4 * t)));
            s.Append(Flower(right ? W - (x - 80) : x - 80, y + 30, petal, 0.6 + (0.4 * t)));
        }
        return s.ToString();
    }

    /// <summary>A round bed of soil in a corner of the lawn with cabbages or flowers in it.</summary>
    private static string Bed(double x, double y, double scale, bool cabbages)
    {
        // The cabbages are placed by their top left corners, the flowers by their blooms. The
        // front cabbage comes last so that it covers part of the two behind.
        string plants = cabbages
            ? Group(FoodArt.Cabbage(), -78, -70, 0.42) + Group(FoodArt.Cabbage(), -4, -82, 0.42) + Group(FoodArt.Cabbage(), -40, -40, 0.46)
            : Flower(-44, -22, P.Pink, 1) + Flower(0, -34, P.Yellow, 1) + Flower(44, -22, P.White, 1) + Flower(-20, 6, P.Violet, 1) + Flower(24, 6, P.Pink, 1);
        return Group(Ellipse(0, 0, 92, 36, P.Soil) + Fill("M-80 10 Q0 46 80 10 Q60 32 0 34 Q-60 32 -80 10 Z", P.SoilDark, 0.35) + plants, x, y, scale);
    }

    public static (string Body, string Defs) Kitchen()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "#FCE7C4", 0));
        // Wall stripes.
        for (double x = 0; x < W; x += 80)
        {
            s.Append(Fill($"M{N(x)} 0 H{N(x + 40)} V420 H{N(x)} Z", "#F9DDB0", 0.7));
        }
        // Tiles behind the counter.
        s.Append(Rect(0, 400, W, 140, 0, P.White, 0));
        for (double x = 0; x < W; x += 50)
        {
            for (double y = 400; y < 540; y += 50)
            {
                // The column and row numbers added together pick the colour, which gives a
                // chequered wall: rows at 400, 450 and 500 count as 8, 9 and 10, so the first tile
                // is blue. The lowest row runs below the white panel, and the counter drawn later
                // covers that.
                s.Append(Rect(x + 3, y + 3, 44, 44, 6, ((int)(x / 50) + (int)(y / 50)) % 2 == 0 ? "#D6EEF8" : P.White, 0));
            }
        }
        // Window with curtains.
        s.Append(Rect(520, 70, 330, 250, 20, P.Wood) + Rect(540, 90, 290, 210, 12, "url(#sky)") + Cloud(570, 120, 0.6) + Sun(780, 140, 28) +
                 Rect(680, 90, 10, 210, 0, P.Wood, 0) + Rect(540, 190, 290, 10, 0, P.Wood, 0));
        // The curtains come after the window so that they cover its sides and the sun's right-hand
        // rays, which reach past the glass.
        s.Append(Path("M500 56 H566 Q556 200 586 330 H500 Z", P.Red) + Path("M870 56 H804 Q814 200 784 330 H870 Z", P.Red) + Rect(480, 46, 410, 20, 10, P.WoodDark));
        s.Append(PathStroke("M506 210 Q540 200 574 214 M864 210 Q830 200 796 214", P.Yellow, 6));
        // A wall clock and a little plant on the counter.
        s.Append(Circle(452, 262, 36, P.White, 5) + Circle(452, 262, 28, P.Cream, 0) + PathStroke("M452 262 L452 242 M452 262 L466 270", P.Outline, 4) + Circle(452, 262, 4, P.Red, 0));
        // The pot and the jar of spoons end at y 534, and the counter drawn later begins at 530,
        // so both seem to stand on it.
        s.Append(Group(Path("M-24 0 H24 L18 40 H-18 Z", P.OrangeDark) + FoodArt.Leaf(-14, -14, 18, -60) + FoodArt.Leaf(14, -14, 18, -120) + FoodArt.Leaf(0, -22, 20, -90, P.GreenLight), 70, 494));
        s.Append(Group(Rect(-20, 0, 40, 40, 8, P.Sky) + PathStroke("M-8 0 L-14 -40 M0 0 L0 -44 M8 0 L16 -38", P.MetalDark, 5) + Ellipse(-14, -42, 6, 8, P.MetalDark, 3) + Ellipse(16, -40, 6, 8, P.Wood, 3), 1296, 494));
        // Shelves with jars on both sides.
        foreach (double sx in new[] { 120.0, 980.0 })
        {
            s.Append(Rect(sx, 200, 270, 18, 6, P.Wood) + Rect(sx, 320, 270, 18, 6, P.Wood));
            s.Append(Jar(sx + 30, 200, P.Red) + Jar(sx + 100, 200, P.Yellow) + Jar(sx + 170, 200, P.Green));
            s.Append(Group(KitchenArt.Pot(), sx + 40, 228, 0.5) + Group(FoodArt.Onion(), sx + 170, 252, 0.48));
        }
        // Hanging ladles.
        s.Append(Rect(404, 60, 88, 10, 5, P.MetalDark) + Group(KitchenArt.Ladle(), 414, 66, 0.55) + Group(KitchenArt.Ladle(), 450, 66, 0.55));
        // Counter and floor.
        s.Append(Rect(-10, 530, W + 20, 40, 10, "#E0A868") + Rect(0, 566, W, 202, 0, P.Wood));
        for (double x = 0; x < W; x += 228)
        {
            // A step of 228 fits six doors, 188 wide and 40 apart; the last ends at x 1348.
            s.Append(Rect(x + 20, 586, 188, 160, 16, "#D99A5A", 4) + Circle(x + 114, 610, 7, P.Yellow, 3));
        }
        return (s.ToString(), SkyDefs("sky"));
    }

    /// <summary>
    /// The jar is built upwards from the shelf's y, so pass the top of the board it stands on. The
    /// lid juts out 4 on each side.
    /// </summary>
    private static string Jar(double x, double shelf, string lid) =>
        Rect(x, shelf - 70, 50, 70, 12, "#E6F4FA") + Rect(x - 4, shelf - 84, 58, 18, 6, lid) + Rect(x + 8, shelf - 46, 34, 22, 4, P.Cream, 2.5);

    public static (string Body, string Defs) Glade()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "url(#sky)", 0));
        s.Append(Cloud(400, 60, 0.9) + Cloud(850, 90, 1.1));
        // The forest edge far away.
        for (double x = -40; x < W + 80; x += 110)
        {
            // The crowns are 180 wide but only 110 apart, so they overlap into one mass, and the
            // sine moves their middles between y 300 and 360 for an uneven top. Starting at -40
            // and going past W keeps both edges covered; the hills hide the undersides.
            s.Append(Circle(x, 330 - (30 * Math.Sin(x / 170)), 90, "#5DAE4A", 0));
        }
        s.Append(Hills(400, "#9BD46A", 30, 60));
        s.Append(Fill("M0 440 Q683 400 1366 440 V768 H0 Z", P.Green));
        s.Append(Tree(110, 520, 1.25) + Tree(1260, 530, 1.3) + Tree(260, 430, 0.8) + Tree(1120, 420, 0.75));
        s.Append(Bush(360, 520, 0.8, true) + Bush(1000, 510, 0.9, true));
        // Mushrooms and flowers on the meadow.
        s.Append(Mushroom(300, 700) + Mushroom(1080, 690) + Mushroom(1110, 710));
        s.Append(Flower(480, 640, P.White) + Flower(560, 700, P.Pink) + Flower(820, 660, P.Yellow) + Flower(920, 720, P.Violet) + Flower(700, 610, P.Pink, 0.8));
        // A half-clear darker strip laid last, so it also tints the stems that reach into it.
        s.Append(Fill("M0 740 Q683 720 1366 740 V768 H0 Z", P.GreenDark, 0.5));
        return (s.ToString(), SkyDefs("sky"));
    }

    /// <summary>
    /// The stalk ends 2 below the origin, so y is in effect the ground line.
    /// </summary>
    public static string Mushroom(double x, double y) => Group(
        Rect(-10, -30, 20, 32, 8, P.Cream) + Path("M-34 -26 Q-30 -62 0 -62 Q30 -62 34 -26 Z", P.Red) +
        Circle(-14, -42, 5, P.White, 0) + Circle(10, -50, 4, P.White, 0) + Circle(18, -34, 4, P.White, 0), x, y);

    public static (string Body, string Defs) Dining()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "#DDEBC8", 0));
        for (double x = 0; x < W; x += 60)
        {
            s.Append(Fill($"M{N(x)} 0 H{N(x + 20)} V470 H{N(x)} Z", "#CFE2B4", 0.8));
        }
        s.Append(Rect(-10, 460, W + 20, 22, 8, P.Wood));
        // Windows and a picture of the garden.
        foreach (double wx in new[] { 130.0, 1000.0 })
        {
            s.Append(Rect(wx, 90, 230, 260, 18, P.Wood) + Rect(wx + 18, 108, 194, 224, 10, "url(#sky)") + Rect(wx + 110, 108, 10, 224, 0, P.Wood, 0) + Rect(wx + 18, 214, 194, 10, 0, P.Wood, 0));
        }
        s.Append(Rect(560, 110, 250, 170, 12, "#E0A868") + Rect(580, 130, 210, 130, 6, "url(#sky)") + Fill("M580 220 Q685 180 790 220 V260 H580 Z", P.Green) + Sun(740, 160, 16));
        // A hanging lamp.
        s.Append(Line(683, 0, 683, 60, 4) + Path("M633 100 Q683 30 733 100 Z", P.Yellow) + Circle(683, 104, 10, P.YellowLight, 3));
        // Floor and the long table with its cloth.
        s.Append(Rect(0, 480, W, 288, 0, "#C98A4B") + PathStroke("M0 560 H1366 M0 650 H1366", P.WoodDark, 3, 0.4));
        s.Append(Rect(150, 520, 1066, 60, 14, P.Red) + Fill("M150 560 H1216 V580 H150 Z", P.RedDark, 0.4));
        for (double x = 180; x < 1200; x += 60)
        {
            // The opacity is added by editing the finished text. This relies on Rect giving one
            // self-closed element without a fill-opacity of its own, since Replace changes every
            // "/>" it finds.
            s.Append(Rect(x, 530, 30, 30, 4, P.White, 0).Replace("/>", " fill-opacity=\"0.5\"/>"));
        }
        s.Append(Rect(200, 580, 30, 150, 8, P.WoodDark) + Rect(1136, 580, 30, 150, 8, P.WoodDark));
        return (s.ToString(), SkyDefs("sky"));
    }
}
