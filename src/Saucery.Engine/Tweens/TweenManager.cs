using System.Numerics;

namespace Saucery.Engine;

/// <summary>Runs the tweens of a context, once per frame after the components' steps.</summary>
public sealed class TweenManager
{
    private readonly EngineContext _context;
    private readonly List<TweenInstance> _tweens = new();

    internal TweenManager(EngineContext context) => _context = context;

    public int Count => _tweens.Count(t => !t.Finished);

    public int CountOn(SceneObject obj) => _tweens.Count(t => !t.Finished && t.Target == obj);

    internal void Add(TweenInstance tween)
    {
        // A new tween of a kind replaces the running one of that kind on the same object.
        foreach (var t in _tweens)
            if (t.Target == tween.Target && t.Kind == tween.Kind && !t.Finished) t.Finished = true;
        _tweens.Add(tween);
        if (tween.Duration <= 0 && tween.Delay <= 0)
        {
            // Zero-time tweens land at once; their completion comes with the next tween step.
            Begin(tween);
            Apply(tween, 1f);
            tween.CompletePending = true;
        }
    }

    public void Pause(SceneObject obj, bool includeChildren = false) => ForEachOn(obj, includeChildren, t => t.Paused = true);

    public void Resume(SceneObject obj, bool includeChildren = false) => ForEachOn(obj, includeChildren, t => t.Paused = false);

    public void Stop(SceneObject obj, bool includeChildren = false) => ForEachOn(obj, includeChildren, t => t.Finished = true);

    public void Stop(SceneObject obj, TweenKind kind) => ForEachOn(obj, false, t => { if (t.Kind == kind) t.Finished = true; });

    public void StopByName(string name)
    {
        foreach (var t in _tweens)
            if (t.Name == name) t.Finished = true;
    }

    public void StopAll()
    {
        foreach (var t in _tweens) t.Finished = true;
    }

    private void ForEachOn(SceneObject obj, bool includeChildren, Action<TweenInstance> action)
    {
        foreach (var t in _tweens)
        {
            if (t.Finished) continue;
            if (t.Target == obj || (includeChildren && t.Target.Transform.IsChildOf(obj.Transform))) action(t);
        }
    }

