using System.Diagnostics;

namespace Saucery.ContentTools;

/// <summary>
/// Normalises a WAV to -1 dBFS with sox and encodes it as mono Ogg Vorbis. The stream serial
/// number comes from the clip's name, so encoding again gives the same bytes.
/// </summary>
public static class AudioEncoder
{
    public static void EncodeOgg(string wavPath, string oggPath, int sampleRate, string quality = "3")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(oggPath))!);
        string normalised = wavPath + ".norm.wav";
        // -R: repeatable, -D: no dither (dither is random noise and would change every run).
        Run("sox", "-R", "-D", wavPath, "-r", sampleRate.ToString(System.Globalization.CultureInfo.InvariantCulture), "-c", "1", "-b", "16", normalised, "norm", "-1");
        Run("oggenc", "-Q", "-q", quality, "-s", Serial(Path.GetFileName(oggPath)).ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", oggPath, normalised);
        File.Delete(normalised);
    }

    public static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in arguments)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"cannot start {program}");
        string stderr = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {stderr}");
        }
    }

    private static int Serial(string name)
    {
        uint h = 2166136261;
        foreach (char c in name)
        {
            h = (h ^ c) * 16777619;
        }
        return (int)(h & 0x7FFFFFFF);
    }
}
