using System.Numerics;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours.Particles;

/// <summary>
/// A headless game with the design camera, a page under "Root" (as the game hangs its pages), a listener of
/// the broadcasts, and the hand-made test atlas to draw sprites, puffs and pieces with.
/// </summary>
internal sealed class ParticleField : IDisposable
{
    public const string Atlas = "test-sprites";
    private static readonly string[] AtlasFiles = ["materials/test-sprites.json", "test-sprites.plist", "test-sprites.png"];

    public ParticleField()
    {
        foreach (var file in AtlasFiles)
        {
            var target = Path.Combine(Game.ContentRoot, "resources", file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(GameHost.RepoContent, "resources", file), target, overwrite: true);
        }
        ObjBase.initROOT();
        Listener = Game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
        Page = Game.Make("page", ObjBase.Root);
    }

    public GameHost Game { get; } = new();

    public HeadlessHost Host => Game.Host;

    public ScriptedInput Input => Host.Input;

    public Recorder Listener { get; }

    public SceneObject Page { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>A sprite of the test atlas at a world point, under the parent (the page when none is given).</summary>
    public SceneObject Sprite(string name, string picture, Vector3 at, SceneObject? parent = null)
    {
        var obj = ResourceManager.createSprite(Atlas, picture, name);
        obj.Transform.SetParent((parent ?? Page).Transform, worldPositionStays: false);
        obj.Transform.Position = at;
        return obj;
    }

    /// <summary>A component on a drawn 100 × 100 touchable square at a world point on the page.</summary>
    public T Box<T>(Vector3 at, string name = "box", SceneObject? parent = null) where T : Component, new()
    {
        var obj = Sprite(name, "square", at, parent);
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        return obj.AddComponent<T>();
    }

    /// <summary>A tap at a world point, by the finger, through the touch controller.</summary>
    public void Tap(Vector3 world)
    {
        Input.Tap(0, Host.ToScreen(world));
        Host.Step(2);
    }

    /// <summary>The page's particle pool, or null when nothing has made one.</summary>
    public ParticlePool? Pool => Page.Transform.Find(ParticlePool.ObjectName)?.SceneObject.GetComponent<ParticlePool>();

    /// <summary>Every component of the type anywhere in the game's tree, active or not.</summary>
    public List<T> Everywhere<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in Host.Context.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                found.AddRange(root.GetComponentsInChildren<T>(includeInactive: true));
        return found;
    }
}
