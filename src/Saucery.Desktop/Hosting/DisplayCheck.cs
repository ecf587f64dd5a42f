namespace Saucery.Desktop;

/// <summary>Opening a window with no display crashes inside the native library, so look first.</summary>
public static class DisplayCheck
{
    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "no display found: neither DISPLAY nor WAYLAND_DISPLAY is set; use --headless or run under xvfb-run";
    }
}
