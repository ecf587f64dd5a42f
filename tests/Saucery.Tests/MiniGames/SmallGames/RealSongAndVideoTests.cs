/*
 * Plays the song and video scenes through RealLevels.PlayExtra and checks how each is won. The
 * song runs with the music on and with it muted beforehand; the video runs without a film file and
 * with a file but no player. Both video cases end with a tap on the film picture, so the log is
 * what tells them apart. The missing-file test builds its own host on a separate content folder,
 * and the others use the class's host.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.SmallGames;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>The level player wins the song and video scenes of the game's own content, as `--autoplay` does.</summary>
[Collection("game statics")]
public sealed class RealSongAndVideoTests : IDisposable
{
    private readonly HeadlessHost _host = RealLevels.Host();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_song_scene_is_won_by_listening_and_with_the_music_off_by_pressing_the_music_button_first(bool musicOn)
    {
        GameSong? page = null;
        bool fingerWhileWaiting = false, fingerAfter = false;
        var report = RealLevels.PlayExtra(_host, "song", p =>
        {
            // Muting happens only before the song page is there, so that page opens with the music
            // already off. Once it is up, the callback leaves the sound alone.
            if (p is not GameSong song)
            {
                // The child switched the music off on an earlier page.
                if (!musicOn) SoundManager.MANAGER?.Mute();
                return;
            }
            page ??= song;
            // Sorts the sightings of the finger by whether the song has begun: while waiting it
            // must show just when the music is off, and after the start it must not show in either
            // case.
            var finger = song.helpFinger!;
            if (!song.songStarted) fingerWhileWaiting |= finger.ActiveInHierarchy;
            else fingerAfter |= finger.ActiveInHierarchy;
        });

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars);
        Assert.NotNull(page);
        Assert.Equal(!musicOn, page.startSongMessage is not null && page.onGoMessage is null);
        Assert.Equal(!musicOn, fingerWhileWaiting);
        Assert.False(fingerAfter);
        // Holds for the muted run too, since pressing the music button turns the sound back on.
        Assert.False(SoundManager.MANAGER!.isMuted());
        var song = _host.Context.Resources.Load<AudioClip>("music/music-song")!;
        // A win before the song's length would mean it was cut short; the five seconds on top
        // leave room for the start and the button.
        Assert.InRange(report.PlayTime, song.Length, song.Length + 5); // the song was heard through
    }

    [Fact]
    public void The_video_scene_shows_the_film_picture_in_place_of_a_missing_video_and_is_won_by_a_tap_on_it()
    {
        // The game's content with its video folder left empty.
        using var content = new FilmContent();
        // This host is not made by RealLevels.Host, so the game's assembly is registered here,
        // before the host is built.
        GameAssembly.Register();
        using var host = new HeadlessHost(content.Root);
        GameVideoPlay? page = null;
        // The cast gives null on other pages, so the assignment is tried again until the video
        // page comes and then keeps it.
        var report = RealLevels.PlayExtra(host, "video", p => page ??= p as GameVideoPlay);

        RealLevels.AssertCleanWin(report);
        Assert.Equal(1, report.Stars);
        Assert.NotNull(page);
        Assert.True(page.videoDone);
        Assert.True(host.Log.Contains("GameVideoPlay: no video file"));
        Assert.True(host.Log.Contains("GameVideoPlay: skipped"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void The_video_scene_finds_its_video_and_without_a_player_shows_the_film_picture_won_by_a_tap_on_it()
    {
        GameVideoPlay? page = null;
        var report = RealLevels.PlayExtra(_host, "video", p => page ??= p as GameVideoPlay);

        RealLevels.AssertCleanWin(report);
        Assert.NotNull(page);
        Assert.True(page.videoDone);
        // The content has the video; this headless host has no decoder, so the film picture stands in.
        Assert.NotNull(page.VideoPath());
        Assert.False(_host.Log.Contains("GameVideoPlay: no video file"));
        Assert.True(_host.Log.Contains("GameVideoPlay: no video player in this build"));
        Assert.True(_host.Log.Contains("GameVideoPlay: skipped"));
        Assert.Empty(_host.Log.Errors);
    }
}
