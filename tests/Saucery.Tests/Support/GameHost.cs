using System.Numerics;
using Saucery.Engine;

namespace Saucery.Tests.Support;

/// <summary>A headless game with a private content folder that tests fill with small scenes.</summary>
public sealed class GameHost : IDisposable
{
    private readonly string _content;
    private readonly bool _ownsContent;

    /// <summary>The repository's content folder, found above the test's working directory.</summary>
    public static string RepoContent => ContentPaths.Locate().Root;

    public string ContentRoot => _content;

    /// <summary>Writes a resource file under the private content folder.</summary>
    public void AddResource(string relativePath, string text)
    {
        if (!_ownsContent) throw new InvalidOperationException("the real content folder is read-only in tests");
        var file = Path.Combine(_content, "resources", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Copies a file (a generated film, say) under the private content folder.</summary>
    public void AddResourceFile(string relativePath, string source)
    {
        if (!_ownsContent) throw new InvalidOperationException("the real content folder is read-only in tests");
        var file = Path.Combine(_content, "resources", relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Copy(source, file, overwrite: true);
    }

    /// <param name="videoDecoder">Videos play through the engine's full-screen player with this decoder; without it they are only logged.</param>
    /// <param name="realContent">Use the game's own content folder instead of an empty private one.</param>
    /// <param name="web">Makes the web client (a real one aimed at a test's local server) instead of the canned table.</param>
    public GameHost(int width = 1024, int height = 768, Func<string, IPlatform>? platform = null, bool withCamera = true, bool realContent = false, BuildSettings? settings = null, Func<MainThreadQueue, ILog, IWebRequests>? web = null, Func<ILog, IVideoDecoder>? videoDecoder = null)
    {
        GameAssembly.Register();
        _ownsContent = !realContent;
        _content = realContent ? RepoContent : Path.Combine(Path.GetTempPath(), "saucery-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_content, "scenes"));
        Directory.CreateDirectory(Path.Combine(_content, "resources"));
        Host = new HeadlessHost(_content, width, height, settings: settings, platform: platform, web: web, videoDecoder: videoDecoder);
        if (withCamera) Camera = MakeCamera();
    }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public Camera? Camera { get; }

    /// <summary>A main camera at z -10 whose view is the 1024 × 768 design screen centred on the origin.</summary>
    public Camera MakeCamera(float halfHeight = 384)
    {
        var obj = new SceneObject(Context, "Main Camera") { Tag = SceneObject.MainCameraTag };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        return camera;
    }

    /// <summary>Writes a scene file holding one marker object named after the scene.</summary>
    public void AddMarkerScene(string name) =>
        File.WriteAllText(Path.Combine(_content, "scenes", name + ".json"), $$"""{ "objects": [ { "name": "marker-{{name}}" } ] }""");

    public void AddScene(string name, string json) => File.WriteAllText(Path.Combine(_content, "scenes", name + ".json"), json);

    public bool IsLoaded(string scene) => Context.Scenes.GetScene(scene) is not null;

    public int LoadedCount(string scene) => Context.Scenes.LoadedScenes.Count(s => s.Name == scene);

    public SceneObject Make(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(Context, name);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsContent) return;
        try { Directory.Delete(_content, recursive: true); }
        catch (IOException) { }
    }
}
