namespace Saucery.Engine;

/// <summary>
/// Plays nothing but keeps time: a source counts as playing until its clip's length has passed in
/// game time (forever when looping), so game logic that waits for a sound behaves as with sound.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly GameTime _time;
    private readonly Dictionary<AudioSource, (double Start, double Paused)> _playing = new();

    public SilentAudio(GameTime time) => _time = time;

    public int PlayCount { get; private set; }

    /// <summary>Nothing is heard, so nothing needs tending between frames: its timing is game time.</summary>
    public bool IsSounding => false;

    public void Play(AudioSource source)
    {
        PlayCount++;
        _playing[source] = (_time.Total, -1);
    }

    public void Stop(AudioSource source) => _playing.Remove(source);

    public void Pause(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var p) && p.Paused < 0) _playing[source] = (p.Start, _time.Total);
    }

    public void Resume(AudioSource source)
    {
        if (_playing.TryGetValue(source, out var p) && p.Paused >= 0) _playing[source] = (p.Start + (_time.Total - p.Paused), -1);
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!_playing.TryGetValue(source, out var p) || p.Paused >= 0) return false;
        if (source.Loop) return true;
        float length = source.Clip?.Length ?? 0;
        float pitch = MathF.Abs(source.Pitch) < 1e-6f ? 1 : MathF.Abs(source.Pitch);
        if ((_time.Total - p.Start) * pitch < length) return true;
        _playing.Remove(source);
        return false;
    }

    public void Apply(AudioSource source) { }

    public void ReleaseClip(AudioClip clip) => clip.BackendData = null;

    public void Update() { }
}
