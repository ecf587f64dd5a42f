/*
 * Keeps one voice per audio source: Play makes or reuses it, Pause, Resume and Stop act on it, and
 * Update restarts loops and drops voices that ran out. Each clip's decoded sound is kept in its
 * BackendData, and voices hold aliases sharing those samples, so aliases are unloaded before the
 * sound itself. TryOpen opens the device before an instance exists, and Dispose closes it last.
 */
using Raylib_cs;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// Plays clips through the sound device. Each clip is decoded once; each source plays an alias of
/// it, so several sources can play one clip at once. Looping restarts a finished voice each frame.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly ILog _log;
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    /// <summary>
    /// Sources whose voices ended, gathered first and dropped after the loop so that _voices does
    /// not change while enumerated; the list is reused between calls.
    /// </summary>
    private readonly List<AudioSource> _finished = new();
    /// <summary>
    /// Clips given BackendData here, failed loads included, so that Dispose can release them.
    /// </summary>
    private readonly HashSet<AudioClip> _clips = new();

    public RaylibAudio(ILog log) => _log = log;

    /// <summary>Opens the sound device; null when there is none, and the game plays silently.</summary>
    public static RaylibAudio? TryOpen(ILog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(log);
        log.Warning("no sound device; the game runs silently");
        return null;
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip is null) return;
        // A voice is tied to its clip's samples, so a source with a new clip needs a new voice.
        if (_voices.TryGetValue(source, out var voice) && voice.Clip != clip)
        {
            Drop(source, voice);
            voice = null;
        }
        if (voice is null)
        {
            if (SoundOf(clip) is not { } sound) return;
            voice = new Voice(clip, Raylib.LoadSoundAlias(sound));
            _voices[source] = voice;
        }
        Apply(source, voice);
        voice.Paused = false;
        voice.Wanted = true;
        // On a voice that already exists this starts the sound again from its beginning.
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) Drop(source, voice);
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice) || voice.Paused || !voice.Wanted) return;
        Raylib.PauseSound(voice.Sound);
        voice.Paused = true;
    }

    public void Resume(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice) || !voice.Paused) return;
        Raylib.ResumeSound(voice.Sound);
        voice.Paused = false;
    }

    /// <summary>
    /// A loop counts as playing even between its end and its restart in Update.
    /// </summary>
    public bool IsPlaying(AudioSource source) =>
        _voices.TryGetValue(source, out var voice) && voice.Wanted && !voice.Paused
        && (voice.Loop || Raylib.IsSoundPlaying(voice.Sound));

    public void Apply(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice)) Apply(source, voice);
    }

    public void ReleaseClip(AudioClip clip)
    {
        // Drop removes from _voices, hence the copy; the aliases must go before the samples they
        // share.
        foreach (var (source, voice) in _voices.ToArray())
            if (voice.Clip == clip) Drop(source, voice);
        if (clip.BackendData is Sound sound && Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        clip.BackendData = null;
        _clips.Remove(clip);
    }

    /// <summary>A voice is wanted and not paused: a loop must be restarted the frame it ends, so the host keeps polling.</summary>
    public bool IsSounding
    {
        get
        {
            foreach (var voice in _voices.Values)
                if (voice.Wanted && !voice.Paused) return true;
            return false;
        }
    }

    public void Update()
    {
        _finished.Clear();
        foreach (var (source, voice) in _voices)
        {
            // Raylib reports a paused sound as not playing, so without the Paused test a paused
            // voice would be restarted or dropped.
            if (!voice.Wanted || voice.Paused || Raylib.IsSoundPlaying(voice.Sound)) continue;
            if (voice.Loop) Raylib.PlaySound(voice.Sound);
            else _finished.Add(source);
        }
        foreach (var source in _finished) Drop(source, _voices[source]);
    }

    private static void Apply(AudioSource source, Voice voice)
    {
        voice.Loop = source.Loop;
        Raylib.SetSoundVolume(voice.Sound, source.EffectiveVolume);
        // A pitch of zero or below plays at normal speed: -0.5 becomes 1, while 0.5 stays 0.5.
        Raylib.SetSoundPitch(voice.Sound, source.Pitch <= 0 ? 1f : source.Pitch);
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (clip.BackendData is Sound loaded) return Raylib.IsSoundValid(loaded) ? loaded : null;
        Sound sound = clip.File is { } file && File.Exists(file) ? Raylib.LoadSound(file) : default;
        // A failed load is stored too, so later calls return null at the first check, without
        // reading the file or warning again until ReleaseClip clears it.
        clip.BackendData = sound;
        _clips.Add(clip);
        if (Raylib.IsSoundValid(sound)) return sound;
        _log.Warning($"sound \"{clip.Name}\" could not be loaded; it stays silent");
        return null;
    }

    private void Drop(AudioSource source, Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
        _voices.Remove(source);
    }

    public void Dispose()
    {
        // ReleaseClip removes from _clips, hence the copy; it also drops the voices using each
        // clip.
        foreach (var clip in _clips.ToArray()) ReleaseClip(clip);
        Raylib.CloseAudioDevice();
    }
}
