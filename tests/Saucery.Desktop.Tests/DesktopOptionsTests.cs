/*
 * Checks how DesktopOptions.Parse turns a command line into options or refuses it. Accepted
 * arguments give an options object and a null error; refused ones give null and a message that
 * says what was wrong. Most tests call Parse directly and read the properties, while one goes
 * through Program.Run to see what the user gets: exit code, output and error text.
 */
namespace Saucery.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Defaults_open_the_first_scene_in_a_1024_by_768_window()
    {
        // The ! only quiets the compiler. If Parse refused, the check on error fails first and
        // shows the message, before the null options are touched.
        var options = DesktopOptions.Parse([], out var error)!;
        Assert.Null(error);
        Assert.Equal(("preload", 1024, 768), (options.Scene, options.Width, options.Height));
        Assert.Equal((null, null, null, null), (options.DataDir, options.Frames, options.Screenshot, options.LogFile));
        Assert.False(options.Headless || options.Bench || options.Help || options.Probe || options.ShowTouch);
    }

    [Fact]
    public void Reads_every_option()
    {
        // The --frames 12 is also what lets --screenshot through, since a screenshot without a
        // frame count is refused.
        var options = DesktopOptions.Parse(
            ["--scene", "level-3", "--data-dir", "/tmp/d", "--size", "1920x1080", "--screenshot", "a.png", "--frames", "12", "--log", "x.log"], out _)!;
        Assert.Equal(("level-3", "/tmp/d", 1920, 1080, "a.png", 12, "x.log"),
            (options.Scene, options.DataDir, options.Width, options.Height, options.Screenshot, options.Frames, options.LogFile));
        Assert.True(DesktopOptions.Parse(["--headless", "--frames", "5"], out _)!.Headless);
        Assert.True(DesktopOptions.Parse(["--bench"], out _)!.Bench);
        // A bench run without --quad-size gets the default size; the next check shows a given 2
        // replacing it.
        Assert.Equal(DesktopOptions.DefaultQuadSize, DesktopOptions.Parse(["--bench"], out _)!.QuadSize);
        Assert.Equal(2f, DesktopOptions.Parse(["--bench", "--quad-size", "2"], out _)!.QuadSize);
        Assert.True(DesktopOptions.Parse(["--probe"], out _)!.Probe);
        Assert.True(DesktopOptions.Parse(["--show-touch"], out _)!.ShowTouch);
        Assert.True(DesktopOptions.Parse(["--help"], out _)!.Help);
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("24", 24)]
    public void Progress_takes_every_count_of_levels_the_table_has(string value, int levels)
    {
        // Ties the literal 24 to the level table. If the table grows or shrinks, this fails and
        // points to the limits written out in the other --progress cases, where 24 is the last
        // count accepted and 25 the first refused.
        Assert.Equal(24, Saucery.Progress.LEVELS.GetLevelsCount());
        Assert.Equal(levels, DesktopOptions.Parse(["--progress", value], out _)!.Progress);
    }

    [Fact]
    public void A_command_line_that_makes_no_sense_gets_one_line_and_the_way_to_the_help()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();

        int code = Program.Run(["--progress", "99"], output, errors);

        Assert.Equal(64, code);
        Assert.Equal("", output.ToString());
        // Trimming and dropping empty entries takes line endings out of the comparison, so a list
        // of one entry proves that exactly one line was written.
        Assert.Equal([$"--progress needs a whole number of levels from 0 to 24, not \"99\" {DesktopOptions.SeeHelp}"],
            errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void Autoplay_runs_headless_without_a_frame_count()
    {
        // --autoplay lifts the rule that --headless needs --frames; Frames and Seed then stay null
        // rather than becoming 0.
        var options = DesktopOptions.Parse(["--autoplay", "all", "--headless"], out var error)!;
        Assert.Null(error);
        Assert.Equal(("all", true, (int?)null, (int?)null), (options.Autoplay, options.Headless, options.Frames, options.Seed));
        Assert.Equal(12345, DesktopOptions.Parse(["--autoplay", "all", "--seed", "12345"], out _)!.Seed);
    }

    /// <summary>
    /// Each row holds the start of the message, then the arguments. In "--scene --frames 3" the
    /// next option is not swallowed as the scene's name, yet "-5x7" and "-3" do count as values and
    /// are refused for their content. 2147483647 is the largest int, so it must fail on the range
    /// like 25 does.
    /// </summary>
    [Theory]
    [InlineData("unknown option \"--fast\"", "--fast")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--frames", "3")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "1024")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "0x768")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "-5x7")]
    [InlineData("--frames needs a positive whole number", "--frames", "0")]
    [InlineData("--frames needs a positive whole number", "--frames", "ten")]
    [InlineData("--quad-size needs a number of pixels", "--quad-size", "0")]
    [InlineData("--quad-size needs a number of pixels", "--quad-size", "big")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("--autoplay needs a value", "--autoplay")]
    [InlineData("--autoplay and --bench cannot run together", "--autoplay", "all", "--bench")]
    [InlineData("--seed needs a whole number", "--autoplay", "all", "--seed", "-3")]
    [InlineData("--seed needs a whole number", "--autoplay", "all", "--seed", "abc")]
    [InlineData("--seed is for the level player", "--seed", "7")]
    [InlineData("--content needs a folder with scenes/", "--content", "/no/such/folder")]
    [InlineData("--headless draws nothing", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("--lang needs ru or en", "--lang", "de")]
    [InlineData("--progress needs a whole number", "--progress", "-1")]
    [InlineData("--progress needs a whole number of levels from 0 to 24", "--progress", "25")]
    [InlineData("--progress needs a whole number of levels from 0 to 24", "--progress", "99")]
    [InlineData("--progress needs a whole number of levels from 0 to 24", "--progress", "2147483647")]
    [InlineData("--show needs one of win, fail, pause, gate", "--show", "menu")]
    public void Refuses_what_makes_no_sense(string message, params string[] args)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        // Only the start is compared, so the rows can leave out the quoted value and the pointer
        // to the help.
        Assert.StartsWith(message, error);
    }
}
