using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// The tween facility as game code calls it: an object and a table of options, keys case-insensitive.
/// Common keys: "time" (seconds, default 1), "delay" (0), "easetype" (linear, easeInOutSine,
/// easeOutExpo: the default), "looptype" (none, loop, pingPong), "oncomplete" (a method name, or an
/// Action), "oncompletetarget" (the object whose components get the call; default the tweened one),
/// "oncompleteparams" (the argument), "islocal", "name". Per kind: move "position" (a vector or a
/// transform) or "x"/"y"/"z", or "amount" to move by; scale "scale" or "x"/"y"/"z", or "amount";
/// rotate "rotation" (Euler degrees) or "x"/"y"/"z", or "amount" in whole turns to rotate by; fade
/// "alpha" (or "amount") and "includechildren" (default true); audio "volume", "pitch", "audiosource".
/// </summary>
public static class Tween
{
    public static void MoveTo(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Move, options, relative: false);

    public static void MoveTo(SceneObject obj, Vector3 position, float time) =>
        MoveTo(obj, new Dictionary<string, object?> { ["position"] = position, ["time"] = time });

    public static void MoveBy(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Move, options, relative: true);

    public static void ScaleTo(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Scale, options, relative: false);

    public static void ScaleTo(SceneObject obj, Vector3 scale, float time) =>
        ScaleTo(obj, new Dictionary<string, object?> { ["scale"] = scale, ["time"] = time });

    public static void ScaleBy(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Scale, options, relative: true);

    public static void RotateTo(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Rotate, options, relative: false);

    /// <summary>Rotates by "amount" whole turns per axis (or "x"/"y"/"z" turns).</summary>
    public static void RotateBy(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Rotate, options, relative: true);

    public static void FadeTo(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Fade, options, relative: false);

    public static void FadeTo(SceneObject obj, float alpha, float time) =>
        FadeTo(obj, new Dictionary<string, object?> { ["alpha"] = alpha, ["time"] = time });

    public static void AudioTo(SceneObject obj, IDictionary<string, object?> options) => Start(obj, TweenKind.Audio, options, relative: false);

    public static void Pause(SceneObject obj, bool includeChildren = false) => obj.Context.Tweens.Pause(obj, includeChildren);

    public static void Resume(SceneObject obj, bool includeChildren = false) => obj.Context.Tweens.Resume(obj, includeChildren);

    public static void Stop(SceneObject obj, bool includeChildren = false) => obj.Context.Tweens.Stop(obj, includeChildren);

    public static int Count(SceneObject obj) => obj.Context.Tweens.CountOn(obj);

    private static void Start(SceneObject obj, TweenKind kind, IDictionary<string, object?> options, bool relative)
    {
        if (obj.IsDestroyed) return;
        var o = new Options(options);
        var t = new TweenInstance
        {
            Target = obj,
            Kind = kind,
            Duration = Math.Max(0, o.Float("time") ?? 1f),
            Delay = Math.Max(0, o.Float("delay") ?? 0f),
            IsLocal = o.Bool("islocal") ?? false,
            IncludeChildren = o.Bool("includechildren") ?? true,
            Name = o.Get("name") as string,
            OnComplete = o.Get("oncomplete"),
            CompleteTarget = o.Get("oncompletetarget") switch
            {
                SceneObject so => so,
                Component c => c.SceneObject,
                Transform tr => tr.SceneObject,
                _ => null,
            },
            CompleteParams = o.Get("oncompleteparams"),
            Relative = relative,
        };
        var easeValue = o.Get("easetype");
        if (easeValue is Ease ease) t.Ease = ease;
        else if (easeValue is string easeName && !Easing.TryParse(easeName, out t.Ease))
            obj.Context.Log.Warning($"unknown easing \"{easeName}\", using easeOutExpo");
        var loop = o.Get("looptype");
        t.Loop = loop switch
        {
            LoopType l => l,
            string s when Enum.TryParse<LoopType>(s, true, out var parsed) => parsed,
            _ => LoopType.None,
        };

        switch (kind)
        {
            case TweenKind.Move:
                if (relative) t.By = o.Vector("amount") ?? Vector3.Zero;
                else t.To = o.Get("position") is Transform target ? (t.IsLocal ? target.LocalPosition : target.Position) : o.Vector("position");
                break;
            case TweenKind.Scale:
                if (relative) t.By = o.Vector("amount") ?? Vector3.Zero;
                else t.To = o.Get("scale") is Transform target ? target.LocalScale : o.Vector("scale");
                break;
            case TweenKind.Rotate:
                if (relative) t.By = o.Vector("amount") ?? new Vector3(o.Float("x") ?? 0, o.Float("y") ?? 0, o.Float("z") ?? 0);
                else t.To = o.Vector("rotation");
                break;
            case TweenKind.Fade:
                t.ToAlpha = o.Float("alpha") ?? o.Float("amount") ?? 0f;
                break;
            case TweenKind.Audio:
                t.ToVolume = o.Float("volume");
                t.ToPitch = o.Float("pitch");
                t.Source = o.Get("audiosource") as AudioSource;
                break;
        }
        if (!relative && kind is TweenKind.Move or TweenKind.Scale or TweenKind.Rotate)
        {
            t.ToX = o.Float("x");
            t.ToY = o.Float("y");
            t.ToZ = o.Float("z");
        }
        if (kind == TweenKind.Move && o.Float("speed") is { } speed && o.Get("time") is null && speed > 0 && t.To is { } dest)
        {
            var from = t.IsLocal ? obj.Transform.LocalPosition : obj.Transform.Position;
            t.Duration = Vector3.Distance(from, dest) / speed;
        }
        obj.Context.Tweens.Add(t);
    }

    private readonly struct Options(IDictionary<string, object?> table)
    {
        public object? Get(string key)
        {
            if (table.TryGetValue(key, out var v)) return v;
            foreach (var (k, value) in table)
                if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return value;
            return null;
        }

        public float? Float(string key) => Get(key) switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            long l => l,
            decimal m => (float)m,
            _ => null,
        };

        public bool? Bool(string key) => Get(key) as bool?;

        public Vector3? Vector(string key) => Get(key) switch
        {
            Vector3 v => v,
            Vector2 v => new Vector3(v, 0),
            _ => null,
        };
    }
}
