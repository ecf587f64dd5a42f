/*
 * Checks how JsonLinesAnalytics turns events into lines of a file and what it does while that file
 * cannot be written. Each test points the writer at a path in its own temporary folder, logs
 * events through the public calls, then reads the file back and parses its lines as JSON. A
 * MemoryLog stands beside the writer, so the tests can also count what it reports about trouble.
 * The failure tests choose a path that cannot take a write, and two of them make the path usable
 * halfway to see the waiting events arrive.
 */
using System.Text.Json;
using Saucery.Engine;

namespace Saucery.Desktop.Tests;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has a folder of its own and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Each_event_is_one_json_line_with_its_time_name_and_parameters_and_no_key()
    {
        var log = new MemoryLog();
        var stamp = new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero);
        // The clock is passed in as a function that returns a fixed stamp, so the time in the file
        // can be compared exactly.
        var analytics = new JsonLinesAnalytics(_folder.File(JsonLinesAnalytics.FileName), log, () => stamp);

        // Both keys contain "KEY", so the one search at the end covers either. The session calls
        // write no line themselves: the two lines counted below are the two events.
        analytics.StartSession("IOSKEYIOSKEYIOSKEY12", "ANDROIDKEYANDROIDK34");
        analytics.LogEvent("Scene Start", new Dictionary<string, string> { ["value"] = "scene-1" });
        analytics.LogEvent("scene-03", new Dictionary<string, string> { ["id"] = "scene-3", ["stars"] = "2", ["time"] = "15" });
        analytics.EndSession();

        var lines = File.ReadAllLines(analytics.File);
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("scene-03", second.RootElement.GetProperty("name").GetString());
        Assert.Equal("2", second.RootElement.GetProperty("parameters").GetProperty("stars").GetString());
        Assert.Equal(stamp, second.RootElement.GetProperty("time").GetDateTimeOffset());
        // The log's messages are joined to the file's text because a key printed there would be a
        // leak too.
        var everything = File.ReadAllText(analytics.File) + string.Join("\n", log.Lines.Select(l => l.Message));
        Assert.DoesNotContain("KEY", everything, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unusable_data_folder_gets_no_analytics_file()
    {
        // A plain file stands where a parent folder is needed, so "a-file/data" can never be
        // created. The second assertion shows that a usable folder does get a file.
        var blocker = _folder.File("a-file");
        File.WriteAllText(blocker, "");

        Assert.Null(JsonLinesAnalytics.ForDataFolder(new DesktopPlatform(Path.Combine(blocker, "data")), new MemoryLog()));
        Assert.NotNull(JsonLinesAnalytics.ForDataFolder(new DesktopPlatform(_folder.Path), new MemoryLog()));
    }

    [Fact]
    public void A_file_whose_last_line_was_cut_short_gets_the_next_event_on_a_fresh_line()
    {
        var file = _folder.File(JsonLinesAnalytics.FileName);
        // The text ends inside the second object, without a newline. An event appended directly
        // would join that fragment and be unreadable as well.
        File.WriteAllText(file, "{\"time\":\"2024-05-06T07:08:09Z\",\"name\":\"whole\",\"parameters\":{}}\n{\"time\":\"2024-05-06T07:08:10Z\",\"na");
        var analytics = new JsonLinesAnalytics(file, new MemoryLog());

        analytics.LogEvent("after", new Dictionary<string, string>());
        analytics.LogEvent("later", new Dictionary<string, string>());

        var lines = File.ReadAllLines(file);
        // The whole line, the fragment, "after" and "later" make four. A newline put before each
        // event, and not just the first, would add a blank line and make five.
        Assert.Equal(4, lines.Length);
        Assert.Equal(["whole", "after", "later"], new[] { lines[0], lines[2], lines[3] }.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }

    [Fact]
    public void Events_that_could_not_be_written_are_written_once_the_file_takes_them_again()
    {
        var log = new MemoryLog();
        // Only the path is built here. The folder does not exist, so the first two events cannot
        // be written until it is created below.
        var folder = _folder.File("gone");
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, JsonLinesAnalytics.FileName), log);

        analytics.LogEvent("first", new Dictionary<string, string>());
        analytics.LogEvent("second", new Dictionary<string, string>());
        Directory.CreateDirectory(folder);
        // No call asks for a retry: logging the third event also writes the two that waited, ahead
        // of it and in their order.
        analytics.LogEvent("third", new Dictionary<string, string>());

        Assert.Equal(["first", "second", "third"], File.ReadAllLines(analytics.File).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
        // Two events failed but one message is expected, so the warning marks the start of the
        // trouble, not each lost write.
        Assert.Single(log.Lines, l => l.Message.Contains("cannot write", StringComparison.Ordinal));
        Assert.True(log.Contains("takes events again"));
    }

    [Fact]
    public void Events_wait_in_memory_only_up_to_their_limit()
    {
        var folder = _folder.File("gone");
        var analytics = new JsonLinesAnalytics(Path.Combine(folder, JsonLinesAnalytics.FileName), new MemoryLog());

        // Ten events more than the limit, named from e0 on, all while the folder is missing.
        for (int i = 0; i < JsonLinesAnalytics.MaxWaitingEvents + 10; i++) analytics.LogEvent("e" + i, new Dictionary<string, string>());
        Directory.CreateDirectory(folder);
        // Ending the session writes what still waits, with no further event needed.
        analytics.EndSession();

        var names = File.ReadAllLines(analytics.File).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()).ToList();
        Assert.Equal(JsonLinesAnalytics.MaxWaitingEvents, names.Count);
        // The oldest ten, e0 to e9, were dropped, so the file runs from e10 to the last event
        // logged.
        Assert.Equal(("e10", "e" + (JsonLinesAnalytics.MaxWaitingEvents + 9)), (names[0], names[^1]));
    }

    [Fact]
    public void A_named_pipe_as_the_file_is_refused_without_waiting()
    {
        if (!Saucery.Tests.Support.OddFiles.Available) return;
        var log = new MemoryLog();
        var file = _folder.File(JsonLinesAnalytics.FileName);
        Saucery.Tests.Support.OddFiles.MakeFifo(file);
        var analytics = new JsonLinesAnalytics(file, log);

        // Opening a named pipe for writing normally blocks until something reads from it, so a
        // writer that merely opened the file would hang here.
        Saucery.Tests.Support.OddFiles.Finishes(() => analytics.LogEvent("a", new Dictionary<string, string>()), "an event into a named pipe");

        Assert.True(log.Contains(file + " is a named pipe, not a regular file"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_told_once_and_the_game_goes_on()
    {
        var log = new MemoryLog();
        var analytics = new JsonLinesAnalytics(_folder.Path, log); // a folder where the file should be

        analytics.LogEvent("a", new Dictionary<string, string>());
        analytics.LogEvent("b", new Dictionary<string, string>());

        // An exception from either LogEvent would fail the test before this line, so it also shows
        // that the failure stays inside the writer.
        Assert.Single(log.Lines, l => l.Message.Contains("cannot write", StringComparison.Ordinal));
    }
}
