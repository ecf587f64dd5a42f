namespace Saucery.Engine;

/// <summary>A text resource (property lists, XML tables, plain text).</summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;

    /// <summary>The file name without folders or extension.</summary>
    public string Name { get; } = System.IO.Path.GetFileName(path);

    public string Text { get; } = text;

    public override string ToString() => $"TextAsset({Path})";
}
