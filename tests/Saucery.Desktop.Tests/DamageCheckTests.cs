using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The window draws again only the rectangles that changed; --check-damage draws every frame a second
/// time, whole, and compares the two pictures pixel by pixel. Here every scene of the game runs that
/// way in a window: its opening and the motion after it, the levels with their intro menu and with the
/// win menu over them, and a few levels played by the level player, so the check sees things move,
/// come and go, and stand still. Several games share one virtual screen, a few at a time.
/// </summary>
[Collection(GameProcessCollection.Name)]
public sealed partial class DamageCheckTests
{
    private const int Frames = 90;
    private const int PlayedFrames = 600;
    private const int AtOnce = 4;
    private const string Size = "640x480";

    // Levels of different page kinds, played for ten seconds each.
    private static readonly string[] Played = ["scene-1", "scene-2", "scene-3A", "scene-5"];

    [GeneratedRegex(@"damage check: frame (\d+), (.*): (\d+) pixels differ")]
    private static partial Regex CheckLine();

    // What reached the window, read back from the X server, against the kept picture.
    [GeneratedRegex(@"window check: frame (\d+), (.*): (\d+) pixels differ")]
    private static partial Regex WindowLine();

    private sealed record Run(string What, string[] Args);

    private static IEnumerable<Run> Runs()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(TestContent.ContentRoot, "scenes"), "*.json").Order(StringComparer.Ordinal))
        {
            var scene = Path.GetFileNameWithoutExtension(file);
            yield return new Run(scene, ["--scene", scene, "--frames", Frames.ToString()]);
            if (scene.StartsWith("scene-", StringComparison.Ordinal))
                yield return new Run(scene + " with the win menu", ["--scene", scene, "--show", "win", "--frames", Frames.ToString()]);
        }
        foreach (var level in Played)
            yield return new Run(level + " played", ["--autoplay", level, "--seed", "7", "--frames", PlayedFrames.ToString()]);
    }

    [XvfbFact]
    public void Every_scene_drawn_in_parts_matches_the_full_redraw_pixel_for_pixel()
    {
        // A screen for each game running at once: the window is read back from the X server, so no
        // other window may cover it.
        var screens = Enumerable.Range(0, AtOnce).Select(_ => new VirtualScreen(1024, 768)).ToList();
        var free = new ConcurrentBag<VirtualScreen>(screens);
        try
        {
            Check(free);
        }
        finally
        {
            foreach (var screen in screens) screen.Dispose();
        }
    }

    private static void Check(ConcurrentBag<VirtualScreen> free)
    {
        var failures = new ConcurrentQueue<string>();
        var seen = new ConcurrentDictionary<string, (int Checked, int InParts, int Whole)>();
        var copied = new ConcurrentDictionary<string, int>();
        bool copyAvailable = false;
        Parallel.ForEach(Runs(), new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, run =>
        {
            Assert.True(free.TryTake(out var screen), "more games at once than screens");
            try
            {
                RunOne(run, new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
            }
            finally
            {
                free.Add(screen);
            }
        });

        void RunOne(Run run, Dictionary<string, string?> environment)
        {
            using var data = new TempFolder();
            var result = GameProcess.Run([.. run.Args, "--check-damage", "--size", Size, "--data-dir", data.Path],
                underXvfb: false, environment: environment);
            // Other test runs on this machine start X servers too, and one that races for a display number
            // can leave a client unable to connect for a moment; that says nothing of the drawing.
            for (int retry = 0; retry < 2 && NoDisplay(result); retry++)
            {
                Thread.Sleep(500);
                result = GameProcess.Run([.. run.Args, "--check-damage", "--size", Size, "--data-dir", data.Path], underXvfb: false, environment: environment);
            }
            var log = result.Output + result.Errors;
            var checks = CheckLine().Matches(log).ToList();
            var windowChecks = WindowLine().Matches(log).ToList();
            var differing = checks.Concat(windowChecks).Where(m => m.Groups[3].Value != "0").Select(m => m.Value).ToList();
            if (log.Contains("window: changed parts are shown by", StringComparison.Ordinal)) copyAvailable = true;
            copied[run.What] = windowChecks.Count(m => m.Groups[2].Value.Contains("parts copied", StringComparison.Ordinal));
            // The level player's table ends a played run; a level stopped mid-play is not won, so its exit code says nothing.
            bool ended = run.Args[0] == "--autoplay" ? log.Contains("window closed after", StringComparison.Ordinal) : result.ExitCode == 0;
            if (!ended || differing.Count > 0 || checks.Count == 0)
                failures.Enqueue($"{run.What}: {(differing.Count > 0 ? string.Join("\n  ", differing.Take(5)) : "no clean end or no check")}\n{Tail(result)}");
            if (differing.Count > 0 && result.ExitCode != RaylibRenderer.DamageCheckFailed)
                failures.Enqueue($"{run.What}: pixels differed, yet the run exited with {result.ExitCode}");
            seen[run.What] = (checks.Count, checks.Count(m => m.Groups[2].Value.Contains("rectangles", StringComparison.Ordinal)),
                checks.Count(m => m.Groups[2].Value.StartsWith("drawn whole", StringComparison.Ordinal)));
        }

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        // The check proves something only where frames were drawn in parts: the pages with motion must have them.
        foreach (var busy in new[] { "main", "index", "scene-1 played", "scene-2 played" })
            Assert.True(seen[busy].InParts >= 5, $"{busy}: only {seen[busy].InParts} of {seen[busy].Checked} frames were drawn in parts");
        // Openings fade the whole window in, so many frames there are drawn whole; play is mostly in parts.
        int parts = seen.Values.Sum(s => s.InParts), all = seen.Values.Sum(s => s.Checked);
        Assert.True(parts * 4 > all, $"only {parts} of {all} frames checked were drawn in parts");
        // Where the driver copies parts of the back buffer, the busy pages reach the window that way, and it was read back.
        if (copyAvailable)
            foreach (var busy in new[] { "main", "index", "scene-1 played" })
                Assert.True(copied[busy] >= 5, $"{busy}: only {copied[busy]} frames reached the window in copied parts");
    }

    private static bool NoDisplay(GameProcess.Result result) =>
        result.ExitCode == 2 || (result.Output + result.Errors).Contains("Failed to initialize GLFW", StringComparison.Ordinal);

    private static string Tail(GameProcess.Result result)
    {
        var lines = (result.Output + result.Errors).Split('\n');
        return $"exit {result.ExitCode}\n" + string.Join('\n', lines.Where(l => !l.Contains("damage check: frame", StringComparison.Ordinal)).TakeLast(15));
    }
}
