using System.Numerics;
using BenchmarkDotNet.Attributes;
using Saucery.Behaviours.Particles;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Benchmarks;

/// <summary>
/// One frame of a page alive with at least 500 particles: 45 smokes keeping 450 to 495 puffs in the air, and
/// a sprite explosion of 100 pieces every two seconds whose pieces fall off the screen, 50 to 150 of them in
/// flight. Everything is warmed past its first seconds, so what is measured is the steady state, where
/// puffs and pieces come from their pool and go back to it every frame.
/// </summary>
[MemoryDiagnoser]
public class ParticleFrameBenchmark
{
    public const int SmokeCount = 45;
    public const int PieceCount = 100;
    private const float FrameTime = 1f / 60f;
    /// <summary>Frames between bursts: the pieces are off the screen well before.</summary>
    private const int BurstEvery = 120;

    private EngineContext _context = null!;
    private ObjectExplosionSprite _burst = null!;
    private ParticlePool _pool = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        GameAssembly.Register();
        _context = new EngineContext(new EngineOptions { Content = ContentPaths.Locate(), Log = new MemoryLog() });
        var cameraObject = new SceneObject(_context, "Main Camera") { Tag = SceneObject.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = 384;
        ObjBase.initROOT();
        var page = new SceneObject(_context, "page");
        page.Transform.SetParent(ObjBase.Root!.Transform, worldPositionStays: false);

        var sample = Presentation.ResourceManager.createSprite("test-sprites", "square", "puff");
        sample.Transform.SetParent(page.Transform, worldPositionStays: false);
        sample.SetActive(false);
        for (int i = 0; i < SmokeCount; i++)
        {
            var obj = new SceneObject(_context, "smoke" + i);
            obj.Transform.SetParent(page.Transform, worldPositionStays: false);
            obj.Transform.Position = new Vector3(-450 + 900f * i / SmokeCount, -300, 0);
            var smoke = obj.AddComponent<ObjectSmoke>();
            smoke.sample = sample;
            smoke.sampleAlfaFrom = 0.5f; // fading in and out: alpha changes through most of a puff's life
        }

        var pot = Presentation.ResourceManager.createSprite("test-sprites", "square", "pot");
        pot.Transform.SetParent(page.Transform, worldPositionStays: false);
        pot.Transform.Position = new Vector3(0, 200, 0);
        _burst = pot.AddComponent<ObjectExplosionSprite>();
        (_burst.pieceName, _burst.pieceNFrom, _burst.pieceNTo, _burst.pieceNumber) = ("num-", 0, 9, PieceCount);
        (_burst.killOnExplode, _burst.delay, _burst.pieceLifeTime) = (false, 0f, 100f);

        // Twenty seconds: the plumes are full, every pool has all it will need.
        for (int i = 0; i < 1200; i++) Step();
        _pool = page.Transform.Find(ParticlePool.ObjectName)!.SceneObject.GetComponent<ParticlePool>()!;
    }

    private void Step()
    {
        if (_frame++ % BurstEvery == 0) _burst.Explode();
        _context.Step(FrameTime);
    }

    [Benchmark]
    public void StepParticleFrame() => Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// particles in use at the end: {_pool.InUse}, free: {_pool.FreeCount}");
        _context.Dispose();
    }
}
