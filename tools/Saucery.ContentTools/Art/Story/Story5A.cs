using System.Text;
using static Saucery.ContentTools.Art.Svg;
using C = Saucery.ContentTools.Art.CastArt;
using F = Saucery.ContentTools.Art.FoodArt;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

public static partial class StoryPics
{
    /// <summary>
    /// Time to chop: Mila, happy behind the counter, raises the big kitchen knife over the cutting
    /// board with the peeled vegetables; Pip peeks over the counter, eager for a carrot.
    /// </summary>
    public static (string Body, string Defs) Picture5A()
    {
        var s = new StringBuilder();
        s.Append(StoryScenery.KitchenWall("s5a"));
        // Mila stands behind the counter, so it is drawn over her.
        var mila = new FriendStand(236, 468, 0.9);
        var knifeHand = (X: 160.0, Y: 292.0);
        var boardHand = (X: 318.0, Y: 350.0);
        s.Append(mila.Draw(C.Mila, C.Pose.Happy, new C.Motion(0, 0, 0, 0, mila.Local(knifeHand.X, knifeHand.Y), mila.Local(boardHand.X, boardHand.Y + 30), 0, 4, 4, 0)));
        s.Append(Of5A.RaisedKnife(knifeHand.X, knifeHand.Y, 1.2));
        s.Append(StoryScenery.Counter(0, 350));
        // A basket of tomatoes and an onion on the counter's left end.
        s.Append(Group(KitchenArt.Basket(Group(F.Tomato(), 16, 10, 0.48) + Group(F.Tomato(), 62, 2, 0.5) + Group(F.Onion(), 104, -4, 0.42), 10), 0, 262, 0.72));
        // The cutting board and the peeled vegetables waiting on it.
        s.Append(Group(KitchenArt.Board(), 214, 318, 1.1));
        s.Append(Group(F.Potato(peeled: true), 236, 322, 0.56) + Group(F.Cucumber(peeled: true), 286, 334, 0.62, -6) + Group(F.Carrot(peeled: true), 318, 404, 0.5, -84));
        s.Append(Group(F.Slice(P.Orange, P.Yellow, P.OrangeDark), 400, 380, 0.6) + Group(F.Slice(P.Orange, P.Yellow, P.OrangeDark), 372, 392, 0.55));
        s.Append(Group(F.Peel(P.Potato, P.PotatoDark), 392, 326, 0.5, -10) + Group(F.Peel(P.Green, P.GreenDark), 160, 336, 0.45, 8));
        // Her other paw holds the cucumber still; the arm is behind the counter.
        s.Append(Circle(boardHand.X, boardHand.Y, 13 * mila.S, C.Mila.Fur, 4));

        // Pip in front of the counter, up on his toes, paws on its edge.
        var pip = new FriendStand(552, 476, 0.74);
        s.Append(StoryScenery.GroundShadow(pip.Fx, 478, 60, 8));
        s.Append(pip.Draw(C.Pip, C.Pose.Idle, new C.Motion(-8, -8, 0, 0, pip.Local(506, 360), pip.Local(600, 358), -6, -6, -7, 0, true, 4)));
        s.Append(Of5A.ThoughtOfCarrot(470, 196));
        s.Append(Of5A.Sparkles());
        return (s.ToString(), SceneArt.SkyDefs("s5a-sky"));
    }

    /// <summary>The parts only this picture draws.</summary>
    private static class Of5A
    {
        /// <summary>The knife held blade up, its handle in the paw at (x, y).</summary>
        public static string RaisedKnife(double x, double y, double scale)
        {
            // The handle's middle (158, 27) goes into the paw; turned a quarter, the blade points up.
            return Group(KitchenArt.Knife(), x + (27 * scale), y - (158 * scale), scale, 90) +
                   Circle(x, y, 13 * 0.9, C.Mila.Fur, 4);
        }

        /// <summary>Pip's thought: a carrot in a cloud, with two small puffs down to his head.</summary>
        public static string ThoughtOfCarrot(double x, double y) =>
            Circle(x + 46, y + 50, 7, P.White, 3) + Circle(x + 34, y + 36, 10, P.White, 3) +
            Path($"M{N(x - 30)} {N(y)} Q{N(x - 34)} {N(y - 30)} {N(x - 6)} {N(y - 32)} Q{N(x + 14)} {N(y - 50)} {N(x + 30)} {N(y - 28)} Q{N(x + 48)} {N(y - 14)} {N(x + 32)} {N(y + 10)} Q{N(x + 20)} {N(y + 28)} {N(x - 4)} {N(y + 20)} Q{N(x - 30)} {N(y + 26)} {N(x - 30)} {N(y)} Z", P.White, 3) +
            Group(F.Carrot(), x + 22, y - 30, 0.36, 40);

        /// <summary>Glints around the raised blade.</summary>
        public static string Sparkles() =>
            Group(KitchenArt.Sparkle(), 186, 92, 0.6) + Group(KitchenArt.Sparkle(), 112, 150, 0.45) + Group(KitchenArt.Sparkle(P.White), 200, 200, 0.35);
    }
}
