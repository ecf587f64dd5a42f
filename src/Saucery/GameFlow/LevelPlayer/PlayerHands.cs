using System.Numerics;
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>
/// What a strategy does with: one finger and the keys, put through the scripted input the engine
/// reads, at the screen points the main camera shows objects at. Every action returns the step
/// that waits for the engine to have taken it.
/// </summary>
public sealed class PlayerHands
{
    public const int Finger = 0;
    public const int DragFrames = 12;
    public const int SettleFrames = 3;

    private readonly ScriptedInput _input;

    public PlayerHands(EngineContext context, ScriptedInput input)
    {
        Context = context;
        _input = input;
    }

    public EngineContext Context { get; }

    public double Now => Context.Time.Total;

    /// <summary>The screen point of an object's touch shape, or null without a main camera.</summary>
    public Vector2? ScreenPoint(SceneObject obj) =>
        Context.MainCamera is { } camera ? ScreenPoints.ToScreen(camera, ScreenPoints.AimPoint(obj)) : null;

    public Vector2? ScreenPoint(Vector3 world) =>
        Context.MainCamera is { } camera ? ScreenPoints.ToScreen(camera, world) : null;

    public PlayStep Tap(SceneObject obj) => TapAt(ScreenPoint(obj), "tap " + obj.Name);

    public PlayStep Tap(Vector3 world) => TapAt(ScreenPoint(world), $"tap {world}");

    /// <summary>Touches the object, moves the finger to the world point over a few frames and lifts it.</summary>
    public PlayStep Drag(SceneObject obj, Vector3 toWorld, int frames = DragFrames)
    {
        var from = ScreenPoint(obj);
        var to = ScreenPoint(toWorld);
        if (from is null || to is null) return NoCamera("drag " + obj.Name);
        _input.TouchBegin(Finger, from.Value);
        for (int i = 1; i <= frames; i++) _input.TouchMove(Finger, Vector2.Lerp(from.Value, to.Value, i / (float)frames));
        _input.TouchEnd(Finger);
        return InputTaken("drag " + obj.Name);
    }

    public PlayStep Press(Key key)
    {
        _input.KeyPress(key);
        return InputTaken("key " + key);
    }

    public PlayStep Wait(double seconds)
    {
        double end = Now + seconds;
        return new PlayStep($"wait {seconds} s", () => Now >= end, seconds + PlayStep.DefaultTimeLimit);
    }

    public PlayStep WaitFrames(int frames)
    {
        int end = Context.Time.Frame + frames;
        return new PlayStep($"wait {frames} frames", () => Context.Time.Frame >= end);
    }

    public PlayStep WaitUntil(string what, Func<bool> condition, double timeLimit = PlayStep.DefaultTimeLimit) =>
        new(what, condition, timeLimit);

    /// <summary>Waits until the object stands still on screen for a few frames: a menu that has slid in, a piece that has landed.</summary>
    public PlayStep WaitSettled(SceneObject obj, int frames = SettleFrames)
    {
        Vector2? last = null;
        int still = 0;
        return new PlayStep("settle " + obj.Name, () =>
        {
            if (obj.IsDestroyed) return true;
            var p = ScreenPoint(obj);
            still = p is not null && p == last ? still + 1 : 0;
            last = p;
            return still >= frames;
        });
    }

    /// <summary>True while input given earlier has not reached the engine yet.</summary>
    public bool Busy => !_input.IsIdle;

    private PlayStep TapAt(Vector2? point, string what)
    {
        if (point is null) return NoCamera(what);
        _input.Tap(Finger, point.Value);
        return InputTaken(what);
    }

    private PlayStep InputTaken(string what) => new(what, () => _input.IsIdle);

    private PlayStep NoCamera(string what) => new(what + " (no main camera)", () => false, 0);
}
