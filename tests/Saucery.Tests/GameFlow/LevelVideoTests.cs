/*
 * Wins a level on a headless game and checks what happens between its win menu and the next scene,
 * using clips made on the fly and a real decoder. WonPage brings a page to the win menu, and each
 * test then sends the menu's message directly. The page must outlive the film and be destroyed
 * when it ends, and the next scene is loaded one step later. Whether the clip is added as a
 * resource decides if there is a film at all.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>A won level's next button plays the level's video with the real player before the next level opens.</summary>
[Collection("game statics")]
public sealed class LevelVideoTests : IDisposable
{
    private readonly TestClips _clips = new();
    private readonly GameHost _game = new(videoDecoder: log => new FfmpegVideoDecoder(log));

    private sealed class Page : Game;

    public LevelVideoTests()
    {
        MenuTemplates.AddLevelMenus(_game);
        _game.AddResource("INTERFACE.json", """
            { "objects": [ { "name": "interface", "components": [ { "type": "Interface" } ] } ] }
            """);
        foreach (var scene in new[] { "index", "scene-1", "scene-1A" }) _game.AddMarkerScene(scene);
        Game.currLevel = LEVELS.GetLevel("scene-1"); // its video is quillbury-1.mp4
    }

    public void Dispose()
    {
        _game.Dispose();
        _clips.Dispose();
    }

    /// <summary>
    /// Goes the way a player does: one second for the intro menu to arrive and settle, since
    /// earlier taps are ignored, then its start button, then the win. The last wait gives the win
    /// menu time to open.
    /// </summary>
    private Page WonPage()
    {
        var page = _game.Make("page").AddComponent<Page>();
        _game.Host.StepSeconds(1f);
        var intro = PUBLIC.menuList.Single(m => m!.Name == Game.MenuIntro)!;
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(intro, "button-start")!.Transform.Position);
        Assert.True(_game.Host.StepUntil(() => page.started && !page.paused));
        page.GameWin();
        _game.Host.StepSeconds(1.05f);
        return page;
    }

    [Fact]
    public void The_video_plays_to_its_end_and_then_the_next_level_opens()
    {
        _game.AddResourceFile("video/quillbury-1.mp4", _clips.Make("clip.mp4", seconds: 1));
        var page = WonPage();
        ObjBase.SendMessageDown(GameMessages.MENU_MESSAGE_NEXT);
        // The film is running after a single step, before any time worth mentioning has passed.
        _game.Host.Step();

        Assert.True(_game.Host.FullScreen.IsPlaying);
        _game.Host.StepSeconds(0.5f);
        Assert.False(page.SceneObject.IsDestroyed); // the page waits under the film
        Assert.False(_game.IsLoaded("scene-1A"));

        // The limit of 120 keeps the test from hanging if the film never ends.
        Assert.True(_game.Host.StepUntil(() => !_game.Host.FullScreen.IsPlaying, 120));
        Assert.True(page.SceneObject.IsDestroyed);
        _game.Host.Step();
        Assert.True(_game.IsLoaded("scene-1A"));
        // This number belongs to the one-second clip; another length or frame rate in TestClips
        // would change it.
        Assert.Equal(10, _game.Host.FullScreen.FramesShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_file_or_by_the_back_key_the_next_level_opens_at_once(bool fileThere)
    {
        // The clip lasts 10 s, so waiting for its end would break the time limit checked at the
        // bottom.
        if (fileThere) _game.AddResourceFile("video/quillbury-1.mp4", _clips.Make("clip.mp4", seconds: 10));
        var page = WonPage();
        ObjBase.SendMessageDown(GameMessages.MENU_MESSAGE_NEXT);
        if (fileThere)
        {
            _game.Host.StepSeconds(0.5f);
            Assert.False(page.SceneObject.IsDestroyed);
            _game.Host.Input.KeyPress(Key.Escape);
            _game.Host.Step();
            Assert.Equal(0, Game.pauseCount); // the key left the film and opened no pause menu below it
        }
        // Without the file no step has been made since the message, so the page must go within the
        // message call itself.
        Assert.True(page.SceneObject.IsDestroyed);
        _game.Host.Step();
        Assert.True(_game.IsLoaded("scene-1A"));
        // The set-up takes a little over 2 s and the film half a second, so under 4 s proves that
        // the 10 s clip was cut short.
        Assert.True(_game.Host.Time.Total < 4);
    }

    [Fact]
    public void Replay_plays_no_video()
    {
        _game.AddResourceFile("video/quillbury-1.mp4", _clips.Make("clip.mp4", seconds: 1));
        var page = WonPage();
        ObjBase.SendMessageDown(GameMessages.MENU_MESSAGE_REPLAY);
        // The clip is there and could play, so its absence here is due to the message alone.
        Assert.False(_game.Host.FullScreen.IsPlaying);
        Assert.True(page.SceneObject.IsDestroyed);
    }
}
