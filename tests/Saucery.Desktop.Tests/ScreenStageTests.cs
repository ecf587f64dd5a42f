/*
 * Loads a real level headless, adds a ScreenStage told which screen to show, and steps the game
 * until that screen is up. Both facts then check that the intro menu is gone; the gate's also
 * checks that the level has started and is paused once. Component types are registered before the
 * scene is loaded.
 */
using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;

namespace Saucery.Desktop.Tests;

/// <summary>--show over a real level: the intro is pressed and the asked menu comes up.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class ScreenStageTests
{
    /// <summary>
    /// Seconds on the game's own clock, which the deadlines below are measured by, so a slow
    /// machine doesn't use them up.
    /// </summary>
    private const float Limit = 10;

    [Fact]
    public void Show_win_over_the_first_craft_level_opens_the_win_menu_though_the_page_freezes_itself_behind_its_intro()
    {
        ComponentTypes.Register(typeof(Game).Assembly);
        ComponentTypes.Register(typeof(GameCraft).Assembly);
        using var host = new HeadlessHost(TestContent.ContentRoot);
        Assert.NotNull(host.LoadScene("scene-1"));
        var stage = new SceneObject(host.Context, "screen-stage").AddComponent<ScreenStage>();
        stage.show = ScreenStage.Win;

        double end = host.Time.Total + Limit;
        while (SceneSearch.FindActive(host.Context, Game.MenuWin) is null)
        {
            // Checked before each step, so a menu that never comes fails the test instead of
            // looping for ever.
            Assert.True(host.Time.Total < end, "no win menu within " + Limit + " s");
            host.Step();
        }
        Assert.Null(SceneSearch.FindActive(host.Context, Game.MenuIntro));
    }

    [Fact]
    public void Show_gate_over_a_level_opens_the_gate_alone_over_the_page_in_play()
    {
        ComponentTypes.Register(typeof(Game).Assembly);
        ComponentTypes.Register(typeof(GameCraft).Assembly);
        using var host = new HeadlessHost(TestContent.ContentRoot);
        Assert.NotNull(host.LoadScene("scene-1"));
        new SceneObject(host.Context, "screen-stage").AddComponent<ScreenStage>().show = ScreenStage.Gate;

        double end = host.Time.Total + Limit;
        while (MenuEnterCode.menuEnter is null)
        {
            Assert.True(host.Time.Total < end, "no gate within " + Limit + " s");
            host.Step();
        }
        // The gate can exist before the stage has finished, so the state is read only after the
        // settling time.
        host.StepSeconds(ScreenStage.SettleTime);

        Assert.Null(SceneSearch.FindActive(host.Context, Game.MenuIntro));
        Assert.True(Game.currGame!.started);
        // A count of 2 would mean that something besides the gate still held the page paused.
        Assert.Equal(1, Game.pauseCount); // the gate's alone
    }
}
