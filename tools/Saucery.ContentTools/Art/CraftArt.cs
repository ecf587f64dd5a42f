using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The harvest field: the friends who work it in walking, working and idle frames (all facing
/// right; the game mirrors them to walk left), their markers, the crops growing in the beds
/// from ripe to wilted, the harvest panels' cells, the butterfly and the field's soil patches.
/// </summary>
public static partial class CraftArt
{
    public static readonly CastArt.Friend[] Workers = [CastArt.Bruno, CastArt.Tina, CastArt.Dot];

    public static readonly string[] Crops = ["pumpkin", "carrot", "turnip", "cabbage"];

    /// <summary>Frames 1 to 4 of a crop wilt: it droops, shrinks a little and greys.</summary>
    public const int WiltFrames = 4;

    public const double CropSize = 180;

    private const string Withered = "#9A8F78";

    public static void Write(string dir)
    {
        var f = new ArtFiles(dir, "CraftArt.cs");
        foreach (var friend in Workers)
        {
            for (int i = 0; i < WalkCycle.Length; i++)
                f.Write($"{friend.Name}-walk-{i}", CastArt.Width, CastArt.Height, Group(CastArt.Draw(friend, CastArt.Pose.Walk, WalkCycle[i]), 0, 40));
            for (int i = 0; i < WorkCycle.Length; i++)
                f.Write($"{friend.Name}-work-{i}", CastArt.Width, CastArt.Height, Group(CastArt.Draw(friend, i == 1 ? CastArt.Pose.Happy : CastArt.Pose.Idle, WorkCycle[i]) + Clods(i), 0, 40));
            for (int i = 0; i < IdleCycle.Length; i++)
                f.Write($"{friend.Name}-idle-{i}", CastArt.Width, CastArt.Height, Group(CastArt.Draw(friend, CastArt.Pose.Idle, IdleCycle[i]), 0, 40));
        }
        foreach (string crop in Crops)
        {
            for (int n = 0; n <= WiltFrames; n++)
                f.Write($"crop-{crop}-{n}", CropSize, CropSize, Growing(crop, (double)n / WiltFrames));
            f.Write($"crop-{crop}", CropSize, CropSize, Picked(crop));
            f.Write($"icon-{crop}", 84, 84, Icon(crop, true));
            f.Write($"icon-{crop}-empty", 84, 84, Icon(crop, false));
        }
        f.Write("panel-harvest", 320, 110, Rect(8, 8, 304, 94, 30, P.Wood) + Rect(18, 18, 284, 74, 22, P.Cream, 3) +
            PathStroke("M34 26 H286", P.CreamDark, 3) + Shine(60, 28, 30, 5, 0, 0.4));
        f.Write("ring-select", 190, 70, Ellipse(95, 35, 86, 28, P.YellowLight, 0).Replace("/>", " fill-opacity=\"0.55\"/>") +
            Ellipse(95, 35, 86, 28, "none", 0).Replace("fill=\"none\"", $"fill=\"none\" stroke=\"{P.Yellow}\" stroke-width=\"8\"") +
            Ellipse(95, 35, 70, 20, "none", 0).Replace("fill=\"none\"", $"fill=\"none\" stroke=\"{P.White}\" stroke-width=\"3\" stroke-dasharray=\"10 12\" stroke-linecap=\"round\""));
        f.Write("arrow-select", 90, 100, Path("M45 92 L10 50 H30 V12 Q30 6 36 6 H54 Q60 6 60 12 V50 H80 Z", P.Yellow) + Shine(38, 24, 4, 10, 0, 0.6) +
            Shade("M60 14 V50 H80 L45 92 L56 56 Z", 0.12));
        f.Write("hint-crop", 200, 200, Hint());
        f.Write("soil-patch", 190, 80, Ellipse(95, 46, 84, 28, P.Soil) + Fill("M24 50 Q95 82 166 50 Q150 70 95 72 Q40 70 24 50 Z", P.SoilDark, 0.35) +
            Circle(60, 40, 3.5, P.SoilDark, 0) + Circle(128, 44, 3, P.SoilDark, 0) + Circle(100, 56, 2.5, P.SoilDark, 0) +
            Group(FoodArt.Leaf(-9, -8, 10, -35, P.GreenLight) + FoodArt.Leaf(9, -8, 10, 35, P.GreenLight) + PathStroke("M0 0 V-6", P.GreenDark, 3), 95, 36));
        for (int i = 0; i < ButterflyWings.Length; i++)
            f.Write($"butterfly-{i}", 90, 80, Butterfly(ButterflyWings[i]));
    }

    /// <summary>Four steps to the right: left foot forward, passing (body up), right foot forward, passing.</summary>
    public static readonly CastArt.Motion[] WalkCycle =
    [
        new(-16, 0, 10, -4, (70, 262), (186, 232), 2, 4, 5, 3),
        new(-4, -2, 2, 2, (66, 250), (180, 250), -6, 3, 5, 2),
        new(0, -16, -4, 10, (58, 232), (176, 262), 2, 4, 5, 3),
        new(-2, -4, 2, 2, (66, 250), (180, 250), -6, 3, 5, 2),
    ];

    /// <summary>Bending down to grasp the crop at the right foot, then tugging it up with a smile.</summary>
    public static readonly CastArt.Motion[] WorkCycle =
    [
        new(0, 0, -4, 6, (168, 300), (196, 290), 14, 12, 6, 7, true),
        new(0, 0, -6, 2, (150, 214), (180, 206), -4, -6, 0, -4, true),
    ];

    /// <summary>Standing, then a breath in.</summary>
    public static readonly CastArt.Motion[] IdleCycle =
    [
        new(0, 0, 0, 0, (62, 262), (178, 262), 0, 0, 0, 0),
        new(0, 0, 0, 0, (58, 256), (182, 256), -4, 2, 3, 0),
    ];

    /// <summary>Earth flying up from the digging hands.</summary>
    private static string Clods(int frame) => frame == 0
        ? Circle(206, 312, 6, P.Soil, 3) + Circle(220, 296, 4.5, P.Soil, 3) + Circle(196, 294, 4, P.SoilDark, 0)
        : Circle(214, 270, 5, P.Soil, 3) + Circle(200, 252, 4, P.Soil, 3) + Circle(226, 288, 3.5, P.SoilDark, 0);

    private static readonly double[] ButterflyWings = [1, 0.6, 0.25];

    /// <summary>A crop in its bed, wilting by w (0 ripe, 1 fully wilted).</summary>
    public static string Growing(string crop, double w)
    {
        var (art, x, y, scale, buried) = Placement(crop);
        double droop = 14 * w, squash = 1 - (0.14 * w);
        string plant = Group(art, x, y, scale);
        string body = $"<g transform=\"translate(90 160) rotate({N(droop)}) scale({N(1 - (0.04 * w))} {N(squash)}) translate(-90 -160)\">{plant}</g>";
        string shadow = Ellipse(90, 160, 62, 12, P.Outline, 0).Replace("/>", " fill-opacity=\"0.18\"/>");
        // Roots stay in the soil: a lip of earth covers the buried part.
        string lip = buried ? Path("M40 164 Q54 140 90 140 Q126 140 140 164 Q142 178 90 178 Q38 178 40 164 Z", P.Soil) +
            Circle(72, 158, 3, P.SoilDark, 0) + Circle(108, 162, 3, P.SoilDark, 0) : "";
        return Wilt(shadow + body + lip, w * 0.75);
    }

    private static (string Art, double X, double Y, double Scale, bool Buried) Placement(string crop) => crop switch
    {
        "pumpkin" => (FoodArt.Pumpkin(), 6, 24, 1, false),
        "carrot" => (FoodArt.Carrot(), 45, 44, 1, true),
        "turnip" => (FoodArt.Turnip(), 25, 48, 1, true),
        _ => (FoodArt.Cabbage(), 12, 24, 1.1, false),
    };

    /// <summary>The harvested crop, whole and clean, that flies up to its panel.</summary>
    public static string Picked(string crop) => crop switch
    {
        "pumpkin" => Group(FoodArt.Pumpkin(), 5, 15),
        "carrot" => Group(FoodArt.Carrot(), 45, 5),
        "turnip" => Group(FoodArt.Turnip(), 25, 10),
        _ => Group(FoodArt.Cabbage(), 15, 15),
    };

    /// <summary>A panel cell: the crop in a round slot, or the slot waiting with a faint shadow of it.</summary>
    private static string Icon(string crop, bool filled)
    {
        double s = crop == "carrot" ? 0.38 : 0.42;
        string slot = Circle(42, 42, 36, filled ? P.YellowLight : P.CreamDark, filled ? 4 : 3);
        string pic = Group(Picked(crop), 42 - (90 * s), 42 - (90 * s), s, 0, false, filled ? 1 : 0.28);
        return slot + (filled ? pic + Shine(28, 24, 9, 5, -30, 0.5) : Wilt(pic, 1));
    }

    private static string Hint()
    {
        var s = new StringBuilder();
        s.Append(Circle(100, 100, 84, "none", 0).Replace("fill=\"none\"", $"fill=\"{P.YellowLight}\" fill-opacity=\"0.2\" stroke=\"{P.Yellow}\" stroke-width=\"6\" stroke-dasharray=\"14 16\" stroke-linecap=\"round\""));
        foreach (var (x, y, r) in new[] { (26.0, 40.0, 13.0), (176.0, 56.0, 10.0), (160.0, 170.0, 12.0), (36.0, 156.0, 9.0) })
            s.Append(Star(x, y, r, r * 0.45, P.Yellow, 3));
        return s.ToString();
    }

    /// <summary>Seen from the front; the wings fold in as <paramref name="open"/> falls.</summary>
    private static string Butterfly(double open)
    {
        string wings = Ellipse(-20, -14, 20, 17, P.Pink, 3.5, -20) + Circle(-22, -16, 5, P.White, 0) +
            Ellipse(-15, 10, 13, 11, P.Yellow, 3.5, 20);
        string left = $"<g transform=\"scale({N(open)} 1)\">{wings}</g>";
        string right = $"<g transform=\"scale({N(-open)} 1)\">{wings}</g>";
        return Group(left + right + Ellipse(0, 0, 5, 20, P.Outline, 0) + Circle(0, -20, 6, P.Outline, 0) +
            PathStroke("M-2 -24 Q-8 -36 -14 -38 M2 -24 Q8 -36 14 -38", P.Outline, 2.5) + Circle(-14, -38, 3, P.Outline, 0) + Circle(14, -38, 3, P.Outline, 0), 45, 44);
    }

    /// <summary>Blends every colour but the outline towards a dry grey-brown.</summary>
    public static string Wilt(string svg, double amount)
    {
        if (amount <= 0) return svg;
        return HexColour().Replace(svg, m =>
        {
            string hex = m.Value.ToUpperInvariant();
            if (hex == P.Outline || hex == "#FFFFFF") return m.Value;
            return "#" + Mix(hex, Withered, amount);
        });
    }

    private static string Mix(string a, string b, double t)
    {
        var sb = new StringBuilder();
        for (int i = 1; i < 7; i += 2)
        {
            int x = int.Parse(a.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            int y = int.Parse(b.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            sb.Append(((int)Math.Round(x + ((y - x) * t))).ToString("X2", CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    [GeneratedRegex("#[0-9A-Fa-f]{6}")]
    private static partial Regex HexColour();
}
