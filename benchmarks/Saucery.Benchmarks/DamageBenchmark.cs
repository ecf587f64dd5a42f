using System.Numerics;
using BenchmarkDotNet.Attributes;
using Saucery.Desktop;
using Saucery.Engine;

namespace Saucery.Benchmarks;

/// <summary>
/// The window's work before drawing, on a busy page: 600 sprites of one atlas, a few dozen of them
/// moving a pixel a frame and jumping back every twentieth: what the window works out before it
/// draws (the view gathered, compared with the last one, the damage merged into rectangles).
/// It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DamageBenchmark
{
    private const int Width = 1024, Height = 768;
    private const int SpriteCount = 600;
    private const int MovingCount = 40;

    private EngineContext _context = null!;
    private readonly DrawList _list = new();
    private readonly Transform[] _moving = new Transform[MovingCount];
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _context = new EngineContext(new EngineOptions
        {
            Content = new ContentPaths(Path.Combine(Path.GetTempPath(), "saucery-bench-content")),
            Settings = new BuildSettings(),
            Platform = new DesktopPlatform(Path.Combine(Path.GetTempPath(), "saucery-bench-data")),
        });
        var camera = new SceneObject(_context, "camera") { Tag = SceneObject.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = Height / 2f;
        var material = new Material("atlas");
        var quad = Mesh.Quad(48, 48, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < SpriteCount; i++)
        {
            var obj = new SceneObject(_context, "sprite" + i);
            obj.Transform.LocalPosition = new Vector3(i % 30 * 34 - 500, i / 30 * 38 - 370, 0);
            obj.AddComponent<MeshFilter>().SharedMesh = quad;
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
            if (i % (SpriteCount / MovingCount) == 0) _moving[i / (SpriteCount / MovingCount)] = obj.Transform;
        }
        for (int i = 0; i < 10; i++) Frame();
    }

    private void Move()
    {
        var by = new Vector3(++_step % 20 == 0 ? -19 : 1, 0, 0);
        foreach (var t in _moving) t.LocalPosition += by;
    }

    private bool Frame()
    {
        Move();
        return _list.Collect(_context, Width, Height);
    }

    [Benchmark]
    public int CollectAndFindDamage()
    {
        Frame();
        return _list.Damage.Count;
    }
}
