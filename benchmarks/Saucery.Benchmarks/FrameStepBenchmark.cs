using System.Numerics;
using BenchmarkDotNet.Attributes;
using Saucery.Engine;

namespace Saucery.Benchmarks;

/// <summary>
/// One frame of a scene the size of a busy level: 2,000 objects four levels deep, 500 quads drawn
/// with one material, 50 looping tweens and a few behaviours with a trivial per-frame step.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmark
{
    private const int ObjectCount = 2000;
    private const int RendererCount = 500;
    private const int TweenCount = 50;
    private const int BehaviourCount = 8;

    private EngineContext _context = null!;
    private readonly List<MeshRenderer> _drawList = new(RendererCount);

    [GlobalSetup]
    public void Setup()
    {
        var content = Path.Combine(Path.GetTempPath(), "saucery-bench-content");
        _context = new EngineContext(new EngineOptions
        {
            Content = new ContentPaths(content),
            Settings = new BuildSettings(),
            Platform = new DesktopPlatform(Path.Combine(Path.GetTempPath(), "saucery-bench-data")),
        });
        var material = new Material("bench");
        var quad = Mesh.Quad(1, 1, new Vector2(0.5f, 0.5f));

        // Breadth first with a fan-out of eight: 8 roots, 64, 512, then the rest on the fourth level.
        var all = new List<SceneObject>(ObjectCount);
        for (int i = 0; i < 8; i++) all.Add(new SceneObject(_context, "root" + i));
        for (int parent = 0; all.Count < ObjectCount; parent++)
        {
            for (int k = 0; k < 8 && all.Count < ObjectCount; k++)
            {
                var child = new SceneObject(_context, "node" + all.Count);
                child.Transform.SetParent(all[parent].Transform, worldPositionStays: false);
                child.Transform.LocalPosition = new Vector3(k, parent % 7, 0);
                all.Add(child);
            }
        }

        // Renderers on the leaves, tweens and behaviours on inner objects, so moves dirty whole subtrees.
        for (int i = 0; i < RendererCount; i++)
        {
            var obj = all[ObjectCount - 1 - i * 3];
            obj.AddComponent<MeshFilter>().SharedMesh = quad;
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
        }
        for (int i = 0; i < TweenCount; i++)
        {
            Tween.MoveBy(all[8 + i * 5], new Dictionary<string, object?>
            {
                ["amount"] = new Vector3(3, 0, 0),
                ["time"] = 2f,
                ["looptype"] = i % 2 == 0 ? "loop" : "pingPong",
                ["easetype"] = "easeInOutSine",
            });
        }
        for (int i = 0; i < BehaviourCount; i++) all[100 + i * 17].AddComponent<BenchSpinner>();

        // Past the first frames, so what is timed is the steady state.
        for (int i = 0; i < 10; i++) _context.Step(1f / 60f);
    }

    [Benchmark(Baseline = true)]
    public void StepOneFrame() => _context.Step(1f / 60f);

    /// <summary>The frame step plus what a drawing backend reads: every renderer's world matrix and colour.</summary>
    [Benchmark]
    public float StepAndReadForDrawing()
    {
        _context.Step(1f / 60f);
        _drawList.Clear();
        _context.Rendering.CollectRenderers(_drawList);
        float sum = 0;
        foreach (var r in _drawList) sum += r.Transform.LocalToWorldMatrix.M41 + r.DrawColor.A;
        return sum;
    }
}
