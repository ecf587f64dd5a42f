namespace Saucery.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 64;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.Screenshot is { } shot && ScreenshotTarget.Problem(shot) is { } unwritable)
        {
            Console.Error.WriteLine(unwritable);
            return ScreenshotTarget.CannotWrite;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        using var setup = new GameSetup(options);
        if (options.Bench) return QuadBench.Run(setup);
        return options.Headless ? HeadlessRun.Run(setup, options.Frames!.Value) : WindowHost.Run(setup);
    }
}
