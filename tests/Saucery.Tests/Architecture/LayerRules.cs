using System.Text.RegularExpressions;

namespace Saucery.Tests.Architecture;

/// <summary>
/// The game's folders and the layer each sits in. A folder may use folders of lower layers only;
/// folders of the same layer stay out of each other, and the page kinds may use one another.
/// Services (analytics, reminders) read the account and are started by the shell; behaviour
/// components are what the level map, the bars and the pages are built from.
/// </summary>
public static partial class LayerRules
{
    public static readonly IReadOnlyDictionary<string, int> Layers = new Dictionary<string, int>
    {
        ["Framework"] = 0,
        ["Presentation"] = 1,
        ["Progress"] = 1,
        ["Services"] = 2,
        ["Shell"] = 3,
        ["Behaviours"] = 4,
        ["GameFlow"] = 5,
        ["MiniGames"] = 6,
    };

    /// <summary>One source file: its path under the game's folder, with '/' separators, and its text.</summary>
    public sealed record SourceFile(string RelativePath, string Text);

    /// <summary>Every rule a file breaks, as lines that name the file and what it did.</summary>
    public static IEnumerable<string> Violations(IEnumerable<SourceFile> files)
    {
        foreach (var file in files)
        {
            var parts = file.RelativePath.Split('/');
            if (parts.Length < 2) continue; // files at the root (the assembly's registration) see everything
            var folder = parts[0];
            if (!Layers.TryGetValue(folder, out var layer))
            {
                yield return $"{file.RelativePath}: folder '{folder}' has no layer; give it one in {nameof(LayerRules)}";
                continue;
            }
            var text = StripComments(file.Text);
            var ns = NamespaceLine().Match(text);
            if (!ns.Success || !IsInFolder(ns.Groups[1].Value, folder))
                yield return $"{file.RelativePath}: namespace '{(ns.Success ? ns.Groups[1].Value : "none")}' does not match folder '{folder}'";
            if (GlobalUsing().IsMatch(text))
                yield return $"{file.RelativePath}: a global using would reach every layer";
            foreach (var used in UsedFolders(text).Distinct())
            {
                if (used == folder || !Layers.TryGetValue(used, out var usedLayer)) continue;
                if (usedLayer >= layer)
                    yield return $"{file.RelativePath}: {folder} (layer {layer}) uses {used} (layer {usedLayer})";
            }
        }
    }

    private static bool IsInFolder(string ns, string folder) =>
        ns == "Saucery." + folder || ns.StartsWith("Saucery." + folder + ".", StringComparison.Ordinal);

    private static IEnumerable<string> UsedFolders(string text)
    {
        foreach (Match m in GameNamespace().Matches(text)) yield return m.Groups[1].Value;
    }

    private static string StripComments(string text) => Comment().Replace(text, "");

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*global\s+using\s+(static\s+)?Saucery\.", RegexOptions.Multiline)]
    private static partial Regex GlobalUsing();

    [GeneratedRegex(@"\bSaucery\.(\w+)")]
    private static partial Regex GameNamespace();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
