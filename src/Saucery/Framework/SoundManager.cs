/*
 * Requests only set newClip, endSound and stopedClip; OnUpdate acts on them frame by frame through
 * one audio source. A fade lowers the volume to zero and drops the clip, and a later frame starts
 * newClip at maxVolume. Muting keeps the wanted clip in stopedClip until Unmute asks for it again.
 * OnUpdate does not look at frozen, so freezing does not hold the music.
 */
using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>The single background-music player: fades the old clip out, leaves a silent frame, starts the new one.</summary>
public sealed class SoundManager : ObjBase
{
    public const string ObjectName = "SOUND MANAGER";
    public const string MESSAGE_DICTOR_OFF = "DICTOR-OFF";

    public AudioClip? newClip;
    public AudioClip? stopedClip;
    public float fadeSpeed = 1.0f;
    public float maxVolume = 2.0f;
    public bool endSound;
    public bool muteManager;
    public string? onStartMessage;

    public static SoundManager? MANAGER
    {
        get
        {
            var state = FrameworkState.Current;
            if (state.Manager is { IsDestroyed: true }) state.Manager = null;
            return state.Manager;
        }
    }

    /// <summary>Makes the player under "Root" once.</summary>
    public static void init()
    {
        if (MANAGER is not null) return;
        initROOT();
        var obj = new SceneObject(ObjectName);
        // Being under "Root" is what lets SendMessage, which travels up the tree, reach the
        // dispatcher; initROOT has to run first so that Root is not null.
        obj.Transform.SetParent(Root!.Transform, worldPositionStays: false);
        FrameworkState.Current.Manager = obj.AddComponent<SoundManager>();
    }

    private AudioSource Source => GetAudioSource();

    protected override void OnCreate()
    {
        var source = GetAudioSource();
        source.RolloffMode = RolloffMode.Linear;
        source.MaxDistance = 1e10f;
        source.DopplerLevel = 0;
        source.Loop = true;
    }

    public void startSound(AudioClip? clip)
    {
        var source = Source;
        if (muteManager)
        {
            source.Clip = clip;
            stopedClip = clip;
            return;
        }
        if (clip is null)
        {
            endSound = true;
            stopedClip = null;
            return;
        }
        // With another clip queued this test fails: if A fades out for B and A is asked for again,
        // A replaces B in newClip, finishes its fade and is started anew.
        if (source.Clip is not null && source.Clip.Name == clip.Name && newClip is null)
        {
            // The same music asked again: keep it, cancelling a fade-out under way.
            endSound = false;
            stopedClip = null;
            return;
        }
        newClip = clip;
        endSound = false;
        stopedClip = null;
    }

    public void startSound(AudioClip? clip, string? onStartMessage)
    {
        this.onStartMessage = onStartMessage;
        startSound(clip);
    }

    public void startSound()
    {
        var clip = stopedClip;
        startSound(clip);
        stopedClip = null;
    }

    public void stopSound()
    {
        newClip = null;
        endSound = true;
    }

    public void setVolume(float volume)
    {
        maxVolume = volume;
        Source.Volume = volume;
    }

    public void Mute()
    {
        stopedClip = newClip ?? Source.Clip;
        muteManager = true;
        stopSound();
    }

    public void Unmute()
    {
        // Must be cleared first, or startSound would only store the clip again.
        muteManager = false;
        startSound(stopedClip);
    }

    public bool isMuted() => muteManager;

    protected override void OnUpdate()
    {
        var source = Source;
        float step = fadeSpeed * Time.Delta;
        if (newClip is not null || endSound)
        {
            if (source.Clip is not null)
            {
                // Volume falls by fadeSpeed per second: from 1 at speed 0.5, silence takes about
                // two seconds.
                source.Volume = Math.Max(0f, source.Volume - step);
                if (source.Volume <= 0f)
                {
                    source.Stop();
                    source.Clip = null;
                }
            }
            else
            {
                if (newClip is not null)
                {
                    source.Clip = newClip;
                    source.Play();
                    source.Volume = maxVolume;
                }
                // Request and message are cleared before sending, so whatever a receiver sets
                // during the send is kept. After a plain stop this branch also runs, sending a
                // pending message once the clip is gone.
                newClip = null;
                var message = onStartMessage;
                onStartMessage = null;
                SendMessage(message);
            }
        }
        else if (source.Clip is not null && source.Volume < maxVolume)
        {
            // Reached when a cancelled fade-out left the volume low; a new clip starts at
            // maxVolume without rising.
            source.Volume = Math.Min(maxVolume, source.Volume + step);
        }

        // Dropping the clip makes the message go out once per ended clip; a finished fade has
        // already cleared it and sends none.
        if (source.Clip is not null && !source.IsPlaying)
        {
            source.Clip = null;
            SendMessage(MESSAGE_DICTOR_OFF);
        }
    }
}
