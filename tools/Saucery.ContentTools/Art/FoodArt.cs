/*
 * Builds SVG fragments for vegetables and fruit, their spoiled, peeled and cut forms and a few
 * garden extras, and saves them as named pictures through ArtFiles. Write pairs a name and box
 * size with the string a drawing method returns; the methods keep no state and just join strings.
 * Later shapes cover earlier ones, so the order of the joined parts is the drawing's depth. Shapes
 * use fixed coordinates in their own box, except Worm, which is drawn about an origin and placed
 * with Group. HarvestArt calls some of these methods too, so a changed shape also changes its
 * pictures.
 */
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>Vegetables, fruits, their bad look-alikes, peels and slices. Each drawing is a fragment
/// in its own box, so scenes and level pictures can reuse it.</summary>
public static class FoodArt
{
    /// <summary>
    /// The width and height given here must enclose the coordinates fixed in the drawing method.
    /// Nothing in this class measures a shape, so one that grows needs a bigger box here as well.
    /// </summary>
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "FoodArt.cs");
        f.Write("carrot", 90, 170, Carrot());
        f.Write("carrot-crooked", 110, 170, CarrotCrooked());
        f.Write("carrot-peeled", 90, 170, Carrot(peeled: true));
        f.Write("carrot-slice", 60, 60, Slice(P.Orange, P.Yellow, P.OrangeDark));
        f.Write("carrot-peel", 80, 60, Peel(P.Orange, P.OrangeDark));
        f.Write("pumpkin", 170, 150, Pumpkin());
        f.Write("pumpkin-slice", 120, 80, PumpkinSlice());
        f.Write("turnip", 130, 160, Turnip());
        f.Write("turnip-rotten", 130, 160, Turnip(rotten: true));
        f.Write("cabbage", 150, 140, Cabbage());
        // The worm is joined after the cabbage so that it lies on top. Group moves its origin to
        // (92, 40) at scale 0.7, which brings the head's centre, (-2, 24) in Worm, to about (91,
        // 57).
        f.Write("cabbage-wormy", 150, 140, Cabbage() + Group(Worm(), 92, 40, 0.7));
        f.Write("potato", 130, 100, Potato());
        f.Write("potato-dirty", 130, 100, Potato(dirty: true));
        f.Write("potato-peeled", 130, 100, Potato(peeled: true));
        f.Write("potato-half", 110, 80, PotatoHalf());
        f.Write("potato-peel", 80, 60, Peel(P.Potato, P.PotatoDark));
        f.Write("cucumber", 170, 80, Cucumber());
        f.Write("cucumber-crooked", 170, 110, CucumberCrooked());
        f.Write("cucumber-peeled", 170, 80, Cucumber(peeled: true));
        f.Write("cucumber-slice", 64, 64, Slice(P.GreenDark, "#DDF2B0", P.GreenDark, seeds: true));
        f.Write("cucumber-peel", 80, 60, Peel(P.Green, P.GreenDark));
        f.Write("tomato", 130, 120, Tomato());
        f.Write("tomato-rotten", 130, 120, Tomato(rotten: true));
        f.Write("tomato-half", 120, 100, TomatoHalf());
        f.Write("onion", 120, 140, Onion());
        f.Write("onion-half", 110, 100, OnionHalf());
        f.Write("beet", 120, 160, Beet());
        f.Write("beet-slice", 70, 70, Slice(P.Beet, "#D8578F", P.BeetDark, rings: true));
        f.Write("apple", 120, 120, Apple(P.Red, P.RedDark));
        f.Write("apple-green", 120, 120, Apple(P.GreenLight, P.Green));
        f.Write("apple-wormy", 120, 120, Apple(P.Red, P.RedDark) + Group(Worm(), 72, 40, 0.6));
        f.Write("apple-half", 110, 110, AppleHalf());
        f.Write("plum-yellow", 80, 96, Plum(P.Yellow, P.OrangeDark));
        f.Write("plum-blue", 80, 96, Plum(P.Plum, P.PlumDark));
        f.Write("strawberry", 90, 100, Strawberry());
        f.Write("pear", 100, 140, Pear());
        f.Write("caterpillar", 170, 90, Caterpillar());
        // Half length 30 about x = 35 puts the tips at 5 and 65, which leaves 5 px free at both
        // ends of the 70 px box.
        f.Write("leaf", 70, 50, Leaf(35, 25, 30, 0));
        f.Write("sprout", 80, 70, Sprout());
    }

    /// <summary>
    /// The blade runs from -len to len, so len is half the leaf's length and (x, y) is its middle,
    /// not its stalk end. A quadratic curve reaches half as far as its control point, so 0.55 len
    /// gives 0.275 len to each side: len 20 makes a leaf 40 long and 11 wide. Angle 0 lies flat,
    /// -90 stands upright, and a null fill means the usual green.
    /// </summary>
    public static string Leaf(double x, double y, double len, double angle, string? fill = null) => Group(
        Path($"M{N(-len)} 0 Q0 {N(-len * 0.55)} {N(len)} 0 Q0 {N(len * 0.55)} {N(-len)} 0 Z", fill ?? P.Green) +
        PathStroke($"M{N(-len * 0.7)} 0 Q0 -2 {N(len * 0.6)} 0", P.GreenDark, 2.5), x, y, 1, angle);

    public static string Carrot(bool peeled = false)
    {
        string body = peeled ? "#FFB25C" : P.Orange;
        // The leaves come first so that the body hides their lower ends. The shade repeats the
        // body's right edge, from 74 48 to 50 160; move one without the other and the shade sticks
        // out or leaves a bright strip.
        return Leaf(34, 30, 22, -110) + Leaf(56, 28, 22, -70) + Leaf(45, 22, 24, -90, P.GreenLight) +
            Path("M16 48 Q45 30 74 48 Q70 110 50 160 Q45 168 40 160 Q20 110 16 48 Z", body) +
            Shade("M74 48 Q70 110 50 160 Q60 110 58 50 Z") +
            (peeled ? "" : PathStroke("M24 72 L36 74 M56 96 L66 94 M30 114 L42 116", P.OrangeDark, 3)) +
            Shine(32, 62, 6, 14, 10, 0.5);
    }

    /// <summary>
    /// The bent body needs its own outline, but the leaves are those of Carrot moved 6 px to the
    /// right. The soil spots come last, over the shine.
    /// </summary>
    public static string CarrotCrooked() =>
        Leaf(40, 30, 22, -110) + Leaf(62, 28, 22, -70) + Leaf(51, 22, 24, -90, P.GreenLight) +
        Path("M22 48 Q52 30 80 48 Q86 86 64 104 Q46 118 78 150 Q80 162 66 160 Q22 128 40 96 Q46 80 22 48 Z", P.Orange) +
        PathStroke("M32 66 L44 68 M56 90 L66 88", P.OrangeDark, 3) + Shine(38, 62, 5, 12, 10, 0.5) +
        Circle(70, 70, 5, P.SoilDark, 0) + Circle(50, 130, 4, P.SoilDark, 0);

    /// <summary>
    /// The slice is centred on (32, 32) whatever box the caller gives it. With rings, two arcs of
    /// radius 14 and 7 end 0.1 px left of their start, because an SVG arc with equal end points
    /// draws nothing. Without rings, a core is drawn in the skin colour, then text replacement
    /// turns it dark and 35% opaque; that relies on Circle writing the colour as given and closing
    /// its tag with "/&gt;". Seeds don't depend on that choice, so the cucumber gets both seeds and
    /// a core.
    /// </summary>
    public static string Slice(string skin, string flesh, string dark, bool seeds = false, bool rings = false) =>
        Circle(32, 32, 26, skin) + Circle(32, 32, 19, flesh, 0) +
        (seeds ? Ellipse(32, 24, 3, 5, "#F6FADF", 0) + Ellipse(24, 36, 3, 5, "#F6FADF", 0, 50) + Ellipse(40, 36, 3, 5, "#F6FADF", 0, -50) : "") +
        (rings ? PathStroke("M32 18 A14 14 0 1 1 31.9 18 M32 25 A7 7 0 1 1 31.9 25", dark, 2.5) : Circle(32, 32, 6, skin, 0).Replace(skin, dark).Replace("/>", " fill-opacity=\"0.35\"/>")) +
        Shine(24, 22, 6, 3, -30, 0.6);

    /// <summary>
    /// One curl serves carrot, potato and cucumber, which differ just in the colours passed in, so
    /// reshaping it changes three pictures.
    /// </summary>
    public static string Peel(string skin, string dark) =>
        Path("M6 40 Q20 12 40 26 Q56 38 72 18 Q76 30 66 42 Q50 56 36 44 Q22 34 12 50 Z", skin) +
        PathStroke("M16 40 Q26 28 38 36", dark, 2.5);

    /// <summary>
    /// The ribs are painted from the outside in: the dark pair, the orange pair, then the bright
    /// middle one, so their overlaps read as ridges. Both pairs mirror about x = 85, half the box
    /// width (48 + 122 = 170).
    /// </summary>
    public static string Pumpkin() =>
        Path("M82 22 Q80 8 92 4 L98 10 Q90 14 92 26 Z", P.GreenDark, 4) +
        Ellipse(48, 84, 40, 56, P.OrangeDark) + Ellipse(122, 84, 40, 56, P.OrangeDark) +
        Ellipse(64, 82, 36, 58, P.Orange) + Ellipse(106, 82, 36, 58, P.Orange) + Ellipse(85, 80, 30, 60, "#FFAE4A") +
        Shine(72, 50, 7, 16, 10, 0.55) + Leaf(112, 24, 16, -20);

    /// <summary>
    /// The pale flesh has no outline and lies inside the rind, so the uncovered rim reads as skin.
    /// The seeds must follow it or it would hide them.
    /// </summary>
    public static string PumpkinSlice() =>
        Path("M8 20 Q60 -6 112 20 Q60 90 8 20 Z", P.Orange) + Path("M20 24 Q60 8 100 24 Q60 70 20 24 Z", "#FFC46A", 0) +
        Ellipse(48, 30, 4, 7, P.Cream, 2, 30) + Ellipse(60, 34, 4, 7, P.Cream, 2) + Ellipse(72, 30, 4, 7, P.Cream, 2, -30);

    /// <summary>
    /// Rot works in two steps: the body and the violet cap change colour in place, and the blotches
    /// are added at the very end, so they cover the shine too.
    /// </summary>
    public static string Turnip(bool rotten = false) =>
        Leaf(50, 34, 26, -115) + Leaf(80, 34, 26, -65) + Leaf(65, 26, 28, -90, P.GreenLight) +
        Path("M65 48 Q118 56 112 100 Q104 138 70 144 L66 158 L60 144 Q26 138 18 100 Q12 56 65 48 Z", rotten ? "#E6D88F" : P.YellowLight) +
        Path("M65 48 Q106 52 110 80 Q66 70 20 80 Q24 52 65 48 Z", rotten ? "#B58FA8" : "#C98BD8", 0) +
        PathStroke("M20 80 Q66 70 110 80", P.Outline, 0.01) +
        Shine(42, 96, 8, 16, 20, 0.5) +
        (rotten ? Ellipse(86, 110, 16, 12, P.Rotten, 0) + Ellipse(60, 124, 10, 7, "#6F6B3A", 0) + Ellipse(40, 104, 7, 5, P.Rotten, 0) : "");

    /// <summary>
    /// Painted from back to front: dark ball, top leaf, pale heart, veins, then the two side
    /// leaves, which overlap the heart's lower edges. The side leaves mirror about x = 75, so a
    /// point moved at 16 needs its partner moved at 134.
    /// </summary>
    public static string Cabbage() =>
        Circle(75, 74, 60, P.GreenDark) +
        Path("M24 60 Q30 18 75 16 Q120 18 126 60 Q100 40 75 46 Q50 40 24 60 Z", P.Green) +
        Circle(75, 80, 40, P.GreenLight) +
        PathStroke("M75 44 Q70 80 75 118 M75 70 Q56 66 44 74 M75 70 Q94 66 106 74 M75 96 Q60 94 50 102 M75 96 Q90 94 100 102", P.Green, 3) +
        Path("M16 84 Q20 124 60 132 Q36 110 36 82 Z", P.Green) + Path("M134 84 Q130 124 90 132 Q114 110 114 82 Z", P.Green) +
        Shine(58, 62, 10, 6, -30, 0.5);

    /// <summary>
    /// The two flags are independent. Peeled changes the flesh colour and leaves out the eyes,
    /// dirty adds soil on top; with both set, the soil would lie on peeled flesh.
    /// </summary>
    public static string Potato(bool dirty = false, bool peeled = false)
    {
        string fill = peeled ? "#F7E3A6" : P.Potato;
        // The shade shares the body's points from 114 36 to 40 88. In the dirt, Replace binds to
        // the first Ellipse before the joining, so that big patch is 80% opaque while the three
        // smaller spots stay solid.
        return Path("M14 52 Q12 16 56 14 Q96 8 114 36 Q126 62 104 82 Q76 96 40 88 Q16 80 14 52 Z", fill) +
            Shade("M114 36 Q126 62 104 82 Q76 96 40 88 Q84 84 104 60 Z", 0.14) +
            (peeled ? "" : Circle(40, 38, 3, P.PotatoDark, 0) + Circle(78, 30, 3, P.PotatoDark, 0) + Circle(92, 62, 3, P.PotatoDark, 0) + Circle(54, 66, 3, P.PotatoDark, 0)) +
            Shine(40, 30, 14, 6, -15, 0.45) +
            (dirty ? Ellipse(74, 54, 30, 20, P.SoilDark, 0, -20).Replace("/>", " fill-opacity=\"0.8\"/>") + Ellipse(34, 66, 12, 9, P.Soil, 0) + Circle(98, 40, 7, P.SoilDark, 0) + Circle(60, 78, 5, P.SoilDark, 0) : "");
    }

    /// <summary>
    /// The flesh keeps 8 px inside the skin at its four extremes (8 to 16 on the left, 102 to 94 on
    /// the right), and that margin is what shows as peel.
    /// </summary>
    public static string PotatoHalf() =>
        Path("M8 44 Q8 10 54 8 Q100 8 102 44 Q100 74 54 74 Q8 74 8 44 Z", P.Potato) +
        Path("M16 44 Q16 16 54 16 Q94 16 94 44 Q92 66 54 66 Q16 66 16 44 Z", "#FBEBB8", 0) + Shine(40, 28, 14, 5, -10, 0.6);

    public static string Cucumber(bool peeled = false)
    {
        string fill = peeled ? "#C9EB8E" : P.Green;
        // The shade's lower right edge runs through the body's own points 86 66 and 160 40, so a
        // new outline needs a new shade. Peeling drops the six skin dots but keeps the outline, so
        // both pictures line up.
        return Path("M14 44 Q20 14 86 16 Q150 18 160 40 Q150 66 86 66 Q20 66 14 44 Z", fill) +
            Path("M150 32 L164 38 L160 46 Z", P.GreenDark, 3) +
            Shade("M20 52 Q40 66 86 66 Q150 66 160 40 Q140 56 86 56 Q40 56 20 52 Z", 0.16) +
            (peeled ? "" : Circle(46, 32, 2.5, P.GreenDark, 0) + Circle(80, 26, 2.5, P.GreenDark, 0) + Circle(116, 30, 2.5, P.GreenDark, 0) + Circle(64, 46, 2.5, P.GreenDark, 0) + Circle(100, 44, 2.5, P.GreenDark, 0) + Circle(134, 44, 2.5, P.GreenDark, 0)) +
            Shine(70, 26, 30, 4, 0, 0.45);
    }

    public static string CucumberCrooked() =>
        Path("M14 90 Q14 60 50 44 Q90 30 110 50 Q130 66 150 30 Q168 34 160 56 Q140 98 100 78 Q74 66 50 80 Q30 96 14 90 Z", P.Green) +
        Circle(50, 60, 2.5, P.GreenDark, 0) + Circle(90, 48, 2.5, P.GreenDark, 0) + Circle(140, 56, 2.5, P.GreenDark, 0) +
        Ellipse(110, 66, 10, 6, P.YellowLight, 0, 30) + Shine(64, 52, 18, 4, -20, 0.45);

    /// <summary>
    /// The leafy star follows the body and its shade so that it sits on top of the fruit. Rot
    /// leaves the red as it is and just adds blotches after the shine.
    /// </summary>
    public static string Tomato(bool rotten = false) =>
        Path("M64 22 Q120 18 122 66 Q120 112 64 112 Q8 112 8 66 Q10 18 64 22 Z", P.Red) +
        Shade("M122 66 Q120 112 64 112 Q100 100 108 60 Z", 0.14) +
        Path("M64 26 L52 14 L60 26 L40 24 L56 32 L48 42 L64 34 L80 42 L72 32 L88 24 L68 26 L76 14 Z", P.Green, 3) +
        Path("M62 16 Q62 6 68 2", "none", 0) + PathStroke("M64 22 Q64 10 70 4", P.GreenDark, 5) +
        Shine(36, 52, 10, 16, 20, 0.5) +
        (rotten ? Ellipse(84, 76, 22, 16, P.Rotten, 0, 20) + Ellipse(78, 72, 10, 7, "#6F6B3A", 0) + Ellipse(40, 90, 9, 6, P.Rotten, 0) + PathStroke("M70 62 Q76 58 82 62", "#6F6B3A", 2) : "");

    /// <summary>
    /// Three seed pockets meet at the centre (60, 52), and the core circle follows them to hide the
    /// joint. There is one seed to a pocket.
    /// </summary>
    public static string TomatoHalf() =>
        Ellipse(60, 52, 52, 44, P.Red) + Ellipse(60, 52, 42, 34, "#FF7A63", 0) +
        Path("M60 52 L30 36 Q26 52 34 66 Z", "#FFC2A8", 0) + Path("M60 52 L90 36 Q94 52 86 66 Z", "#FFC2A8", 0) + Path("M60 52 L46 84 Q60 90 74 84 Z", "#FFC2A8", 0) +
        Circle(60, 52, 9, "#FFB29A", 0) + Ellipse(38, 50, 3, 4, P.YellowLight, 0) + Ellipse(82, 50, 3, 4, P.YellowLight, 0) + Ellipse(60, 76, 3, 4, P.YellowLight, 0);

    /// <summary>
    /// The green shoots start at y = 40, below the bulb's top at 34, and are drawn before it, so
    /// the bulb hides their cut ends. The roots follow the bulb and start on its lower edge at y =
    /// 130.
    /// </summary>
    public static string Onion() =>
        Path("M60 10 Q54 24 56 36 M60 10 Q66 24 64 36", "none", 0) + PathStroke("M58 40 Q52 20 48 8 M62 40 Q66 20 72 8", P.GreenDark, 5) +
        Path("M60 34 Q112 56 108 96 Q100 130 60 130 Q20 130 12 96 Q8 56 60 34 Z", P.Onion) +
        PathStroke("M60 40 Q30 70 40 126 M60 40 Q90 70 80 126", "#C9843E", 3) +
        PathStroke("M54 130 L50 138 M60 130 L60 139 M66 130 L70 138", P.Brown, 3) + Shine(36, 80, 7, 16, 15, 0.45);

    /// <summary>
    /// The two inner rings are one path with two subpaths, which close by ending at the point they
    /// started from.
    /// </summary>
    public static string OnionHalf() =>
        Path("M55 10 Q104 30 102 64 Q98 92 55 92 Q12 92 8 64 Q6 30 55 10 Z", P.Onion) +
        Path("M55 20 Q94 36 92 64 Q88 84 55 84 Q22 84 18 64 Q16 36 55 20 Z", "#FFF4E4", 0) +
        PathStroke("M55 32 Q80 44 80 64 Q78 76 55 76 Q32 76 30 64 Q30 44 55 32 M55 46 Q68 52 68 64 Q66 70 55 70 Q44 70 42 64 Q42 52 55 46", "#E8CFA8", 3);

    /// <summary>
    /// The stalks lie over the leaves, and the root, drawn later from y = 46, covers their lower
    /// ends at y = 50.
    /// </summary>
    public static string Beet() =>
        Leaf(44, 30, 24, -115, P.Green) + Leaf(76, 30, 24, -65, P.Green) + PathStroke("M52 50 L46 26 M68 50 L74 26", P.Beet, 4) +
        Path("M60 46 Q112 50 108 96 Q100 136 64 140 L60 156 L56 140 Q18 136 12 96 Q8 50 60 46 Z", P.Beet) +
        PathStroke("M30 84 Q40 80 48 84 M70 110 Q80 106 90 110", P.BeetDark, 3) + Shine(36, 80, 8, 16, 20, 0.4);

    /// <summary>
    /// The stalk starts at y = 32, just inside the dip at (60, 30), and follows the body so that it
    /// stands in front. The shade repeats the outline from 108 40 to 60 108.
    /// </summary>
    public static string Apple(string fill, string dark) =>
        Path("M60 30 Q90 10 108 40 Q122 76 96 104 Q80 118 60 108 Q40 118 24 104 Q-2 76 12 40 Q30 10 60 30 Z", fill) +
        Shade("M108 40 Q122 76 96 104 Q80 118 60 108 Q90 100 100 70 Z", 0.14) +
        PathStroke("M60 32 Q58 16 66 6", P.Brown, 6) + Leaf(80, 16, 14, -25) +
        Shine(34, 46, 8, 14, 25, 0.55) + (dark == "" ? "" : "");

    public static string AppleHalf() =>
        Path("M55 20 Q84 4 100 34 Q112 68 88 94 Q72 106 55 98 Q38 106 22 94 Q-2 68 10 34 Q26 4 55 20 Z", P.Red) +
        Path("M55 28 Q80 14 92 38 Q102 66 82 86 Q70 96 55 90 Q40 96 28 86 Q8 66 18 38 Q30 14 55 28 Z", "#FFF1C9", 0) +
        Ellipse(48, 56, 3, 6, P.Brown, 0, 20) + Ellipse(62, 56, 3, 6, P.Brown, 0, -20) + PathStroke("M55 22 Q54 12 60 6", P.Brown, 5);

    /// <summary>
    /// HarvestArt places this at (4, 2) with scale 0.62, which brings the centre (40, 56) to about
    /// (29, 37), the point its empty cell is drawn around. Moving the plum here breaks that match.
    /// </summary>
    public static string Plum(string fill, string dark) =>
        PathStroke("M40 22 Q40 10 46 4", P.Brown, 4) + Leaf(56, 12, 10, -25) +
        Ellipse(40, 56, 32, 36, fill) + PathStroke("M40 24 Q30 56 40 90", dark, 3) +
        Shine(26, 44, 6, 12, 20, 0.55);

    public static string Strawberry() =>
        Path("M45 22 Q84 16 84 44 Q82 76 45 96 Q8 76 6 44 Q6 16 45 22 Z", P.Red) +
        Path("M45 24 L30 12 L38 24 L18 22 L36 30 L45 36 L54 30 L72 22 L52 24 L60 12 Z", P.Green, 3) +
        Ellipse(30, 44, 2, 3, P.YellowLight, 0) + Ellipse(46, 48, 2, 3, P.YellowLight, 0) + Ellipse(62, 44, 2, 3, P.YellowLight, 0) +
        Ellipse(36, 62, 2, 3, P.YellowLight, 0) + Ellipse(54, 62, 2, 3, P.YellowLight, 0) + Ellipse(45, 78, 2, 3, P.YellowLight, 0) +
        Shine(24, 40, 5, 9, 20, 0.5);

    /// <summary>
    /// The stalk starts at y = 30, under the body's top at 26, so the body must come after it to
    /// hide the end.
    /// </summary>
    public static string Pear() =>
        PathStroke("M50 30 Q50 14 58 6", P.Brown, 5) + Leaf(70, 16, 13, -30) +
        Path("M50 26 Q66 26 66 54 Q66 66 80 80 Q96 100 84 120 Q70 136 50 134 Q30 136 16 120 Q4 100 20 80 Q34 66 34 54 Q34 26 50 26 Z", "#D6E25A") +
        Shade("M66 54 Q66 66 80 80 Q96 100 84 120 Q70 136 50 134 Q78 120 76 96 Q72 78 66 54 Z", 0.14) +
        Shine(32, 98, 7, 14, 20, 0.5);

    /// <summary>
    /// The same curve is stroked twice, 16 wide in the outline colour and then 9 wide in pink,
    /// which leaves a 3.5 px rim on both sides. The head reaches negative x, so the worm needs a
    /// Group to bring it into a picture.
    /// </summary>
    public static string Worm() =>
        Path("M0 20 Q6 0 20 8 Q30 14 26 26", "none", 0) +
        PathStroke("M0 26 Q8 4 22 10 Q34 16 30 30", P.Outline, 16) + PathStroke("M0 26 Q8 4 22 10 Q34 16 30 30", P.Pink, 9) +
        Circle(-2, 24, 7, P.Pink, 3) + Circle(-4, 22, 1.8, P.Outline, 0) + Circle(1, 22, 1.8, P.Outline, 0);

    public static string Caterpillar()
    {
        var s = "";
        double[] xs = [30, 52, 74, 96, 118];
        for (int i = 0; i < xs.Length; i++)
        {
            // The sine makes the back wavy: segments 0 to 4 get y of about 58, 50.9, 51.5, 59.3
            // and 65.6.
            double y = 58 - (Math.Sin(i * 1.1) * 8);
            // Centres 22 px apart with radius 16 overlap by 10 px, so a later segment covers the
            // edge of the one before it. Even segments take the darker green.
            s += Circle(xs[i], y + 10, 5, P.GreenDark, 3) + Circle(xs[i], y, 16, i % 2 == 0 ? P.Green : P.GreenLight);
        }
        // The feelers start at y = 30, inside the head's circle, so they have to be drawn before
        // the head hides those ends.
        s += PathStroke("M140 30 Q136 14 128 10 M148 30 Q150 14 158 10", P.Outline, 3) + Circle(128, 10, 4, P.Yellow, 3) + Circle(158, 10, 4, P.Yellow, 3);
        s += Circle(144, 46, 22, P.Green) + Circle(136, 42, 6, P.White, 2.5) + Circle(152, 42, 6, P.White, 2.5) +
             Circle(137, 43, 3, P.Outline, 0) + Circle(153, 43, 3, P.Outline, 0) + Circle(136, 41.5, 1.2, P.White, 0) + Circle(152, 41.5, 1.2, P.White, 0) +
             Ellipse(130, 54, 4, 2.5, P.Cheek, 0) + Ellipse(158, 54, 4, 2.5, P.Cheek, 0) + PathStroke("M138 56 Q144 61 150 56", P.Outline, 3);
        return s;
    }

    public static string Sprout() =>
        Ellipse(40, 58, 30, 8, P.Soil, 3) + PathStroke("M40 56 Q40 40 40 30", P.GreenDark, 5) + Leaf(26, 26, 16, -20) + Leaf(54, 24, 16, 20);
}
