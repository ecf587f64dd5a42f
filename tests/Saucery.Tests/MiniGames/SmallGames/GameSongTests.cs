/*
 * Tests how a song page starts its song with the music on or off, and how GameSongSinger times it.
 * With the music on, the page's onGoMessage starts the song as play begins; with it off, the page
 * holds the message in startSongMessage and shows the finger until the music is switched on. Open
 * prepares the page and Switch works the shared SoundManager, while the board counts the messages
 * sent.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.SmallGames;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>
/// The sound manager and the mute flag are static, so these tests must not run beside others that
/// use such state.
/// </summary>
[Collection("game statics")]
public sealed class GameSongTests
{
    private const string Start = "song-start";

    /// <summary>
    /// The start message and the finger are set up in the callback handed to the board. The finger
    /// is made under the name the page itself gives, so that the page can find it.
    /// </summary>
    private static GameSong Open(SmallPageBoard board, bool musicOn) => board.Open<GameSong>(musicOn, p =>
    {
        p.onGoMessage = Start;
        board.Child(p.helpFingerName, new Vector3(0, 250, 0), 80);
    });

    /// <summary>
    /// Needs a SoundManager to exist already. The three frames give the page and singer time to
    /// notice the change.
    /// </summary>
    private static void Switch(SmallPageBoard board, bool on)
    {
        var music = SoundManager.MANAGER!;
        if (on) music.Unmute();
        else music.Mute();
        board.Host.Step(3);
    }

    [Fact]
    public void With_the_music_on_the_page_start_starts_the_song_and_the_page_never_sends_it_again()
    {
        using var board = new SmallPageBoard();
        var page = Open(board, musicOn: true);
        board.Host.StepUntil(() => page.started, 600);

        Assert.Equal(1, board.Count(Start)); // the page's own onGoMessage, once
        // Left in place here, whereas a page opened with the music off clears it and keeps the
        // message elsewhere.
        Assert.Equal(Start, page.onGoMessage);
        Assert.True(page.songStarted);
        Assert.False(board.Root.Transform.Find(page.helpFingerName)!.SceneObject.ActiveSelf);

        Switch(board, on: false);
        Switch(board, on: true); // the child plays with the switch during the song
        board.Host.StepSeconds(1);

        Assert.Equal(1, board.Count(Start));
    }

    [Fact]
    public void With_the_music_off_the_song_waits_under_the_finger_and_starts_once_when_the_music_is_switched_on()
    {
        using var board = new SmallPageBoard();
        var page = Open(board, musicOn: false);
        board.Host.StepUntil(() => page.started, 600);
        var finger = board.Root.Transform.Find(page.helpFingerName)!.SceneObject;
        // Long enough to show that waiting alone does not start the song.
        board.Host.StepSeconds(3);

        Assert.True(page.musicMuted);
        Assert.Null(page.onGoMessage); // going into play did not start it
        Assert.Equal(Start, page.startSongMessage);
        Assert.Equal(0, board.Count(Start));
        Assert.False(page.songStarted);
        Assert.True(finger.ActiveSelf); // the finger shows the music button while the song waits

        Switch(board, on: true);

        Assert.Equal(1, board.Count(Start));
        Assert.True(page.songStarted);
        Assert.False(finger.ActiveSelf);

        Switch(board, on: false);
        Switch(board, on: true);
        Assert.Equal(1, board.Count(Start)); // the song is not started over
    }

    [Fact]
    public void Switching_the_music_on_does_not_bring_back_the_tune_of_the_page_before()
    {
        using var board = new SmallPageBoard();
        // The manager is made before the page, so that a tune can be playing from an earlier page.
        SoundManager.init();
        var music = SoundManager.MANAGER!;
        var mapTune = new AudioClip("music-map", 10f);
        music.startSound(mapTune);
        board.Host.Step(3);

        var page = Open(board, musicOn: false);
        board.Host.StepUntil(() => page.started, 600);
        Switch(board, on: true);
        // Allows 120 frames for the old tune to come back, should anything restart it.
        board.Host.Step(120);

        Assert.Equal(1, board.Count(Start));
        Assert.Null(music.GetComponent<AudioSource>()?.Clip); // the song page has no music of its own under the song
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_song_lasts_its_length_with_the_sounds_off_too_and_holds_while_the_music_is_switched_off(bool soundsOff, bool musicOffAWhile)
    {
        using var board = new SmallPageBoard();
        // Placed in the scene before the page opens, so it is there to hear the start message.
        var singer = board.Game.Make("SONG", board.Root).AddComponent<GameSongSinger>();
        singer.song = new AudioClip("song", 4f);
        singer.messageToStart = Start;
        singer.onFinishMessage = "song-done";
        // Static, so it is put back in the finally block even when an assertion fails; otherwise
        // later tests would run muted.
        Saucery.Framework.ObjBase.mute = soundsOff;
        try
        {
            var page = Open(board, musicOn: true);
            board.Host.StepUntil(() => page.started, 600);
            float from = board.Host.Time.Now;
            Assert.True(singer.Singing);
            Assert.True(singer.GetComponent<AudioSource>()!.IsPlaying);

            if (musicOffAWhile)
            {
                board.Host.StepSeconds(1);
                Switch(board, on: false);
                // Longer than the whole four-second song, so a singer that kept counting while
                // switched off would have finished by now.
                board.Host.StepSeconds(5);
                Assert.Equal(0, board.Count("song-done")); // held, not over
                Assert.False(singer.GetComponent<AudioSource>()!.IsPlaying);
                Switch(board, on: true);
                Assert.True(singer.GetComponent<AudioSource>()!.IsPlaying);
            }
            Assert.True(board.Host.StepUntil(() => board.Count("song-done") > 0, 60 * 20));

            // Takes off the time the song was held: the 5 seconds and the 3 frames stepped by
            // switching off. The frames after switching on count as singing, so about 9 seconds on
            // the clock leaves about 4.
            float played = board.Host.Time.Now - from - (musicOffAWhile ? 5f + 3 * board.Host.FrameTime : 0f);
            Assert.InRange(played, 3.9f, 4.2f);
            // Waits on after the end to show that the finish message is not repeated.
            board.Host.StepSeconds(2);
            Assert.Equal(1, board.Count("song-done"));
        }
        finally
        {
            Saucery.Framework.ObjBase.mute = false;
        }
    }
}
