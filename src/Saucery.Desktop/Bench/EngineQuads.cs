/*
 * Measures the cost of drawing turning quads through the engine. The constructor builds a context,
 * a camera and one object per layout entry, with a shared mesh and material; it reads the window's
 * size, so the window must be open. Each Frame turns the quads, steps the context, gathers and
 * draws, adding to running totals that the properties turn into averages.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Saucery.Engine;
using Material = Saucery.Engine.Material;
using Mesh = Saucery.Engine.Mesh;
using Texture = Saucery.Engine.Texture;
using Transform = Saucery.Engine.Transform;

namespace Saucery.Desktop;

/// <summary>The bench's quads as scene objects with a mesh and a renderer, turned through their transforms.</summary>
internal sealed class EngineQuads : IDisposable
{
    private readonly EngineContext _context;
    private readonly RaylibRenderer _renderer;
    private readonly Material _material;
    /// <summary>
    /// Parallel to _angles: the same index in both is the same quad.
    /// </summary>
    private readonly Transform[] _transforms;
    private readonly float[] _angles;
    /// <summary>
    /// The stopwatches are never reset, so each holds the total over all frames.
    /// </summary>
    private readonly Stopwatch _step = new();
    private readonly Stopwatch _gather = new();
    private readonly Stopwatch _draw = new();
    private int _frames;
    private long _allocated;
    /// <summary>
    /// Frames after the warm-up, the divisor for bytes; the times divide by _frames, which includes
    /// the warm-up.
    /// </summary>
    private int _counted;

    public EngineQuads(GameSetup setup, (Vector2 Position, float Angle)[] layout, float size)
    {
        _renderer = new RaylibRenderer(setup.Log);
        _context = new EngineContext(new EngineOptions
        {
            Content = setup.Content,
            Log = setup.Log,
            Screen = new ScreenInfo(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Platform = setup.Platform,
            Render = _renderer,
        });
        var camera = new SceneObject(_context, "camera") { Tag = SceneObject.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var view = camera.AddComponent<Camera>();
        // This is half the visible height: a 720 pixel window gives 360.
        view.OrthographicSize = _context.Screen.Height / 2f; // one world unit to the pixel, as the plain loop draws
        view.BackgroundColor = QuadBench.Background;
        _material = new Material("bench")
        {
            MainTexture = _context.Resources.Load<Texture>(QuadBench.TexturePath),
            Color = new Saucery.Engine.Color(1, 1, 1, QuadBench.Alpha),
        };
        var mesh = Mesh.Quad(size, size, new Vector2(0.5f, 0.5f));
        _transforms = new Transform[layout.Length];
        _angles = new float[layout.Length];
        for (int i = 0; i < layout.Length; i++)
        {
            var quad = new SceneObject(_context, "quad");
            quad.AddComponent<MeshFilter>().SharedMesh = mesh;
            quad.AddComponent<MeshRenderer>().SharedMaterial = _material;
            quad.Transform.LocalPosition = new Vector3(layout[i].Position, 0);
            _transforms[i] = quad.Transform;
            _angles[i] = layout[i].Angle;
        }
    }

    /// <summary>
    /// Zero before the first frame, where the division would give NaN; 120 ms over 60 frames reads
    /// as 2.
    /// </summary>
    public double StepMilliseconds => _frames == 0 ? 0 : _step.Elapsed.TotalMilliseconds / _frames;

    public double GatherMilliseconds => _frames == 0 ? 0 : _gather.Elapsed.TotalMilliseconds / _frames;

    public double DrawMilliseconds => _frames == 0 ? 0 : _draw.Elapsed.TotalMilliseconds / _frames;

    /// <summary>Managed bytes allocated per frame, after the first frames that load the texture and grow the buffers.</summary>
    public double BytesPerFrame => _counted == 0 ? 0 : (double)_allocated / _counted;

    public int StateChanges => _renderer.StateChanges;

    public void Frame()
    {
        // Counts this thread's allocations only, from here to the end of EndDrawing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _step.Start();
        for (int i = 0; i < _transforms.Length; i++)
        {
            _angles[i] += QuadBench.TurnPerFrame;
            _transforms[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angles[i]);
        }
        // A long stall is cut to MaxFrameTime, so one slow frame cannot hand the engine a huge
        // step.
        _context.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, WindowHost.MaxFrameTime));
        _step.Stop();
        Raylib.BeginDrawing();
        _gather.Start();
        // Prepare comes first because Draw works from what it gathered. BeginDrawing and
        // EndDrawing stay outside the stopwatches, so the buffer swap and any wait for the frame
        // rate are not timed.
        _renderer.Prepare(_context);
        _gather.Stop();
        _draw.Start();
        _renderer.Draw(full: true); // every quad turns every frame: the whole window is damage anyway
        _draw.Stop();
        Raylib.EndDrawing();
        _frames++;
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // With a warm-up of 10, frame 11 would be the first whose bytes count.
        if (_frames <= QuadBench.WarmUpFrames) return;
        _allocated += spent;
        _counted++;
    }

    public void Dispose()
    {
        // The texture is released while the renderer still exists to do it.
        if (_material.MainTexture is { } texture) _renderer.ReleaseTexture(texture);
        _renderer.Dispose();
    }
}
