using System.Collections;

namespace Saucery.Engine;

/// <summary>
/// A component with a life: created, enabled and disabled, first frame, per-frame step, destroyed,
/// and the application's pause, resume and quit.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Started;
    internal bool IsEnabledInLife;
    internal int UpdateSlot = -1;
    internal bool StartQueued;

    /// <summary>A disabled behaviour gets no per-frame step; its object still receives messages.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) Context.Life.UpdateEnabled(this);
        }
    }

    /// <summary>Enabled, created, and its object active in the tree.</summary>
    public bool IsActiveAndEnabled => IsEnabledInLife;

    /// <summary>True once the component's first frame has run.</summary>
    public bool HasStarted => Started;

    /// <summary>When the component is added to a live, active object (or its object first becomes active).</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Before the first per-frame step; an object made during a frame gets it on the next frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>The per-frame step.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void OnDestroy() { }

    /// <summary>The application was sent to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    internal override void RunCreate() => OnCreate();
    internal override void RunEnable() => OnEnable();
    internal override void RunDisable() => OnDisable();
    internal override void RunDestroy() => OnDestroy();
    internal void RunStart() => OnStart();
    internal void RunUpdate() => OnUpdate();
    internal void RunPause(bool paused) => OnApplicationPause(paused);
    internal void RunQuit() => OnApplicationQuit();

    /// <summary>Starts a timed sequence; it runs to its first wait at once and ends with this component.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Context.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Context.Coroutines.StopAll(this);

    /// <summary>Calls a method of this component after a delay in seconds.</summary>
    public Coroutine Invoke(Action action, float delaySeconds) => StartCoroutine(InvokeLater(action, delaySeconds));

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitSeconds(delay);
        action();
    }
}
