/*
 * Draws the kitchen's things as strings of SVG markup and saves them under fixed names and canvas
 * sizes. Write is the entry point: it calls the drawing methods, puts food from FoodArt into the
 * containers and hands the results to one ArtFiles. The drawing methods keep no state and return
 * markup in their own coordinates, so LevelPics can nest them, scaled down, in its scenes. Markup
 * is painted in the order it is joined, so the order of the terms in a sum decides what hides
 * what.
 */
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>Baskets, the cart, bowls, pots, pans, knives, dishes, the pie, the stove and its flames.</summary>
public static class KitchenArt
{
    /// <summary>
    /// The sizes given here must hold drawings whose coordinates are fixed in the methods below. A
    /// shape that grows needs its canvas checked here, and its place in the LevelPics scenes that
    /// use it.
    /// </summary>
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "KitchenArt.cs");
        f.Write("basket", 180, 140, Basket(""));
        // The last argument moves the basket down 10 to give the fruit headroom, and the canvas
        // grows with it from 140 to 150. The two numbers go together: with a top of 10 the curve
        // of the base reaches down to y 147.
        f.Write("basket-full", 180, 150, Basket(Group(FoodArt.Apple(P.Red, ""), 20, 4, 0.55) + Group(FoodArt.Plum(P.Yellow, ""), 70, 0, 0.6) + Group(FoodArt.Apple(P.GreenLight, ""), 100, 6, 0.55), 10));
        f.Write("basket-berries", 180, 150, Basket(Group(FoodArt.Strawberry(), 24, 10, 0.6) + Group(FoodArt.Strawberry(), 64, 2, 0.65) + Group(FoodArt.Strawberry(), 104, 10, 0.6), 10));
        f.Write("cart", 260, 170, Cart(""));
        f.Write("cart-full", 260, 190, Cart(Group(FoodArt.Pumpkin(), 20, 0, 0.55) + Group(FoodArt.Cabbage(), 96, 6, 0.5) + Group(FoodArt.Carrot(), 160, -6, 0.5, 30) + Group(FoodArt.Turnip(), 176, 14, 0.45), 20));
        f.Write("bowl", 180, 110, Bowl(""));
        f.Write("bowl-veg", 180, 140, Bowl(Group(FoodArt.Potato(), 18, 10, 0.5) + Group(FoodArt.Carrot(), 84, -14, 0.5, 60) + Group(FoodArt.Cucumber(), 70, 22, 0.5, -10) + Group(FoodArt.Potato(), 100, 18, 0.45), 30));
        f.Write("pot", 190, 150, Pot());
        f.Write("pan", 230, 90, Pan());
        f.Write("knife", 200, 50, Knife());
        f.Write("board", 220, 110, Board());
        f.Write("ladle", 60, 170, Ladle());
        f.Write("plate", 170, 70, Plate(""));
        f.Write("plate-soup", 170, 90, Soup());
        // Plate moves the food down by the same top as itself, so a slice placed at -12 with a top
        // of 20 ends up at 8, inside the canvas.
        f.Write("plate-salad", 170, 100, Plate(Group(FoodArt.Slice(P.GreenDark, "#DDF2B0", P.GreenDark, seeds: true), 32, -12, 0.7) + Group(FoodArt.TomatoHalf(), 70, -18, 0.5) + Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 108, -8, 0.6) + Group(FoodArt.Leaf(0, 0, 18, -20), 64, 8), 20));
        f.Write("plate-mash", 170, 100, Plate(Path("M40 44 Q44 14 84 12 Q126 14 130 44 Z", "#FFF0B0") + Ellipse(84, 26, 12, 6, P.Yellow, 3) + Group(FoodArt.Leaf(0, 0, 12, 20), 60, 28), 20));
        f.Write("plate-stew", 170, 100, Plate(Path("M34 46 Q40 18 84 16 Q128 18 136 46 Z", "#D9823B") + Group(FoodArt.PotatoHalf(), 44, 14, 0.3) + Group(FoodArt.Slice(P.Orange, P.Yellow, P.OrangeDark), 86, 14, 0.4) + Group(FoodArt.Slice(P.Beet, "#D8578F", P.BeetDark), 104, 24, 0.35), 20));
        // A top of 30 puts the plate's lower edge at 48 + 20 + 30 = 98, which just fits the height
        // of 100.
        f.Write("plate-carrots", 170, 100, Plate(Group(FoodArt.Carrot(), 40, 36, 0.4, -70) + Group(FoodArt.Carrot(), 60, 48, 0.4, -80) + Group(FoodArt.Carrot(), 80, 58, 0.4, -90), 30));
        f.Write("pie", 220, 130, Pie());
        f.Write("pie-slice", 110, 90, PieSlice());
        f.Write("stove", 300, 240, Stove());
        f.Write("flame-small", 80, 70, Flame(0.55));
        f.Write("flame-medium", 90, 100, Flame(0.8));
        f.Write("flame-big", 110, 140, Flame(1.1));
        f.Write("steam", 90, 130, Steam());
        // Replace works on the markup text and adds the opacity before each "/>" it finds. That
        // suits a plain shape that has no fill-opacity yet, since a repeated attribute would make
        // the SVG invalid.
        f.Write("smoke", 100, 100, Circle(40, 60, 26, "#8C8894", 0).Replace("/>", " fill-opacity=\"0.7\"/>") + Circle(62, 40, 24, "#A29EAA", 0).Replace("/>", " fill-opacity=\"0.7\"/>") + Circle(60, 70, 20, "#6E6A78", 0).Replace("/>", " fill-opacity=\"0.6\"/>"));
        f.Write("sparkle", 60, 60, Sparkle());
    }

    /// <summary>A four-pointed glint, 60 x 60.</summary>
    public static string Sparkle(string fill = P.YellowLight) =>
        Path("M30 4 Q34 26 56 30 Q34 34 30 56 Q26 34 4 30 Q26 26 30 4 Z", fill, 3);

    /// <summary>
    /// The handle comes first, then the contents, then the front, so the food stands before the
    /// handle and its lower part is hidden in the basket. The handle is one curve stroked twice, 16
    /// wide and then 8, which leaves a 4 wide outline on both sides. Only the basket moves with
    /// top; the contents keep the coordinates the caller gave them.
    /// </summary>
    public static string Basket(string contents, double top = 0) =>
        PathStroke($"M30 {N(60 + top)} Q90 {N(-20 + top)} 150 {N(60 + top)}", P.Outline, 16) + PathStroke($"M30 {N(60 + top)} Q90 {N(-20 + top)} 150 {N(60 + top)}", P.Wood, 8) +
        contents +
        Path($"M14 {N(56 + top)} H166 L150 {N(132 + top)} Q90 {N(142 + top)} 30 {N(132 + top)} Z", P.Wood) +
        PathStroke($"M20 {N(80 + top)} H160 M26 {N(104 + top)} H154", P.WoodDark, 3) +
        PathStroke($"M50 {N(58 + top)} L56 {N(134 + top)} M90 {N(58 + top)} L90 {N(138 + top)} M130 {N(58 + top)} L124 {N(134 + top)}", P.WoodDark, 3) +
        Rect(8, 48 + top, 164, 16, 8, "#E0A868");

    /// <summary>
    /// Works like Basket: contents go in before the front boards, and top moves the cart but not
    /// the contents. The wheels come last to stand in front; they reach down to 136 + 26 + top, so
    /// 162 for the empty cart and 182 with a top of 20.
    /// </summary>
    public static string Cart(string contents, double top = 0) =>
        PathStroke($"M238 {N(70 + top)} L258 {N(40 + top)}", P.Outline, 14) + PathStroke($"M238 {N(70 + top)} L258 {N(40 + top)}", P.WoodDark, 7) +
        contents +
        Path($"M10 {N(60 + top)} H240 L226 {N(130 + top)} H24 Z", P.Wood) +
        PathStroke($"M16 {N(84 + top)} H234 M20 {N(108 + top)} H230", P.WoodDark, 3) +
        Rect(6, 52 + top, 240, 16, 6, "#E0A868") +
        Wheel(64, 136 + top) + Wheel(190, 136 + top);

    /// <summary>
    /// Takes the wheel's centre. The spokes are a cross as long as the inner disc's radius of 17,
    /// and the hub is painted last to cover the point where they meet.
    /// </summary>
    private static string Wheel(double x, double y) =>
        Circle(x, y, 26, P.WoodDark) + Circle(x, y, 17, P.Wood, 3) +
        PathStroke($"M{N(x - 17)} {N(y)} H{N(x + 17)} M{N(x)} {N(y - 17)} V{N(y + 17)}", P.WoodDark, 3) + Circle(x, y, 6, P.Yellow, 3);

    /// <summary>
    /// The contents are painted first and are not moved by top, so the caller places them in canvas
    /// coordinates, high enough to show above the rim at 28 + top.
    /// </summary>
    public static string Bowl(string contents, double top = 0) =>
        contents +
        Path($"M8 {N(36 + top)} H172 Q170 {N(100 + top)} 90 {N(104 + top)} Q10 {N(100 + top)} 8 {N(36 + top)} Z", P.Sky) +
        Rect(4, 28 + top, 172, 16, 8, P.SkyLight) +
        PathStroke($"M30 {N(62 + top)} Q90 {N(74 + top)} 150 {N(62 + top)}", P.White, 5, 0.8) +
        Circle(60, 80 + top, 5, P.White, 0) + Circle(90, 86 + top, 5, P.White, 0) + Circle(120, 80 + top, 5, P.White, 0);

    /// <summary>
    /// The side handles reach 10 under the body, which is painted over their inner ends. The rim
    /// likewise covers the joint between body and lid at y 34.
    /// </summary>
    public static string Pot() =>
        Rect(2, 52, 30, 16, 8, P.MetalDark) + Rect(158, 52, 30, 16, 8, P.MetalDark) +
        Path("M22 44 H168 V120 Q168 144 140 144 H50 Q22 144 22 120 Z", P.Red) +
        Shade("M140 44 H168 V120 Q168 144 140 144 H120 Q150 130 148 44 Z", 0.16) +
        Rect(14, 34, 162, 18, 9, P.RedDark) +
        Path("M40 34 Q95 6 150 34 Z", P.Red) + Rect(84, 6, 22, 14, 7, P.Yellow) +
        Shine(50, 80, 8, 22, 0, 0.4) + PathStroke("M64 100 L74 110 L84 100 L94 110 L104 100 L114 110 L124 100", P.White, 4, 0.7);

    /// <summary>
    /// The handle starts at x 140, under the pan's edge at 150, so no gap shows between them.
    /// </summary>
    public static string Pan() =>
        Rect(140, 34, 86, 18, 9, P.WoodDark) +
        Path("M6 30 H150 Q146 78 78 80 Q10 78 6 30 Z", "#5E5A6E") +
        Ellipse(78, 30, 72, 12, "#7A7690") + Ellipse(78, 30, 62, 8, "#4A4658", 0) + Shine(50, 56, 20, 4, 0, 0.3);

    public static string Knife() =>
        Rect(120, 16, 76, 22, 10, P.WoodDark) + Circle(140, 27, 3, P.YellowLight, 0) + Circle(168, 27, 3, P.YellowLight, 0) +
        Path("M6 30 Q20 6 70 8 L124 10 L124 40 L20 40 Q6 40 6 30 Z", P.Metal) +
        PathStroke("M24 34 H116", P.White, 3, 0.8);

    /// <summary>
    /// The board's edge is drawn again with no fill after the knob, so its line runs on across the
    /// knob's inner half.
    /// </summary>
    public static string Board() =>
        Rect(6, 16, 190, 86, 18, P.Wood) + Circle(196, 58, 16, P.Wood) + Circle(198, 58, 6, P.Cream, 3) +
        Rect(6, 16, 190, 86, 18, "none") + PathStroke("M30 44 Q90 36 160 48 M40 72 Q100 66 170 76", P.WoodDark, 3, 0.6);

    public static string Ladle() =>
        Rect(24, 6, 12, 110, 6, P.MetalDark) + Path("M4 118 Q4 164 30 164 Q56 164 56 118 Z", P.Metal) + Rect(2, 112, 56, 12, 6, P.MetalDark);

    /// <summary>
    /// Food lies on top of the plate, unlike in Basket and Bowl, and moves down with it. Callers
    /// therefore place food as if top were 0, and may use negative y.
    /// </summary>
    public static string Plate(string food, double top = 0) =>
        Ellipse(85, 48 + top, 80, 20, P.White) + Ellipse(85, 46 + top, 60, 12, "#E8F4FA", 0) + Group(food, 0, top);

    public static string Soup() =>
        Path("M20 40 H150 Q146 82 85 84 Q24 82 20 40 Z", P.White) + Ellipse(85, 40, 65, 14, P.White) +
        Ellipse(85, 40, 56, 10, "#E85A3C", 0) + Ellipse(64, 38, 8, 3, P.Orange, 0) + Ellipse(100, 42, 7, 3, P.Green, 0) + Ellipse(84, 36, 5, 2, P.White, 0) +
        PathStroke("M36 56 Q85 70 134 56", P.Sky, 5);

    /// <summary>
    /// The top crust bulges down to y 80 in front and so hides the upper edge of the side crust at
    /// 70. Its back rises only to 41, so the middle cherry, with its top at 31, stands out above
    /// it.
    /// </summary>
    public static string Pie() =>
        Path("M10 70 H210 L196 118 Q110 128 24 118 Z", "#E7A14F") +
        PathStroke("M30 80 L36 114 M60 82 L62 118 M90 82 L90 120 M120 82 L120 120 M150 82 L148 118 M180 80 L174 114", "#C98135", 3) +
        Path("M10 72 Q110 10 210 72 Q110 88 10 72 Z", "#F2BC6A") +
        Circle(70, 56, 12, P.Red) + Circle(110, 44, 13, P.Red) + Circle(150, 56, 12, P.Red) + Circle(92, 64, 10, P.Red) + Circle(130, 64, 10, P.Red) +
        PathStroke("M40 66 Q110 30 180 66", "#C98135", 4) +
        FoodArt.Leaf(110, 28, 12, -20) + Shine(106, 40, 4, 3, 0, 0.7) + Shine(66, 52, 4, 3, 0, 0.7) + Shine(146, 52, 4, 3, 0, 0.7);

    public static string PieSlice() =>
        Path("M8 60 L96 30 L100 54 L14 82 Z", "#E7A14F") + Path("M8 60 L96 30 L60 16 Z", "#F2BC6A") + Circle(62, 32, 8, P.Red) + Circle(40, 44, 7, P.Red);

    /// <summary>
    /// The two hobs are painted last, centred at (80, 34) and (220, 34), and lie across the stove's
    /// top edge at 40. Scenes that stand a pot or pan on the stove line up with these points.
    /// </summary>
    public static string Stove() =>
        Rect(10, 40, 280, 196, 18, P.Cream) + Rect(10, 40, 280, 30, 12, P.CreamDark) +
        Circle(60, 55, 8, P.Red, 3) + Circle(100, 55, 8, P.Red, 3) + Circle(200, 55, 8, P.Red, 3) + Circle(240, 55, 8, P.Red, 3) +
        Rect(40, 96, 220, 120, 14, "#5E5A6E") + Rect(58, 112, 184, 80, 10, "#3E3A4A") + Shine(100, 130, 30, 8, -10, 0.25) +
        Rect(110, 84, 80, 12, 6, P.MetalDark) +
        Ellipse(80, 34, 56, 10, "#5E5A6E") + Ellipse(220, 34, 56, 10, "#5E5A6E");

    /// <summary>
    /// Builds the flame from three nested shapes, orange, yellow and white, all measured from the
    /// middle line and the base, so one factor scales them together. The canvas does not follow the
    /// factor; Write picks it for each size.
    /// </summary>
    public static string Flame(double s)
    {
        // The base lies 1.1 heights below y 8, which leaves the tip at 8 + 0.1 h. For s = 1.1, h
        // is 66, the base 80.6 and the tip 14.6.
        double w = 36 * s, h = 60 * s, cx = 40 + (16 * (s - 0.55)) + (4 * (s > 1 ? 1 : 0)), by = 8 + (h * 1.1);
        // The left side bulges 0.8 w from the middle, so this keeps it at 10 + 0.5 w from the
        // canvas edge. For s = 1.1, w is 39.6, the middle 61.48 and the left side 29.8.
        cx = (w * 1.3) + 10;
        return Path($"M{N(cx)} {N(by - h)} Q{N(cx + (w * 0.9))} {N(by - (h * 0.4))} {N(cx + (w * 0.8))} {N(by - (h * 0.15))} Q{N(cx + (w * 0.7))} {N(by)} {N(cx)} {N(by)} Q{N(cx - (w * 0.8))} {N(by)} {N(cx - (w * 0.8))} {N(by - (h * 0.2))} Q{N(cx - (w * 0.8))} {N(by - (h * 0.5))} {N(cx - (w * 0.2))} {N(by - (h * 0.6))} Q{N(cx - (w * 0.1))} {N(by - (h * 0.8))} {N(cx)} {N(by - h)} Z", P.Orange, 3) +
               Path($"M{N(cx)} {N(by - (h * 0.6))} Q{N(cx + (w * 0.5))} {N(by - (h * 0.25))} {N(cx + (w * 0.4))} {N(by - (h * 0.1))} Q{N(cx + (w * 0.3))} {N(by - 2)} {N(cx)} {N(by - 2)} Q{N(cx - (w * 0.4))} {N(by - 2)} {N(cx - (w * 0.4))} {N(by - (h * 0.15))} Q{N(cx - (w * 0.3))} {N(by - (h * 0.4))} {N(cx)} {N(by - (h * 0.6))} Z", P.Yellow, 0) +
               Ellipse(cx, by - (h * 0.12), w * 0.18, h * 0.12, P.White, 0);
    }

    public static string Steam() =>
        PathStroke("M30 124 Q10 100 30 80 Q50 60 30 36 Q20 24 30 8", P.White, 12, 0.85) +
        PathStroke("M62 120 Q44 100 62 80 Q78 62 64 40", P.White, 10, 0.7);
}
