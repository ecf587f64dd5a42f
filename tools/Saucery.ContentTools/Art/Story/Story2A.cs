/*
 * Composes a tree scene as SVG text, where the order of appending decides what stands in front.
 * Picture2A lays down sky, forest, meadow and tree, then the friends in the branches, then leaf
 * tufts over their feet, and last the things on the grass. Of2A supplies the tree, the tufts and
 * the ladder as strings. The friends' stands and the branches are separate numbers that must be
 * changed together, since nothing computes one from the other.
 */
using System.Text;
using static Saucery.ContentTools.Art.Svg;
using C = Saucery.ContentTools.Art.CastArt;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// Up the apple tree: Pip and Tina stand on its branches among the apples and wave for help,
    /// the ladder has fallen onto the grass, Bruno looks up from below beside a basket of apples.
    /// </summary>
    public static (string Body, string Defs) Picture2A()
    {
        var s = new StringBuilder();
        s.Append(Rect(0, 0, W, H, 0, "url(#s2a-sky)", 0));
        s.Append(SceneArt.Sun(66, 62, 30) + SceneArt.Cloud(96, 150, 0.5) + SceneArt.Cloud(-30, 210, 0.4));
        // The forest edge far off, the meadow and the tree.
        for (double x = -30; x < W + 60; x += 70)
        {
            // Circles of radius 56 set 70 apart overlap by 42, so the treeline has no gaps, and
            // the sine moves their centres between 284 and 316 to keep it uneven. The meadow,
            // painted next, hides their lower parts.
            s.Append(Circle(x, 300 - (16 * Math.Sin(x / 90)), 56, "#5DAE4A", 0));
        }
        s.Append(Fill("M0 322 Q320 296 640 320 V480 H0 Z", P.Green));
        s.Append(Fill("M0 322 Q320 296 640 320 V340 Q320 316 0 342 Z", "#8ACB5E"));
        s.Append(SceneArt.Bush(30, 352, 0.45, true));
        s.Append(Of2A.AppleTree());

        // The stand's y of 270 matches the left branch's end in AppleTree, as Tina's 246 matches
        // the right one. Both friends come after the tree so that the crown doesn't cover them.
        var pip = new FriendStand(292, 270, 0.56);
        var tina = new FriendStand(540, 246, 0.55, true);
        s.Append(pip.Draw(C.Pip, C.Pose.Idle, new C.Motion(0, 0, -2, 4, pip.Local(256, 200), pip.Local(356, 96), 0, -6, -6, -4, false, -5)));
        s.Append(tina.Draw(C.Tina, C.Pose.Idle, new C.Motion(0, 0, 2, -2, tina.Local(592, 180), tina.Local(476, 84), 0, 6, 6, 3, false, -5)));
        // Sits by the paw Tina has at (592, 180): at this scale an apple's middle lies about 20
        // right of and below its origin, so it comes to roughly (592, 178). It follows her so that
        // it shows in front of the paw.
        s.Append(Group(F.Apple(P.Red, ""), 572, 158, 0.34));
        // Leaves in front of the friends' feet, so they stand in the tree, not on it.
        s.Append(Of2A.LeafTuft(250, 274) + Of2A.LeafTuft(344, 278) + Of2A.LeafTuft(590, 250));

        // Comes after the tree because the rails cross the foot of the trunk.
        s.Append(Of2A.FallenLadder());
        var bruno = new FriendStand(118, 458, 0.74);
        s.Append(StoryScenery.GroundShadow(bruno.Fx, 462, 64, 10));
        s.Append(bruno.Draw(C.Bruno, C.Pose.Idle, new C.Motion(0, 0, -4, 4, bruno.Local(70, 384), bruno.Local(196, 254), -2, -6, 7, 2, false, 7)));
        s.Append(StoryScenery.GroundShadow(560, 468, 78, 10));
        s.Append(Group(KitchenArt.Basket(Group(F.Apple(P.Red, ""), 20, 4, 0.55) + Group(F.Apple(P.GreenLight, ""), 62, -8, 0.55) + Group(F.Apple(P.Red, ""), 102, 4, 0.55), 10), 478, 330, 0.92));
        s.Append(Group(F.Apple(P.Red, ""), 190, 444, 0.3) + Group(F.Apple(P.GreenLight, ""), 622, 410, 0.3));
        // Each mushroom is drawn at its own origin, so Group alone sets its place and the scale
        // doesn't shift it.
        s.Append(Group(SceneArt.Mushroom(0, 0), 214, 410, 0.8) + Group(SceneArt.Mushroom(0, 0), 242, 404, 0.56));
        s.Append(SceneArt.Flower(26, 468, P.Pink, 0.9) + SceneArt.Flower(300, 470, P.White, 0.8) + SceneArt.Flower(456, 346, P.Yellow, 0.7) + SceneArt.Flower(624, 470, P.Violet, 0.8));
        s.Append(StoryScenery.Butterfly(120, 196));
        // Must define the same id that the sky rectangle uses as its fill.
        return (s.ToString(), SceneArt.SkyDefs("s2a-sky"));
    }

    /// <summary>The parts only this picture draws.</summary>
    private static class Of2A
    {
        public static string AppleTree()
        {
            var s = new StringBuilder();
            s.Append(StoryScenery.GroundShadow(404, 404, 90, 14));
            // The crown, dark circles behind light ones.
            foreach (var (x, y, r) in new[] { (250.0, 170.0, 96.0), (410.0, 130.0, 132.0), (566.0, 150.0, 110.0), (330.0, 40.0, 96.0), (506.0, 24.0, 104.0), (640.0, 60.0, 80.0) })
            {
                s.Append(Circle(x, y, r, P.GreenDark));
            }
            // A separate loop, so that no dark circle can cover a light one. The zero drops the
            // outline, which lets the light patches merge.
            foreach (var (x, y, r) in new[] { (262.0, 150.0, 74.0), (412.0, 106.0, 108.0), (560.0, 130.0, 88.0), (336.0, 34.0, 72.0), (500.0, 16.0, 80.0), (632.0, 52.0, 58.0) })
            {
                s.Append(Circle(x, y, r, P.Green, 0));
            }
            s.Append(Shine(360, 40, 40, 16, -20, 0.22) + Shine(520, 80, 30, 12, -20, 0.2));
            // Trunk and the two branches the friends stand on.
            s.Append(Path("M366 404 Q352 420 336 424 H470 Q454 420 442 404 Q428 330 424 250 L388 250 Q384 330 366 404 Z", P.WoodDark));
            s.Append(PathStroke("M398 300 Q402 350 394 392 M414 280 Q420 330 426 370", P.Brown, 3, 0.7));
            // Both branches begin inside the trunk, so their starts blend into it. Strokes of 28
            // and 20 leave an outline of 4 on each side.
            foreach (string d in new[] { "M396 286 Q330 274 238 270", "M418 274 Q480 250 604 246" })
            {
                s.Append(PathStroke(d, P.Outline, 28) + PathStroke(d, P.WoodDark, 20));
            }
            s.Append(Ellipse(404, 230, 30, 12, "#3F7F30", 0));
            foreach (var (x, y) in new[] { (190.0, 120.0), (236.0, 200.0), (300.0, 110.0), (330.0, 200.0), (360.0, 30.0), (440.0, 54.0), (452.0, 180.0), (470.0, 120.0), (600.0, 100.0), (560.0, 40.0), (620.0, 190.0), (250.0, 60.0), (400.0, 150.0), (516.0, 200.0) })
            {
                // The listed points are the apples' approximate middles; taking off 20 gives the
                // origin Group needs, so (190, 120) is placed at (170, 100).
                s.Append(Group(F.Apple(P.Red, ""), x - 20, y - 20, 0.34));
            }
            return s.ToString();
        }

        public static string LeafTuft(double x, double y) =>
            Group(F.Leaf(-14, 0, 16, -30) + F.Leaf(12, -2, 16, 30) + F.Leaf(0, -8, 16, -90, P.GreenLight), x, y);

        /// <summary>The ladder the two climbed up by, fallen flat onto the grass.</summary>
        public static string FallenLadder()
        {
            var s = new StringBuilder();
            s.Append(StoryScenery.GroundShadow(366, 454, 136, 10));
            string rails = "M236 446 L488 420 M246 468 L498 442";
            s.Append(PathStroke(rails, P.Outline, 14) + PathStroke(rails, P.Wood, 7));
            // Gives seven rungs, from t = 0.06 to 0.96, keeping the rails' very ends free.
            for (double t = 0.06; t < 1; t += 0.15)
            {
                // Follows the upper rail from (236, 446) to (488, 420), so 252 and 26 must change
                // with the rails string. The lower rail is the same line moved by (10, 22), which
                // is why that offset ends each rung on it: t = 0.51 runs from about (364.5, 432.7)
                // to (374.5, 454.7).
                double x1 = 236 + (252 * t), y1 = 446 - (26 * t);
                string rung = $"M{N(x1)} {N(y1)} L{N(x1 + 10)} {N(y1 + 22)}";
                s.Append(PathStroke(rung, P.Outline, 11) + PathStroke(rung, P.WoodDark, 5));
            }
            return s.ToString();
        }
    }
}
