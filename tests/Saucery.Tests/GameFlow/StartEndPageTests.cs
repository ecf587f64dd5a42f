/*
 * Plays the start page and the end page through real clicks in a headless game host. The
 * constructor copies the shared interface resources and sets up the root, then each test builds a
 * page with named buttons, presses them by name and steps the clock so that slides and scene loads
 * can finish. Results are read from the page's leaving message, the loaded scenes, the analytics
 * events and the links opened. Tests that need the parental gate or the level menus must add those
 * templates before the page is built.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class StartEndPageTests : IDisposable
{
    /// <summary>
    /// The store address and the app id are joined into the link checked below, as page address,
    /// "?id=" and id.
    /// </summary>
    private readonly GameHost _game = new(settings: new BuildSettings { StorePage = "https://store.test/details", AppId = "vude.quillbury.saucery" });

    public StartEndPageTests()
    {
        // Runs afresh for each test, since xUnit makes a new instance every time.
        PageFixtures.AddShellResources(_game);
        ObjBase.initROOT();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A page with one 100-unit button per name, 150 units apart, made switched off so its fields can be set.</summary>
    private T Page<T>(params string[] buttons) where T : Game, new()
    {
        var page = _game.Make(typeof(T).Name);
        page.SetActive(false);
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = _game.Make(buttons[i], page);
            button.Transform.LocalPosition = new Vector3(-200 + 150 * i, 0, 0);
            button.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        }
        var component = page.AddComponent<T>();
        // Must be set while the page is still switched off, because switching it on lets the
        // component start with whatever its fields then hold.
        component.interfaceOn = false;
        page.SetActive(true);
        // Gives the page time to come in before a test presses anything.
        _game.Host.StepSeconds(1.2f);
        return component;
    }

    private void Press(Game page, string button) =>
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(page.SceneObject, button)!.Transform.Position);

    [Fact]
    public void The_start_button_pressed_twice_opens_the_first_level_once()
    {
        var first = LEVELS.GetLevel(0)!;
        _game.AddMarkerScene(first.visual);
        var start = Page<GameStart>(GameStart.ButtonStartName);

        Press(start, GameStart.ButtonStartName);
        Press(start, GameStart.ButtonStartName);
        _game.Host.StepSeconds(1.5f);

        Assert.Equal(1, _game.LoadedCount(first.visual));
        Assert.Single(_game.Host.Analytics.Events, e => e.Name == "Scene Complete" && e.Parameters.Values.Contains(GameStart.StartEventId));
    }

    [Fact]
    public void A_player_with_won_levels_starts_at_the_level_to_play_next()
    {
        // Levels 0 to 4 get three stars each, which leaves index 5 as the next to play.
        for (int i = 0; i <= 4; i++) ACCOUNT.AddResults(LEVELS.GetLevel(i)!.id, 3);
        var start = Page<GameStart>(GameStart.ButtonStartName);

        Press(start, GameStart.ButtonStartName);

        Assert.Equal(PageMessages.OpenGame(LEVELS.GetLevel(5)!.id), start.onKillMessage);
    }

    [Fact]
    public void The_others_button_shows_the_parental_gate_and_only_the_right_sum_opens_the_store_page()
    {
        MenuTemplates.AddGate(_game);
        var end = Page<GameEnd>(GameEnd.ButtonRestartName, GameEnd.ButtonOthersName, GameEnd.ButtonCloseName);

        Press(end, GameEnd.ButtonOthersName);
        var gate = MenuEnterCode.menuEnter;
        Assert.NotNull(gate);
        // The keys move with the gate while it slides, so they are pressed only once it has come
        // to rest.
        _game.Host.StepSeconds(1f); // slid in
        // Fixes the question at 47 and 5. The answer is 52, so 51 below is wrong by one.
        gate.resetQuestion(47, 5);

        Type(gate, "51");
        Assert.Empty(_game.Host.LinkOpener.Opened);
        Assert.Equal("", gate.strEnter); // a new question, nothing typed yet

        // The wrong answer brought a new question, so the answer is read from the gate again.
        Type(gate, gate.strAnswer);
        _game.Host.StepSeconds(1f); // slid out

        Assert.Equal(["https://store.test/details?id=vude.quillbury.saucery"], _game.Host.LinkOpener.Opened);
    }

    [Fact]
    public void The_end_page_after_the_last_level_never_times_out_nor_records_a_result()
    {
        MenuTemplates.AddLevelMenus(_game);
        var last = LEVELS.GetLevel(LEVELS.GetLevelsCount() - 1)!;
        Game.currLevel = last; // as the dispatcher leaves it when the last level's next button opens the end page
        var end = Page<GameEnd>(GameEnd.ButtonRestartName, GameEnd.ButtonOthersName, GameEnd.ButtonCloseName);

        // Ten seconds past the level's last time limit, where a page that still ran the level's
        // clock would have lost it.
        _game.Host.StepSeconds(last.timeCooper + 10f);

        Assert.False(end.finished || end.SceneObject.IsDestroyed);
        Assert.Null(ACCOUNT.GetResults(last.id));
        Assert.DoesNotContain(_game.Host.Analytics.Names, n => n is "Fail" or "Scene Start" || n.StartsWith("scene-", StringComparison.Ordinal));
        // The pattern also passes over null entries in the list.
        Assert.DoesNotContain(PUBLIC.menuList, m => m is { ActiveInHierarchy: true });
        Assert.Same(last, Game.currLevel); // the map still shows where the child has got to
    }

    [Fact]
    public void Under_the_parental_gate_the_end_pages_buttons_do_nothing()
    {
        MenuTemplates.AddGate(_game);
        // Both scenes exist, so a button that got through the gate would have something to load.
        _game.AddMarkerScene("index");
        _game.AddMarkerScene(LEVELS.GetLevel(0)!.visual);
        var end = Page<GameEnd>(GameEnd.ButtonRestartName, GameEnd.ButtonOthersName, GameEnd.ButtonCloseName);
        Press(end, GameEnd.ButtonOthersName);
        var gate = MenuEnterCode.menuEnter!;
        _game.Host.StepSeconds(1f); // slid in

        // Each of the three buttons is pressed under the gate, including the one that opened it.
        Press(end, GameEnd.ButtonCloseName);
        Press(end, GameEnd.ButtonRestartName);
        Press(end, GameEnd.ButtonOthersName);
        _game.Host.StepSeconds(1.5f);

        Assert.Null(end.onKillMessage);
        Assert.False(end.SceneObject.IsDestroyed);
        Assert.False(_game.IsLoaded("index"));
        Assert.False(gate.SceneObject.IsDestroyed);

        // Closing the gate and pressing again shows that the gate was what held the buttons back,
        // and not a page left dead.
        gate.onClose();
        _game.Host.StepSeconds(1.5f);
        Press(end, GameEnd.ButtonCloseName); // with the gate gone the page answers again
        Assert.Equal(GameMessages.MESSAGE_MAIN_MENU, end.onKillMessage);
    }

    /// <summary>
    /// Keys are found by object name, one per digit, and OK hands the number in. A digit without a
    /// key throws.
    /// </summary>
    private void Type(MenuEnterCode gate, string digits)
    {
        foreach (var d in digits) _game.Host.ClickWorld(ObjBase.findWithNameDeep(gate.SceneObject, d.ToString())!.Transform.Position);
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(gate.SceneObject, "OK")!.Transform.Position);
    }
}
