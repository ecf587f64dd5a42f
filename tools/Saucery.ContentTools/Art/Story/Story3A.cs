using System.Text;
using static Saucery.ContentTools.Art.Svg;
using C = Saucery.ContentTools.Art.CastArt;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// The best of the harvest: behind the harvest table in the garden Bruno holds up a perfect
    /// carrot, the basket of the chosen ones beside him, the crooked and small ones set aside in a
    /// crate; Tina brings another basket of tomatoes from the beds.
    /// </summary>
    public static (string Body, string Defs) Picture3A()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, 300, 0, "url(#s3a-sky)", 0));
        s.Append(SceneArt.Sun(580, 62, 34));
        s.Append(SceneArt.Cloud(150, 30, 0.6) + SceneArt.Cloud(392, 54, 0.45) + SceneArt.Cloud(-30, 120, 0.4));
        s.Append(PathStroke("M236 92 Q242 85 248 92 Q254 85 260 92 M266 70 Q271 64 276 70 Q281 64 286 70", P.Outline, 3));
        // Far hills, the house on the left, an apple tree on the right, the fence along the garden.
        s.Append(Fill("M0 236 Q140 196 300 222 Q460 248 640 204 V300 H0 Z", "#A9DB7A"));
        s.Append(Fill("M0 256 Q200 232 380 250 Q520 262 640 240 V300 H0 Z", "#8ACB5E"));
        s.Append(GardenHouse(-26, 152, 0.78));
        s.Append(SceneArt.Tree(560, 278, 0.78));
        foreach (var (x, y) in new[] { (508.0, 136.0), (580.0, 110.0), (606.0, 168.0), (540.0, 186.0), (470.0, 176.0) })
        {
            s.Append(Group(F.Apple(P.Red, ""), x, y, 0.22));
        }
        s.Append(GardenFence(-10, 650, 266));
        s.Append(Fill("M0 290 H640 V480 H0 Z", P.Green));
        s.Append(Fill("M0 290 H640 V304 Q320 316 0 304 Z", "#8ACB5E"));
        // The beds on the left: carrot tops in one, tomato plants on stakes in the other.
        s.Append(Rect(-30, 312, 200, 40, 20, P.Soil) + Fill("M-10 338 H160 V346 H-10 Z", P.SoilDark, 0.35));
        for (double x = 0; x < 170; x += 34)
        {
            s.Append(F.Leaf(x - 6, 318, 12, -110) + F.Leaf(x + 6, 318, 12, -70) + F.Leaf(x, 314, 13, -90, P.GreenLight));
        }
        foreach (double x in new[] { 30.0, 110.0 })
        {
            s.Append(Of3A.TomatoPlant(x, 300));
        }

        // Bruno behind the table, one paw holding up the best carrot, the other on the basket.
        var bruno = new FriendStand(330, 352, 0.84);
        var carrotPaw = (X: 414.0, Y: 140.0);
        var tablePaw = (X: 282.0, Y: 334.0);
        var hold = new C.Motion(0, 0, 0, 0, bruno.Local(tablePaw.X, tablePaw.Y), bruno.Local(carrotPaw.X, carrotPaw.Y), 0, -6, 8, 0, LookUp: 6);
        s.Append(bruno.Draw(C.Bruno, C.Pose.Happy, hold));
        s.Append(Group(F.Carrot(), carrotPaw.X - 26, carrotPaw.Y - 74, 0.78, 14));
        s.Append(Circle(carrotPaw.X, carrotPaw.Y, 13 * bruno.S, C.Bruno.Fur, 4));
        string sparkle = Path("M30 4 Q34 26 56 30 Q34 34 30 56 Q26 34 4 30 Q26 26 30 4 Z", P.YellowLight, 3);
        s.Append(Group(sparkle, 454, 30, 0.7) + Group(sparkle, 360, 36, 0.5) + Group(sparkle, 460, 130, 0.45));

        // The harvest table; the chosen basket, the vegetables still to sort, the crate of the rejects.
        s.Append(Of3A.Table(120, 330, 420));
        s.Append(Group(KitchenArt.Basket(Of3A.Chosen(), 36), 124, 172, 0.95));
        s.Append(Circle(tablePaw.X, tablePaw.Y, 13 * bruno.S, C.Bruno.Fur, 4));
        s.Append(Group(F.Tomato(), 436, 296, 0.3) + Group(F.Cucumber(), 446, 320, 0.34, -6) + Group(F.Carrot(), 470, 290, 0.3, -74));
        s.Append(Of3A.Crate(24, 392));

        // Tina brings a basket of tomatoes from the beds.
        var tina = new FriendStand(566, 464, 0.7, true);
        s.Append(StoryScenery.GroundShadow(tina.Fx, 466, 62, 9) + StoryScenery.GroundShadow(86, 466, 80, 8));
        var rimL = (X: 532.0, Y: 384.0);
        var rimR = (X: 598.0, Y: 384.0);
        s.Append(tina.Draw(C.Tina, C.Pose.Carry, new C.Motion(0, 0, 0, 0, tina.Local(rimR.X, rimR.Y), tina.Local(rimL.X, rimL.Y), 0, 4, -4, 0, ArmsInFront: true)));
        string tomatoes = Group(F.Tomato(), 16, 18, 0.5) + Group(F.Tomato(), 60, 8, 0.52) + Group(F.Tomato(), 104, 16, 0.5) + Group(F.Tomato(), 40, -14, 0.46) + Group(F.Tomato(), 84, -18, 0.46);
        s.Append(Group(KitchenArt.Basket(tomatoes, 26), 514, 338, 0.6));
        s.Append(Circle(rimL.X, rimL.Y, 13 * tina.S, C.Tina.Fur, 4) + Circle(rimR.X, rimR.Y, 13 * tina.S, C.Tina.Fur, 4));

        s.Append(SceneArt.Flower(182, 462, P.Pink, 0.9) + SceneArt.Flower(628, 330, P.White, 0.8) + SceneArt.Flower(410, 470, P.Yellow, 0.8));
        s.Append(StoryScenery.Butterfly(206, 44) + StoryScenery.Butterfly(176, 118));
        s.Append(StoryScenery.Grass(300, 482) + StoryScenery.Grass(460, 482) + StoryScenery.Grass(-10, 482));
        return (s.ToString(), LinearGradient("s3a-sky", "#7CC8F0", P.SkyLight));
    }

    /// <summary>The friends' house at the garden's far side, its door at the bottom middle; (x, y) its wall's top left.</summary>
    internal static string GardenHouse(double x, double y, double k) => Group(
        Rect(36, -70, 28, 56, 4, P.RedDark) + Rect(0, 0, 190, 150, 8, P.Cream) + Path("M-24 6 L95 -90 L214 6 Z", P.Red) +
        PathStroke("M10 -2 L95 -74 L180 -2", P.RedDark, 4, 0.5) + Circle(95, -34, 14, P.YellowLight, 4) +
        Rect(20, 30, 40, 36, 6, P.Sky) + Rect(130, 30, 40, 36, 6, P.Sky) + PathStroke("M40 32 V64 M22 48 H58 M150 32 V64 M132 48 H168", P.White, 3) +
        Rect(70, 70, 50, 80, 8, P.Wood) + Circle(108, 112, 4, P.Yellow, 2), x, y, k);

    /// <summary>A picket fence from x0 to x1, its rails' foot at y.</summary>
    internal static string GardenFence(double x0, double x1, double y)
    {
        var s = new StringBuilder();
        for (double x = x0; x < x1; x += 40)
        {
            s.Append(Path($"M{N(x + 4)} {N(y + 30)} V{N(y - 6)} L{N(x + 17)} {N(y - 18)} L{N(x + 30)} {N(y - 6)} V{N(y + 30)} Z", "#F4E1BC", 3));
        }
        s.Append(Rect(x0, y, x1 - x0, 9, 4, "#E2C48C", 3) + Rect(x0, y + 16, x1 - x0, 9, 4, "#E2C48C", 3));
        return s.ToString();
    }

    /// <summary>The parts only this picture draws.</summary>
    private static class Of3A
    {
        /// <summary>The perfect ones heaped over the basket's rim (rim at y 92 in the basket's space).</summary>
        public static string Chosen() =>
            Group(F.Carrot(), 112, -58, 0.62, 24) + Group(F.Carrot(), 60, -66, 0.62, -8) +
            Group(F.Tomato(), 2, 10, 0.5) + Group(F.Tomato(), 112, 14, 0.48) +
            Group(F.Cucumber(), 18, 44, 0.62, -10) + Group(F.Tomato(), 60, 22, 0.46) + Group(F.Potato(), 96, 52, 0.44);

        /// <summary>A tomato plant tied to its stake, standing in its bed at (x, y).</summary>
        public static string TomatoPlant(double x, double y) =>
            Rect(x - 3, y - 96, 7, 100, 3, P.WoodDark, 3) +
            PathStroke($"M{N(x)} {N(y + 6)} Q{N(x - 8)} {N(y - 40)} {N(x + 2)} {N(y - 84)}", P.GreenDark, 5) +
            F.Leaf(x - 20, y - 30, 16, -30) + F.Leaf(x + 20, y - 50, 16, 30) + F.Leaf(x - 18, y - 70, 14, -20) + F.Leaf(x + 16, y - 88, 12, 40) +
            Group(F.Tomato(), x - 34, y - 54, 0.22) + Group(F.Tomato(), x + 6, y - 36, 0.24) + Group(F.Tomato(), x - 10, y - 100, 0.2);

        /// <summary>The wooden harvest table: its top at y, from x for w, its legs standing on the grass.</summary>
        public static string Table(double x, double y, double w) =>
            Rect(x + 26, y + 20, 18, 140, 6, P.WoodDark) + Rect(x + w - 44, y + 20, 18, 140, 6, P.WoodDark) +
            Rect(x + 36, y + 80, w - 72, 12, 6, P.WoodDark, 3) +
            Rect(x, y, w, 30, 10, P.Wood) + PathStroke($"M{N(x + 140)} {N(y + 2)} V{N(y + 28)} M{N(x + 280)} {N(y + 2)} V{N(y + 28)}", P.WoodDark, 3, 0.6) +
            Fill($"M{N(x + 8)} {N(y + 20)} H{N(x + w - 8)} V{N(y + 26)} H{N(x + 8)} Z", P.WoodDark, 0.4) + Shine(x + 70, y + 8, 40, 3, 0, 0.45);

        /// <summary>A low crate on the grass with the ones not good enough: crooked, small, muddy.</summary>
        public static string Crate(double x, double y) =>
            Group(F.CarrotCrooked(), x + 6, y - 4, 0.6, -90) + Group(F.CucumberCrooked(), x + 60, y - 52, 0.5, 6) +
            Group(F.Tomato(), x + 2, y - 30, 0.24) + Group(F.Potato(dirty: true), x + 98, y - 26, 0.26) + Group(F.Carrot(), x + 84, y - 2, 0.26, -80) +
            Rect(x, y, 136, 60, 8, P.Wood) + PathStroke($"M{N(x + 4)} {N(y + 22)} H{N(x + 132)} M{N(x + 4)} {N(y + 40)} H{N(x + 132)}", P.WoodDark, 3) +
            Rect(x - 4, y - 4, 144, 14, 6, "#E0A868");
    }
}
