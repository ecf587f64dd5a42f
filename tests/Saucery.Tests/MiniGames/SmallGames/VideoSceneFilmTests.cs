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
    private readonly string _root = Path.Combine(Path.GetTempPath(), "saucery-film-content-" + Guid.NewGuid().ToString("N"));

    public VideoSceneFilmTests()
    {
        // The game's scenes and resources, linked, with a video folder of the test's own.
        Directory.CreateDirectory(Path.Combine(_root, "resources", FullScreenVideo.VideoFolder));
        Directory.CreateSymbolicLink(Path.Combine(_root, "scenes"), Path.Combine(GameHost.RepoContent, "scenes"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(Path.Combine(GameHost.RepoContent, "resources")))
        {
            var name = Path.GetFileName(entry);
            if (name == FullScreenVideo.VideoFolder) continue;
            var link = Path.Combine(_root, "resources", name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        foreach (var file in Directory.GetFiles(GameHost.RepoContent, "*.json")) File.CreateSymbolicLink(Path.Combine(_root, Path.GetFileName(file)), file);
    }

    public void Dispose()
    {
        _clips.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private HeadlessHost Host()
    {
        GameAssembly.Register();
        return new HeadlessHost(_root, videoDecoder: log => new FfmpegVideoDecoder(log));
    }

    [Theory]
    [InlineData(1.5, true)]  // the player watches a second and presses skip
    [InlineData(0.5, false)] // over before the player would press it
    public void The_level_player_wins_the_video_scene_watching_the_film_and_skipping_it_by_its_button(double seconds, bool skipped)
    {
        File.Copy(_clips.Make("film.mp4", seconds: seconds), Path.Combine(_root, "resources", FullScreenVideo.VideoFolder, "quillbury-1.mp4"));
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

    [Theory]
    [InlineData("not a film", "GameVideoPlay: the video could not be shown")]
    [InlineData(null, "GameVideoPlay: no video file")]
    public void A_film_the_player_cannot_read_or_none_at_all_brings_the_film_picture_instead(string? content, string logged)
    {
        if (content is not null) File.WriteAllText(Path.Combine(_root, "resources", FullScreenVideo.VideoFolder, "quillbury-1.mp4"), content);
        using var host = Host();
        var report = RealLevels.PlayExtra(host, "video");

        RealLevels.AssertCleanWin(report);
        Assert.True(host.Log.Contains(logged));
        Assert.True(host.Log.Contains("GameVideoPlay: skipped")); // the player tapped the film picture
    }
}
