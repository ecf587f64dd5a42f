namespace Saucery.Engine;

/// <summary>An animation state machine: plays the clip of its current state and moves on triggers.</summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorStateDef? _state;
    /// <summary>
    /// Not wrapped while looping, so NormalizedTime passes 1 and an exit time of 2.5 means two and
    /// a half rounds.
    /// </summary>
    private double _time; // a double: a looping state may play for days

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Held: the state keeps its place, takes no triggers and does not advance, until let go (a dozing page).</summary>
    public bool Held { get; set; }

    public string? CurrentState => _state?.Name;

    /// <summary>Seconds of the current state's clip played, times its speed, over the clip's length.</summary>
    public float NormalizedTime => _state?.Clip is { Length: > 0 } clip ? (float)(_time / clip.Length) : 0;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Jumps to a state by name, from its start.</summary>
    public bool Play(string stateName)
    {
        var state = Controller?.GetState(stateName);
        if (state is null) return false;
        Enter(state);
        return true;
    }

    protected override void OnStart()
    {
        if (_state is null && Controller is not null) Play(Controller.DefaultState);
    }

    protected override void OnUpdate()
    {
        if (Controller is null || Held) return;
        if (_state is null) { Play(Controller.DefaultState); if (_state is null) return; }
        _time += Time.Delta * Speed * _state.Speed;
        if (TryTransition()) return;
        Sample();
    }

    private bool TryTransition()
    {
        // List order is priority: the first transition that can go wins, and at most one is taken
        // per update.
        foreach (var t in Controller!.Transitions)
        {
            if (t.From != AnimatorController.AnyState && t.From != _state!.Name) continue;
            // Remove tests and consumes the trigger in one step. A transition with a trigger
            // ignores its exit time.
            bool go = t.Trigger is not null
                ? _triggers.Remove(t.Trigger)
                : t.ExitTime is { } exit && NormalizedTime >= exit;
            if (!go) continue;
            var next = Controller.GetState(t.To);
            if (next is null) continue;
            Enter(next);
            return true;
        }
        return false;
    }

    private void Enter(AnimatorStateDef state)
    {
        _state = state;
        _time = 0;
        Sample();
    }

    private void Sample()
    {
        if (_state?.Clip is not { } clip) return;
        // The state's Loop flag decides the wrapping here, not the clip's own wrap mode; without
        // it the last pose is held.
        float local = AnimationClip.WrapTime(_time, clip.Length, _state.Loop ? WrapMode.Loop : WrapMode.ClampForever, out _);
        clip.Sample(SceneObject, local);
    }

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        // The current state, time and triggers are not copied, so the copy begins in its default
        // state.
        var t = (Animator)target;
        t.Controller = Controller;
        t.Speed = Speed;
    }
}
