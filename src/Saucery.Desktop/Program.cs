/*
 * Turns the command line into one run mode and returns that mode's result as the exit code. Bad
 * options, help and the content check return before a GameSetup exists; the remaining modes share
 * one, disposed when Run returns.
 */
namespace Saucery.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program; tests run it in-process to add the strategies of their own levels.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors, IReadOnlyList<System.Reflection.Assembly>? moreAssemblies = null)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            errors.WriteLine(error + " " + DesktopOptions.SeeHelp);
            return 64;
        }
        if (options.Help)
        {
            output.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.CheckContent) return ContentCheck.Run(Saucery.Engine.ContentPaths.Locate(options.ContentDir), output);
        if (options.Screenshot is { } shot && ScreenshotTarget.Problem(shot) is { } unwritable)
        {
            errors.WriteLine(unwritable);
            return ScreenshotTarget.CannotWrite;
        }
        // Autoplay and bench runs pass through here too, so without Headless they also need a
        // display.
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            errors.WriteLine(problem);
            return 2;
        }
        using var setup = new GameSetup(options);
        // Order decides when options are combined: bench wins over autoplay, and autoplay over
        // Headless.
        if (options.Bench) return QuadBench.Run(setup);
        if (options.Autoplay is not null) return AutoplayRun.Run(setup, output, errors, moreAssemblies);
        // Headless needs Frames set, since Value throws on null.
        return options.Headless ? HeadlessRun.Run(setup, options.Frames!.Value) : WindowHost.Run(setup);
    }
}
