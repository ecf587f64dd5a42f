using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The ovens' extra scene: the round button under each oven, cool blue with an unlit flame while the
/// heater is off and warm orange with a burning flame while it is on, and the soft yellow glow that
/// lights a gauge up when its needle has left the green.
/// </summary>
public static class HeatingArt
{
    public const double ButtonSize = 150, GlowW = 300, GlowH = 200;

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "HeatingArt.cs");
        f.Write("switch-off", ButtonSize, ButtonSize, Button(P.Blue, P.BlueDark, lit: false));
        f.Write("switch-on", ButtonSize, ButtonSize, Button(P.Orange, P.OrangeDark, lit: true));
        f.Write("gauge-glow", GlowW, GlowH, Glow());
    }

    /// <summary>A round glossy button with a flame on it: pale and unlit when off, yellow and red when on.</summary>
    private static string Button(string fill, string dark, bool lit)
    {
        var s = new StringBuilder();
        const double c = ButtonSize / 2;
        s.Append(Circle(c, c + 5, 66, dark));
        s.Append(Circle(c, c, 66, fill));
        s.Append(Circle(c, c, 50, P.Cream, 0));
        string flame = lit
            ? Path("M0 -34 Q30 -4 26 12 Q22 34 0 34 Q-22 34 -26 12 Q-30 -4 0 -34 Z", P.Red, 3.5) +
              Path("M0 -14 Q16 4 12 16 Q8 26 0 26 Q-8 26 -12 16 Q-16 4 0 -14 Z", P.Yellow, 2.5)
            : Path("M0 -34 Q30 -4 26 12 Q22 34 0 34 Q-22 34 -26 12 Q-30 -4 0 -34 Z", P.SkyLight, 3.5) +
              Fill("M0 -14 Q16 4 12 16 Q8 26 0 26 Q-8 26 -12 16 Q-16 4 0 -14 Z", P.White, 0.8);
        s.Append(Group(flame, c, c + 4));
        s.Append(Shine(c - 34, c - 36, 12, 20, 40, 0.45));
        return s.ToString();
    }

    /// <summary>A soft halo of three half-rounds, brightest in the middle, to lie behind a gauge.</summary>
    private static string Glow()
    {
        var s = new StringBuilder();
        const double cx = GlowW / 2, cy = GlowH - 24;
        foreach (var (r, opacity) in new[] { (146.0, 0.25), (136.0, 0.35), (126.0, 0.5) })
            s.Append(Fill($"M{N(cx - r)} {N(cy + 14)} A{N(r)} {N(r)} 0 0 1 {N(cx + r)} {N(cy + 14)} Z", P.Yellow, opacity));
        return s.ToString();
    }
}
