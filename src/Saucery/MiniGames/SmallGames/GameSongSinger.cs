using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// The song of a song page. Its start message plays it once through; when it has lasted its length
/// the finish message goes up. The song is the page's music: the music switch governs it (switched
/// off, it holds, and goes on where it stopped when switched on again), not the sound switch, so a
/// child with the sounds off still hears it, and the page still lasts the whole song.
/// </summary>
public class GameSongSinger : ObjBase
{
    public AudioClip? song;
    public string messageToStart = "";
    public string onFinishMessage = "";

    /// <summary>Seconds of the song still to go; below 0 before it starts.</summary>
    [RuntimeOnly] public float left = -1f;
    [RuntimeOnly] public bool held;
    [RuntimeOnly] public bool done;

    public bool Singing => left >= 0 && !done;

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message) || message != messageToStart || left >= 0 || done) return;
        left = song?.Length ?? 0f;
        var source = GetAudioSource();
        source.Loop = false;
        source.DopplerLevel = 0;
        source.RolloffMode = RolloffMode.Linear;
        source.MaxDistance = 1e10f; // heard at full strength wherever the singer stands
        source.Clip = song;
        if (song is not null) source.Play();
        held = false;
    }

    protected override void OnUpdate()
    {
        if (!Singing) return;
        bool musicOff = SoundManager.MANAGER?.isMuted() ?? false;
        if (musicOff != held)
        {
            held = musicOff;
            if (held) audioSource?.Pause();
            else audioSource?.UnPause();
        }
        if (held) return;
        left -= Time.Delta;
        if (left > 0) return;
        done = true;
        SendMessage(onFinishMessage);
    }
}
