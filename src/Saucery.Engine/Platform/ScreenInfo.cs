namespace Saucery.Engine;

/// <summary>The screen as the backend reports it: size in pixels, orientation, and the sleep time-out.</summary>
public sealed class ScreenInfo
{
    public const int NeverSleep = -1;

    public ScreenInfo(int width = 1024, int height = 768)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The desktop has no sensor: a window wider than tall counts as landscape.</summary>
    public ScreenOrientation? OrientationOverride { get; set; }

    public ScreenOrientation Orientation =>
        OrientationOverride ?? (Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    /// <summary>Seconds of inactivity before the display sleeps; <see cref="NeverSleep"/> keeps it on.</summary>
    public int SleepTimeout { get; set; } = 120;

    public bool IsLandscape => Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public bool IsPortrait => Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
}
