using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Decodes videos with the ffmpeg programs found on PATH: ffprobe says what the file holds, one ffmpeg
/// run writes raw RGBA frames to its output, a second one the sound as 16-bit samples. The programs are
/// started with argument lists, never through a shell. Without ffmpeg on the machine every video counts
/// as missing.
/// </summary>
/// <param name="searchPath">Where the programs are looked for, PATH when not given.</param>
public sealed class FfmpegVideoDecoder(ILog log, IPcmOutput? sound = null, string? searchPath = null) : IVideoDecoder
{
    public const string Ffmpeg = "ffmpeg";
    public const string Ffprobe = "ffprobe";
    /// <summary>A probe that takes longer than this is of a file the player will not wait for.</summary>
    public static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(10);
    /// <summary>The largest picture taken: four frames of it in memory stay small.</summary>
    public const int MaxSide = 4096;

    /// <summary>The stream opened last: tests count what it handed out.</summary>
    public IVideoStream? LastStream { get; private set; }

    public IVideoStream? Open(string file, out string? problem)
    {
        var ffmpeg = FindProgram(Ffmpeg, searchPath);
        var ffprobe = FindProgram(Ffprobe, searchPath);
        if (ffmpeg is null || ffprobe is null)
        {
            problem = "no ffmpeg on this machine (install the ffmpeg package)";
            return null;
        }
        if (!File.Exists(file))
        {
            problem = "no such file";
            return null;
        }
        var info = Probe(ffprobe, file, out problem);
        if (info is null) return null;
        try
        {
            var stream = new FfmpegVideoStream(ffmpeg, file, info.Value, sound, log);
            LastStream = stream;
            return stream;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            problem = "ffmpeg did not start: " + e.Message;
            return null;
        }
    }

    /// <summary>The program's path on PATH (or the search path given), or null.</summary>
    public static string? FindProgram(string name, string? searchPath = null)
    {
        foreach (var dir in (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Size, frame rate, length and sound of the file; null with the reason when it holds no picture ffmpeg can read.</summary>
    public static VideoInfo? Probe(string ffprobe, string file, out string? problem)
    {
        var start = new ProcessStartInfo(ffprobe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-v", "error", "-show_entries", "stream=codec_type,width,height,avg_frame_rate,r_frame_rate:format=duration", "-of", "json", "-i", file })
            start.ArgumentList.Add(a);
        string output, errors;
        using (var process = Process.Start(start)!)
        {
            var errorTask = process.StandardError.ReadToEndAsync();
            output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(ProbeLimit))
            {
                process.Kill(entireProcessTree: true);
                problem = "ffprobe took too long";
                return null;
            }
            errors = errorTask.Result;
            if (process.ExitCode != 0)
            {
                problem = "ffprobe: " + FirstLine(errors, "exit code " + process.ExitCode);
                return null;
            }
        }
        problem = null;
        return ParseProbe(output, out problem);
    }

    /// <summary>Reads ffprobe's JSON answer.</summary>
    public static VideoInfo? ParseProbe(string json, out string? problem)
    {
        problem = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            int width = 0, height = 0;
            double rate = 0;
            bool picture = false, sound = false;
            if (doc.RootElement.TryGetProperty("streams", out var streams))
                foreach (var s in streams.EnumerateArray())
                {
                    var type = s.TryGetProperty("codec_type", out var t) ? t.GetString() : null;
                    if (type == "audio") sound = true;
                    if (type != "video" || picture) continue;
                    picture = true;
                    width = s.TryGetProperty("width", out var w) ? w.GetInt32() : 0;
                    height = s.TryGetProperty("height", out var h) ? h.GetInt32() : 0;
                    rate = Rate(s, "avg_frame_rate");
                    if (rate <= 0) rate = Rate(s, "r_frame_rate");
                }
            double duration = doc.RootElement.TryGetProperty("format", out var format) && format.TryGetProperty("duration", out var d)
                && double.TryParse(d.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
            if (!picture) problem = "no picture in the file";
            else if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide) problem = $"picture size {width}x{height} not taken";
            else if (rate <= 0 || rate > 240) problem = "no frame rate";
            return problem is null ? new VideoInfo(width, height, rate, duration, sound) : null;
        }
        catch (JsonException e)
        {
            problem = "ffprobe's answer unreadable: " + e.Message;
            return null;
        }
    }

    private static double Rate(JsonElement stream, string name)
    {
        if (!stream.TryGetProperty(name, out var value) || value.GetString() is not { } text) return 0;
        var parts = text.Split('/');
        if (parts.Length != 2
            || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var num)
            || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var den) || den == 0) return 0;
        return num / den;
    }

    private static string FirstLine(string text, string fallback)
    {
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return string.IsNullOrEmpty(line) ? fallback : line;
    }
}
