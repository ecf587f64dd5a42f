using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>One source's playing copy of a clip: an alias sharing the clip's samples, so sources overlap freely.</summary>
public sealed class Voice(AudioClip clip, Sound sound)
{
    public AudioClip Clip { get; } = clip;

    public Sound Sound { get; } = sound;

    public bool Loop { get; set; }

    public bool Paused { get; set; }

    /// <summary>Play was asked for and no stop since; a looping voice stays wanted between restarts.</summary>
    public bool Wanted { get; set; }
}
