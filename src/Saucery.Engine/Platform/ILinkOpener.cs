namespace Saucery.Engine;

/// <summary>Opens a web link in the system's browser.</summary>
public interface ILinkOpener
{
    /// <summary>False (and nothing opened) for anything but an absolute http or https address.</summary>
    bool Open(string url);
}

public static class Links
{
    /// <summary>Only absolute http and https addresses may leave the game.</summary>
    public static bool IsWebLink(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        // Schemes compare without case; Uri lower-cases them today, but the check should not lean on that.
        if (!string.Equals(parsed.Scheme, Uri.UriSchemeHttp, StringComparison.OrdinalIgnoreCase)
            && !string.Equals(parsed.Scheme, Uri.UriSchemeHttps, StringComparison.OrdinalIgnoreCase)) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
