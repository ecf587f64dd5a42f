namespace Saucery.Desktop;

/// <summary>
/// Opening a window on a display that is missing or does not answer crashes inside the native
/// library, so look first. The native window library of this build talks X11 only: under Wayland
/// it needs XWayland's DISPLAY.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplay = "no display found";
    private const string Advice = "use --headless or run under xvfb-run";

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, NativeDisplayProbe.Instance);

    public static string? Problem(Func<string, string?> environment, IDisplayProbe probe)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = environment("DISPLAY");
        var wayland = environment("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
            return $"{NoDisplay}: neither DISPLAY nor WAYLAND_DISPLAY is set; {Advice}";
        if (!string.IsNullOrEmpty(display))
        {
            return probe.CanOpenX(display) switch
            {
                true => null,
                false => $"{NoDisplay}: the X display \"{display}\" (DISPLAY) cannot be opened; {Advice}",
                null => $"{NoDisplay}: libX11.so.6 could not be loaded, so the X display \"{display}\" cannot be used; {Advice}",
            };
        }
        var socket = WaylandSocket(wayland!, environment("XDG_RUNTIME_DIR"));
        if (socket is null || !probe.CanReachWayland(socket))
            return $"{NoDisplay}: no Wayland compositor answers at \"{socket ?? wayland}\" (WAYLAND_DISPLAY) and DISPLAY is not set; {Advice}";
        return $"{NoDisplay}: the window needs an X display (XWayland) and DISPLAY is not set, though a Wayland compositor runs; {Advice}";
    }

    /// <summary>Where the compositor listens: WAYLAND_DISPLAY itself when absolute, else under XDG_RUNTIME_DIR.</summary>
    public static string? WaylandSocket(string waylandDisplay, string? runtimeDir)
    {
        if (Path.IsPathRooted(waylandDisplay)) return waylandDisplay;
        return string.IsNullOrEmpty(runtimeDir) ? null : Path.Combine(runtimeDir, waylandDisplay);
    }
}
