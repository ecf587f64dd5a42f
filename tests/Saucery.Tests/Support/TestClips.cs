using System.Diagnostics;
using System.Globalization;
using Saucery.Engine;

namespace Saucery.Tests.Support;

/// <summary>
/// Small films made with ffmpeg for the tests, in a temp folder of their own: a test pattern and a
/// tone. The machine needs ffmpeg (the CI script installs it), as the game does to show its videos.
/// </summary>
public sealed class TestClips : IDisposable
{
    public TestClips()
    {
        Folder = Path.Combine(Path.GetTempPath(), "saucery-clips-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    /// <param name="picture">The lavfi source of the picture: the moving test pattern, or "color=c=red" and the like.</param>
    public string Make(string name, int width = 160, int height = 120, int rate = 10, double seconds = 1, bool sound = true, string picture = "testsrc")
    {
        var ffmpeg = FfmpegVideoDecoder.FindProgram(FfmpegVideoDecoder.Ffmpeg);
        Assert.True(ffmpeg is not null, "these tests make their films with ffmpeg: install it (apt-get install ffmpeg)");
        var file = Path.Combine(Folder, name);
        string S(double v) => v.ToString(CultureInfo.InvariantCulture);
        var args = new List<string> { "-v", "error", "-nostdin", "-y", "-f", "lavfi", "-i", $"{picture}{(picture.Contains('=') ? ':' : '=')}size={width}x{height}:rate={rate}" };
        if (sound) args.AddRange(["-f", "lavfi", "-i", "sine=frequency=440"]);
        args.AddRange(["-t", S(seconds), "-c:v", "libx264", "-pix_fmt", "yuv420p"]);
        if (sound) args.AddRange(["-c:a", "aac"]);
        args.Add(file);
        var start = new ProcessStartInfo(ffmpeg!) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, "ffmpeg could not make the test film: " + errors);
        return file;
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
