namespace Saucery.Desktop.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_needs_an_X_or_Wayland_display_on_Linux(string? display, string? wayland, bool canOpen)
    {
        if (!OperatingSystem.IsLinux()) return; // other desktops always have a display
        var problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null });
        Assert.Equal(canOpen, problem is null);
        if (!canOpen) Assert.StartsWith("no display found", problem);
    }
}
