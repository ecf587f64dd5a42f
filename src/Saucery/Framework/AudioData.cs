using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>A clip started recently, for the guard against starting the same sound twice at once.</summary>
public sealed class AudioData
{
    public AudioClip? clip;
    public float startTime;
}
