/*
 * Starts the built game with dotnet, directly or through xvfb-run, and hands back its exit code
 * and everything it printed. Run finds the program through GameDll, prepares arguments and
 * environment, then waits up to the time limit. XvfbAvailable tells callers beforehand whether a
 * virtual screen can be had.
 */
using System.Diagnostics;

namespace Saucery.Desktop.Tests;

/// <summary>Runs the built game as its own process, optionally inside a virtual screen.</summary>
public static class GameProcess
{
    public const string DefaultScreen = "1280x1024";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static bool XvfbAvailable => FindOnPath("xvfb-run") is not null;

    /// <summary>The game's own build output, next to this test's (same configuration).</summary>
    public static string GameDll
    {
        get
        {
            var here = AppContext.BaseDirectory;
            var local = Path.Combine(here, "Saucery.Desktop.dll");
            // dotnet needs the runtimeconfig file to start the dll as a program, so the copy
            // beside the tests is used only when that file is there too.
            if (File.Exists(Path.Combine(here, "Saucery.Desktop.runtimeconfig.json"))) return local;
            var tfm = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
            // The test's output folder ends in the configuration and then the framework, so the
            // parent's name, such as Release, and the folder's own name lead to the matching build
            // of the game.
            var configuration = tfm.Parent!.Name;
            var root = TestContent.RepositoryRoot;
            return Path.Combine(root, "src", "Saucery.Desktop", "bin", configuration, tfm.Name, "Saucery.Desktop.dll");
        }
    }

    public static Result Run(IEnumerable<string> gameArgs, bool underXvfb, bool withoutDisplay = false, string screen = DefaultScreen,
                             IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            // -a picks a free display number, and the text after -s must stay one argument, which
            // ArgumentList ensures despite its spaces. The final dotnet is the command run inside
            // the screen.
            foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}x24 -nolisten tcp", "dotnet" }) info.ArgumentList.Add(a);
        }
        info.ArgumentList.Add(GameDll);
        foreach (var a in gameArgs) info.ArgumentList.Add(a);
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        // Applied after the removal above, so a caller's own DISPLAY would win.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) info.Environment[name] = value;
        using var process = Process.Start(info)!;
        // Both streams are read while the game runs; a full pipe that nobody empties would block
        // it until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // Under xvfb-run the game is a child process, so killing only the started process
            // could leave it running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {Timeout.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }
}
