using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;
using C = Saucery.ContentTools.Art.CastArt;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// The Gardener comes into the kitchen holding out a basket heaped with strawberries; the Cook,
    /// with the pie dish and flour ready on the table, throws up her paws in delight.
    /// </summary>
    public static (string Body, string Defs) Picture11A()
    {
        const string id = "s11a";
        const double friendScale = 0.94;
        const double brunoX = -14, brunoY = 176, milaX = 404, milaY = 166;
        var s = new StringBuilder();

        s.Append(StoryScenery.Room(SceneArt.Kitchen(), id, -107, -20));

        // The baking table in the middle: an empty pie dish, a bowl of flour, a rolling pin.
        const double table = 356;
        s.Append(Rect(262, table + 20, 16, 120, 6, P.WoodDark) + Rect(388, table + 20, 16, 120, 6, P.WoodDark));
        s.Append(Rect(236, table, 196, 30, 10, P.Wood) + Fill($"M244 {N(table + 20)} H424 V{N(table + 26)} H244 Z", P.WoodDark, 0.4));
        s.Append(Path($"M270 {N(table - 20)} H400 L390 {N(table + 2)} Q335 {N(table + 8)} 280 {N(table + 2)} Z", "#E7A14F") + Ellipse(335, table - 20, 66, 10, "#F2BC6A") + Ellipse(335, table - 20, 52, 6, "#E7A14F", 0));
        s.Append(Group(KitchenArt.Bowl(Ellipse(90, 30, 70, 16, P.White, 3) + Ellipse(76, 24, 26, 8, P.White, 0)), 230, table - 120, 0.5));
        s.Append(Rect(330, table - 68, 90, 22, 11, P.Wood) + Rect(314, table - 62, 22, 10, 5, P.WoodDark, 3) + Rect(414, table - 62, 22, 10, 5, P.WoodDark, 3) + Shine(360, table - 62, 20, 3, 0, 0.5));
        s.Append(Circle(282, table - 40, 3, P.White, 0) + Circle(300, table - 34, 2.5, P.White, 0) + Circle(408, table - 30, 3, P.White, 0));

        // The Gardener, holding the basket out in front of him.
        var offer = new C.Motion(0, 0, 0, 0, (192, 216), (228, 212), 0, -4, 5, 2, ArmsInFront: true);
        s.Append(Group(C.Draw(C.Bruno, C.Pose.Carry, offer), brunoX, brunoY, friendScale));
        string berries = Group(FoodArt.Strawberry(), 2, 6, 0.6) + Group(FoodArt.Strawberry(), 46, -2, 0.62) + Group(FoodArt.Strawberry(), 92, 2, 0.6) + Group(FoodArt.Strawberry(), 132, 8, 0.56) +
                         Group(FoodArt.Strawberry(), 24, -26, 0.58) + Group(FoodArt.Strawberry(), 70, -34, 0.62) + Group(FoodArt.Strawberry(), 112, -22, 0.56) +
                         FoodArt.Leaf(20, 6, 14, -30) + FoodArt.Leaf(150, 12, 14, 30);
        s.Append(Group(KitchenArt.Basket(berries, 30), 140, 272, 1.12));
        // Paws over the basket's rim.
        double Bx(double x) => brunoX + (x * friendScale);
        double By(double y) => brunoY + (y * friendScale);
        s.Append(Circle(Bx(192), By(216), 13 * friendScale, C.Bruno.Fur, 4) + Circle(Bx(228), By(212), 13 * friendScale, C.Bruno.Fur, 4));

        // The Cook, delighted, paws up, facing him.
        s.Append(Group(C.Draw(C.Mila, C.Pose.Happy), milaX + (C.Width * friendScale), milaY, friendScale, 0, true));

        // Hearts and sparkles of delight around her, and two berries that rolled onto the floor.
        string Heart(double x, double y, double size, string fill) => Group(Path("M0 8 Q0 -4 10 -4 Q18 -4 20 6 Q22 -4 30 -4 Q40 -4 40 8 Q40 22 20 34 Q0 22 0 8 Z", fill, 3.5) + Shine(10, 4, 4, 3, -20, 0.6), x, y, size / 40);
        string sparkle = KitchenArt.Sparkle();
        s.Append(Heart(380, 150, 40, P.Red) + Heart(420, 96, 30, P.Pink) + Heart(604, 110, 28, P.Red) + Heart(356, 226, 24, P.Pink));
        s.Append(Group(sparkle, 470, 60, 0.6) + Group(sparkle, 300, 120, 0.5) + Group(sparkle, 600, 220, 0.45));
        s.Append(Group(FoodArt.Strawberry(), 450, H - 60, 0.5, 30) + Group(FoodArt.Strawberry(), 560, H - 44, 0.45, -20));

        return StoryScenery.Framed(id, s.ToString());
    }
}
