using Saucery.Engine;

namespace Saucery.Tests.Support;

/// <summary>
/// The game's content, linked, with a video folder of the test's own in place of the content's:
/// the real scenes with a film made for the test, or with none.
/// </summary>
public sealed class FilmContent : IDisposable
{
    public FilmContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "saucery-film-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(VideoFolder);
        Directory.CreateSymbolicLink(Path.Combine(Root, "scenes"), Path.Combine(GameHost.RepoContent, "scenes"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(GameHost.RepoContent, "resources")))
        {
            var name = Path.GetFileName(entry);
            if (name == FullScreenVideo.VideoFolder) continue;
            var link = Path.Combine(Root, "resources", name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        foreach (var file in Directory.GetFiles(GameHost.RepoContent, "*.json")) File.CreateSymbolicLink(Path.Combine(Root, Path.GetFileName(file)), file);
    }

    public string Root { get; }

    public string VideoFolder => Path.Combine(Root, "resources", FullScreenVideo.VideoFolder);

    /// <summary>Puts a film in as the content's video of that name ("quillbury-1.mp4").</summary>
    public void AddVideo(string name, string film) => File.Copy(film, Path.Combine(VideoFolder, name), overwrite: true);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
