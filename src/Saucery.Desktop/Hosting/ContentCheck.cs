using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Progress;

namespace Saucery.Desktop;

/// <summary>
/// --check-content: reads every scene, template, material, atlas, clip and localization table as the game
/// would, without running any of it, and prints each line the readers log about them. The content passes
/// when there is none.
/// </summary>
public static class ContentCheck
{
    public const int Faulty = 1;

    public static int Run(ContentPaths content, TextWriter output)
    {
        GameAssemblies.Register();
        var log = new MemoryLog();
        // The build settings are not content a designer makes; the empty ones keep them out of the report.
        using var context = new EngineContext(new EngineOptions { Content = content, Log = log, Settings = new BuildSettings() });
        var read = ReadAll(context);
        var faults = log.Lines.Where(l => l.Level != LogLevel.Info).ToList();
        foreach (var line in faults) output.WriteLine(line);
        output.WriteLine(faults.Count == 0
            ? $"content checked: {read}; no faults"
            : $"content checked: {read}; {faults.Count} fault{(faults.Count == 1 ? "" : "s")}");
        return faults.Count == 0 ? 0 : Faulty;
    }

    private static string ReadAll(EngineContext context)
    {
        int scenes = 0, templates = 0, materials = 0, atlases = 0, clips = 0, tables = 0;
        var content = context.Content;
        foreach (var name in Files(content.ScenesFolder, "*.json"))
        {
            context.Scenes.Read(name);
            scenes++;
        }
        foreach (var path in Files(content.ResourcesFolder, "*.json"))
        {
            if (path.StartsWith("materials/", StringComparison.Ordinal))
            {
                context.Resources.Load<Material>(path);
                materials++;
            }
            else if (IsTemplate(Path.Combine(content.ResourcesFolder, path + ".json")))
            {
                context.Resources.Load<SceneObject>(path);
                templates++;
            }
        }
        foreach (var path in Files(content.ResourcesFolder, "*.plist"))
        {
            // Every frame is read, not only those the scenes show.
            ResourceManager.getAtlas(path).getItemList();
            atlases++;
        }
        foreach (var path in Files(content.ResourcesFolder, "*.anim"))
        {
            context.Resources.Load<AnimationClip>(path);
            clips++;
        }
        foreach (var path in Files(content.ResourcesFolder, "*.controller"))
        {
            context.Resources.Load<AnimatorController>(path);
            clips++;
        }
        foreach (var path in Files(Path.Combine(content.ResourcesFolder, XMLStoreClass.ResourceFolder), "*.xml"))
        {
            XMLStoreClass.LoadFromResources(typeof(Saucery.Framework.StringLocalized[]), path);
            tables++;
        }
        return $"{scenes} scenes, {templates} templates, {materials} materials, {atlases} atlases, {clips} clips, {tables} localization tables";
    }

    /// <summary>The files' paths under the folder, "/"-separated and without the extension, in order.</summary>
    private static IEnumerable<string> Files(string folder, string pattern)
    {
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(folder, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    // A template holds "objects"; the other JSON files under resources are materials or the tools' notes.
    private static bool IsTemplate(string file)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file), new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return doc.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object && doc.RootElement.TryGetKey("objects", out _);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            return true; // read as one, so its fault is reported
        }
    }
}
