using System.Text.Json;
using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.GameFlow;

/// <summary>
/// The pages a scene file holds, read from the file without loading it: what tells a level the player
/// can play from a page that is no game (the privacy notice, the start page).
/// </summary>
public static class ScenePages
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The page kinds (components derived from <see cref="Game"/>) named anywhere in the scene's object tree; none for a missing or unreadable file.</summary>
    public static IReadOnlyList<Type> Of(ContentPaths content, string scene)
    {
        var pages = new List<Type>();
        if (content.ScenePath(scene) is not { } file || !File.Exists(file)) return pages;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), Options);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetKey("objects", out var objects)) Collect(objects, pages);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A scene that cannot be read plays nothing; its loader says why when it is opened.
        }
        return pages;
    }

    /// <summary>Every scene the level player can play: the table's levels in order, then other scenes whose page has a strategy, by name.</summary>
    public static IReadOnlyList<string> Playable(ContentPaths content, StrategyCatalog strategies)
    {
        bool CanPlay(string scene) => Of(content, scene).Any(page => strategies.Find(page) is not null);
        var levels = LEVELS.levels.Select(l => l.visual).Where(v => v is not null && CanPlay(v)).Cast<string>().ToList();
        IEnumerable<string> others = Directory.Exists(content.ScenesFolder)
            ? Directory.EnumerateFiles(content.ScenesFolder, "*.json").Select(Path.GetFileNameWithoutExtension).Cast<string>()
                .Where(s => !levels.Contains(s) && CanPlay(s)).Order(StringComparer.Ordinal)
            : [];
        return [.. levels, .. others];
    }

    private static void Collect(JsonElement objects, List<Type> pages)
    {
        if (objects.ValueKind != JsonValueKind.Array) return;
        foreach (var obj in objects.EnumerateArray())
        {
            if (obj.ValueKind != JsonValueKind.Object) continue;
            if (obj.TryGetKey("components", out var components) && components.ValueKind == JsonValueKind.Array)
                foreach (var component in components.EnumerateArray())
                    if (component.ValueKind == JsonValueKind.Object && component.TryGetKey("type", out var type) && type.ValueKind == JsonValueKind.String
                        && ComponentTypes.Find(type.GetString()!, out _) is { } found && typeof(Game).IsAssignableFrom(found))
                        pages.Add(found);
            if (obj.TryGetKey("children", out var children)) Collect(children, pages);
        }
    }
}
