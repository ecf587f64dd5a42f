/*
 * Checks the analytics that append events to a local file as JSON lines: what a line holds, when
 * no analytics object is made at all, and how often a failing write is reported. Each test works
 * in the temporary folder that xUnit creates with the class instance and Dispose removes, with a
 * MemoryLog in place of the real log.
 */
using System.Text.Json;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_name_and_parameters_and_no_key()
    {
        var log = new MemoryLog();
        // A fixed clock, so the time read back from the file can be compared exactly.
        var stamp = new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero);
        var analytics = new JsonLinesAnalytics(_folder.File(JsonLinesAnalytics.FileName), log, () => stamp);

        // Both made-up keys contain "KEY", which is the text the last assertion searches for.
        analytics.StartSession("IOSKEYIOSKEYIOSKEY12", "ANDROIDKEYANDROIDK34");
        analytics.LogEvent("Scene Start", new Dictionary<string, string> { ["value"] = "scene-1" });
        analytics.LogEvent("scene-03", new Dictionary<string, string> { ["id"] = "scene-3", ["stars"] = "2", ["time"] = "15" });
        analytics.EndSession();

        var lines = File.ReadAllLines(analytics.File);
        // Four calls but two lines: starting and ending the session write nothing to the file.
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("scene-03", second.RootElement.GetProperty("name").GetString());
        Assert.Equal("2", second.RootElement.GetProperty("parameters").GetProperty("stars").GetString());
        Assert.Equal(stamp, second.RootElement.GetProperty("time").GetDateTimeOffset());
        // The log is searched along with the file, since a key could leak through a message too.
        var everything = File.ReadAllText(analytics.File) + string.Join("\n", log.Lines.Select(l => l.Message));
        Assert.DoesNotContain("KEY", everything, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unusable_data_folder_gets_no_analytics_file()
    {
        // A plain file used as the parent of the data folder, so that folder cannot be created,
        // whatever rights the user has.
        var blocker = _folder.File("a-file");
        File.WriteAllText(blocker, "");

        Assert.Null(JsonLinesAnalytics.ForDataFolder(new DesktopPlatform(Path.Combine(blocker, "data")), new MemoryLog()));
        Assert.NotNull(JsonLinesAnalytics.ForDataFolder(new DesktopPlatform(_folder.Path), new MemoryLog()));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_told_once_and_the_game_goes_on()
    {
        var log = new MemoryLog();
        var analytics = new JsonLinesAnalytics(_folder.Path, log); // a folder where the file should be

        analytics.LogEvent("a", new Dictionary<string, string>());
        analytics.LogEvent("b", new Dictionary<string, string>());

        // Two events fail to be written, yet only one message may appear; neither call may throw.
        Assert.Single(log.Lines, l => l.Message.Contains("cannot write", StringComparison.Ordinal));
    }
}
