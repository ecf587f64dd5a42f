namespace Saucery.Desktop.Tests;

/// <summary>The game started on a data folder it cannot use or a disk with no room: it plays and says why, once.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class BrokenDiskProcessTests : IDisposable
{
    private const int Frames = 120;
    private readonly TempFolder _scratch = new();

    public BrokenDiskProcessTests()
    {
        File.WriteAllText(_scratch.File("a-file"), "");
        Directory.CreateDirectory(_scratch.File("xdg"));
        File.WriteAllText(_scratch.File("xdg/saucery"), "");
    }

    public void Dispose() => _scratch.Dispose();

    [Theory]
    [InlineData("/proc/saucery", "the data folder /proc/saucery cannot be used")]
    [InlineData("a-file", "a-file is a file, not a folder")]
    [InlineData("a-file/data", "a-file is a file, not a folder")]
    [InlineData("xdg", "xdg/saucery is a file, not a folder")]
    public void A_data_folder_that_cannot_be_used_still_plays_and_says_once_that_nothing_is_saved(string folder, string told)
    {
        if (!OperatingSystem.IsLinux()) return; // the paths and the XDG variable are the Linux desktop's
        // From the loading scene: the start page it opens makes the account.
        string[] args = ["--headless", "--scene", "start", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var result = folder == "xdg"
            ? GameProcess.Run(args, underXvfb: false, environment: new Dictionary<string, string?> { ["XDG_DATA_HOME"] = _scratch.File("xdg") })
            : GameProcess.Run([.. args, "--data-dir", Path.Combine(_scratch.Path, folder)], underXvfb: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains($"headless run finished after {Frames} frames", result.Output);
        Assert.Contains("scene \"main\" loaded", result.Output); // the start page made the account
        var messages = Lines(result.Errors).Where(l => l.Contains(GameSetup.NothingSaved, StringComparison.Ordinal)).ToList();
        Assert.Single(messages);
        Assert.Contains(told, messages[0]);
        Assert.DoesNotContain("[Error]", result.Output + result.Errors);
    }

    [Fact]
    public void Named_pipes_where_the_game_keeps_its_files_are_refused_and_the_game_plays()
    {
        if (!Saucery.Tests.Support.OddFiles.Available) return;
        var data = _scratch.File("data");
        Directory.CreateDirectory(data);
        string[] pipes = [Saucery.Progress.ACCOUNT.FILE_NAME, JsonLinesAnalytics.FileName, GameSetup.LogFileName, Saucery.Progress.RecordLocalization.FILE_NAME];
        foreach (var name in pipes) Saucery.Tests.Support.OddFiles.MakeFifo(Path.Combine(data, name));

        // The start page makes the account, reads the texts and reports an event; a pipe opened by mistake would hold it.
        var result = GameProcess.Run(["--headless", "--scene", "start", "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data], underXvfb: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains($"headless run finished after {Frames} frames", result.Output);
        foreach (var name in pipes)
            Assert.Contains(Path.Combine(data, name) + " is a named pipe, not a regular file, so it is not opened", result.Output + result.Errors);
        Assert.Contains(Saucery.Engine.ConsoleFileLog.CannotOpen + Path.Combine(data, GameSetup.LogFileName), result.Errors);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_is_given_up_after_saying_so_once()
    {
        if (!OperatingSystem.IsLinux()) return; // /dev/full refuses every write with "No space left on device"
        var result = GameProcess.Run(["--headless", "--frames", "30", "--data-dir", _scratch.File("data"), "--log", "/dev/full"], underXvfb: false);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("headless run finished after 30 frames", result.Output);
        var stopped = Lines(result.Errors).Where(l => l.Contains(Saucery.Engine.ConsoleFileLog.StoppedWriting, StringComparison.Ordinal)).ToList();
        Assert.Equal([$"[Warning] {Saucery.Engine.ConsoleFileLog.StoppedWriting}/dev/full: No space left on device : '/dev/full'"], stopped);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
