using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.SmallGames;
using Saucery.Tests.Support;

namespace Saucery.Tests.MiniGames.SmallGames;

/// <summary>The game's own video scene with the real player, its film a clip made for the test in place of the content's.</summary>
[Collection("game statics")]
public sealed class VideoSceneFilmTests : IDisposable
{
    private readonly TestClips _clips = new();
    private readonly FilmContent _content = new();

    public void Dispose()
    {
        _clips.Dispose();
        _content.Dispose();
    }

    private HeadlessHost Host()
    {
        GameAssembly.Register();
        return new HeadlessHost(_content.Root, videoDecoder: log => new FfmpegVideoDecoder(log));
    }

    [Theory]
    [InlineData(1.5, true)]  // the player watches a second and presses skip
    [InlineData(0.5, false)] // over before the player would press it
    public void The_level_player_wins_the_video_scene_watching_the_film_and_skipping_it_by_its_button(double seconds, bool skipped)
    {
        _content.AddVideo("quillbury-1.mp4", _clips.Make("film.mp4", seconds: seconds));
        using var host = Host();
        GameVideoPlay? page = null;
        bool filmSeen = false, pictureSeen = false;
        var report = RealLevels.PlayExtra(host, "video", p =>
        {
            page ??= p as GameVideoPlay;
            filmSeen |= host.FullScreen.Frame is not null;
            pictureSeen |= page?.message?.ActiveInHierarchy == true;
        });

        RealLevels.AssertCleanWin(report);
        Assert.True(page!.videoDone);
        Assert.True(filmSeen);
        Assert.False(pictureSeen); // the film picture is only for a film that cannot be shown
        Assert.Equal(skipped, host.Log.Contains("autoplay: presses the video's skip button"));
        Assert.Equal(skipped, host.Log.Contains("quillbury-1.mp4 skipped at"));
        Assert.False(host.FullScreen.IsPlaying);
    }

    [Fact]
    public void A_film_the_player_cannot_read_brings_the_film_picture_instead()
    {
        File.WriteAllText(Path.Combine(_content.VideoFolder, "quillbury-1.mp4"), "not a film");
        using var host = Host();
        var report = RealLevels.PlayExtra(host, "video");

        RealLevels.AssertCleanWin(report);
        Assert.True(host.Log.Contains("GameVideoPlay: the video could not be shown"));
        Assert.True(host.Log.Contains("GameVideoPlay: skipped")); // the player tapped the film picture
    }
}
