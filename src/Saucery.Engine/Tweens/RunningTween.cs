namespace Saucery.Engine;

/// <summary>
/// One running tween: the timing, looping and completion every kind shares. A kind reads its start
/// when the tween begins (after the delay) and writes the value for an eased fraction.
/// </summary>
internal abstract class RunningTween(SceneObject target)
{
    public SceneObject Target { get; } = target;
    public float Duration;
    public float Delay;
    public Ease Ease = Ease.EaseOutExpo;
    public LoopType Loop;
    public string? Name;

    public object? OnComplete;
    public SceneObject? CompleteTarget;
    public object? CompleteParams;

    public float Elapsed;
    public bool Started;
    public bool Paused;
    public bool Finished;
    public bool CompletePending;
    /// <summary>On the way back of a ping-pong loop: the value runs from the end to the start.</summary>
    public bool Backwards;

    /// <summary>Reads where the value is now, as the start.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at this fraction of the way from the start to the end.</summary>
    protected abstract void Apply(float fraction);

    public void Start()
    {
        Started = true;
        Begin();
    }

    /// <summary>Writes the value for an eased fraction of the current leg.</summary>
    public void Show(float eased) => Apply(Backwards ? 1f - eased : eased);

    /// <summary>A new tween of the same kind on an object replaces the running one.</summary>
    public bool SameKind(RunningTween other) => other.GetType() == GetType() && other.Target == Target;
}
