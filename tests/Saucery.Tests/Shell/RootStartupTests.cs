/*
 * Checks what ObjBase.initROOT leaves behind when the game starts on its real content: the
 * overlay, the account, the language and the sleep setting. Each test opens its own GameHost
 * before touching the globals, and the first three then call initROOT themselves. The last one
 * loads the start scene instead and steps frames until main is there and Root exists.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Shell;

public sealed class RootStartupTests
{
    [Fact]
    public void Root_makes_the_overlay_loads_the_account_and_starts_in_Russian()
    {
        using var game = new GameHost(realContent: true);

        ObjBase.initROOT();

        Assert.NotNull(PUBLIC.DARKNESS);
        Assert.Same(game.Camera!.SceneObject, PUBLIC.DARKNESS!.SceneObject.Parent);
        Assert.NotNull(ACCOUNT.account);
        Assert.True(File.Exists(Path.Combine(game.Host.DataFolder, "account.save")));
        Assert.Equal(Language.Russian, PUBLIC.language);
        Assert.Equal(ScreenInfo.NeverSleep, game.Context.Screen.SleepTimeout);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void The_shell_still_starts_when_the_fresh_account_cannot_be_written()
    {
        using var game = new GameHost(realContent: true);
        // Replaced before initROOT, so that the start-up's own save of the fresh account is what
        // fails; the error has to reach the log without escaping the call.
        XMLStoreClass.OpenForWriting = _ => throw new IOException("disk full");

        ObjBase.initROOT();

        Assert.Equal(Language.Russian, PUBLIC.language);
        Assert.Equal(ScreenInfo.NeverSleep, game.Context.Screen.SleepTimeout);
        Assert.Contains(game.Host.Log.Errors, e => e.Contains("Could Not Serialize object to", StringComparison.Ordinal) && e.Contains("disk full", StringComparison.Ordinal));
        Assert.Equal(0, ACCOUNT.GetStars());
    }

    [Fact]
    public void A_stored_language_is_loaded_but_the_run_still_starts_in_Russian()
    {
        using var game = new GameHost(realContent: true);
        // English is saved, then the account in memory is dropped and the current language
        // blanked, so English can only come back from storage and Russian can only be set by
        // initROOT.
        ACCOUNT.SetLanguage(Language.English);
        ACCOUNT.Save();
        ACCOUNT.Reset();
        PUBLIC.language = Language.Unknown;

        ObjBase.initROOT();

        Assert.Equal(Language.English, ACCOUNT.account!.record.language);
        Assert.Equal(Language.Russian, PUBLIC.language);
    }

    [Fact]
    public void The_game_runs_from_the_loading_scene_to_the_main_page_with_its_texts()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        game.Host.LoadScene("start");

        Assert.True(game.Host.StepUntil(() => game.Context.Scenes.GetScene("main") is not null, 300));
        game.Host.Step(2);

        Assert.Empty(game.Host.Log.Errors);
        Assert.NotNull(ObjBase.Root);
        Assert.NotNull(PUBLIC.DARKNESS);
        // Single also demands that main holds exactly one ObjectText.
        var title = game.Context.Scenes.GetScene("main")!.RootObjects.SelectMany(o => o.GetComponentsInChildren<Saucery.Presentation.ObjectText>()).Single();
        Assert.Equal(Language.Russian, title.language);
        Assert.Equal(7, title.textObject!.Transform.ChildCount); // "SAUCERY"
    }
}
