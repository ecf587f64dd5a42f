namespace Saucery.Desktop.Tests;

/// <summary>A fact that needs a virtual screen; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!GameProcess.XvfbAvailable) Skip = "xvfb-run not found: install xvfb to run the window smoke tests";
    }
}
