using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// A song page: the song starts with the page (its <see cref="Game.onGoMessage"/> starts it). When the
/// music is switched off as the page opens, the song waits, and starts once the child switches the
/// music on; until then the help finger points at the music button. The page neither wins nor fails
/// by itself: the scene routes the song's end to the win.
/// </summary>
public class GameSong : Game
{
    /// <summary>The page's child that points at the music button while the song waits; none: no finger.</summary>
    public string helpFingerName = "HELP-FINGER";

    [RuntimeOnly] public bool musicMuted;
    [RuntimeOnly] public string? startSongMessage;
    /// <summary>The song was asked to start, by the page's start or by switching the music on.</summary>
    [RuntimeOnly] public bool songStarted;
    [RuntimeOnly] public SceneObject? helpFinger;

    public override void Init()
    {
        var music = Music;
        musicMuted = music.isMuted();
        startSongMessage = onGoMessage;
        helpFinger = string.IsNullOrEmpty(helpFingerName) ? null : Transform.Find(helpFingerName)?.SceneObject;
        helpFinger?.SetActive(musicMuted);
        if (!musicMuted)
        {
            songStarted = true;
            return;
        }
        onGoMessage = null;
        Context.Log.Info("GameSong: the music is off; the song waits for it");
        // The page has no music of its own: switching the music on must not bring back the tune of
        // the page before under the song.
        music.stopedClip = soundEnvironment;
    }

    /// <summary>Takes the place of the base's frame: the song page has no clock, stars, pause or keys.</summary>
    protected override void OnUpdate()
    {
        if (!musicMuted) return;
        var muted = Music.isMuted();
        if (muted == musicMuted) return;
        musicMuted = muted;
        songStarted = true;
        helpFinger?.SetActive(false);
        Context.Log.Info("GameSong: the music is on; the song starts");
        SendMessage(startSongMessage);
    }

    private static SoundManager Music
    {
        get
        {
            SoundManager.init();
            return SoundManager.MANAGER!;
        }
    }
}
