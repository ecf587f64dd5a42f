using Saucery.Engine;

namespace Saucery.Tests.Support;

/// <summary>
/// A content folder of the game's own resources (linked, not copied) and copies of some of its scenes,
/// changed as a test needs: real content with one slip in it.
/// </summary>
public sealed class LinkedContent : IDisposable
{
    public LinkedContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "saucery-linked-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateSymbolicLink(Path.Combine(Root, "resources"), Path.Combine(GameHost.RepoContent, "resources"));
    }

    public string Root { get; }

    /// <summary>Copies the game's scene, with <paramref name="change"/> applied to its text (which must change it).</summary>
    public LinkedContent Scene(string name, Func<string, string> change)
    {
        var text = File.ReadAllText(Path.Combine(GameHost.RepoContent, "scenes", name + ".json"));
        var changed = change(text);
        Assert.NotEqual(text, changed);
        File.WriteAllText(Path.Combine(Root, "scenes", name + ".json"), changed);
        return this;
    }

    /// <summary>Links every scene of the game but the named one: the game as if that scene were not built yet.</summary>
    public LinkedContent AllScenesBut(string missing)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(GameHost.RepoContent, "scenes"), "*.json"))
        {
            if (Path.GetFileNameWithoutExtension(file) == missing) continue;
            var link = Path.Combine(Root, "scenes", Path.GetFileName(file));
            if (!File.Exists(link)) File.CreateSymbolicLink(link, file);
        }
        return this;
    }

    public HeadlessHost Host()
    {
        GameAssembly.Register();
        return new HeadlessHost(Root);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
