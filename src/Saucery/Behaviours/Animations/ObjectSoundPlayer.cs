using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// Plays its clips in random order without repeats, once or round and round with a random pause
/// between them, and reports the end; messages start it and fade it out.
/// </summary>
public class ObjectSoundPlayer : TouchObject
{
    public const float FadeSeconds = 1f;

    public string onFinishMessage = "";
    public AudioClip[] audioActions = [];
    public bool startOnAwake;
    public string messageToStart = "";
    public string messageToStop = "";
    public bool loop;
    public float pauseMin;
    public float pauseMax = 1f;

    [RuntimeOnly] public float nextPlayTime = -1f;
    [RuntimeOnly] public Randomizer? randomizer;
    // Idle until started: a player that was never started neither reports nor plays on its own.
    [RuntimeOnly] public bool stoped = true;

    protected override void OnStart()
    {
        if (startOnAwake) startAudio();
    }

    public void startAudio()
    {
        if (audioActions.Length == 0) return;
        randomizer ??= new Randomizer(audioActions.Length);
        audioAction = audioActions[randomizer.GetRandom()];
        stoped = false;
        playAudioClip(audioAction);
    }

    public void stopAudio() => SceneObject.GetComponent<AudioSource>()?.Stop();

    /// <summary>The pause before the next clip, for a uniform draw <paramref name="unit"/> in [0, 1).</summary>
    public static float Pause(float pauseMin, float pauseMax, double unit) => pauseMin + (float)unit * (pauseMax - pauseMin);

    public override void Update_This()
    {
        var source = SceneObject.GetComponent<AudioSource>();
        if (source is null || source.IsPlaying || stoped) return;
        if (!loop)
        {
            stoped = true;
            SendMessage(onFinishMessage);
            return;
        }
        if (nextPlayTime < 0) nextPlayTime = Time.Now + Pause(pauseMin, pauseMax, Context.Random.NextDouble());
        if (Time.Now < nextPlayTime) return;
        startAudio();
        nextPlayTime = -1;
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        var source = SceneObject.GetComponent<AudioSource>();
        if (message == messageToStart)
        {
            if (source is { IsPlaying: true }) return;
            startAudio();
            if (SceneObject.GetComponent<AudioSource>() is { } s)
                Tween.AudioTo(SceneObject, Hash("volume", 1f, "pitch", 1f, "time", FadeSeconds, "audiosource", s)!);
        }
        else if (message == messageToStop)
        {
            if (source is { IsPlaying: true })
                Tween.AudioTo(SceneObject, Hash("volume", 0f, "time", FadeSeconds, "audiosource", source, "oncomplete", (Action)stopAudio)!);
            stoped = true;
        }
    }
}
