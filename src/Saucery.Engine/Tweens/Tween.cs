using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// The tween facility as game code calls it: an object and a table of options, keys case-insensitive.
/// Common keys: "time" (seconds, default 1), "delay" (0), "easetype" (linear, easeInOutSine,
/// easeOutExpo: the default), "looptype" (none, loop, pingPong), "oncomplete" (a method name, or an
/// Action), "oncompletetarget" (the object whose components get the call; default the tweened one),
/// "oncompleteparams" (the argument), "islocal", "name". Per kind: move "position" (a vector or a
/// transform) or "x"/"y"/"z", or "amount" to move by, and "speed" instead of "time"; scale "scale"
/// or "x"/"y"/"z", or "amount"; rotate "rotation" (Euler degrees) or "x"/"y"/"z", or "amount" in
/// whole turns to rotate by; fade "alpha" (or "amount") and "includechildren" (default true); audio
/// "volume", "pitch", "audiosource". Any other key is logged and ignored.
/// </summary>
public static class Tween
{
    public const float DefaultTime = 1f;
    private const float DegreesPerTurn = 360f;

    // The keys each call reads besides the common ones; any other is reported.
    private static readonly string[] MoveToKeys = ["position", "x", "y", "z", "speed"];
    private static readonly string[] ScaleToKeys = ["scale", "x", "y", "z"];
    private static readonly string[] RotateToKeys = ["rotation", "x", "y", "z"];
    private static readonly string[] ByKeys = ["amount"];
    private static readonly string[] RotateByKeys = ["amount", "x", "y", "z"];
    private static readonly string[] FadeKeys = ["alpha", "amount", "includechildren"];
    private static readonly string[] AudioKeys = ["volume", "pitch", "audiosource"];

    public static void MoveTo(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(MoveTo), MoveToKeys, static (obj, o, local) => new PositionTween(obj, AbsoluteGoal(o, "position", local ? static tr => tr.LocalPosition : static tr => tr.Position), local));

    public static void MoveTo(SceneObject obj, Vector3 position, float time) =>
        MoveTo(obj, new Dictionary<string, object?> { ["position"] = position, ["time"] = time });

    public static void MoveBy(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(MoveBy), ByKeys, static (obj, o, local) => new PositionTween(obj, Offset(o.Vector("amount") ?? Vector3.Zero), local));

    public static void ScaleTo(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(ScaleTo), ScaleToKeys, static (obj, o, _) => new ScaleTween(obj, AbsoluteGoal(o, "scale", static tr => tr.LocalScale)));

    public static void ScaleTo(SceneObject obj, Vector3 scale, float time) =>
        ScaleTo(obj, new Dictionary<string, object?> { ["scale"] = scale, ["time"] = time });

    public static void ScaleBy(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(ScaleBy), ByKeys, static (obj, o, _) => new ScaleTween(obj, Offset(o.Vector("amount") ?? Vector3.Zero)));

    public static void RotateTo(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(RotateTo), RotateToKeys, static (obj, o, local) => new RotationTween(obj, AbsoluteGoal(o, "rotation", null), local));

    /// <summary>Rotates by "amount" whole turns per axis (or "x"/"y"/"z" turns).</summary>
    public static void RotateBy(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(RotateBy), RotateByKeys, static (obj, o, local) =>
        {
            var turns = o.Vector("amount") ?? new Vector3(o.Float("x") ?? 0, o.Float("y") ?? 0, o.Float("z") ?? 0);
            return new RotationTween(obj, Offset(turns * DegreesPerTurn), local);
        });

    public static void FadeTo(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(FadeTo), FadeKeys, static (obj, o, _) => new AlphaTween(obj, o.Float("alpha") ?? o.Float("amount") ?? 0f, o.Bool("includechildren") ?? true));

    public static void FadeTo(SceneObject obj, float alpha, float time) =>
        FadeTo(obj, new Dictionary<string, object?> { ["alpha"] = alpha, ["time"] = time });

    public static void AudioTo(SceneObject obj, IDictionary<string, object?> options) =>
        Start(obj, options, nameof(AudioTo), AudioKeys, static (obj, o, _) => new VolumeTween(obj, o.Float("volume"), o.Float("pitch"), o.Get("audiosource") as AudioSource));

    public static void Pause(SceneObject obj, bool includeChildren = false) => obj.Context.Tweens.Pause(obj, includeChildren);

    public static void Resume(SceneObject obj, bool includeChildren = false) => obj.Context.Tweens.Resume(obj, includeChildren);

    public static void Stop(SceneObject obj, bool includeChildren = false) => obj.Context.Tweens.Stop(obj, includeChildren);

    public static int Count(SceneObject obj) => obj.Context.Tweens.CountOn(obj);

    private static VectorGoal Offset(Vector3 by) => new(null, null, null, null, by);

    /// <summary>A whole vector under the key (or a transform's, read by <paramref name="fromTransform"/>), with "x"/"y"/"z" over it.</summary>
    private static VectorGoal AbsoluteGoal(TweenOptions o, string key, Func<Transform, Vector3>? fromTransform)
    {
        var to = o.Get(key) is Transform target && fromTransform is not null ? fromTransform(target) : o.Vector(key);
        return new VectorGoal(to, o.Float("x"), o.Float("y"), o.Float("z"), null);
    }

    private static void Start(SceneObject obj, IDictionary<string, object?> options, string call, string[] kindKeys, Func<SceneObject, TweenOptions, bool, RunningTween> make)
    {
        if (obj.IsDestroyed) return;
        var log = obj.Context.Log;
        var o = new TweenOptions(options);
        o.ReportUnknown(log, call, obj, kindKeys);
        bool isLocal = o.Bool("islocal") ?? false;
        var t = make(obj, o, isLocal);
        t.Duration = Math.Max(0, o.Float("time") ?? DefaultTime);
        t.Delay = Math.Max(0, o.Float("delay") ?? 0f);
        t.Name = o.Get("name") as string;
        t.OnComplete = o.Get("oncomplete");
        t.CompleteTarget = o.Get("oncompletetarget") switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            Transform tr => tr.SceneObject,
            _ => null,
        };
        t.CompleteParams = o.Get("oncompleteparams");
        var easeValue = o.Get("easetype");
        if (easeValue is Ease ease) t.Ease = ease;
        else if (easeValue is string easeName && !Easing.TryParse(easeName, out t.Ease))
            log.Warning($"unknown easing \"{easeName}\", using easeOutExpo");
        t.Loop = o.Get("looptype") switch
        {
            LoopType l => l,
            string s when Enum.TryParse<LoopType>(s, true, out var parsed) => parsed,
            _ => LoopType.None,
        };
        // A move to a given point may name its speed instead of its time.
        if (t is PositionTween { Goal.To: { } destination } && !o.Has("time") && o.Float("speed") is float speed and > 0)
        {
            var from = isLocal ? obj.Transform.LocalPosition : obj.Transform.Position;
            t.Duration = Vector3.Distance(from, destination) / speed;
        }
        obj.Context.Tweens.Add(t);
    }
}
