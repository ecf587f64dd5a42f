namespace Saucery.Engine;

/// <summary>Remembers the links it was asked to open instead of opening them (tests, headless runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();
    private readonly List<string> _asked = new();

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Every address the game asked to open, refused ones too.</summary>
    public IReadOnlyList<string> Asked => _asked;

    public bool Open(string url)
    {
        _asked.Add(url);
        if (!Links.IsWebLink(url, out var uri)) return false;
        _opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
