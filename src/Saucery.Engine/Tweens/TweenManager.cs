namespace Saucery.Engine;

/// <summary>Runs the tweens of a context, once per frame after the components' steps.</summary>
public sealed class TweenManager
{
    // A looping tween of no time still steps forward, so a loop never spins in place.
    private const float MinimumLeg = 1e-6f;

    private readonly EngineContext _context;
    private readonly List<RunningTween> _tweens = new();

    internal TweenManager(EngineContext context) => _context = context;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (!t.Finished) n++;
            return n;
        }
    }

    /// <summary>
    /// True when the next step will move something or call a completion: a tween waits out its delay,
    /// runs or has just landed. Paused tweens and those of inactive objects wait and do not count.
    /// </summary>
    public bool HasActive
    {
        get
        {
            foreach (var t in _tweens)
            {
                if (t.Finished || t.Target.IsDestroyed) continue;
                if (t.CompletePending || (!t.Paused && t.Target.ActiveInHierarchy)) return true;
            }
            return false;
        }
    }

    public int CountOn(SceneObject obj)
    {
        int n = 0;
        foreach (var t in _tweens) if (!t.Finished && t.Target == obj) n++;
        return n;
    }

    internal void Add(RunningTween tween)
    {
        foreach (var t in _tweens)
            if (!t.Finished && t.SameKind(tween)) t.Finished = true;
        _tweens.Add(tween);
        if (tween.Duration <= 0 && tween.Delay <= 0)
        {
            // Zero-time tweens land at once; their completion comes with the next tween step.
            tween.Start();
            tween.Show(1f);
            tween.CompletePending = true;
        }
    }

    public void Pause(SceneObject obj, bool includeChildren = false) => ForEachOn(obj, includeChildren, static t => t.Paused = true);

    public void Resume(SceneObject obj, bool includeChildren = false) => ForEachOn(obj, includeChildren, static t => t.Paused = false);

    public void Stop(SceneObject obj, bool includeChildren = false) => ForEachOn(obj, includeChildren, static t => t.Finished = true);

    public void StopByName(string name)
    {
        foreach (var t in _tweens)
            if (t.Name == name) t.Finished = true;
    }

    public void StopAll()
    {
        foreach (var t in _tweens) t.Finished = true;
    }

    private void ForEachOn(SceneObject obj, bool includeChildren, Action<RunningTween> action)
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
            if (!t.Started) t.Start();
            float run = t.Elapsed - t.Delay;
            float fraction = t.Duration <= 0 ? 1f : run / t.Duration;
            if (fraction < 1f)
            {
                t.Show(Easing.Evaluate(t.Ease, fraction));
                continue;
            }
            t.Show(1f);
            if (t.Loop == LoopType.None)
            {
                t.Finished = true;
                anyFinished = true;
            }
            else
            {
                t.Elapsed -= Math.Max(t.Duration, MinimumLeg);
                if (t.Loop == LoopType.PingPong) t.Backwards = !t.Backwards;
            }
            Complete(t);
        }
        if (anyFinished) _tweens.RemoveAll(static t => t.Finished);
    }

    private void Complete(RunningTween t)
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
