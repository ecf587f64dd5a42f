using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Draws the same 10,000 turning, see-through quads of one texture two ways: through the engine's
/// scene tree and renderer, and through a plain raylib loop. The two take turns for a few rounds,
/// so a machine that is busy with something else slows both alike; the medians are printed.
/// </summary>
public static class QuadBench
{
    public const int QuadCount = 10_000;
    public const float Alpha = 0.7f;
    public const float TurnPerFrame = 0.02f;
    public const string TexturePath = "test/quads";
    public static readonly Saucery.Engine.Color Background = new(0.19f, 0.3f, 0.47f);
    public const int WarmUpFrames = 10;
    private const int Rounds = 3;
    private const double WarmUpSeconds = 0.5;
    private const double RoundSeconds = 2;

    public static int Run(GameSetup setup)
    {
        var options = setup.Options;
#if DEBUG
        setup.Log.Warning("bench in a debug build: the engine's side runs unoptimised; build with -c Release for figures");
#endif
        Window.Open(options.Width, options.Height, vsync: false, resizable: false);
        var layout = Layout(options.Width, options.Height);
        float size = options.QuadSize;
        var engine = new EngineQuads(setup, layout, size);
        var plain = new PlainQuads(setup.Content.ResourceFile(TexturePath, ".png")!, layout, size);
        var engineFps = new double[Rounds];
        var plainFps = new double[Rounds];
        for (int round = 0; round < Rounds && !Raylib.WindowShouldClose(); round++)
        {
            engineFps[round] = Measure(engine.Frame);
            plainFps[round] = Measure(plain.Frame);
            setup.Log.Info($"bench round {round + 1}: engine {engineFps[round]:0.0} fps, plain loop {plainFps[round]:0.0} fps");
        }
        double e = Median(engineFps), p = Median(plainFps);
        setup.Log.Info($"bench: {QuadCount} quads of {size} pixels at {options.Width}x{options.Height}: engine {e:0.0} fps "
                       + $"(per frame {engine.StepMilliseconds:0.00} ms engine step, {engine.GatherMilliseconds:0.00} ms gathering and sorting, "
                       + $"{engine.DrawMilliseconds:0.00} ms submitting, {engine.StateChanges} texture or shader changes, "
                       + $"{engine.BytesPerFrame:0} bytes allocated), plain loop {p:0.0} fps, engine/plain {e / p:0.000}");
        engine.Dispose();
        plain.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    // Positions (pixels from the window centre, y up) and starting angles, the same for both ways.
    private static (Vector2 Position, float Angle)[] Layout(int width, int height)
    {
        var random = new Random(7);
        var quads = new (Vector2, float)[QuadCount];
        for (int i = 0; i < quads.Length; i++)
            quads[i] = (new Vector2((random.NextSingle() - 0.5f) * width, (random.NextSingle() - 0.5f) * height), random.NextSingle() * MathF.Tau);
        return quads;
    }

    private static double Measure(Action frame)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds && !Raylib.WindowShouldClose()) frame();
        clock.Restart();
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < RoundSeconds && !Raylib.WindowShouldClose())
        {
            frame();
            frames++;
        }
        return frames / clock.Elapsed.TotalSeconds;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
