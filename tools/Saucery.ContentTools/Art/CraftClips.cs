using System.Text;
using static Saucery.ContentTools.Art.Svg;

namespace Saucery.ContentTools.Art;

/// <summary>
/// The frame animations of the harvest field, written beside the pictures they flip through so
/// that a frame renamed in <see cref="CraftArt"/> renames it in its clip too.
/// </summary>
public static class CraftClips
{
    /// <summary>Seconds a walking frame shows at speed 1; the game speeds walks up with the walking speed.</summary>
    public const double WalkFrame = 0.2;

    public const double WorkFrame = 0.25;

    public const double WingFrame = 0.07;

    /// <summary>Local height of a friend's "selector" arrow, which bobs above the head.</summary>
    public const double ArrowY = 130;

    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var friend in CraftArt.Workers)
        {
            string n = friend.Name;
            Frames(dir, $"{n}-walk", "loop", WalkFrame, CraftArt.WalkCycle.Length, i => $"{n}-walk-{i}");
            Frames(dir, $"{n}-work", "loop", WorkFrame, CraftArt.WorkCycle.Length, i => $"{n}-work-{i}");
            // A breath, then still: the game replays it after a short rest.
            Clip(dir, $"{n}-idle", "once", 1.5, Pictures([(0, $"{n}-idle-0"), (0.7, $"{n}-idle-1"), (1.3, $"{n}-idle-0")]));
        }
        Clip(dir, "butterfly-fly", "loop", 4 * WingFrame, Pictures([(0, "butterfly-0"), (WingFrame, "butterfly-1"), (2 * WingFrame, "butterfly-2"), (3 * WingFrame, "butterfly-1")]));
        Clip(dir, "ring-pulse", "loop", 0.8, Keys("ScaleX", [(0, 1), (0.4, 1.12), (0.8, 1)]) + ",\n" + Keys("ScaleY", [(0, 1), (0.4, 1.12), (0.8, 1)]));
        Clip(dir, "arrow-bob", "loop", 0.7, Keys("PositionY", [(0, ArrowY), (0.35, ArrowY + 18), (0.7, ArrowY)]));
        // The jigsaw helper's finger presses the tile it carries.
        Clip(dir, "finger-press", "loop", 0.9, Keys("ScaleX", [(0, 1), (0.45, 0.9), (0.9, 1)]) + ",\n" + Keys("ScaleY", [(0, 1), (0.45, 0.9), (0.9, 1)]));
        Clip(dir, "hint-turn", "loop", 4, Keys("RotationZ", [(0, 0), (4, -360)]) + ",\n" +
            Keys("ScaleX", [(0, 1), (1, 1.08), (2, 1), (3, 1.08), (4, 1)]) + ",\n" + Keys("ScaleY", [(0, 1), (1, 1.08), (2, 1), (3, 1.08), (4, 1)]));
    }

    private static void Frames(string dir, string name, string wrap, double frame, int count, Func<int, string> picture)
    {
        var keys = new List<(double, string)>();
        for (int i = 0; i < count; i++) keys.Add((i * frame, picture(i)));
        Clip(dir, name, wrap, count * frame, Pictures(keys));
    }

    internal static string Pictures(IEnumerable<(double Time, string Picture)> keys) =>
        "    { \"path\": \"\", \"property\": \"Picture\", \"pictures\": [" +
        string.Join(", ", keys.Select(k => $"[{N(k.Time)}, \"{k.Picture}.png\"]")) + "] }";

    private static string Keys(string property, IEnumerable<(double Time, double Value)> keys) =>
        $"    {{ \"path\": \"\", \"property\": \"{property}\", \"keys\": [" +
        string.Join(", ", keys.Select(k => $"[{N(k.Time)}, {N(k.Value)}]")) + "] }";

    /// <summary>Writes one clip, headed by a comment naming <paramref name="source"/>, the file in this folder that makes it.</summary>
    internal static void Clip(string dir, string name, string wrap, double length, string curves, string source = "CraftClips.cs")
    {
        string text = $"// Generated from tools/Saucery.ContentTools/Art/{source} by tools/build-content.sh. Do not edit: change the source and rebuild.\n" +
            $"{{\n  \"length\": {N(length)},\n  \"wrap\": \"{wrap}\",\n  \"curves\": [\n{curves}\n  ]\n}}\n";
        File.WriteAllText(System.IO.Path.Combine(dir, name + ".anim"), text, new UTF8Encoding(false));
    }
}
