using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>The sounds a level ends with: the scene's win or fail sound, whichever way the end comes.</summary>
public sealed class LevelEndSoundTests : IDisposable
{
    private const string WinMessage = "ALL-DONE", FailMessage = "BURNT";
    private readonly GameHost _game = new();
    private readonly AudioClip _win = new("fx-win", 1.5f);
    private readonly AudioClip _fail = new("fx-fail", 1.5f);

    private sealed class Page : Game;

    public LevelEndSoundTests()
    {
        MenuTemplates.AddLevelMenus(_game);
        foreach (var scene in new[] { "index", "scene-1" }) _game.AddMarkerScene(scene);
        Game.currLevel = LEVELS.GetLevel("scene-1"); // copper 120 s
    }

    public void Dispose() => _game.Dispose();

    private SilentAudio Audio => (SilentAudio)_game.Context.Audio;

    private Page Playing()
    {
        var page = _game.Make("page").AddComponent<Page>();
        (page.interfaceOn, page.soundWin, page.soundFail) = (false, _win, _fail);
        (page.messageToWin, page.messageToFail) = (WinMessage, FailMessage);
        // Without the interface there is no intro menu: play starts as soon as the page is revealed.
        Assert.True(_game.Host.StepUntil(() => page.started && !page.paused));
        Assert.False(page.audioSource is { IsPlaying: true }, "nothing of the page sounds before the end");
        return page;
    }

    [Theory]
    [InlineData("the win message", true)]
    [InlineData("the fail message", false)]
    [InlineData("the time running out", false)]
    public void A_level_ends_with_its_own_win_or_fail_sound(string ending, bool won)
    {
        var page = Playing();
        int played = Audio.PlayCount;

        switch (ending)
        {
            case "the win message": ObjBase.SendMessageDown(WinMessage); break;
            case "the fail message": ObjBase.SendMessageDown(FailMessage); break;
            default: _game.Host.StepSeconds(120.5f); break;
        }

        Assert.False(page.started);
        Assert.Equal(won, ACCOUNT.GetStars("scene-1") > 0);
        Assert.Same(won ? _win : _fail, page.audioSource?.Clip);
        Assert.True(page.audioSource!.IsPlaying);
        Assert.Equal(played + 1, Audio.PlayCount); // that one sound alone: this content has no narration
    }
}
