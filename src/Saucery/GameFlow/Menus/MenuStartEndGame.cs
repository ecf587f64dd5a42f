/*
 * Fills a level's intro or result menu and plays its narration over lowered music. Init sets the
 * texts, stars and clip, and has to run before the content arrives, because Go, called by the base
 * menu at that moment, starts the clip it finds in audioClip. From then on Update_This watches the
 * audio source each frame and restores the music when the clip is over.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>The intro, win and fail menu of a level: title, text, result line, stars and narration.</summary>
public class MenuStartEndGame : Menu
{
    public const int TextWidth = 25;
    public const float NarrationMusicVolume = 0.3f;
    public const string SoundsFolder = "sounds/";
    public const string EnglishSoundsFolder = "sounds/en/";
    public const string StarFull = "star-full.png";
    public const string StarEmpty = "star-empty.png";
    public const int StarCount = 3;

    [RuntimeOnly] public AudioClip? audioClip;
    [RuntimeOnly] public bool audioClipPlaying;

    /// <summary>
    /// A null title leaves the template's own text, while a null result line is shown as empty.
    /// </summary>
    public void Init(string? title, string? txtResult, string? text, string? audioName, int stars)
    {
        if (title is not null) SetText("txt-title", PUBLIC.formatString(title, TextWidth));
        SetText("txt-info", PUBLIC.formatString(text, TextWidth));
        SetText("txt-result", txtResult ?? "");
        audioClip = NarrationClip(Context.Resources, audioName, PUBLIC.language);
        setStars(stars);
        // Only a result of three stars or more goes on to switch the replay button off.
        if (stars < 3) return;
        var replay = findWithNameDeep("button-replay");
        replay?.SetActive(false);
        Context.Log.Info("button replay = " + (replay?.Name ?? "null"));
    }

    /// <summary>The clip in the player's language: English has its own folder and falls back to the Russian recording.</summary>
    public static AudioClip? NarrationClip(ResourceCache resources, string? audioName, Language language)
    {
        if (string.IsNullOrEmpty(audioName)) return null;
        if (language == Language.English && resources.Load<AudioClip>(EnglishSoundsFolder + audioName) is { } english) return english;
        return resources.Load<AudioClip>(SoundsFolder + audioName);
    }

    public void setStars(int stars)
    {
        // Two stars make star-1 and star-2 full and star-3 empty; a star the template lacks is
        // skipped.
        for (int k = 1; k <= StarCount; k++)
            findWithNameDeep("star-" + k)?.GetComponent<SpriteTextureMap2D>()?.setPictureName(k <= stars ? StarFull : StarEmpty);
    }

    public override void init() => Context.Log.Info(SceneObject.Name);

    public override void Go()
    {
        if (audioClip is null) return;
        SoundManager.MANAGER?.setVolume(NarrationMusicVolume);
        audioClipPlaying = true;
        playAudio(audioClip);
    }

    public override void Update_This()
    {
        // A missing audio source counts as finished, so the volume is restored then too. Clearing
        // the flag makes the restore happen once per narration.
        if (!audioClipPlaying || audioSource is { IsPlaying: true }) return;
        audioClipPlaying = false;
        SoundManager.MANAGER?.setVolume(1f);
    }
}