    internal void Step(float dt)
    {
        int count = _tweens.Count;
        bool anyFinished = false;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Finished) { anyFinished = true; continue; }
            if (t.Target.IsDestroyed) { t.Finished = true; anyFinished = true; continue; }
            if (t.CompletePending)
            {
                t.Finished = true;
                anyFinished = true;
                Complete(t);
                continue;
            }
            // Tweens of inactive objects wait, as their objects do.
            if (t.Paused || !t.Target.ActiveInHierarchy) continue;
            t.Elapsed += dt;
            if (t.Elapsed < t.Delay) continue;
            if (!t.Started) Begin(t);
            float run = t.Elapsed - t.Delay;
            float fraction = t.Duration <= 0 ? 1f : run / t.Duration;
            if (fraction < 1f)
            {
                Apply(t, Easing.Evaluate(t.Ease, fraction));
                continue;
            }
            Apply(t, 1f);
            if (t.Loop == LoopType.None)
            {
                t.Finished = true;
                anyFinished = true;
            }
            else
            {
                t.Elapsed -= Math.Max(t.Duration, 1e-6f);
                if (t.Loop == LoopType.PingPong)
                {
                    (t.From, t.End) = (t.End, t.From);
                    (t.FromAlphas, t.ToAlphas) = (t.ToAlphas, t.FromAlphas);
                    (t.FromVolume, t.ToVolume) = (t.ToVolume ?? t.FromVolume, t.ToVolume is null ? null : t.FromVolume);
                }
            }
            Complete(t);
        }
        if (anyFinished) _tweens.RemoveAll(static t => t.Finished);
    }

    private void Begin(TweenInstance t)
    {
        t.Started = true;
        var tr = t.Target.Transform;
        switch (t.Kind)
        {
            case TweenKind.Move:
                t.From = t.IsLocal ? tr.LocalPosition : tr.Position;
                t.End = t.Relative ? t.From + t.By : Resolve(t, t.From);
                break;
            case TweenKind.Scale:
                t.From = tr.LocalScale;
                t.End = t.Relative ? t.From + t.By : Resolve(t, t.From);
                break;
            case TweenKind.Rotate:
                t.From = t.IsLocal ? tr.LocalEulerAngles : tr.EulerAngles;
                if (t.Relative) t.End = t.From + t.By * 360f;
                else
                {
                    var end = Resolve(t, t.From);
                    t.End = t.From + new Vector3(Shortest(t.From.X, end.X), Shortest(t.From.Y, end.Y), Shortest(t.From.Z, end.Z));
                }
                break;
            case TweenKind.Fade:
                t.Renderers = t.IncludeChildren ? t.Target.GetComponentsInChildren<MeshRenderer>(includeInactive: true) : t.Target.GetComponents<MeshRenderer>();
                t.FromAlphas = new float[t.Renderers.Length];
                t.ToAlphas = new float[t.Renderers.Length];
                for (int i = 0; i < t.Renderers.Length; i++)
                {
                    t.FromAlphas[i] = t.Renderers[i].DrawColor.A;
                    t.ToAlphas[i] = t.ToAlpha;
                }
                break;
            case TweenKind.Audio:
                t.Source ??= t.Target.GetComponent<AudioSource>();
                if (t.Source is not null)
                {
                    t.FromVolume = t.Source.Volume;
                    t.FromPitch = t.Source.Pitch;
                }
                break;
        }
    }

    private static Vector3 Resolve(TweenInstance t, Vector3 current)
    {
        var v = t.To ?? current;
        return new Vector3(t.ToX ?? v.X, t.ToY ?? v.Y, t.ToZ ?? v.Z);
    }

    private static float Shortest(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    private static void Apply(TweenInstance t, float e)
    {
        var tr = t.Target.Transform;
        switch (t.Kind)
        {
            case TweenKind.Move:
                var p = Vector3.Lerp(t.From, t.End, e);
                if (t.IsLocal) tr.LocalPosition = p; else tr.Position = p;
                break;
            case TweenKind.Scale:
                tr.LocalScale = Vector3.Lerp(t.From, t.End, e);
                break;
            case TweenKind.Rotate:
                var r = Vector3.Lerp(t.From, t.End, e);
                if (t.IsLocal) tr.LocalEulerAngles = r; else tr.EulerAngles = r;
                break;
            case TweenKind.Fade:
                if (t.Renderers is null) break;
                for (int i = 0; i < t.Renderers.Length; i++)
                {
                    var renderer = t.Renderers[i];
                    if (renderer.IsDestroyed || renderer.Material is not { } m) continue;
                    m.Color = m.Color.WithAlpha(t.FromAlphas![i] + (t.ToAlphas![i] - t.FromAlphas[i]) * e);
                }
                break;
            case TweenKind.Audio:
                if (t.Source is null || t.Source.IsDestroyed) break;
                if (t.ToVolume is { } v) t.Source.Volume = t.FromVolume + (v - t.FromVolume) * e;
                if (t.ToPitch is { } pitch) t.Source.Pitch = t.FromPitch + (pitch - t.FromPitch) * e;
                break;
        }
    }

    private void Complete(TweenInstance t)
    {
        switch (t.OnComplete)
        {
            case null: return;
            case Action action:
                try { action(); }
                catch (Exception e) { _context.Log.Error($"tween completion failed: {e}"); }
                return;
            case string method when method.Length > 0:
                var target = t.CompleteTarget ?? t.Target;
                if (!target.IsDestroyed) _context.Messages.Send(target, method, t.CompleteParams);
                return;
        }
    }
}
