using System.Text.RegularExpressions;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The collection pages: the pie's ingredients the food atlas lacks (flour, egg, milk, butter,
/// sugar), the Cook's big cart and mixing bowl the things are put in, the empty spot a thing fills,
/// the speech bubble that names the thing, and the table's outlines that the dishes are set on.
/// </summary>
public static partial class CollectionArt
{
    public const double SlotSize = 120;
    public const double BubbleW = 440, BubbleH = 150;

    /// <summary>The dishes whose outlines mark their places on the table, with their sizes in the kitchen atlas.</summary>
    public static readonly (string Name, double W, double H, Func<string> Draw)[] Dishes =
    [
        ("pot", 190, 150, KitchenArt.Pot),
        ("pie", 220, 130, KitchenArt.Pie),
        ("pan", 230, 90, KitchenArt.Pan),
        ("bowl-veg", 180, 140, () => KitchenArt.Bowl(Group(FoodArt.Potato(), 18, 10, 0.5) + Group(FoodArt.Carrot(), 84, -14, 0.5, 60) + Group(FoodArt.Cucumber(), 70, 22, 0.5, -10) + Group(FoodArt.Potato(), 100, 18, 0.45), 30)),
        ("basket-berries", 180, 150, () => KitchenArt.Basket(Group(FoodArt.Strawberry(), 24, 10, 0.6) + Group(FoodArt.Strawberry(), 64, 2, 0.65) + Group(FoodArt.Strawberry(), 104, 10, 0.6), 10)),
    ];

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "CollectionArt.cs");
        f.Write("flour", 130, 160, Flour());
        f.Write("egg", 80, 100, Egg());
        f.Write("milk", 90, 170, Milk());
        f.Write("butter", 140, 100, Butter());
        f.Write("sugar", 140, 130, Sugar());
        f.Write("slot", SlotSize, SlotSize, Slot());
        f.Write("cart-big", 560, 370, Group(KitchenArt.Cart(""), 0, 0, 2.15));
        f.Write("bowl-big", 480, 300, Group(KitchenArt.Bowl(""), 0, 0, 2.66));
        f.Write("bubble", BubbleW, BubbleH, Bubble());
        foreach (var (name, w, h, draw) in Dishes)
        {
            f.Write("outline-" + name, w + 8, h + 8, Group(Outline(draw()), 4, 4));
        }
    }

    /// <summary>A sack tied at the neck, with an ear of wheat on it.</summary>
    public static string Flour() =>
        Path("M30 40 Q14 90 18 130 Q22 152 65 154 Q108 152 112 130 Q116 90 100 40 Z", P.Cream) +
        Shade("M100 40 Q116 90 112 130 Q108 152 76 154 Q98 120 92 40 Z", 0.14) +
        Path("M34 42 Q50 18 44 6 Q65 16 86 6 Q80 18 96 42 Z", P.CreamDark) +
        PathStroke("M32 42 Q65 52 98 42", P.Brown, 6) +
        PathStroke("M65 132 V78", P.Orange, 4) +
        Ellipse(57, 92, 6, 11, P.Yellow, 3, -30) + Ellipse(73, 92, 6, 11, P.Yellow, 3, 30) +
        Ellipse(57, 110, 6, 11, P.Yellow, 3, -30) + Ellipse(73, 110, 6, 11, P.Yellow, 3, 30) +
        Ellipse(65, 76, 6, 11, P.Yellow, 3) +
        Shine(38, 84, 7, 22, 10, 0.5);

    public static string Egg() =>
        Path("M40 6 Q70 8 74 58 Q74 94 40 94 Q6 94 6 58 Q10 8 40 6 Z", "#FFF8EC") +
        Shade("M58 14 Q74 30 74 58 Q74 94 40 94 Q66 80 62 50 Q62 30 58 14 Z", 0.12) +
        Shine(26, 36, 7, 14, 20, 0.7);

    public static string Milk() =>
        Rect(28, 4, 34, 18, 6, P.Blue) +
        Path("M32 22 H58 V40 Q80 56 80 80 V150 Q80 164 66 164 H24 Q10 164 10 150 V80 Q10 56 32 40 Z", P.White) +
        Fill("M12 96 H78 V136 H12 Z", P.SkyLight) +
        Path("M30 104 Q36 96 42 104 Q48 96 54 104 Q60 96 66 104 L62 128 H34 Z", P.Blue, 3) +
        PathStroke("M12 96 H78 M12 136 H78", P.Blue, 4) +
        Shine(24, 72, 6, 18, 0, 0.6);

    public static string Butter() =>
        Ellipse(70, 78, 64, 16, P.Sky) +
        Path("M26 38 L96 30 L120 46 V70 L50 78 L26 62 Z", P.YellowLight) +
        Path("M26 38 L96 30 L120 46 L50 54 Z", "#FFF2B8") +
        Path("M50 54 L120 46 V70 L50 78 Z", P.Yellow) +
        Shine(54, 42, 14, 4, -6, 0.7);

    public static string Sugar() =>
        Path("M20 58 H120 Q118 122 70 122 Q22 122 20 58 Z", P.Pink) +
        Rect(14, 48, 112, 16, 8, "#FFD3DC") +
        Circle(70, 40, 10, P.Pink) +
        Rect(18, 96, 30, 28, 4, P.White) + Rect(94, 100, 28, 26, 4, P.White) + Rect(104, 80, 24, 22, 4, P.White) +
        PathStroke("M44 84 Q70 94 96 84", P.White, 5, 0.8) +
        Shine(38, 74, 6, 12, 20, 0.5);

    /// <summary>An empty spot: a light ring drawn in dashes, see-through inside.</summary>
    public static string Slot()
    {
        double c = SlotSize / 2, r = SlotSize / 2 - 8;
        return $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(r)}\" fill=\"{P.Cream}\" fill-opacity=\"0.55\"/>" +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(r)}\" fill=\"none\" stroke=\"{P.White}\" stroke-width=\"7\" stroke-dasharray=\"14 10\" stroke-linecap=\"round\"/>";
    }

    /// <summary>A white speech bubble with its tail low on the left, towards the friend who speaks.</summary>
    public static string Bubble() =>
        Path($"M40 10 H{N(BubbleW - 30)} Q{N(BubbleW - 6)} 10 {N(BubbleW - 6)} 40 V{N(BubbleH - 46)} Q{N(BubbleW - 6)} {N(BubbleH - 20)} {N(BubbleW - 30)} {N(BubbleH - 20)} H96 L34 {N(BubbleH - 4)} L60 {N(BubbleH - 20)} H40 Q10 {N(BubbleH - 20)} 10 {N(BubbleH - 46)} V40 Q10 10 40 10 Z", P.White, 5) +
        Shine(60, 34, 22, 8, -8, 0.9);

    private static readonly Regex Colour = new("(fill|stroke)=\"#[0-9A-Fa-f]{6}\"", RegexOptions.Compiled);

    /// <summary>The drawing in one soft shadow colour: where its thing belongs.</summary>
    public static string Outline(string drawing) =>
        Group(Colour.Replace(drawing, m => m.Groups[1].Value + "=\"" + Shadow + "\""), opacity: 0.45);

    private const string Shadow = "#6E4A2E";
}
