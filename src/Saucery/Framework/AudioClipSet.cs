using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>A designer-filled set of clips of which one plays at random, never over itself.</summary>
[Serializable]
public sealed class AudioClipSet
{
    public AudioClip[] audioClips = [];

    [NonSerialized] public ObjBase? objBase;

    [NonSerialized] public Randomizer? randomizer;

    public void Play()
    {
        if (objBase is null || audioClips.Length == 0) return;
        randomizer ??= new Randomizer(audioClips.Length);
        var source = objBase.GetComponent<AudioSource>();
        if (source is not null && source.IsPlaying) return;
        objBase.playAudio(audioClips[randomizer.GetRandom()]);
    }

    public void Stop() => objBase?.GetComponent<AudioSource>()?.Stop();
}
