/*
 * Starts the game as a separate process with different arguments and checks its exit code together
 * with its output or its log file. The runs ask for no display, so each must end by a refusal, an
 * answer on the console or a headless run. Tests that need a log or a scratch path pass a
 * temporary folder as --data-dir, which keeps one run's files apart from another's and is deleted
 * with the test.
 */
namespace Saucery.Desktop.Tests;

/// <summary>The game's process: its exit codes and messages where no window is opened.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class CommandLineProcessTests
{
    [Fact]
    public void Without_a_display_it_explains_and_exits_with_2_instead_of_opening_a_window()
    {
        // On other systems the test passes without starting the game.
        if (!OperatingSystem.IsLinux()) return; // elsewhere there is always a desktop to open a window on
        var result = GameProcess.Run(["--scene", TestContent.Scene, "--frames", "1"], underXvfb: false, withoutDisplay: true);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("no display found", result.Errors);
        Assert.Contains("--headless", result.Errors);
        Assert.Contains("xvfb-run", result.Errors);
    }

    [Theory]
    [InlineData(":77", null, "the X display \":77\" (DISPLAY) cannot be opened")]
    [InlineData(null, "wayland-77", "no Wayland compositor answers")]
    public void A_display_that_does_not_answer_is_refused_like_no_display(string? display, string? wayland, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var data = new TempFolder();
        // XDG_RUNTIME_DIR is where a Wayland client looks for its socket by name; pointing it at
        // the fresh folder ensures that no socket called wayland-77 exists there.
        var result = GameProcess.Run(["--scene", TestContent.Scene, "--frames", "1", "--data-dir", data.Path], underXvfb: false, withoutDisplay: true,
            environment: new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = data.Path });
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains("no display found", result.Errors);
        Assert.Contains(reason, result.Errors);
    }

    /// <summary>
    /// The cases are a parent folder that does not exist, a target that is itself a folder, and a
    /// parent that is a plain file. The last is reported as not existing too, since a file is no
    /// folder to write into.
    /// </summary>
    [Theory]
    [InlineData("missing-folder/shot.png", "does not exist")]
    [InlineData("", "it is a folder")]
    [InlineData("a-file/shot.png", "does not exist")]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_window_opens(string relative, string reason)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("a-file"), "not a folder");
        // An empty name stands for the data folder itself, which exists but cannot be written as a
        // file.
        var target = relative.Length == 0 ? data.Path : data.File(relative);
        // On Linux a run without a display would otherwise end with "no display found", so the
        // screenshot message shows that the target is examined first.
        var result = GameProcess.Run(["--scene", TestContent.Scene, "--frames", "1", "--data-dir", data.Path, "--screenshot", target], underXvfb: false, withoutDisplay: true);
        Assert.True(result.ExitCode == ScreenshotTarget.CannotWrite, result.ToString());
        Assert.Contains("cannot write the screenshot", result.Errors);
        Assert.Contains(reason, result.Errors);
        // The .NET runtime prints this text when a process dies of an exception, so the refusal
        // has to be a handled one.
        Assert.DoesNotContain("Unhandled exception", result.Errors);
    }

    [Fact]
    public void Content_without_its_resources_is_said_in_the_log_and_fails_the_run_instead_of_hanging()
    {
        using var data = new TempFolder();
        var content = data.File("content");
        // The content folder gets an empty scenes folder and no resources folder, so it exists but
        // lacks what the game loads.
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        var result = GameProcess.Run(["--headless", "--frames", "30", "--content", content, "--data-dir", data.Path], underXvfb: false, withoutDisplay: true);
        Assert.True(result.ExitCode == 1, result.ToString());
        var log = File.ReadAllText(data.File(GameSetup.LogFileName));
        Assert.Contains("[Error] The game's files are missing", log);
        // The missing files fail the run through its exit code, not by cutting it short: all 30
        // frames are still stepped.
        Assert.Contains("headless run finished after 30 frames", log);
    }

    [Fact]
    public void Headless_runs_the_frames_asked_for_without_a_display()
    {
        using var data = new TempFolder();
        var result = GameProcess.Run(["--headless", "--frames", "30", "--scene", TestContent.Scene, "--data-dir", data.Path], underXvfb: false, withoutDisplay: true);
        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(data.File(GameSetup.LogFileName));
        Assert.Contains($"scene \"{TestContent.Scene}\" loaded", log);
        Assert.Contains("headless run finished after 30 frames", log);
        // A run can load its scene and reach the last frame with errors logged on the way, so
        // their absence is checked separately.
        Assert.DoesNotContain("[Error]", log);
    }

    [Theory]
    [InlineData(new[] { "--help" }, 0, "--screenshot FILE")]
    [InlineData(new[] { "--frobnicate" }, 64, "unknown option \"--frobnicate\"")]
    [InlineData(new[] { "--headless", "--frames", "1", "--scene", "no-such-scene" }, 1, "no scene \"no-such-scene\"")]
    public void Answers_the_command_line(string[] args, int exitCode, string text)
    {
        using var data = new TempFolder();
        // The data folder comes last, so the option under test is read first, and --help and the
        // unknown option must give their answer with more arguments behind them.
        var result = GameProcess.Run([.. args, "--data-dir", data.Path], underXvfb: false, withoutDisplay: true);
        Assert.True(result.ExitCode == exitCode, result.ToString());
        // Help and complaints may go to different streams, so the text is sought in both.
        Assert.Contains(text, result.Output + result.Errors);
    }
}
