/*
 * Opens menus from templates on a headless game and checks when they accept taps and keys, what
 * they send on closing, and how they keep the count of pauses. Open hangs a menu under the root,
 * Tap clicks where a part is at that moment, and the recorder under the same root collects the
 * messages sent down. Time has to be stepped between actions, because menus slide in, settle and
 * slide out, and ignore presses until they have settled. The parental gate goes through the same
 * checks but opens through its own call.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>
/// The tests compare Game.pauseCount with fixed numbers, so each must start with no menu open and
/// the count at zero.
/// </summary>
public sealed class MenuTests : IDisposable
{
    private readonly GameHost _game = new();
    /// <summary>
    /// Its Caught list keeps messages in the order they arrive. It hangs under the root, so
    /// initROOT has to run before it is made.
    /// </summary>
    private readonly Recorder _listener;

    public MenuTests()
    {
        MenuTemplates.AddLevelMenus(_game);
        ObjBase.initROOT();
        _listener = _game.Make("listener", ObjBase.Root).AddComponent<Recorder>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A menu opened in front of the camera and hung under "Root", as a page's menus are.</summary>
    private SceneObject Open(string name)
    {
        // The menu is moved under the root after it opens, where the messages it sends can reach
        // the listener.
        var menu = PUBLIC.OpenMenu(name);
        menu.Transform.SetParent(ObjBase.Root!.Transform);
        return menu;
    }

    /// <summary>
    /// Searches all depths under the menu; a wrong name gives null, which shows up only where the
    /// result is used.
    /// </summary>
    private SceneObject Part(SceneObject menu, string name) => ObjBase.findWithNameDeep(menu, name)!;

    private void Tap(SceneObject obj) => _game.Host.ClickWorld(obj.Transform.Position);

    [Fact]
    public void A_button_pressed_while_the_menu_slides_in_does_nothing_and_after_it_closes_the_menu()
    {
        var menu = Open("MENU-INTRO");
        var start = Part(menu, "button-start");
        // The menu is still moving at 0.35 s. A press that was kept and answered late would show
        // up within the 1.5 s that follow.
        _game.Host.StepSeconds(0.35f);

        Tap(start); // where the button is at that moment
        _game.Host.StepSeconds(1.5f);
        Assert.Empty(_listener.Caught);
        Assert.False(menu.IsDestroyed);

        Tap(start);
        _game.Host.StepSeconds(1f);
        Assert.Equal([Menu.MESSAGE_START], _listener.Caught);
        Assert.True(menu.IsDestroyed);
        Assert.Equal(0, Game.pauseCount);
    }

    /// <summary>The menu the test opens: a level's menu under "Root", or the parental gate, which hangs alone.</summary>
    private SceneObject OpenForSettling(string name)
    {
        // The gate's template is added only when asked for, and the gate is not put under the
        // root, unlike the other menus.
        if (name != MenuEnterCode.TemplateName) return Open(name);
        MenuTemplates.AddGate(_game);
        return MenuEnterCode.EnterCode(null, null, "PARENTAL CONTROL")!.SceneObject;
    }

    /// <summary>Whether a press has been taken, a moment later: the menu has left, or the gate shows the digit.</summary>
    private bool Answered(SceneObject menu)
    {
        // The wait covers both outcomes: the menu's slide out, and the settling that a following
        // second tap needs.
        _game.Host.StepSeconds(1.5f);
        return menu.IsDestroyed || menu.GetComponent<MenuEnterCode>() is { strEnter.Length: > 0 };
    }

    [Theory]
    [InlineData("MENU-WIN", "button-replay")]
    [InlineData("MENU-INTRO", "button-start")]
    [InlineData(MenuEnterCode.TemplateName, "button-close")]
    [InlineData(MenuEnterCode.TemplateName, "7")]
    public void A_tap_in_the_frame_after_the_menu_arrives_does_nothing_and_one_after_it_has_settled_is_taken(string name, string button)
    {
        var menu = OpenForSettling(name);
        var content = Part(menu, Menu.ContentName);
        // Stops on the first frame in which the content stands exactly at its resting place, the
        // earliest moment at which the menu looks ready.
        Assert.True(_game.Host.StepUntil(() => content.Transform.LocalPosition == System.Numerics.Vector3.Zero, 120));

        Tap(Part(menu, button)); // lands in the next frame, as a child's tap meant for the page below would
        Assert.False(Answered(menu));

        // The same tap at the same place now works, which shows that the first was refused for its
        // timing and not because it missed.
        Tap(Part(menu, button));
        Assert.True(Answered(menu));
    }

    [Fact]
    public void The_gates_keys_and_close_button_do_nothing_while_it_slides_in()
    {
        var menu = OpenForSettling(MenuEnterCode.TemplateName);
        var gate = menu.GetComponent<MenuEnterCode>()!;
        _game.Host.Step(3); // its keys are wired on its first frame, long before it arrives

        foreach (var key in new[] { "4", "2", "OK", "button-close" }) Tap(Part(menu, key));
        _game.Host.StepSeconds(1.5f);

        Assert.Equal("", gate.strEnter);
        Assert.False(menu.IsDestroyed);
    }

    [Theory]
    [InlineData(Key.Escape, Menu.MESSAGE_MAIN)]
    [InlineData(Key.Enter, Menu.MESSAGE_START)]
    [InlineData(Key.KeypadEnter, Menu.MESSAGE_START)]
    public void Keys_close_the_menu_the_back_key_towards_the_map_and_enter_by_its_main_button(Key key, string message)
    {
        // The win menu serves for all three keys, so the different messages come from the key and
        // not from the kind of menu.
        Open("MENU-WIN");
        _game.Host.StepSeconds(1f);

        _game.Host.Input.KeyPress(key);
        _game.Host.StepSeconds(1f);

        Assert.Equal([message], _listener.Caught);
    }

    [Fact]
    public void Enter_before_the_menu_has_arrived_presses_nothing()
    {
        Open("MENU-WIN");
        _game.Host.Step();
        _game.Host.Input.KeyPress(Key.Enter);
        // Two seconds cover the slide in and a possible slide out, so an Enter that was stored and
        // used on arrival would be caught.
        _game.Host.StepSeconds(2f);

        Assert.Empty(_listener.Caught);
    }

    [Theory]
    [InlineData(3, false, new[] { "star-full.png", "star-full.png", "star-full.png" })]
    [InlineData(2, true, new[] { "star-full.png", "star-full.png", "star-empty.png" })]
    public void Three_stars_leave_no_replay_button(int stars, bool replayShown, string[] pictures)
    {
        var menu = Open("MENU-WIN");
        // Init sets pictures, text and buttons at once, so the results are read without a step.
        // Two stars are padded to three with an empty one, and only three full ones hide the
        // replay button.
        menu.GetComponent<MenuStartEndGame>()!.Init(null, "time: 45 sec", "Well done", null, stars);

        Assert.Equal(replayShown, Part(menu, "button-replay").ActiveSelf);
        Assert.Equal(pictures, Enumerable.Range(1, 3).Select(k => Part(menu, "star-" + k).GetComponent<SpriteTextureMap2D>()!.getPictureName()).ToArray());
        Assert.Equal("time: 45 sec", Part(menu, "txt-result").GetComponent<ObjectText>()!.text);
    }

    [Fact]
    public void With_two_menus_open_closing_one_leaves_the_page_paused()
    {
        var win = Open("MENU-WIN");
        var pause = Open("MENU-PAUSE");
        // Each open menu holds one pause, so closing one of them brings the count from 2 to 1 and
        // not to 0.
        Assert.Equal(2, Game.pauseCount);
        _game.Host.StepSeconds(1f);

        Tap(Part(pause, "button-back"));
        _game.Host.StepSeconds(1f);

        Assert.True(pause.IsDestroyed);
        Assert.Equal(1, Game.pauseCount);
        Assert.Empty(_listener.Caught); // back closes without a message

        // Switching the menu off twice must release its pause once only: the count goes from 1 to
        // 0 and stays there.
        win.SetActive(false);
        win.SetActive(false);
        Assert.Equal(0, Game.pauseCount);
    }

    [Fact]
    public void Under_the_parental_gate_neither_an_older_menu_nor_a_touchable_of_the_page_answers()
    {
        MenuTemplates.AddGate(_game);
        var pause = Open("MENU-PAUSE");
        var pageThing = _game.Make("page-thing", ObjBase.Root);
        pageThing.Transform.Position = new System.Numerics.Vector3(0, -300, 0);
        // The thing lies at y = -300 with its own box, away from the middle of the screen, and its
        // tap action is the counter below.
        pageThing.AddComponent<BoxCollider>().Size = new System.Numerics.Vector3(100, 100, 1);
        int touched = 0;
        Menu.attachTapAction(pageThing, () => touched++);
        _game.Host.StepSeconds(1f);
        var gate = MenuEnterCode.EnterCode(null, null, "PARENTAL CONTROL")!;
        _game.Host.StepSeconds(1f);

        Tap(Part(pause, "button-back"));
        Tap(pageThing);
        _game.Host.Input.KeyPress(Key.Escape); // the gate's key, not the pause menu's
        _game.Host.StepSeconds(1.5f);

        Assert.False(pause.IsDestroyed);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0, touched);
        Assert.True(gate.SceneObject.IsDestroyed);
        Assert.Equal(1, Game.pauseCount); // the pause menu's own

        // Repeats both taps now that the gate has gone; that they work shows the earlier ones were
        // held back by the gate. The pause menu goes first, as it would otherwise cover the page
        // thing.
        Tap(Part(pause, "button-back"));
        _game.Host.StepSeconds(1.5f);
        Assert.True(pause.IsDestroyed);
        Tap(pageThing);
        Assert.Equal(1, touched);
    }

    [Fact]
    public void A_hiding_menu_is_switched_off_on_closing_and_counts_again_when_activated()
    {
        var pause = Open("MENU-PAUSE");
        var menu = pause.GetComponent<Menu>()!;
        // With hideble set, closing deactivates the object instead of destroying it, so it can be
        // brought back.
        menu.hideble = true;
        _game.Host.StepSeconds(1f);
        int closed = 0;
        menu.SetOnKillAction(() => closed++);

        menu.onBack();
        _game.Host.StepSeconds(1f);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(0, Game.pauseCount);
        // The kill action also runs when the menu is only hidden, and exactly once.
        Assert.Equal(1, closed);

        // Activation takes a new pause, so the count returns from 0 to 1.
        menu.Activate();
        Assert.Equal(1, Game.pauseCount);
    }

    [Fact]
    public void A_second_press_while_closing_sends_the_message_once()
    {
        var menu = Open("MENU-WIN").GetComponent<Menu>()!;
        _game.Host.StepSeconds(1f);

        menu.onNext();
        // After two frames the menu is still sliding out. The first press has already settled the
        // message, so onMain adds nothing and does not replace it.
        _game.Host.Step(2);
        menu.onMain();
        _game.Host.StepSeconds(1.5f);

        Assert.Equal([Menu.MESSAGE_NEXT], _listener.Caught);
    }
}
