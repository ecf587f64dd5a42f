using System.Diagnostics;
using System.Globalization;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The game in a window on a virtual screen of its own, played from outside with real X events sent by
/// xdotool, and watched through its log (--probe is always on, so it says where things rest and what
/// each click hit). Stops the game and the screen when disposed.
/// </summary>
public sealed class WindowSession : IDisposable
{
    public const int Width = 1024, Height = 768;
    public static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(20);

    /// <summary>Long enough that the window sees the button down for several frames.</summary>
    private const string HeldSeconds = "0.06";

    private readonly VirtualScreen _screen;
    private readonly TempFolder _data = new();
    private readonly Process _game;
    private readonly List<string> _lines = new();
    private readonly string _window;

    public static bool Available => GameProcess.XvfbAvailable && GameProcess.FindOnPath("xdotool") is not null && GameProcess.FindOnPath("Xvfb") is not null;

    public WindowSession(params string[] gameArgs)
    {
        _screen = new VirtualScreen(Width, Height);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(GameProcess.GameDll);
        foreach (var a in gameArgs.Concat(["--size", $"{Width}x{Height}", "--data-dir", _data.Path, "--probe"])) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = _screen.Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        _game = Process.Start(info)!;
        _game.OutputDataReceived += (_, e) => Add(e.Data);
        _game.ErrorDataReceived += (_, e) => Add(e.Data);
        _game.BeginOutputReadLine();
        _game.BeginErrorReadLine();
        _window = Xdo("search", "--sync", "--name", "^" + WindowHost.Title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
    }

    /// <summary>The log so far, for failure messages.</summary>
    public string Log
    {
        get { lock (_lines) return string.Join('\n', _lines); }
    }

    public int LineCount
    {
        get { lock (_lines) return _lines.Count; }
    }

    private void Add(string? line)
    {
        if (line is null) return;
        lock (_lines)
        {
            _lines.Add(line);
            Monitor.PulseAll(_lines);
        }
    }

    /// <summary>The first log line from the given one on that matches; fails, showing the log, when none comes in time.</summary>
    public (int Index, string Line) WaitFor(string what, Func<string, bool> match, int from = 0, TimeSpan? wait = null)
    {
        var deadline = DateTime.UtcNow + (wait ?? DefaultWait);
        lock (_lines)
        {
            for (int i = from; ; i++)
            {
                while (i >= _lines.Count)
                {
                    var left = deadline - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || _game.HasExited && i >= _lines.Count)
                        Assert.Fail($"waited in vain for {what}\n--- log\n{string.Join('\n', _lines)}");
                    Monitor.Wait(_lines, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
                }
                if (match(_lines[i])) return (i, _lines[i]);
            }
        }
    }

    /// <summary>The first rest line from the given log line on that matches.</summary>
    public (int Index, RestLine Line) WaitForRest(string what, Func<RestLine, bool> match, int from = 0, TimeSpan? wait = null)
    {
        var (index, line) = WaitFor(what, l => RestLine.Parse(l) is { } r && match(r), from, wait);
        return (index, RestLine.Parse(line)!);
    }

    /// <summary>Log lines from the given one on.</summary>
    public List<string> Lines(int from = 0)
    {
        lock (_lines) return _lines.Skip(from).ToList();
    }

    /// <summary>Rest lines logged so far, oldest first.</summary>
    public List<RestLine> Rests(int from = 0)
    {
        lock (_lines) return _lines.Skip(from).Select(RestLine.Parse).OfType<RestLine>().ToList();
    }

    /// <summary>A press held a few frames at the window point.</summary>
    public void Press((int X, int Y) at) => Xdo(Move(at).Concat(["mousedown", "1", "sleep", HeldSeconds, "mouseup", "1"]).ToArray());

    /// <summary>A press and release sent one right after the other, with no pause between.</summary>
    public void InstantClick((int X, int Y) at) => Xdo(Move(at).Concat(["mousedown", "1", "mouseup", "1"]).ToArray());

    /// <summary>Presses at one point, moves to the other in steps a frame or two apart, and lets go there.</summary>
    public void Drag((int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        var args = new List<string>(Move(from)) { "mousedown", "1", "sleep", "0.1" };
        for (int i = 1; i <= steps; i++)
        {
            var x = from.X + (to.X - from.X) * i / steps;
            var y = from.Y + (to.Y - from.Y) * i / steps;
            args.AddRange(Move((x, y)));
            args.AddRange(["sleep", "0.03"]);
        }
        args.AddRange(["sleep", "0.1", "mouseup", "1"]);
        Xdo(args.ToArray());
    }

    private string[] Move((int X, int Y) at) =>
        ["mousemove", "--window", _window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture)];

    private string Xdo(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = _screen.Display;
        using var xdo = Process.Start(info)!;
        var output = xdo.StandardOutput.ReadToEndAsync();
        var errors = xdo.StandardError.ReadToEndAsync();
        if (!xdo.WaitForExit(DefaultWait)) xdo.Kill();
        Assert.True(xdo.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errors.Result}\n--- log\n{Log}");
        return output.Result;
    }

    public void Dispose()
    {
        if (!_game.HasExited) _game.Kill(entireProcessTree: true);
        _game.WaitForExit();
        _game.Dispose();
        _screen.Dispose();
        _data.Dispose();
    }
}
