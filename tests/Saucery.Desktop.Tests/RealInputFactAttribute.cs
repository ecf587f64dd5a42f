namespace Saucery.Desktop.Tests;

/// <summary>A fact played through real window input on a virtual screen; skipped, saying why, where Xvfb or xdotool is missing.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        if (!WindowSession.Available) Skip = "Xvfb or xdotool not found: install xvfb and xdotool to play the window through real input";
    }
}
