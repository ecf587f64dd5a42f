/*
 * Feeds the game damaged or awkward Unicode text through files, then reads the log file it leaves
 * in the data folder. One test puts a long run of emoji where a scene needs a position; the other
 * puts a character reference to half a surrogate pair into a localization table. Both require exit
 * code 0 and exactly one log line about the problem, so the bad text must neither stop the run nor
 * spoil the log.
 */
using Saucery.Engine;
using Saucery.Progress;
using Saucery.Tests.Fixtures.CarrotLevel;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The game run in-process with its real log (a strict UTF-8 file and the console) on text that holds
/// half a surrogate pair or an emoji cut in two: the run goes on, and the log says what was wrong.
/// </summary>
[Collection(GameProcessCollection.Name)]
public sealed class BadTextRunTests
{
    /// <summary>
    /// One emoji, but two UTF-16 chars, so cutting a string by char count can leave half of it.
    /// </summary>
    private const string Smile = "\ud83d\ude00";

    // A character reference to half a pair: the XML reader refuses it and quotes the character in its message.
    private const string LoneSurrogateLocalization = """
        <?xml version="1.0" encoding="utf-8"?>
        <ArrayOfStringLocalized><StringLocalized><key>&#xD800;</key><en>x</en><ru>y</ru></StringLocalized></ArrayOfStringLocalized>
        """;

    private static (int Code, string Output, string Errors) Run(params string[] args) => InProcessGame.Run(args);

    [Fact]
    public void A_scene_whose_position_is_a_long_run_of_emoji_starts_and_logs_the_field()
    {
        using var content = new TempFolder();
        using var data = new TempFolder();
        Directory.CreateDirectory(content.File("scenes"));
        Directory.CreateDirectory(content.File("resources"));
        // The leading "a" makes each pair start at an odd index (1, 3, 5 and so on), so a cut
        // after an even number of chars, say 40, would fall inside a pair.
        var value = "a" + string.Concat(Enumerable.Repeat(Smile, 30));
        File.WriteAllText(content.File("scenes/smiles.json"), $$"""{ "objects": [ { "name": "Face", "position": "{{value}}" } ] }""");

        var (code, output, errors) = Run("--headless", "--frames", "3", "--scene", "smiles", "--content", content.Path, "--data-dir", data.Path);

        Assert.True(code == 0, output + errors);
        var log = File.ReadAllLines(data.File(GameSetup.LogFileName));
        var error = Assert.Single(log, l => l.StartsWith("[Error]", StringComparison.Ordinal));
        // The last fragment wants a whole emoji right before the ellipsis, which proves that the
        // quoted value was shortened between pairs.
        foreach (var fragment in new[] { "smiles.json", "Face", "position", Smile + SafeText.Ellipsis })
            Assert.Contains(fragment, error, StringComparison.Ordinal);
        Assert.Contains("[Info] headless run finished after 3 frames", log);
    }

    [Theory]
    [InlineData("data folder", RecordLocalization.FILE_NAME)]
    [InlineData("shipped", "xml/0-localizations")]
    public void A_localization_table_with_half_a_surrogate_pair_is_refused_and_the_win_is_recorded(string where, string named)
    {
        using var content = new CarrotLevelContent();
        using var data = new TempFolder();
        // The same bad table goes either among the shipped resources or into the data folder; the
        // warning must name the one that was refused.
        var table = where == "shipped"
            ? Path.Combine(content.Root, "resources", "xml", RecordLocalization.FILE_NAME)
            : data.File(RecordLocalization.FILE_NAME);
        // WriteAllText does not create folders, so the table's folder is made first.
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        File.WriteAllText(table, LoneSurrogateLocalization);

        var (code, output, errors) = Run("--autoplay", CarrotLevelContent.Scene, "--headless", "--content", content.Root, "--data-dir", data.Path);

        Assert.True(code == 0, output + errors);
        var refusal = Assert.Single(File.ReadAllLines(data.File(GameSetup.LogFileName)),
                                    l => l.StartsWith("[Warning]", StringComparison.Ordinal) && l.Contains(named, StringComparison.Ordinal));
        // The file itself is plain ASCII. The half pair arises only when the reader resolves the
        // reference, and the log must give it as a hex number.
        Assert.Contains("0xD800", refusal, StringComparison.Ordinal);
        // A new host on the same data folder reads the account back, so the two stars must have
        // been saved to disk by the run.
        using var after = new HeadlessHost(dataFolder: data.Path, settings: new BuildSettings());
        Assert.Equal(2, ACCOUNT.GetStars(CarrotLevelContent.Scene));
    }
}
