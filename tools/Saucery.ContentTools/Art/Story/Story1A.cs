/*
 * Builds a storybook scene as SVG text, appending shapes from back to front so that later ones
 * cover earlier ones. Picture1A fixes that order and places everything in picture coordinates,
 * while the nested Of1A returns ready SVG strings for the load, house, fence and path. The result
 * is a pair: the shapes, and the gradient definition that the sky refers to by id. The methods
 * share no state, but their fixed coordinates have to agree, as the path's upper end does with the
 * house door.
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
    /// Home with the harvest: Bruno pulls the loaded cart along the garden path towards the house,
    /// Tina pushes behind, the vegetables piled high; warm evening light, Mila waving in the door.
    /// </summary>
    public static (string Body, string Defs) Picture1A()
    {
        var s = new StringBuilder();
        // The id in this fill must equal the one given to LinearGradient in the return statement,
        // or the sky finds no gradient. It can stop at 320 because the grass covers everything
        // from 300 down.
        s.Append(Rect(0, 0, W, 320, 0, "url(#s1a-sky)", 0));
        s.Append(SceneArt.Sun(92, 112, 40));
        s.Append(SceneArt.Cloud(190, 34, 0.75) + SceneArt.Cloud(372, 76, 0.55) + SceneArt.Cloud(-40, 190, 0.5));
        s.Append(PathStroke("M300 50 Q306 43 312 50 Q318 43 324 50 M330 68 Q335 62 340 68 Q345 62 350 68", P.Outline, 3));
        // Far hills, a tree behind the fence and the house at the end of the path.
        s.Append(Fill("M0 262 Q120 214 260 236 Q400 258 520 214 Q600 190 640 206 V320 H0 Z", "#A9DB7A"));
        s.Append(Fill("M0 282 Q160 252 320 270 Q480 288 640 258 V320 H0 Z", "#8ACB5E"));
        s.Append(SceneArt.Tree(262, 290, 0.62));
        foreach (var (x, y) in new[] { (214.0, 160.0), (236.0, 210.0), (300.0, 146.0), (272.0, 190.0) })
        {
            s.Append(Group(F.Apple(P.Red, ""), x, y, 0.22));
        }
        s.Append(Of1A.House());
        s.Append(Of1A.Fence());
        // Painted after the fence so that it hides the picket feet, which reach down to 306, and
        // the lower edges of the hills and sky at 320.
        s.Append(Fill("M0 300 H640 V480 H0 Z", P.Green));
        s.Append(Fill("M0 300 H640 V318 Q320 330 0 318 Z", "#8ACB5E"));
        s.Append(SceneArt.Bush(36, 322, 0.42) + SceneArt.Bush(470, 318, 0.36, true));
        s.Append(Of1A.GardenPath());
        s.Append(SceneArt.Flower(628, 360, P.Pink, 0.9) + SceneArt.Flower(560, 338, P.White, 0.7) + SceneArt.Flower(450, 332, P.Yellow, 0.7));

        // The cart and its load, Tina pushing it from behind, Bruno pulling it by the pole.
        var tina = new FriendStand(80, 452, 0.7, true);
        var bruno = new FriendStand(498, 454, 0.8);
        // Moving the cart also moves the pole's start, but not the cart's shadow, the grip or
        // Tina's paws, which have their own picture coordinates.
        const double cartX = 126, cartY = 254, top = 40;
        s.Append(StoryScenery.GroundShadow(258, 458, 140, 12) + StoryScenery.GroundShadow(tina.Fx, 456, 60, 9) + StoryScenery.GroundShadow(bruno.Fx, 458, 66, 10));
        s.Append(Group(KitchenArt.Cart(Of1A.Load(), top), cartX, cartY));
        var grip = (X: 422.0, Y: 380.0);
        // Runs from (126 + 244, 254 + 72 + 40) = (370, 366) to the grip at (422, 380).
        string pole = $"M{N(cartX + 244)} {N(cartY + 72 + top)} L{N(grip.X)} {N(grip.Y)}";
        // The wide stroke goes under the narrow one, leaving an outline of (15 - 8) / 2 = 3.5 on
        // each side.
        s.Append(PathStroke(pole, P.Outline, 15) + PathStroke(pole, P.WoodDark, 8));
        s.Append(tina.Draw(C.Tina, C.Pose.Walk, new C.Motion(-2, -14, 8, -12, tina.Local(136, 354), tina.Local(131, 378), 4, -4, -6, -8)));
        // Bruno follows the pole so that his paw covers its end. Local turns the grip into his own
        // space, which keeps the paw there when his stand or size changes.
        s.Append(bruno.Draw(C.Bruno, C.Pose.Walk, new C.Motion(0, -14, -8, 12, bruno.Local(grip.X, grip.Y), bruno.Local(560, 382), 2, 4, 6, 6)));
        s.Append(SceneArt.Flower(18, 462, P.Violet, 0.9) + SceneArt.Flower(600, 462, P.Yellow, 0.9));
        s.Append(StoryScenery.Butterfly(402, 168) + StoryScenery.Butterfly(176, 54));
        s.Append(StoryScenery.Grass(210, 480) + StoryScenery.Grass(360, 482) + StoryScenery.Grass(540, 480));
        return (s.ToString(), LinearGradient("s1a-sky", "#8FD3F4", "#FFE3A8"));
    }

    /// <summary>The parts only this picture draws.</summary>
    private static class Of1A
    {
        /// <summary>The harvest heaped over the cart's rim, in the cart's own space (rim at y 92).</summary>
        public static string Load() =>
            Group(F.Carrot(), 196, -52, 0.8, 16) + Group(F.Carrot(), 156, -66, 0.8, -6) +
            Group(F.Cabbage(), 4, 6, 0.78) +
            Group(F.Pumpkin(), 62, -14, 0.86) +
            Group(F.Turnip(), 164, 6, 0.62) +
            Group(F.Tomato(), 20, -6, 0.42) + Group(F.Tomato(), 112, -40, 0.36) +
            Group(F.Potato(), 10, 58, 0.5) + Group(F.Potato(), 170, 62, 0.5) + Group(F.Cucumber(), 82, 64, 0.55, -8);

        public static string House()
        {
            const double x = 540, y = 186, k = 0.72;
            // Mila is painted between the dark doorway and a second, unfilled frame that redraws
            // its edge over her. Subtracting 120 and 318 times her scale puts that point of her
            // drawing at (95, 148), the middle of the doorway near its foot.
            string body =
                PathStroke("M50 -76 Q36 -96 52 -112 Q68 -128 50 -146 Q38 -160 50 -176", P.White, 12, 0.85) +
                Rect(36, -76, 28, 60, 4, P.RedDark) + Rect(32, -82, 36, 12, 4, P.RedDark) +
                Rect(0, 0, 190, 150, 8, P.Cream) + Path("M-24 6 L95 -90 L214 6 Z", P.Red) +
                PathStroke("M10 -2 L95 -74 L180 -2", P.RedDark, 4, 0.5) + Circle(95, -34, 14, P.YellowLight, 4) +
                Rect(20, 30, 40, 36, 6, P.YellowLight) + PathStroke("M40 32 V64 M22 48 H58", P.Wood, 4) +
                Rect(70, 70, 50, 80, 8, P.SoilDark) +
                Group(C.Draw(C.Mila, C.Pose.Happy), 95 - (120 * 0.24), 148 - (318 * 0.24), 0.24) +
                Rect(70, 70, 50, 80, 8, "none") +
                Path("M120 72 L138 78 V150 L120 150 Z", P.Wood, 3);
            // After scaling, the wall ends at 186 + 150 * 0.72 = 294 and the doorway spans about
            // 590 to 626, where the garden path arrives.
            return Group(body, x, y, k);
        }

        public static string Fence()
        {
            var s = new StringBuilder();
            // Pickets start at -10, 30 and so on up to 510; the last one ends at 540, level with
            // the rails' end and the house wall.
            for (double x = -10; x < 540; x += 40)
            {
                s.Append(Path($"M{N(x + 4)} 306 V270 L{N(x + 17)} 258 L{N(x + 30)} 270 V306 Z", "#F4E1BC", 3));
            }
            s.Append(Rect(-10, 276, 550, 9, 4, "#E2C48C", 3) + Rect(-10, 292, 550, 9, 4, "#E2C48C", 3));
            return s.ToString();
        }

        /// <summary>The sandy path: across the front, then curving up to the door.</summary>
        public static string GardenPath() =>
            Path("M-10 424 Q260 404 470 418 Q560 420 584 352 Q592 318 594 298 H626 Q632 336 624 376 Q618 430 650 440 V492 H-10 Z", "#F2D59B", 3) +
            Ellipse(80, 442, 14, 6, "#E2BF7E", 0) + Ellipse(300, 430, 12, 5, "#E2BF7E", 0) + Ellipse(600, 400, 10, 5, "#E2BF7E", 0) +
            Ellipse(606, 334, 8, 4, "#E2BF7E", 0) + Ellipse(420, 470, 12, 5, "#E2BF7E", 0) +
            Ellipse(572, 316, 9, 6, "#B8B4C6", 3) + Ellipse(640, 380, 9, 6, "#B8B4C6", 3) + Ellipse(150, 416, 10, 6, "#B8B4C6", 3);
    }
}
