using Saucery.Engine;

namespace Saucery.Framework;

// Sound effects, with the global mute and a guard against one clip starting twice within 0.25 s.
public abstract partial class ObjBase
{
    public const float AudioGuardSeconds = 0.25f;

    public void playAudio(AudioClip? clip)
    {
        if (clip is null || mute) return;
        GetAudioSource().Clip = clip;
        playAudio();
    }

    /// <summary>Plays the clip already on the source, heard at full strength wherever the object is.</summary>
    public void playAudio()
    {
        var source = audioSource ?? SceneObject.GetComponent<AudioSource>();
        if (source is null || mute || source.Clip is null || HasAudio(source.Clip)) return;
        AddAudio(source.Clip);
        source.DopplerLevel = 0;
        source.RolloffMode = RolloffMode.Linear;
        source.MaxDistance = 1e10f;
        source.Play();
    }

    /// <summary>One clip of the array, chosen uniformly at random.</summary>
    public void playAudio(AudioClip[]? clips)
    {
        if (clips is null || clips.Length == 0) return;
        playAudio(clips[Context.Random.Next(clips.Length)]);
    }

    /// <summary>A clip loaded by resource path; nothing when there is none.</summary>
    public void playAudio(string? clipName)
    {
        if (string.IsNullOrEmpty(clipName)) return;
        var clip = Context.Resources.Load<AudioClip>(clipName);
        if (clip is not null) playAudio(clip);
    }

    /// <summary>The object's audio source, made (without playing on creation) when it has none.</summary>
    public AudioSource GetAudioSource()
    {
        if (audioSource is { IsDestroyed: false }) return audioSource;
        audioSource = SceneObject.GetComponent<AudioSource>();
        if (audioSource is null)
        {
            audioSource = SceneObject.AddComponent<AudioSource>();
            audioSource.PlayOnAwake = false;
        }
        return audioSource;
    }

    /// <summary>Drops the entries older than 0.25 s; an emptied list becomes null.</summary>
    public static void CheckAudioList()
    {
        var list = audioList;
        if (list is null) return;
        float now = Now;
        list.RemoveAll(a => now - a.startTime > AudioGuardSeconds);
        if (list.Count == 0) audioList = null;
    }

    /// <summary>Whether a clip of the same name started during the last 0.25 s.</summary>
    public static bool HasAudio(AudioClip? clip)
    {
        CheckAudioList();
        if (clip is null || audioList is null) return false;
        foreach (var a in audioList)
            if (a.clip?.Name == clip.Name) return true;
        return false;
    }

    public static void AddAudio(AudioClip clip)
    {
        audioList ??= new List<AudioData>();
        audioList.Add(new AudioData { clip = clip, startTime = Now });
    }
}
