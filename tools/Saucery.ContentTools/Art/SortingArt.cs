using System.Text;
using static Saucery.ContentTools.Art.Svg;
using P = Saucery.ContentTools.Art.Palette;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The lunch table of the sorting level: a round speech bubble for a friend to show the dish he
/// asks for, the front edge of the tablecloth that the friends sit behind, and the friends' happy
/// munch when a dish reaches them.
/// </summary>
public static class SortingArt
{
    public const double BubbleW = 210, BubbleH = 180;
    public const double ClothW = 1120, ClothH = 120;

    public static void Write(string dir, string animDir)
    {
        var f = new ArtFiles(dir, "SortingArt.cs");
        f.Write("bubble-ask", BubbleW, BubbleH, Bubble());
        f.Write("table-front", ClothW, ClothH, TableFront());
        Clips(animDir);
    }

    /// <summary>A round white bubble whose tail points down at the friend who speaks.</summary>
    public static string Bubble() =>
        Path($"M40 10 H{N(BubbleW - 40)} Q{N(BubbleW - 6)} 10 {N(BubbleW - 6)} 50 V{N(BubbleH - 76)} Q{N(BubbleW - 6)} {N(BubbleH - 40)} {N(BubbleW - 40)} {N(BubbleH - 40)} " +
             $"H{N(BubbleW / 2 + 6)} L{N(BubbleW / 2 - 34)} {N(BubbleH - 6)} L{N(BubbleW / 2 - 18)} {N(BubbleH - 40)} H40 Q6 {N(BubbleH - 40)} 6 {N(BubbleH - 76)} V50 Q6 10 40 10 Z", P.White, 5) +
        Shine(46, 34, 20, 8, -10, 0.9);

    /// <summary>The red tablecloth's front: a band with pale checks and a scalloped hem.</summary>
    public static string TableFront()
    {
        var s = new StringBuilder();
        double top = 8, bottom = ClothH - 30, left = 6, right = ClothW - 6;
        var hem = new StringBuilder($"M{N(left)} {N(top)} H{N(right)} V{N(bottom)}");
        const double scallop = 40;
        for (double x = right; x > left + 1; x -= scallop)
            hem.Append($" Q{N(x - scallop / 2)} {N(bottom + 26)} {N(Math.Max(left, x - scallop))} {N(bottom)}");
        hem.Append(" Z");
        s.Append(Path(hem.ToString(), P.Red));
        for (double x = left + 22; x < right - 70; x += 48)
        {
            s.Append(Rect(x, top + 14, 22, 22, 4, P.White, 0).Replace("/>", " fill-opacity=\"0.45\"/>"));
            s.Append(Rect(x + 24, top + 46, 22, 22, 4, P.White, 0).Replace("/>", " fill-opacity=\"0.45\"/>"));
        }
        s.Append(Shade($"M{N(left)} {N(bottom - 16)} H{N(right)} V{N(bottom)} H{N(left)} Z", 0.14));
        s.Append(Fill($"M{N(left + 4)} {N(top + 3)} H{N(right - 4)} V{N(top + 9)} H{N(left + 4)} Z", P.White, 0.35));
        return s.ToString();
    }

    /// <summary>The size the friends sit at behind the table: their clips keep to it.</summary>
    public const double FriendScale = 0.8;

    /// <summary>The child of a friend's object that carries the picture (the tap goes to it, the munch plays on it).</summary>
    public const string FriendPicture = "anime";

    private static void Clips(string dir)
    {
        Directory.CreateDirectory(dir);
        // A friend whose dish has come beams and bobs while he munches.
        foreach (var name in new[] { "pip", "bruno", "dot" })
        {
            string Scale(string axis, params double[] factors) =>
                $"    {{ \"path\": \"{FriendPicture}\", \"property\": \"{axis}\", \"keys\": [" +
                string.Join(", ", factors.Select((f, i) => $"[{N(new[] { 0, 0.2, 0.45, 0.7, 1.2 }[i])}, {N(f * FriendScale)}]")) + "] }";
            CraftClips.Clip(dir, name + "-lunch", "once", 1.2,
                CraftClips.Pictures([(0, name + "-happy"), (1.1, name + "-idle")]).Replace("\"path\": \"\"", $"\"path\": \"{FriendPicture}\"") + ",\n" +
                Scale("ScaleX", 1, 0.97, 1.03, 0.99, 1) + ",\n" + Scale("ScaleY", 1, 1.08, 0.97, 1.04, 1),
                "SortingArt.cs");
        }
    }
}
