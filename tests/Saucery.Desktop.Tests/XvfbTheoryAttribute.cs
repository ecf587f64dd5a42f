namespace Saucery.Desktop.Tests;

/// <summary>A theory that needs a virtual screen; skipped, saying why, where xvfb-run is missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!GameProcess.XvfbAvailable) Skip = "xvfb-run not found: install xvfb to run the window smoke tests";
    }
}
