using Saucery.Engine;

namespace Saucery.Framework;

// Clip animation through the object's animation player.
public abstract partial class ObjBase
{
    /// <summary>Adds the clip under its name (once) and makes it current without playing.</summary>
    public static void SetAnimation(Animation? anime, AnimationClip? clip)
    {
        if (anime is null || clip is null) return;
        if (anime.GetClip(clip.Name) is null) anime.AddClip(clip, clip.Name);
        anime.Clip = clip;
    }

    public static void PlayAnimation(Animation? anime, AnimationClip? clip) => PlayAnimation(anime, clip, -1f);

    /// <summary>Plays the clip; a positive duration sets the speed so that one run lasts that long.</summary>
    public static void PlayAnimation(Animation? anime, AnimationClip? clip, float duration)
    {
        if (anime is null || clip is null) return;
        SetAnimation(anime, clip);
        var state = anime[clip.Name];
        if (state is not null && duration > 0) state.Speed = clip.Length / duration;
        anime.Play(clip.Name);
    }

    public static void SetAnimationSpeed(Animation? anime, float speed)
    {
        if (anime?.Clip is null) return;
        var state = anime[anime.Clip.Name];
        if (state is not null) state.Speed = speed;
    }

    /// <summary>Plays one clip at natural speed, adding an animation player when the object has none.</summary>
    public void playAnimation(AnimationClip? clip)
    {
        if (clip is null) return;
        var anime = SceneObject.GetComponent<Animation>() ?? SceneObject.AddComponent<Animation>();
        PlayAnimation(anime, clip);
    }

    /// <summary>Deals the array's clips in random order without repetition, one per call, cycle after cycle.</summary>
    public void playAnimation(AnimationClip[]? clips)
    {
        if (clips is null || clips.Length == 0) return;
        var data = getAnimData(clips);
        if (data is null)
        {
            data = new AnimationData { clips = clips, rnd = new Randomizer(clips.Length) };
            (animDataList ??= new List<AnimationData>()).Add(data);
        }
        playAnimation(clips[data.rnd!.GetRandom()]);
    }

    /// <summary>The dealing state of that very array (by identity, not contents).</summary>
    public AnimationData? getAnimData(AnimationClip[] clips)
    {
        if (animDataList is null) return null;
        foreach (var data in animDataList)
            if (ReferenceEquals(data.clips, clips)) return data;
        return null;
    }
}
