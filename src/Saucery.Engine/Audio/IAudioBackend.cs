namespace Saucery.Engine;

/// <summary>Plays what audio sources ask for. Without a sound device the silent backend stands in.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    bool IsPlaying(AudioSource source);
    /// <summary>Volume, pitch or loop of a playing source changed.</summary>
    void Apply(AudioSource source);
    void ReleaseClip(AudioClip clip);
    /// <summary>Once per frame, after the game's steps.</summary>
    void Update();
    /// <summary>
    /// True while a sound is heard that the backend must tend every frame (a loop restarted at its end):
    /// the host then keeps its full frame rate. A backend that cannot tell says true.
    /// </summary>
    bool IsSounding => true;
}
