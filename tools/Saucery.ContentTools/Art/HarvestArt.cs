using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The plum harvest: the big plum tree the fruit hang in (drawn without fruit: the fruit are the game's
/// own objects), a big basket, the bars' cells and boards, and the clips of fruit, basket and the Hungry One.
/// </summary>
public static class HarvestArt
{
    public const double TreeW = 660, TreeH = 620;

    public static void Write(string dir, string animDir)
    {
        var f = new ArtFiles(dir, "HarvestArt.cs");
        f.Write("plum-tree", TreeW, TreeH, Tree());
        f.Write("basket-big", 280, 220, Group(KitchenArt.Basket(""), 5, 8, 1.5));
        f.Write("cell-plum-yellow", 56, 64, Group(FoodArt.Plum(P.Yellow, P.OrangeDark), 4, 2, 0.62));
        f.Write("cell-plum-blue", 56, 64, Group(FoodArt.Plum(P.Plum, P.PlumDark), 4, 2, 0.62));
        f.Write("cell-empty", 56, 64, Ellipse(29, 37, 19, 21, P.CreamDark, 3) + Ellipse(29, 37, 12, 14, P.Cream, 0));
        // The board has room at its left end for the kind's own plum, so each bar says what it counts.
        f.Write("bar-board", 410, 88, Rect(4, 4, 402, 80, 32, P.Wood) + Rect(14, 12, 382, 64, 26, "#E0A868", 0) + Circle(90, 44, 30, P.CreamDark, 0) + Circle(396, 44, 4, P.WoodDark, 0));
        Clips(animDir);
    }

    /// <summary>A wide old plum tree: a bent trunk forking into branches under a crown of leafy clumps.</summary>
    private static string Tree()
    {
        var s = new StringBuilder();
        // Roots and trunk, forking into three branches that disappear into the crown.
        s.Append(Path("M268 612 Q300 590 306 520 Q310 440 290 380 L250 300 L276 290 L318 360 L332 250 L362 250 L356 360 L410 290 L432 306 L372 392 Q356 460 366 530 Q372 592 410 612 Z", P.WoodDark));
        s.Append(Shade("M340 400 Q330 470 344 540 Q350 590 380 612 L410 612 Q372 592 366 530 Q356 460 372 392 Z", 0.2));
        s.Append(PathStroke("M318 470 Q326 500 320 540 M340 430 Q346 450 342 470", P.Brown, 3));
        // The crown: a dark back, clumps of leaves over it, lighter young leaves on top.
        (double X, double Y, double R)[] back = [(330, 230, 200), (150, 280, 130), (510, 280, 130), (200, 150, 130), (460, 150, 130), (330, 100, 120)];
        foreach (var (x, y, r) in back) s.Append(Circle(x, y, r, P.GreenDark));
        foreach (var (x, y, r) in back) s.Append(Circle(x, y, r - 4, P.GreenDark, 0));
        (double X, double Y, double R)[] front = [(120, 300, 86), (250, 320, 96), (410, 320, 96), (540, 300, 86), (190, 190, 98), (330, 200, 110), (470, 190, 98), (260, 90, 86), (400, 90, 86)];
        foreach (var (x, y, r) in front) s.Append(Circle(x, y, r, P.Green));
        foreach (var (x, y, r) in front) s.Append(Circle(x, y, r - 4, P.Green, 0));
        // Leaves at the crown's edge and a few over it, pointing every way.
        (double X, double Y, double A)[] leaves = [(40, 300, -120), (70, 200, -150), (150, 90, 160), (330, 4, 90), (520, 90, 20), (610, 210, -30), (630, 320, 40), (470, 400, 120), (180, 400, 60), (300, 160, -40), (420, 250, 30), (200, 260, 150)];
        foreach (var (x, y, a) in leaves) s.Append(FoodArt.Leaf(x, y, 20, a));
        s.Append(Shine(220, 80, 60, 24, -20, 0.22) + Shine(470, 120, 40, 16, 15, 0.18));
        // Little white blossoms left from spring.
        (double X, double Y)[] blossoms = [(110, 250), (280, 40), (560, 250), (360, 300), (190, 330)];
        foreach (var (x, y) in blossoms) s.Append(Circle(x, y, 7, P.White, 2.5) + Circle(x, y, 2.5, P.YellowLight, 0));
        return s.ToString();
    }

    private static void Clips(string dir)
    {
        Directory.CreateDirectory(dir);
        // A fruit ripening swells out of the leaves; one dropping away wobbles, shrinks and fades.
        Clip(dir, "plum-appear", 0.4, Scale([(0, 0.2), (0.25, 1.15), (0.4, 1)]));
        Clip(dir, "plum-lost", 0.6, Keys("RotationZ", [(0, 0), (0.15, -18), (0.3, 14), (0.6, 0)]) + ",\n" + Scale([(0, 1), (0.6, 0.3)]) + ",\n" + Keys("Alpha", [(0, 1), (0.2, 1), (0.6, 0)]));
        // The basket hops when it is fed and shakes its head at the wrong plum.
        Clip(dir, "basket-yes", 0.4, Scale([(0, 1), (0.15, 1.12), (0.4, 1)]));
        Clip(dir, "basket-no", 0.5, Keys("RotationZ", [(0, 0), (0.1, -8), (0.25, 8), (0.4, -4), (0.5, 0)]));
        // The Hungry One opens his mouth for a blue plum, and frowns at a yellow one.
        Clip(dir, "pip-yum", 1.2, Pictures([(0, "pip-happy"), (1.1, "pip-idle")]) + ",\n" + Keys("ScaleY", [(0, 1), (0.2, 1.08), (0.45, 0.97), (0.7, 1.04), (1.2, 1)]));
        Clip(dir, "pip-no", 1.0, Pictures([(0, "pip-sad"), (0.9, "pip-idle")]) + ",\n" + Keys("RotationZ", [(0, 0), (0.15, -5), (0.35, 5), (0.55, -3), (0.8, 0)]));
    }

    private static string Scale(IEnumerable<(double Time, double Value)> keys)
    {
        var k = keys.ToArray();
        return Keys("ScaleX", k) + ",\n" + Keys("ScaleY", k);
    }

    private static string Keys(string property, IEnumerable<(double Time, double Value)> keys) =>
        $"    {{ \"path\": \"\", \"property\": \"{property}\", \"keys\": [" +
        string.Join(", ", keys.Select(k => $"[{N(k.Time)}, {N(k.Value)}]")) + "] }";

    private static string Pictures(IEnumerable<(double Time, string Picture)> keys) => CraftClips.Pictures(keys);

    private static void Clip(string dir, string name, double length, string curves) =>
        CraftClips.Clip(dir, name, "once", length, curves, "HarvestArt.cs");
}
