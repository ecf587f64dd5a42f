namespace Saucery.Engine;

/// <summary>The default link opener: writes the link to the log and opens nothing, so no run but the desktop game starts a browser.</summary>
public sealed class LoggingLinkOpener(ILog log) : ILinkOpener
{
    public bool Open(string url)
    {
        if (!Links.IsWebLink(url, out var uri))
        {
            log.Warning($"link ignored, not an http or https address: {url}");
            return false;
        }
        log.Info($"link not opened, no browser in this run: {uri!.AbsoluteUri}");
        return true;
    }
}
