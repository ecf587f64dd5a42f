namespace Saucery.Engine;

/// <summary>Drives the volume and, if asked, the pitch of an audio source (the object's own unless one is given).</summary>
internal sealed class VolumeTween(SceneObject target, float? toVolume, float? toPitch, AudioSource? source) : RunningTween(target)
{
    private AudioSource? _source = source;
    private float _fromVolume;
    private float _fromPitch;

    protected override void Begin()
    {
        _source ??= Target.GetComponent<AudioSource>();
        if (_source is null) return;
        _fromVolume = _source.Volume;
        _fromPitch = _source.Pitch;
    }

    protected override void Apply(float fraction)
    {
        if (_source is null || _source.IsDestroyed) return;
        if (toVolume is { } volume) _source.Volume = _fromVolume + (volume - _fromVolume) * fraction;
        if (toPitch is { } pitch) _source.Pitch = _fromPitch + (pitch - _fromPitch) * fraction;
    }
}
