using System.Text;
using static Saucery.ContentTools.Art.Svg;
using C = Saucery.ContentTools.Art.CastArt;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// In the kitchen: Mila the Cook beside a big bowl heaped with unpeeled potatoes, carrots and
    /// cucumbers on the counter, Dot up on the counter bringing one more cucumber.
    /// </summary>
    public static (string Body, string Defs) Picture4A()
    {
        var s = new StringBuilder();
        s.Append(StoryScenery.KitchenWall("s4a"));
        s.Append(StoryScenery.Counter(232, 352));
        // Loose vegetables beside the bowl, then the bowl and its heap.
        s.Append(Group(F.Potato(), 474, 326, 0.42) + Group(F.Carrot(), 268, 366, 0.4, -78));
        s.Append(Group(KitchenArt.Bowl(Of4A.VegetableHeap(), 64), 262, 228, 1.3));

        s.Append(Of4A.Sack(8, 470));
        var mila = new FriendStand(178, 462, 0.8);
        s.Append(StoryScenery.GroundShadow(mila.Fx, 466, 66, 10));
        s.Append(mila.Draw(C.Mila, C.Pose.Happy, new C.Motion(0, 0, -2, 4, mila.Local(120, 262), mila.Local(282, 320), 0, -4, 0, 2)));

        var dot = new FriendStand(580, 354, 0.5);
        s.Append(StoryScenery.GroundShadow(dot.Fx, 356, 40, 6));
        s.Append(dot.Draw(C.Dot, C.Pose.Walk, new C.Motion(0, -10, 4, -6, dot.Local(518, 318), dot.Local(550, 314), 0, -8, -6, -8, true)));
        s.Append(Group(F.Cucumber(), 468, 296, 0.62, -14));
        return (s.ToString(), SceneArt.SkyDefs("s4a-sky"));
    }

    /// <summary>The parts only this picture draws.</summary>
    private static class Of4A
    {
        /// <summary>Unpeeled potatoes, carrots and cucumbers heaped above the bowl's rim (at y 92).</summary>
        public static string VegetableHeap() =>
            Group(F.Carrot(), 36, -50, 0.62, -24) + Group(F.Carrot(), 102, -60, 0.62, 18) + Group(F.Carrot(), 70, -70, 0.6, -4) +
            Group(F.Cucumber(), 4, 24, 0.6, -16) + Group(F.Cucumber(), 84, 14, 0.6, 14) +
            Group(F.Potato(), 10, 50, 0.5) + Group(F.Potato(), 60, 40, 0.52) + Group(F.Potato(), 108, 50, 0.5) + Group(F.Potato(), 36, 64, 0.46, 10) + Group(F.Potato(), 90, 66, 0.46, -10);

        /// <summary>A sack of potatoes on the floor, its mouth open, one rolled out.</summary>
        public static string Sack(double x, double bottom) => Group(
            Ellipse(52, -4, 54, 8, P.Outline, 0).Replace("/>", " fill-opacity=\"0.16\"/>") +
            Path("M10 -6 Q-2 -60 18 -96 Q52 -110 86 -96 Q104 -60 94 -6 Q52 6 10 -6 Z", P.CreamDark) +
            Group(F.Potato(), 14, -122, 0.36) + Group(F.Potato(), 46, -128, 0.38) +
            Path("M14 -94 Q52 -84 90 -94 Q96 -104 86 -108 Q52 -100 20 -108 Q10 -104 14 -94 Z", P.Potato, 3) +
            PathStroke("M30 -70 Q34 -40 28 -14 M70 -72 Q66 -40 74 -14", P.PotatoDark, 3, 0.6) + Shine(32, -74, 8, 16, 10, 0.4) +
            Group(F.Potato(), 96, -34, 0.34, 20), x, bottom);
    }
}
