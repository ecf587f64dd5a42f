using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Saucery.Engine;

/// <summary>The desktop: the user's data directory, the language from the environment, a hashed machine id.</summary>
public sealed class DesktopPlatform : IPlatform
{
    private readonly string? _dataFolderOverride;
    private string? _deviceId;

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
            var folder = _dataFolderOverride ?? DefaultDataFolder();
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static string DefaultDataFolder()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Saucery");
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Saucery");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "saucery");
    }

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
