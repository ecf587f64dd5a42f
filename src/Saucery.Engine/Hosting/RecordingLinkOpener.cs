namespace Saucery.Engine;

/// <summary>Remembers the links it was asked to open instead of opening them (tests, headless runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!Links.IsWebLink(url, out var uri)) return false;
        _opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
