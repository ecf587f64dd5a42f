using Saucery.Tests.Support;

namespace Saucery.Tests.Fixtures.CarrotLevel;

/// <summary>
/// A content folder holding the carrot level as the scene of the first row of the level table
/// ("scene-1"), with the game's own resources (menus, interface, atlases) linked in.
/// </summary>
public sealed class CarrotLevelContent : IDisposable
{
    public const string Scene = "scene-1";
    public const string FixtureFile = "carrot-level.json";

    public CarrotLevelContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "saucery-carrots-" + Guid.NewGuid().ToString("N"));
        var scenes = Directory.CreateDirectory(Path.Combine(Root, "scenes")).FullName;
        var real = GameHost.RepoContent;
        Directory.CreateSymbolicLink(Path.Combine(Root, "resources"), Path.Combine(real, "resources"));
        var settings = Path.Combine(real, "settings.json");
        if (File.Exists(settings)) File.Copy(settings, Path.Combine(Root, "settings.json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "CarrotLevel", FixtureFile), Path.Combine(scenes, Scene + ".json"));
    }

    public string Root { get; }

    public void Dispose()
    {
        try
        {
            // The link goes first and alone, so nothing can reach the game's own resources through it.
            var link = new DirectoryInfo(Path.Combine(Root, "resources"));
            if (link.LinkTarget is not null) link.Delete();
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
    }
}
