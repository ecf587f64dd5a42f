/*
 * Keeps clips by name in a table of states. Each update moves the playing state's time on by the
 * frame delta times its speed, wraps it by the state's wrap mode and samples the clip onto the
 * object's tree. Creation fills the table from Clips and Clip, and start may begin the default
 * clip. Only the state in _playing advances, so starting another clip replaces the current one
 * without blending.
 */
namespace Saucery.Engine;

/// <summary>Clip-based animation player: holds named clips, plays one at a time on its object.</summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private AnimationState? _playing;

    /// <summary>The default clip, played on creation when <see cref="PlayAutomatically"/> is set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Clips added from the scene file.</summary>
    public AnimationClip[] Clips { get; set; } = [];

    public bool IsPlaying => _playing is not null;

    /// <summary>Held: the clip keeps its place and does not advance, until let go (a dozing page).</summary>
    public bool Held { get; set; }

    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public int ClipCount => _states.Count;

    public AnimationClip? GetClip(string name) => _states.GetValueOrDefault(name)?.Clip;

    public void AddClip(AnimationClip clip, string name)
    {
        // The first clip under a name wins: a later one is dropped, and the existing state keeps
        // its time and speed.
        if (!_states.ContainsKey(name)) _states[name] = new AnimationState(name, clip);
    }

    public bool Play() => Clip is not null && Play(Clip.Name);

    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            // A default clip assigned after creation is not in the table yet, so it is added when
            // first played by its own name. Another unknown name returns false and leaves the
            // playing clip alone.
            if (Clip?.Name != name) return false;
            AddClip(Clip, name);
            state = _states[name];
        }
        if (_playing is not null && _playing != state) _playing.Enabled = false;
        _playing = state;
        state.Enabled = true;
        // Backward play starts at the end: a 2 s clip at speed -1 begins at 2 and counts down.
        float start = state.Speed < 0 ? state.Length : 0;
        state.Time = start;
        state.Clip.Sample(SceneObject, start);
        return true;
    }

    public void Stop()
    {
        if (_playing is not null) _playing.Enabled = false;
        _playing = null;
    }

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    protected override void OnCreate()
    {
        foreach (var c in Clips) AddClip(c, c.Name);
        if (Clip is not null) AddClip(Clip, Clip.Name);
    }

    protected override void OnStart()
    {
        // A clip already started by code is not replaced by the default one.
        if (PlayAutomatically && Clip is not null && _playing is null) Play();
    }

    protected override void OnUpdate()
    {
        var state = _playing;
        if (state is null || Held) return;
        state.Time += Time.Delta * state.Speed;
        float local = AnimationClip.WrapTime(state.Time, state.Length, state.WrapMode, out bool ended);
        state.Clip.Sample(SceneObject, local);
        if (ended)
        {
            // Brings an overshoot back into range: a 1 s once-clip that reached 1.02 is left at 1,
            // in the pose just sampled.
            state.Time = local;
            Stop();
        }
    }

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (Animation)target;
        t.Clip = Clip;
        t.PlayAutomatically = PlayAutomatically;
        t.Clips = Clips.ToArray();
        foreach (var (name, state) in _states) t._states[name] = new AnimationState(name, state.Clip) { Speed = state.Speed };
    }
}
