namespace Saucery.Engine;

public enum RolloffMode { Logarithmic, Linear }

/// <summary>Plays a clip on an object through the audio backend.</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); ApplyIfPlaying(); }
    }

    public float Pitch
    {
        get => _pitch;
        set { _pitch = value; ApplyIfPlaying(); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; ApplyIfPlaying(); }
    }

    /// <summary>Starts playing when the component is created.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool Mute { get; set; }

    // Placement of the sound in space; the desktop plays every sound flat, but the values are kept.
    public float DopplerLevel { get; set; } = 1f;
    public RolloffMode RolloffMode { get; set; }
    public float MaxDistance { get; set; } = 500f;
    public float SpatialBlend { get; set; }

    /// <summary>The volume as it was set, times zero while muted: what the backend should play at.</summary>
    public float EffectiveVolume => Mute ? 0f : _volume;

    public bool IsPlaying => IsAttached && !IsDestroyed && Context.Audio.IsPlaying(this);

    public void Play()
    {
        if (Clip is null || !IsAttached || IsDestroyed) return;
        Context.Audio.Play(this);
    }

    public void Stop()
    {
        if (IsAttached) Context.Audio.Stop(this);
    }

    public void Pause()
    {
        if (IsAttached) Context.Audio.Pause(this);
    }

    public void UnPause()
    {
        if (IsAttached) Context.Audio.Resume(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void ApplyIfPlaying()
    {
        if (IsAttached && !IsDestroyed) Context.Audio.Apply(this);
    }

    protected internal override void CopyTo(Component target, CloneMap map)
    {
        var t = (AudioSource)target;
        t.Clip = Clip;
        t._volume = _volume;
        t._pitch = _pitch;
        t._loop = _loop;
        t.PlayOnAwake = PlayOnAwake;
        t.Mute = Mute;
        t.DopplerLevel = DopplerLevel;
        t.RolloffMode = RolloffMode;
        t.MaxDistance = MaxDistance;
        t.SpatialBlend = SpatialBlend;
    }
}
