/*
 * Answers DisplayCheck's two questions by really connecting, to an X server through libX11 or to a
 * Wayland compositor through its Unix socket. The failures it expects come back as values, and no
 * connection is kept.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Saucery.Desktop;

/// <summary>Opens and closes a connection the way the window would, without making a window.</summary>
public sealed partial class NativeDisplayProbe : IDisplayProbe
{
    /// <summary>A display on a host that never answers must not hang the start.</summary>
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);

    private const string X11 = "libX11.so.6";

    public static readonly NativeDisplayProbe Instance = new();

    public bool? CanOpenX(string display)
    {
        try
        {
            var probe = Task.Run(() =>
            {
                var connection = XOpenDisplay(display);
                if (connection == IntPtr.Zero) return false;
                XCloseDisplay(connection);
                return true;
            });
            // XOpenDisplay takes no timeout, so the wait bounds it: after five seconds Wait gives
            // false, and Result, which would block, is not read.
            return probe.Wait(ConnectTimeout) && probe.Result;
        }
        catch (AggregateException e) when (e.InnerException is DllNotFoundException or EntryPointNotFoundException)
        {
            // Wait wraps the task's exception, hence the filter on the inner one; null blames the
            // library, false the display.
            return null;
        }
    }

    public bool CanReachWayland(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException)
        {
            // A path too long for a Unix socket address throws ArgumentException, so it counts as
            // unreachable too.
            return false;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
