/*
 * Open lets Links.IsWebLink check and parse the address, starts the system's opener with the
 * parsed form, and reports a failed start by a log entry and false.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Saucery.Engine;

/// <summary>Hands a checked web address to the system's browser opener as a single argument, never to a shell.</summary>
public sealed class DesktopLinkOpener(ILog log) : ILinkOpener
{
    public bool Open(string url)
    {
        if (!Links.IsWebLink(url, out var uri))
        {
            log.Warning($"link ignored, not an http or https address: {url}");
            return false;
        }
        try
        {
            // Windows needs shell execution to resolve an address to a browser; elsewhere a helper
            // program is started and receives the address through ArgumentList, which does the
            // quoting.
            var start = RuntimeInformation.IsOSPlatform(OSPlatform.Windows)
                ? new ProcessStartInfo(uri!.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open") { UseShellExecute = false };
            if (!start.UseShellExecute) start.ArgumentList.Add(uri!.AbsoluteUri);
            using var process = Process.Start(start);
            log.Info($"link opened: {uri!.AbsoluteUri}");
            // Shell execution may start no new process and return null, so that still counts as
            // success there.
            return process is not null || start.UseShellExecute;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"cannot open link {uri!.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
