namespace Saucery.Engine;

/// <summary>The outcome of a web request; completions arrive on the main thread.</summary>
public sealed record WebResult(string Url, bool Ok, string? Error, string? Text, byte[]? Bytes)
{
    /// <summary>The body as a texture when it is a PNG picture, else null.</summary>
    public Texture? AsTexture(string name) => Ok && Bytes is not null ? Texture.FromPngBytes(name, Bytes) : null;
}

/// <summary>Fetches text and pictures from the web; only http and https.</summary>
public interface IWebRequests
{
    void GetText(string url, Action<WebResult> done);

    void GetBytes(string url, Action<WebResult> done);
}
