/*
 * Runs the content check inside the test process and reads its report, which is one line per fault
 * followed by a summary line. The shipped content must give the summary alone. The other test
 * copies that content to a temporary folder, writes the files listed in Slips over the copy,
 * alters one shipped scene as well, and then matches the report against the list. The list drives
 * both the writing and the matching, so a new slip needs just a new entry there.
 */
namespace Saucery.Desktop.Tests;

/// <summary>--check-content: the shipped content reads without a fault; a copy with slips in it names each one and fails.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// Calls the program's entry directly with string writers in place of the console. Faults
    /// belong to the normal output, so anything on the error writer fails the calling test. Blank
    /// lines are dropped and the rest trimmed, which leaves the summary as the last element.
    /// </summary>
    private static (int Code, string[] Lines) Check(params string[] more)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        int code = Program.Run(["--check-content", .. more], output, errors);
        Assert.Equal("", errors.ToString());
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void The_shipped_content_passes()
    {
        var (code, lines) = Check("--content", TestContent.ContentRoot);

        Assert.True(code == 0, string.Join("\n", lines));
        var summary = Assert.Single(lines);
        // Every count except that of the localization tables must start with a digit from 1 to 9,
        // so a check that found no scenes or no materials does not pass as faultless.
        Assert.Matches(@"^content checked: [1-9]\d* scenes, [1-9]\d* templates, [1-9]\d* materials, [1-9]\d* atlases, [1-9]\d* clips, \d+ localization tables; no faults$", summary);
    }

    /// <summary>Each slip of a broken copy, and a fragment of the line that must name it.</summary>
    private static readonly (string File, string Text, string[] Line)[] Slips =
    [
        ("scenes/slips.json",
         """{ "objects": [ { "name": "Shelf", "components": [ { "type": "MeshRenderer" } ] }, { "name": "B\ud800ad" } ] }""",
         ["content/scenes/slips.json", "\"Shelf\"", "MeshRenderer", "SharedMaterial"]),
        ("scenes/slips.json", null!, ["content/scenes/slips.json", "\"name\""]),
        ("resources/SLIP-TEMPLATE.json",
         """{ "objects": [ { "name": "SLIP", "children": [ { "name": "twin" }, { "name": "twin" } ] } ] }""",
         ["content/resources/SLIP-TEMPLATE.json", "SLIP/twin", "same name"]),
        ("resources/materials/slip.json", """{ "shader": "transparent", "colour": [1, 1, 1] }""", ["content/resources/materials/slip.json", "\"colour\""]),
        ("resources/slip-atlas.plist",
         """
         <?xml version="1.0" encoding="UTF-8"?>
         <plist version="1.0"><dict><key>frames</key><dict><key>a.png</key><dict>
           <key>textureRect</key><string>{{0,0},{NaN,8}}</string><key>textureRotated</key><string>no</string>
         </dict></dict></dict></plist>
         """,
         ["content/resources/slip-atlas.plist", "\"a.png\"", "\"textureRect\""]),
        ("resources/slip-atlas.plist", null!, ["content/resources/slip-atlas.plist", "\"a.png\"", "\"textureRotated\""]),
        ("resources/anim/slip.anim", """{ "lenght": 1, "curves": [] }""", ["content/resources/anim/slip.anim", "\"lenght\""]),
        ("resources/xml/0-localizations.xml",
         """<?xml version="1.0" encoding="utf-8"?><ArrayOfStringLocalized><StringLocalized><key>&#xD800;</key></StringLocalized></ArrayOfStringLocalized>""",
         ["xml/0-localizations"]),
    ];

    [Fact]
    public void A_copy_with_slips_fails_and_names_each()
    {
        using var copy = new TempFolder();
        foreach (var folder in new[] { "scenes", "resources" }) CopyTree(Path.Combine(TestContent.ContentRoot, folder), Path.Combine(copy.Path, folder));
        foreach (var (file, text, _) in Slips)
        {
            // An entry without text expects a further fault in a file that an earlier entry wrote.
            // slips.json, for example, has both a renderer without a material and a name with half
            // a surrogate pair.
            if (text is null) continue;
            var target = Path.Combine(copy.Path, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, text.Trim());
        }
        // A slip in a shipped scene, too: a count that would make ten million cells.
        var riddles = Path.Combine(copy.Path, "scenes", "riddles.json");
        // If the shipped scene stops containing this exact text, the replacement changes nothing,
        // and the riddles.json assertion below fails.
        File.WriteAllText(riddles, File.ReadAllText(riddles).Replace("\"maxFailCount\": 3", "\"maxFailCount\": 10000000", StringComparison.Ordinal));

        var (code, lines) = Check("--content", copy.Path);

        Assert.Equal(ContentCheck.Faulty, code);
        var faults = lines[..^1];
        Assert.Matches(@"^content checked: .*; \d+ faults$", lines[^1]);
        // All fragments of a slip must stand in one and the same line; finding them scattered over
        // several does not count. This is what tells apart two faults of the same file, such as
        // "textureRect" and "textureRotated".
        foreach (var (_, _, fragments) in Slips)
            Assert.True(faults.Any(l => fragments.All(f => l.Contains(f, StringComparison.Ordinal))), $"no line with {string.Join(" and ", fragments)} in:\n{string.Join("\n", faults)}");
        Assert.Contains(faults, l => l.Contains("content/scenes/riddles.json", StringComparison.Ordinal) && l.Contains("maxFailCount", StringComparison.Ordinal));
        // Eight entries and the altered scene make nine lines. A tenth would be a fault reported
        // twice or a false alarm in the shipped content, which the fragment search alone would let
        // through.
        Assert.Equal(Slips.Length + 1, faults.Length);
    }

    private static void CopyTree(string from, string to)
    {
        // The folders are made before any file is copied, because File.Copy does not create a
        // missing one.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // The listing above leaves out the root itself, so a source without subfolders would
        // otherwise have no target folder.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
