/*
 * Checks the decision whether a window can be opened, made from environment variables and a probe
 * of the system. DisplayCheck.Problem returns null when an X display answers and otherwise a text
 * that explains the refusal. The fake probe gives set answers and records its questions, so the
 * theory also fixes what is asked; the last test puts the real probe to a display and a socket
 * that should not exist.
 */
namespace Saucery.Desktop.Tests;

public sealed class DisplayCheckTests
{
    // What the fake system answers: X11 servers that accept a connection, compositor sockets that listen.
    private sealed class FakeProbe(bool? xOpens, bool waylandAnswers) : IDisplayProbe
    {
        public List<string> Asked { get; } = new();

        /// <summary>
        /// True is an open display, false a refused one, and null means it could not be tried.
        /// </summary>
        public bool? CanOpenX(string display)
        {
            Asked.Add(display);
            return xOpens;
        }

        public bool CanReachWayland(string socketPath)
        {
            Asked.Add(socketPath);
            return waylandAnswers;
        }
    }

    /// <summary>
    /// The last value is the single thing the probe may be asked, or null for no question. A plain
    /// socket name is joined to XDG_RUNTIME_DIR, while "/tmp/wl-sock" is already a full path and is
    /// used as it is.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true, null)]
    [InlineData("", "", true, true, null)]
    [InlineData(":99", null, true, false, ":99")]
    [InlineData(":77", null, false, false, ":77")]
    [InlineData(":77", "wayland-0", false, true, ":77")] // the window speaks X11 only: a compositor does not help
    [InlineData(":0", null, null, false, ":0")] // libX11 missing
    [InlineData(null, "wayland-0", true, false, "/run/user/1000/wayland-0")]
    [InlineData(null, "wayland-0", true, true, "/run/user/1000/wayland-0")] // no XWayland named: still no window
    [InlineData(null, "/tmp/wl-sock", true, false, "/tmp/wl-sock")]
    public void A_window_needs_an_X_display_that_answers(string? display, string? wayland, bool? xOpens, bool waylandAnswers, string? asked)
    {
        if (!OperatingSystem.IsLinux()) return; // other desktops always have a display
        var probe = new FakeProbe(xOpens, waylandAnswers);
        // The variables come from this lambda, so the display of the machine running the tests has
        // no influence.
        var problem = DisplayCheck.Problem(
            name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, "XDG_RUNTIME_DIR" => "/run/user/1000", _ => null },
            probe);
        // Wayland plays no part in the expected result: only a named X display answering true
        // counts, and null counts as a refusal.
        bool canOpen = !string.IsNullOrEmpty(display) && xOpens == true;
        Assert.Equal(canOpen, problem is null);
        if (!canOpen)
        {
            Assert.StartsWith(DisplayCheck.NoDisplay, problem);
            Assert.Contains("--headless", problem);
        }
        // Compares the whole list, so a second question, such as trying Wayland after X has
        // failed, would break the test.
        Assert.Equal(asked is null ? [] : [asked], probe.Asked);
    }

    [Fact]
    public void The_real_probe_refuses_a_display_nobody_serves()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Accepts false and null alike, because a machine without libX11 cannot give a plain
        // false.
        Assert.NotEqual(true, NativeDisplayProbe.Instance.CanOpenX(":77.0"));
        Assert.False(NativeDisplayProbe.Instance.CanReachWayland("/nonexistent/wayland-77"));
    }
}
