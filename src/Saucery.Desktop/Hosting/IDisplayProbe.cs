namespace Saucery.Desktop;

/// <summary>Asks the system whether a display named in the environment really answers.</summary>
public interface IDisplayProbe
{
    /// <summary>True when the X server named like DISPLAY accepts a connection; null when libX11 cannot be loaded.</summary>
    bool? CanOpenX(string display);

    /// <summary>True when a Wayland compositor listens on that socket.</summary>
    bool CanReachWayland(string socketPath);
}
