namespace Saucery.Engine.Tests;

/// <summary>A throw-away content folder (scenes/ and resources/) for one test, and hosts that read it.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "saucery-engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "resources"));
    }

    public string Root { get; }

    public ContentFolder Scene(string name, string json) => File("scenes/" + name + ".json", json);

    /// <summary>A file under resources/, path with its extension ("materials/red.json").</summary>
    public ContentFolder Resource(string path, string text) => File("resources/" + path, text);

    public ContentFolder ResourceBytes(string path, byte[] bytes)
    {
        var full = Full("resources/" + path);
        System.IO.File.WriteAllBytes(full, bytes);
        return this;
    }

    public ContentFolder File(string relative, string text)
    {
        System.IO.File.WriteAllText(Full(relative), text);
        return this;
    }

    /// <summary>A host on this content with empty build settings, so the environment cannot leak in.</summary>
    public HeadlessHost Host() => new(contentRoot: Root, settings: new BuildSettings());

    private string Full(string relative)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}

internal static class Hosts
{
    /// <summary>A host for tests that build their tree in code: no content, empty settings.</summary>
    public static HeadlessHost Bare(int width = 1024, int height = 768) =>
        new(contentRoot: Path.Combine(Path.GetTempPath(), "saucery-engine-tests", "no-content"), width: width, height: height, settings: new BuildSettings());
}
