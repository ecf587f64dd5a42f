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
        // Each of the game's resources is linked in one by one, so level menus can be added where the content has none yet.
        var resources = Directory.CreateDirectory(Path.Combine(Root, "resources")).FullName;
        foreach (var entry in new DirectoryInfo(Path.Combine(real, "resources")).EnumerateFileSystemInfos())
        {
            var link = Path.Combine(resources, entry.Name);
            if (entry is DirectoryInfo) Directory.CreateSymbolicLink(link, entry.FullName);
            else File.CreateSymbolicLink(link, entry.FullName);
        }
        foreach (var menu in LevelMenus)
            if (!File.Exists(Path.Combine(resources, menu + ".json"))) File.WriteAllText(Path.Combine(resources, menu + ".json"), SmallLevelMenu);
        var settings = Path.Combine(real, "settings.json");
        if (File.Exists(settings)) File.Copy(settings, Path.Combine(Root, "settings.json"));
        // The start page comes along: the level player begins where the game does.
        File.Copy(Path.Combine(real, "scenes", "main.json"), Path.Combine(scenes, "main.json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "CarrotLevel", FixtureFile), Path.Combine(scenes, Scene + ".json"));
    }

    public string Root { get; }

    private static readonly string[] LevelMenus = ["MENU-INTRO", "MENU-WIN", "MENU-FAIL"];

    private static string SmallLevelMenu => GameFlow.MenuTemplates.Menu("MenuStartEndGame",
        GameFlow.MenuTemplates.Button("button-start", -300), GameFlow.MenuTemplates.Button("button-next", -150),
        GameFlow.MenuTemplates.Button("button-replay", 0), GameFlow.MenuTemplates.Button("button-menu", 150),
        GameFlow.MenuTemplates.Text("txt-title"), GameFlow.MenuTemplates.Text("txt-info"), GameFlow.MenuTemplates.Text("txt-result"),
        GameFlow.MenuTemplates.Star(1), GameFlow.MenuTemplates.Star(2), GameFlow.MenuTemplates.Star(3));

    public void Dispose()
    {
        try
        {
            // The links go first and alone, so nothing can reach the game's own resources through them.
            foreach (var entry in new DirectoryInfo(Path.Combine(Root, "resources")).EnumerateFileSystemInfos())
                if (entry.LinkTarget is not null) entry.Delete();
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
    }
}
