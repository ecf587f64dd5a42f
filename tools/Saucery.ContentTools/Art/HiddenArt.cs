using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The dining room's hiding places for the carrot hunt: things the game draws in front of a carrot so
/// that only a part of it peeks out (a curtain, a teapot, a chair, a pot plant, a cushion).
/// </summary>
public static class HiddenArt
{
    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "HiddenArt.cs");
        f.Write("curtain", 150, 340, Curtain());
        f.Write("teapot", 190, 160, Teapot());
        f.Write("chair", 200, 270, Chair());
        f.Write("plant", 170, 230, Plant());
        f.Write("cushion", 190, 110, Cushion());
    }

    /// <summary>A red drape hanging in soft folds, gathered by a yellow tie.</summary>
    public static string Curtain()
    {
        var s = new StringBuilder();
        s.Append(Rect(4, 4, 142, 18, 8, P.WoodDark));
        s.Append(Path("M10 20 H140 Q134 120 120 160 Q150 250 138 334 H14 Q4 250 34 160 Q18 110 10 20 Z", P.Red));
        foreach (double x in new[] { 44.0, 76, 108 })
            s.Append(PathStroke($"M{N(x)} 26 Q{N(x - 8)} 110 {N(x + 2)} 160 Q{N(x + 10)} 250 {N(x - 2)} 326", P.RedDark, 4, 0.7));
        s.Append(Ellipse(76, 162, 60, 12, P.Yellow));
        s.Append(Shade("M110 170 Q146 250 136 330 H110 Z", 0.14));
        s.Append(Shine(40, 60, 8, 26, -6, 0.4));
        return s.ToString();
    }

    /// <summary>A round sky-blue teapot with a spout, a handle and a lid with a knob.</summary>
    public static string Teapot()
    {
        var s = new StringBuilder();
        s.Append(PathStroke("M150 60 Q192 66 176 108 Q166 128 146 124", P.Outline, 16));
        s.Append(PathStroke("M150 60 Q192 66 176 108 Q166 128 146 124", P.Blue, 8));
        s.Append(Path("M40 92 Q14 70 8 40 Q26 48 34 60 Q42 72 54 80 Z", P.Blue));
        s.Append(Ellipse(95, 104, 62, 50, P.Blue));
        s.Append(Path("M50 66 Q95 46 140 66 Q136 76 95 76 Q54 76 50 66 Z", P.SkyLight));
        s.Append(Circle(95, 50, 10, P.Yellow));
        s.Append(Fill("M44 110 Q95 124 146 110 Q146 120 95 132 Q44 120 44 110 Z", P.White, 0.6));
        s.Append(Shade("M120 140 Q150 126 156 100 Q158 140 120 152 Z", 0.15));
        s.Append(Shine(68, 88, 14, 8, -20, 0.5));
        return s.ToString();
    }

    /// <summary>A wooden chair seen from the front: a tall back, a seat with a cushion and four legs.</summary>
    public static string Chair()
    {
        var s = new StringBuilder();
        s.Append(Rect(30, 6, 140, 24, 10, P.Wood));
        s.Append(Rect(36, 24, 18, 140, 6, P.Wood));
        s.Append(Rect(146, 24, 18, 140, 6, P.Wood));
        s.Append(Rect(70, 40, 14, 110, 6, P.Wood));
        s.Append(Rect(116, 40, 14, 110, 6, P.Wood));
        s.Append(Rect(30, 240 - 110, 18, 136, 6, P.WoodDark));
        s.Append(Rect(152, 240 - 110, 18, 136, 6, P.WoodDark));
        s.Append(Rect(16, 140, 168, 28, 10, P.Wood));
        s.Append(Rect(24, 124, 152, 24, 12, P.Green));
        s.Append(Shine(60, 132, 20, 5, 0, 0.45));
        s.Append(Shade("M24 160 H184 V168 H24 Z", 0.15));
        return s.ToString();
    }

    /// <summary>A green plant with big round leaves in a terracotta pot.</summary>
    public static string Plant()
    {
        var s = new StringBuilder();
        foreach (var (x, y, rx, ry, rot) in new[] { (50.0, 80.0, 34.0, 56.0, -30.0), (120, 80, 34, 56, 30), (85, 56, 32, 58, 0), (36, 130, 30, 44, -60), (134, 130, 30, 44, 60) })
        {
            s.Append(Ellipse(x, y, rx, ry, P.Green, P.Line, rot));
            s.Append(PathStroke($"M85 160 Q{N((x + 85) / 2)} {N(y + 30)} {N(x)} {N(y)}", P.GreenDark, 3));
        }
        s.Append(Path("M30 150 H140 L126 224 H44 Z", P.OrangeDark));
        s.Append(Rect(22, 142, 126, 24, 8, P.Orange));
        s.Append(Shade("M112 166 H136 L124 220 H104 Z", 0.15));
        s.Append(Shine(48, 150, 14, 4, 0, 0.45));
        return s.ToString();
    }

    /// <summary>A plump yellow cushion with a button in the middle.</summary>
    public static string Cushion()
    {
        var s = new StringBuilder();
        s.Append(Path("M16 30 Q95 4 174 30 Q190 55 174 80 Q95 106 16 80 Q0 55 16 30 Z", P.Yellow));
        s.Append(Circle(95, 56, 7, P.OrangeDark, 3));
        s.Append(PathStroke("M40 40 Q95 60 150 40", P.OrangeDark, 3, 0.5));
        s.Append(Shade("M120 84 Q165 80 178 56 Q180 82 160 90 Z", 0.15));
        s.Append(Shine(52, 36, 16, 6, -8, 0.5));
        return s.ToString();
    }
}
