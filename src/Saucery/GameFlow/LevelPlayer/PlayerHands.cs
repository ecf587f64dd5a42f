using System.Numerics;
using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>
/// What a strategy does with: one finger and the keys, put through the scripted input the engine
/// reads. A finger goes where a child's would, to a random point of the thing's picture, and
/// before each press the hit test tells whether that point reaches the thing (see
/// <see cref="FingerAim"/>); a press that does not is written in <see cref="Presses"/> and still
/// made, so the run shows what the child would see. Every action returns the step that waits for
/// the engine to have taken it.
/// </summary>
public sealed class PlayerHands
{
    public const int Finger = 0;
    public const int DragFrames = 12;
    public const int SettleFrames = 3;

    private readonly ScriptedInput _input;
    private readonly FingerAim _aim;

    /// <param name="random">Where the aim points come from: one seeded source for a whole run, so a seed repeats it.</param>
    public PlayerHands(EngineContext context, ScriptedInput input, Random random)
    {
        Context = context;
        _input = input;
        _aim = new FingerAim(context, random);
    }

    public EngineContext Context { get; }

    public double Now => Context.Time.Total;

    /// <summary>The faults of the presses made so far and the things aimed at without a picture.</summary>
    public PressLog Presses { get; } = new();

    /// <summary>Where the object stands on the screen (its touch shape's centre), or null without a main camera; for watching, not for aiming.</summary>
    public Vector2? ScreenPoint(SceneObject obj) =>
        Context.MainCamera is { } camera ? ScreenPoints.ToScreen(camera, ScreenPoints.ShapeCentre(obj)) : null;

    public Vector2? ScreenPoint(Vector3 world) =>
        Context.MainCamera is { } camera ? ScreenPoints.ToScreen(camera, world) : null;

    /// <summary>The finger's point for the thing, with its faults and a missing picture written down. Null without a main camera.</summary>
    private FingerPress? AimAt(SceneObject obj, string what, bool checkReach = true)
    {
        if (_aim.Aim(obj, checkReach) is not { } press) return null;
        if (!press.OnPicture) Presses.Unseen(obj.Name);
        if (press.Fault is { } fault)
        {
            Presses.Fault(what + ": " + fault);
            Context.Log.Warning($"autoplay: press fault, {what}: {fault}");
        }
        return press;
    }

    /// <summary>
    /// True when a child can see the thing: some of its picture on the screen, at least half opaque, and
    /// not all of it behind other things.
    /// </summary>
    public bool Sees(SceneObject obj) =>
        Context.MainCamera is { } camera && SeenPicture.Opacity(obj) >= SeenPicture.SeenAlpha
        && ScreenPoints.InView(obj, camera) && _aim.ClearSpots(obj).Count > 0;

    public PlayStep Tap(SceneObject obj)
    {
        var what = "tap " + obj.Name;
        if (AimAt(obj, what) is not { } aim) return NoCamera(what);
        _input.Tap(Finger, aim.Screen);
        return InputTaken(what);
    }

    /// <summary>
    /// Touches the object and carries it over a few frames so that its origin ends at the world point
    /// (the finger keeps its hold off the middle), then lifts the finger.
    /// </summary>
    public PlayStep Drag(SceneObject obj, Vector3 toWorld, int frames = DragFrames) => Stroke("drag ", obj, toWorld, frames, checkReach: true);

    /// <summary>
    /// A drag that the page reads wherever the finger is, with no touch shape to hit (a slingshot
    /// pulled back anywhere): it starts on the thing's picture, as a child starts it, and moves by
    /// the thing's way to the world point.
    /// </summary>
    public PlayStep Pull(SceneObject obj, Vector3 toWorld, int frames = DragFrames) => Stroke("pull ", obj, toWorld, frames, checkReach: false);

    private PlayStep Stroke(string verb, SceneObject obj, Vector3 toWorld, int frames, bool checkReach)
    {
        var what = verb + obj.Name;
        if (AimAt(obj, what, checkReach) is not { } aim || ScreenPoint(toWorld + aim.World - obj.Transform.Position) is not { } to) return NoCamera(what);
        _input.TouchBegin(Finger, aim.Screen);
        for (int i = 1; i <= frames; i++) _input.TouchMove(Finger, Vector2.Lerp(aim.Screen, to, i / (float)frames));
        _input.TouchEnd(Finger);
        return InputTaken(what);
    }

    /// <summary>
    /// Puts the finger on the dial's picture and goes round the dial's centre by the degrees given
    /// (anticlockwise for positive ones) over a few frames, then lifts it: a knob turned as a finger turns it.
    /// </summary>
    public PlayStep Turn(SceneObject dial, float degrees, int frames = DragFrames)
    {
        var what = "turn " + dial.Name;
        if (AimAt(dial, what) is not { } aim || ScreenPoint(dial.Transform.Position) is not { } centre) return NoCamera(what);
        var grip = aim.Screen - centre;
        _input.TouchBegin(Finger, aim.Screen);
        for (int i = 1; i <= frames; i++)
        {
            float a = degrees * i / frames * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(a);
            _input.TouchMove(Finger, centre + new Vector2(grip.X * cos - grip.Y * sin, grip.X * sin + grip.Y * cos));
        }
        _input.TouchEnd(Finger);
        return InputTaken(what);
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

    private PlayStep InputTaken(string what) => new(what, () => _input.IsIdle);

    private PlayStep NoCamera(string what) => new(what + " (no main camera)", () => false, 0);
}
