using System.Text.Json.Nodes;
using Saucery.Tests.Fixtures.CarrotLevel;
using Saucery.Tests.Support;

namespace Saucery.Tests.Road;

/// <summary>
/// The game's own content with the carrot level standing in for the first two levels' scenes, so
/// the dispatcher opens it by the real road. The level's page wins on <see cref="WinMessage"/>.
/// </summary>
public sealed class RoadContent : IDisposable
{
    public const string WinMessage = "CARROTS-ALL-PICKED";

    private static readonly string[] GameScenes = ["gdrp", "start", "main", "index", "end"];

    public RoadContent(params string[] levelScenes)
    {
        Root = Path.Combine(Path.GetTempPath(), "saucery-road-" + Guid.NewGuid().ToString("N"));
        var scenes = Directory.CreateDirectory(Path.Combine(Root, "scenes")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(Root, "resources"), Path.Combine(GameHost.RepoContent, "resources"));
        var settings = Path.Combine(GameHost.RepoContent, "settings.json");
        if (File.Exists(settings)) File.Copy(settings, Path.Combine(Root, "settings.json"));
        foreach (var scene in GameScenes)
            File.Copy(Path.Combine(GameHost.RepoContent, "scenes", scene + ".json"), Path.Combine(scenes, scene + ".json"));
        var level = LevelScene();
        foreach (var scene in levelScenes) File.WriteAllText(Path.Combine(scenes, scene + ".json"), level);
    }

    public string Root { get; }

    /// <summary>The carrot level with its page listening for the win message.</summary>
    private static string LevelScene()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Fixtures", "CarrotLevel", CarrotLevelContent.FixtureFile);
        var scene = JsonNode.Parse(File.ReadAllText(file))!;
        var page = scene["objects"]!.AsArray()
            .SelectMany(o => o!["components"]?.AsArray() ?? [])
            .Single(c => (string?)c!["type"] == nameof(CarrotPage))!;
        page["messageToWin"] = WinMessage;
        return scene.ToJsonString();
    }

    public void Dispose()
    {
        try
        {
            // The link goes first and alone, so nothing can reach the game's own resources through it.
            Directory.Delete(Path.Combine(Root, "resources"));
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
    }
}
