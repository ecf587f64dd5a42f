using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The select games: more bad look-alikes of the garden's vegetables (wormy, rotten, dirty, squashed),
/// drawn over the food atlas's own vegetables so they match them, the straw mat each one stands on,
/// and the round's marks on the bar.
/// </summary>
public static class SelectArt
{
    public const string Atlas = "select";

    public static void Write(string artDir)
    {
        var f = new ArtFiles(System.IO.Path.Combine(artDir, Atlas), "SelectArt.cs");
        f.Write("carrot-wormy", 90, 170, FoodArt.Carrot() + Group(FoodArt.Worm(), 56, 70, 0.6));
        f.Write("carrot-rotten", 90, 170, FoodArt.Carrot() + Rot(46, 112, 0.8));
        f.Write("turnip-wormy", 130, 160, FoodArt.Turnip() + Group(FoodArt.Worm(), 86, 92, 0.7));
        f.Write("turnip-dirty", 130, 160, FoodArt.Turnip() + Dirt(66, 112, 1));
        f.Write("cabbage-rotten", 150, 140, FoodArt.Cabbage() + Rot(60, 96, 1.1) + Rot(104, 62, 0.7));
        f.Write("cabbage-dirty", 150, 140, FoodArt.Cabbage() + Dirt(76, 100, 1.2));
        f.Write("potato-wormy", 130, 100, FoodArt.Potato() + Group(FoodArt.Worm(), 80, 30, 0.6));
        f.Write("potato-rotten", 130, 100, FoodArt.Potato() + Rot(72, 56, 0.9));
        f.Write("tomato-wormy", 130, 120, FoodArt.Tomato() + Group(FoodArt.Worm(), 82, 50, 0.65));
        f.Write("tomato-dirty", 130, 120, FoodArt.Tomato() + Dirt(66, 84, 1));
        f.Write("cucumber-rotten", 170, 80, FoodArt.Cucumber() + Rot(110, 44, 0.8) + Rot(54, 40, 0.5));
        f.Write("cucumber-wormy", 170, 80, FoodArt.Cucumber() + Group(FoodArt.Worm(), 96, 18, 0.6));
        f.Write("select-mat", 220, 90, Mat());
        f.Write("mark-on", 44, 44, Circle(22, 22, 17, P.Green, 3) + PathStroke("M13 22 L20 29 L31 15", P.White, 5));
        f.Write("mark-off", 44, 44, Circle(22, 22, 17, P.Cream, 3));
    }

    /// <summary>Brown soft patches with a darker heart, where the vegetable has gone bad.</summary>
    private static string Rot(double x, double y, double s) => Group(
        Ellipse(0, 0, 20, 14, P.Rotten, 0, 15) + Ellipse(-3, -1, 9, 6, "#6F6B3A", 0) + Ellipse(16, 14, 7, 5, P.Rotten, 0),
        x, y, s);

    /// <summary>Clods of garden soil stuck to the skin.</summary>
    private static string Dirt(double x, double y, double s) => Group(
        Ellipse(0, 0, 24, 14, P.SoilDark, 0, -15).Replace("/>", " fill-opacity=\"0.85\"/>") + Ellipse(-22, 12, 9, 7, P.Soil, 0) +
        Circle(20, -14, 6, P.SoilDark, 0) + Circle(6, 16, 4, P.SoilDark, 0),
        x, y, s);

    /// <summary>A round straw mat seen at a slant, its rings woven round.</summary>
    private static string Mat() =>
        Ellipse(110, 48, 102, 36, "#E8C877") +
        Ellipse(110, 48, 80, 27, "none", 0).Replace("/>", $" stroke=\"{P.Wood}\" stroke-width=\"4\"/>") +
        Ellipse(110, 48, 56, 18, "none", 0).Replace("/>", $" stroke=\"{P.Wood}\" stroke-width=\"4\"/>") +
        Ellipse(110, 48, 30, 9, "#D9B25E", 0) +
        PathStroke("M20 40 L40 44 M196 40 L178 44 M60 72 L70 66 M160 72 L150 66", P.Wood, 3, 0.7);
}
