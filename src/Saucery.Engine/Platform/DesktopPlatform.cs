using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Saucery.Engine;

/// <summary>The desktop: the user's data directory, the language from the environment, a hashed machine id.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private const string ProbePrefix = ".write-test-";

    private readonly string? _dataFolderOverride;
    private string? _deviceId;
    private string? _dataFolder;
    private string? _dataFolderProblem;
    private bool _checked;

    public DesktopPlatform(string? dataFolderOverride = null) => _dataFolderOverride = dataFolderOverride;

    public string Name =>
        RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? "Windows"
        : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "OSX"
        : "Linux";

    public bool IsAndroid => false;

    public SystemLanguage SystemLanguage => LanguageFromLocale(
        Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all ? all
        : Environment.GetEnvironmentVariable("LC_MESSAGES") is { Length: > 0 } messages ? messages
        : Environment.GetEnvironmentVariable("LANG"));

    /// <summary>"ru_RU.UTF-8" → Russian, "uk" → Ukrainian, "C" or nothing → English.</summary>
    public static SystemLanguage LanguageFromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal)) return SystemLanguage.English;
        var code = locale.Split('_', '.', '-', '@')[0].ToLowerInvariant();
        return code switch
        {
            "ru" => SystemLanguage.Russian,
            "be" => SystemLanguage.Belarusian,
            "uk" => SystemLanguage.Ukrainian,
            "en" => SystemLanguage.English,
            _ => SystemLanguage.Other,
        };
    }

    public string DeviceId => _deviceId ??= MakeDeviceId();

    public string DataFolder
    {
        get
        {
            var folder = _dataFolder ??= _dataFolderOverride ?? DefaultDataFolder(Environment.GetEnvironmentVariable);
            if (!_checked)
            {
                _checked = true;
                _dataFolderProblem = FolderProblem(folder);
            }
            else if (_dataFolderProblem is null)
            {
                // Made again if someone removed it while the game ran; a failure shows in the save that follows.
                try { Directory.CreateDirectory(folder); }
                catch (Exception e) when (IsFileSystemFailure(e)) { }
            }
            return folder;
        }
    }

    public string? DataFolderProblem
    {
        get
        {
            _ = DataFolder;
            return _dataFolderProblem;
        }
    }

    /// <summary>The user's data folder as the environment names it (XDG_DATA_HOME on Linux, when absolute).</summary>
    public static string DefaultDataFolder(Func<string, string?> environment)
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Saucery");
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Saucery");
        var xdg = environment("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "saucery");
    }

    /// <summary>Makes the folder and writes a file into it; null when that worked, else why not, in words.</summary>
    public static string? FolderProblem(string folder)
    {
        var prefix = $"the data folder {folder} cannot be used: ";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            return prefix + WhyNotMade(folder, e);
        }
        var probe = Path.Combine(folder, ProbePrefix + Guid.NewGuid().ToString("N"));
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            // The system's words end with the name of the test file, which tells a reader nothing.
            return prefix + "no file can be written in it (" + e.Message.Replace($" : '{probe}'", "", StringComparison.Ordinal) + ")";
        }
    }

    // The system's words name the folder's own path even when a parent is the trouble ("Could not find file").
    private static string WhyNotMade(string folder, Exception e)
    {
        var full = Path.GetFullPath(folder);
        for (var path = full; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path)) return path + " is a file, not a folder";
            if (Directory.Exists(path)) return $"no folder can be made in {path} ({e.Message})";
        }
        return e.Message;
    }

    private static bool IsFileSystemFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    // The machine's id is hashed so the raw value never leaves the machine.
    private static string MakeDeviceId()
    {
        string seed = Environment.MachineName;
        foreach (var path in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (File.Exists(path)) { seed = File.ReadAllText(path).Trim(); break; }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes("saucery:" + seed)));
    }
}
