/*
 * Checks that source files in the game's folders use just the layers beneath them. One test reads
 * the real sources from disk and expects LayerRules to find nothing. The other feeds it small
 * made-up files, so that a rule which stopped catching anything would be noticed.
 */
using Saucery.Engine;

namespace Saucery.Tests.Architecture;

/// <summary>The game's folders depend one way, from the pages down to the framework.</summary>
public sealed class LayerDirectionTests
{
    /// <summary>
    /// The source folder is found relative to the content folder: both sit under the same parent
    /// directory.
    /// </summary>
    private static string GameSource()
    {
        var content = ContentPaths.Locate().Root;
        return Path.Combine(Path.GetDirectoryName(content)!, "src", "Saucery");
    }

    private static IEnumerable<LayerRules.SourceFile> GameFiles()
    {
        var root = GameSource();
        foreach (var path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform, because the prefix checks here and the folder
            // names in the rules depend on them.
            var relative = Path.GetRelativePath(root, path).Replace('\\', '/');
            // Build output can hold generated sources, which aren't part of the layering.
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)) continue;
            yield return new(relative, File.ReadAllText(path));
        }
    }

    [Fact]
    public void The_game_folders_only_use_the_layers_below_them()
    {
        var files = GameFiles().ToList();
        // Guards against an empty pass: with no files collected, there would be no violations
        // either.
        Assert.Contains(files, f => f.RelativePath.StartsWith("Framework/", StringComparison.Ordinal));
        Assert.Empty(LayerRules.Violations(files));
    }

    /// <summary>
    /// A higher number is a higher layer, and using a neighbour on the same layer is a violation
    /// too. Mentions in comments don't count, and a file outside any folder may use Shell.
    /// </summary>
    public static TheoryData<string, string, string?> Cases() => new()
    {
        // file, its text, the violation expected (null: none)
        { "Framework/A.cs", "using Saucery.Shell;\nnamespace Saucery.Framework;", "Framework (layer 0) uses Shell (layer 3)" },
        { "Progress/A.cs", "namespace Saucery.Progress;\nclass A { Saucery.Presentation.FONT f; }", "Progress (layer 1) uses Presentation (layer 1)" },
        { "Shell/A.cs", "using Saucery.Progress;\nusing Saucery.Framework;\nnamespace Saucery.Shell;", null },
        { "Shell/A.cs", "// once used Saucery.GameFlow here\nnamespace Saucery.Shell;", null },
        { "MiniGames/Maze/A.cs", "using Saucery.GameFlow;\nnamespace Saucery.MiniGames.Maze;", null },
        { "Behaviours/A.cs", "using Saucery.GameFlow;\nnamespace Saucery.Behaviours;", "Behaviours (layer 4) uses GameFlow (layer 5)" },
        { "Shell/A.cs", "namespace Saucery.Framework;", "namespace 'Saucery.Framework' does not match folder 'Shell'" },
        { "Widgets/A.cs", "namespace Saucery.Widgets;", "folder 'Widgets' has no layer" },
        { "Progress/A.cs", "global using Saucery.Shell;\nnamespace Saucery.Progress;", "a global using would reach every layer" },
        { "GameAssembly.cs", "using Saucery.Shell;\nnamespace Saucery;", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rules_catch_an_upward_or_sideways_use(string path, string text, string? expected)
    {
        var found = LayerRules.Violations([new(path, text)]).ToList();
        // A null case demands no violations at all, while the others need one message containing
        // the text and tolerate more.
        if (expected is null) Assert.Empty(found);
        else Assert.Contains(found, v => v.Contains(expected, StringComparison.Ordinal));
    }
}
