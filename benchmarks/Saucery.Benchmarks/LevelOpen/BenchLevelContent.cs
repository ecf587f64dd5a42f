/*
 * Builds a throwaway content folder in the temp directory so a level can be opened without
 * touching the game's own scenes. The constructor links the real resources, copies the settings
 * and start page, and writes a scene file generated by SceneJson; Root then names the finished
 * folder. The owner must keep the object until every game reading from Root has ended, then call
 * Dispose, which removes the folder.
 */
using Saucery.Engine;

namespace Saucery.Benchmarks;

/// <summary>
/// A content folder with the game's resources and start page linked in and a level scene of the
/// size of a real one (a background, an interface, twenty sprites with colliders) as "scene-1".
/// </summary>
public sealed class BenchLevelContent : IDisposable
{
    public const string Scene = "scene-1";
    public const int Targets = 20;

    public BenchLevelContent()
    {
        var real = ContentPaths.Locate().Root;
        Root = Path.Combine(Path.GetTempPath(), "saucery-bench-level-" + Guid.NewGuid().ToString("N"));
        var scenes = Directory.CreateDirectory(Path.Combine(Root, "scenes")).FullName;
        Directory.CreateSymbolicLink(Path.Combine(Root, "resources"), Path.Combine(real, "resources"));
        File.Copy(Path.Combine(real, "settings.json"), Path.Combine(Root, "settings.json"));
        File.Copy(Path.Combine(real, "scenes", "main.json"), Path.Combine(scenes, "main.json"));
        File.WriteAllText(Path.Combine(scenes, Scene + ".json"), SceneJson());
    }

    public string Root { get; }

    private static string SceneJson()
    {
        // The targets form two rows of ten: i = 0 lands at x -450, y -150, and i = 19 at x 450, y
        // 150. The two dollar signs make double braces the placeholders, so the JSON's single
        // braces stay literal.
        var targets = string.Join(",\n", Enumerable.Range(0, Targets).Select(i => $$"""
            { "name": "target-{{i}}", "position": [{{-450 + i % 10 * 100}}, {{(i < 10 ? -150 : 150)}}, 0],
              "components": [ { "type": "MeshRenderer", "SharedMaterial": "materials/food" }, { "type": "MeshFilter" },
                              { "type": "SpriteTextureMap2D", "pictureName": "carrot.png" }, { "type": "BoxCollider", "Size": [90, 90, 1] } ] }
            """));
        return $$"""
            { "objects": [
              { "name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" }, { "type": "Camera2D" } ] },
              { "name": "BENCH-PAGE", "components": [ { "type": "BenchPage" } ], "children": [
                { "name": "background", "position": [0, 0, 50], "components": [ { "type": "MeshRenderer", "SharedMaterial": "materials/bg-kitchen" },
                  { "type": "MeshFilter" }, { "type": "SpriteTextureMap2D", "pictureName": "bg-kitchen.png" } ] },
                {{targets}}
              ] } ] }
            """;
    }

    public void Dispose()
    {
        var link = new DirectoryInfo(Path.Combine(Root, "resources"));
        // The link is deleted by itself first, which leaves the real resources in place and only
        // this folder's own files for the recursive delete.
        if (link.LinkTarget is not null) link.Delete();
        Directory.Delete(Root, recursive: true);
    }
}
