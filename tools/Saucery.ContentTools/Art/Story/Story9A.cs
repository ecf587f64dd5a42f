using System.Text;
using static Saucery.ContentTools.Art.Svg;
using C = Saucery.ContentTools.Art.CastArt;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// Spring in the garden: Bruno digs a new bed with his spade, a worm peeping from the heap of
    /// earth; Dot drops seeds into the holes, rows of sprouts already up, the watering can ready;
    /// birds overhead and a butterfly.
    /// </summary>
    public static (string Body, string Defs) Picture9A()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, 290, 0, "url(#s9a-sky)", 0));
        s.Append(SceneArt.Sun(500, 58, 30));
        s.Append(SceneArt.Cloud(20, 22, 0.55) + SceneArt.Cloud(230, 40, 0.5) + SceneArt.Cloud(330, 132, 0.32));
        s.Append(Of9A.Bird(296, 96, 1, false) + Of9A.Bird(362, 70, 0.8, true) + PathStroke("M250 120 Q255 114 260 120 Q265 114 270 120", P.Outline, 3));
        s.Append(Fill("M0 228 Q160 196 330 218 Q500 240 640 200 V290 H0 Z", "#A9DB7A"));
        s.Append(Fill("M0 250 Q220 226 400 244 Q540 256 640 236 V290 H0 Z", "#8ACB5E"));
        s.Append(GardenHouse(-22, 160, 0.72));
        s.Append(SceneArt.Tree(598, 268, 0.72));
        s.Append(GardenFence(-10, 650, 246));
        s.Append(Fill("M0 276 H640 V480 H0 Z", P.Green));
        s.Append(Fill("M0 276 H640 V290 Q320 302 0 290 Z", "#8ACB5E"));

        // The bed sown last week: a row of sprouts already up.
        s.Append(Rect(-30, 300, 700, 40, 20, P.Soil) + Fill("M-10 326 H650 V334 H-10 Z", P.SoilDark, 0.35));
        for (double x = 14; x < W; x += 52)
        {
            s.Append(Group(F.Sprout(), x - 26, 276, 0.66));
        }
        // The new bed: Dot's holes, two already sown.
        s.Append(Rect(240, 366, 440, 44, 22, P.Soil) + Fill("M260 396 H650 V404 H260 Z", P.SoilDark, 0.35));
        foreach (double x in new[] { 300.0, 360.0, 420.0, 480.0, 540.0, 600.0 })
        {
            s.Append(Ellipse(x, 384, 16, 6, P.SoilDark, 3));
        }
        s.Append(Ellipse(540, 384, 5, 3, P.YellowLight, 2) + Ellipse(600, 384, 5, 3, P.YellowLight, 2) + Ellipse(606, 386, 4, 2.5, P.YellowLight, 2));

        // Bruno digs: the spade in the ground, both paws on it, a heap of earth with a worm beside him.
        var bruno = new FriendStand(176, 446, 0.86);
        var grip = (X: 262.0, Y: 240.0);
        var shaft = (X: 272.0, Y: 318.0);
        s.Append(StoryScenery.GroundShadow(bruno.Fx, 450, 70, 10));
        s.Append(Of9A.Spade(grip.X, grip.Y, 290, 430));
        var dig = new C.Motion(0, -6, -4, 8, bruno.Local(shaft.X, shaft.Y), bruno.Local(grip.X, grip.Y), 0, -4, 10, 4, ArmsInFront: true);
        s.Append(bruno.Draw(C.Bruno, C.Pose.Idle, dig));
        s.Append(Of9A.Heap(346, 456));

        // Dot drops seeds from a packet into the next hole.
        var dot = new FriendStand(492, 440, 0.7, true);
        var packet = (X: 432.0, Y: 330.0);
        s.Append(StoryScenery.GroundShadow(dot.Fx, 444, 56, 8));
        var sow = new C.Motion(0, 0, 0, 0, dot.Local(packet.X + 6, packet.Y + 8), dot.Local(528, 380), 0, 6, 8, -4);
        s.Append(dot.Draw(C.Dot, C.Pose.Happy, sow));
        s.Append(Of9A.SeedPacket(packet.X, packet.Y) + Circle(packet.X + 6, packet.Y + 8, 13 * dot.S, C.Dot.Fur, 4));
        foreach (var (x, y) in new[] { (424.0, 354.0), (428.0, 366.0), (420.0, 376.0) })
        {
            s.Append(Ellipse(x, y, 4, 2.5, P.YellowLight, 2));
        }

        // The front row of young sprouts, the watering can, flowers.
        for (double x = 30; x < W; x += 64)
        {
            if (x > 90 && x < 420) continue;
            s.Append(Group(F.Sprout(), x - 20, 430, 0.5));
        }
        s.Append(Group(Of9A.WateringCan(0, 0), 606, 420, 0.85, 0, true));
        s.Append(SceneArt.Flower(20, 452, P.Pink, 0.9) + SceneArt.Flower(446, 462, P.Yellow, 0.8) + SceneArt.Flower(626, 300, P.Violet, 0.8));
        s.Append(StoryScenery.Butterfly(396, 206) + StoryScenery.Butterfly(330, 138) + StoryScenery.Butterfly(120, 118));
        s.Append(StoryScenery.Grass(90, 482) + StoryScenery.Grass(250, 482) + StoryScenery.Grass(480, 482));
        return (s.ToString(), LinearGradient("s9a-sky", "#7CC8F0", P.SkyLight));
    }

    /// <summary>The parts only this picture draws.</summary>
    private static class Of9A
    {
        /// <summary>A little round bird flying, centred on (x, y), its wing up or down.</summary>
        public static string Bird(double x, double y, double k, bool wingUp) => Group(
            Path("M-26 2 L-40 -6 L-38 10 Z", P.BlueDark, 3) + Ellipse(0, 0, 28, 20, P.Blue) + Ellipse(4, 6, 16, 10, P.SkyLight, 0) +
            Path(wingUp ? "M-8 -6 Q-4 -34 14 -36 Q10 -14 6 -4 Z" : "M-8 -2 Q-2 24 16 22 Q10 8 6 -2 Z", P.BlueDark, 3) +
            Path("M26 -4 L40 0 L26 6 Z", P.Orange, 3) + Circle(16, -6, 3.5, P.Outline, 0) + Circle(15, -7.5, 1.2, P.White, 0) + Shine(-6, -10, 8, 4, -20, 0.45), x, y, k);

        /// <summary>A spade from its T-grip (gx, gy) down to the blade's tip (tx, ty), dug into the soil.</summary>
        public static string Spade(double gx, double gy, double tx, double ty)
        {
            string shaft = $"M{N(gx)} {N(gy)} L{N(tx - 4)} {N(ty - 58)}";
            return PathStroke(shaft, P.Outline, 15) + PathStroke(shaft, P.WoodDark, 8) +
                Rect(gx - 20, gy - 8, 40, 14, 7, P.Wood, 3.5) +
                Path($"M{N(tx - 24)} {N(ty - 62)} H{N(tx + 14)} Q{N(tx + 18)} {N(ty - 20)} {N(tx)} {N(ty)} Q{N(tx - 22)} {N(ty - 16)} {N(tx - 24)} {N(ty - 62)} Z", P.Metal) +
                Shine(tx - 12, ty - 44, 5, 12, 0, 0.55) + Rect(tx - 16, ty - 70, 24, 12, 4, P.MetalDark, 3);
        }

        /// <summary>The dug earth on the grass with clods and a worm peeping out; (x, y) its foot's middle.</summary>
        public static string Heap(double x, double y) =>
            Path($"M{N(x - 70)} {N(y)} Q{N(x - 60)} {N(y - 44)} {N(x - 10)} {N(y - 50)} Q{N(x + 46)} {N(y - 52)} {N(x + 66)} {N(y)} Z", P.Soil) +
            Shade($"M{N(x + 10)} {N(y - 46)} Q{N(x + 50)} {N(y - 44)} {N(x + 66)} {N(y)} H{N(x + 6)} Z", 0.14) +
            Ellipse(x - 36, y - 30, 7, 5, P.SoilDark, 0) + Ellipse(x + 20, y - 20, 6, 4, P.SoilDark, 0) +
            Group(F.Worm(), x - 14, y - 66, 0.62) +
            Circle(x - 84, y - 60, 7, P.Soil, 3) + Circle(x - 100, y - 80, 5, P.Soil, 3) + Circle(x - 70, y - 92, 4, P.Soil, 3);

        /// <summary>A seed packet tipped to pour, held by its top corner at (x, y).</summary>
        public static string SeedPacket(double x, double y) => Group(
            Rect(-16, -4, 34, 44, 5, P.Cream, 3.5) + Rect(-10, 4, 22, 20, 4, P.GreenLight, 0) +
            F.Leaf(-2, 14, 8, -40) + F.Leaf(6, 12, 8, 40) + PathStroke("M-12 32 H14", P.Orange, 3), x, y, 1, 130);

        /// <summary>A watering can, its spout reaching out to the left of x, its top at y.</summary>
        public static string WateringCan(double x, double y) =>
            PathStroke($"M{N(x + 28)} {N(y - 2)} Q{N(x + 52)} {N(y - 40)} {N(x + 76)} {N(y - 2)}", P.Outline, 14) +
            PathStroke($"M{N(x + 28)} {N(y - 2)} Q{N(x + 52)} {N(y - 40)} {N(x + 76)} {N(y - 2)}", P.BlueDark, 7) +
            Path($"M{N(x + 14)} {N(y + 20)} L{N(x - 34)} {N(y - 16)} L{N(x - 30)} {N(y - 22)} L{N(x + 18)} {N(y + 6)} Z", P.Blue, 3.5) +
            Ellipse(x - 34, y - 20, 7, 11, P.BlueDark, 3, -50) +
            Rect(x + 8, y, 76, 56, 16, P.Blue) + Shade($"M{N(x + 64)} {N(y + 4)} Q{N(x + 82)} {N(y + 4)} {N(x + 82)} {N(y + 24)} V{N(y + 40)} Q{N(x + 82)} {N(y + 54)} {N(x + 64)} {N(y + 54)} Z", 0.15) +
            Shine(x + 26, y + 16, 7, 12, 0, 0.5) + Rect(x + 4, y - 4, 84, 10, 5, P.BlueDark, 3);
    }
}
