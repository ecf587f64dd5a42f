using Saucery.Behaviours.Animations;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Desktop.Tests;

/// <summary>
/// The real first level, left alone under each of its menus and while it plays, stepped frame by
/// frame as the window does and asked through the draw list whether anything of it moved.
/// </summary>
[Collection("game statics")]
public sealed class LevelDozeTests : IDisposable
{
    private const int Width = 1024, Height = 768;
    private const string Level = "scene-1";
    private readonly GameHost _game = new(Width, Height, withCamera: false, realContent: true);
    private readonly DrawList _list = new();

    public void Dispose() => _game.Dispose();

    private Game Page => Game.currGame!;

    private ObjectDoze Doze => Page.SceneObject.GetComponent<ObjectDoze>()!;

    /// <summary>Steps the frames of this many seconds; how many of them the window would draw.</summary>
    private int DrawnIn(float seconds) => DrawnFrames.In(_game, _list, Width, Height, seconds);

    private SceneObject Menu(string name) => PUBLIC.menuList.Last(m => m is { IsDestroyed: false } && m.Name == name && m.ActiveInHierarchy)!;

    private void Tap(SceneObject menu, string button) =>
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(menu, button)!.Transform.Position);

    /// <summary>The level with its intro menu up, as a child finds it.</summary>
    private void Open()
    {
        _game.Host.LoadScene(Level);
        Assert.True(_game.Host.StepUntil(() => Game.currGame is { } p && Game.pauseCount > 0 && !p.started));
        _game.Host.StepSeconds(2);
    }

    private void Start()
    {
        Tap(Menu(Game.MenuIntro), "button-start");
        Assert.True(_game.Host.StepUntil(() => Page.started && Game.pauseCount == 0));
    }

    /// <summary>Brings the level to the state named, with its menu open.</summary>
    private void Reach(string state)
    {
        Open();
        if (state == "intro") return;
        Start();
        switch (state)
        {
            case "pause": Page.interFace!.onPause(); break;
            case "win": Page.GameWin(); break;
            case "fail": Page.GameFail(); break;
        }
        Assert.True(_game.Host.StepUntil(() => Game.pauseCount > 0, 300));
        _game.Host.StepSeconds(3); // the menu has arrived
    }

    public static TheoryData<string> Menus => new() { "intro", "pause", "win", "fail" };

    [Theory]
    [InlineData("intro")]
    [InlineData("pause")]
    public void Under_a_menu_the_stopped_level_holds_still_at_once_and_moves_again_when_play_goes_on(string state)
    {
        Reach(state);
        Assert.True(Doze.holding);
        Assert.False(Doze.dozing);
        DrawnIn(0.1f);
        Assert.Equal(0, DrawnIn(3));

        if (state == "intro") Start();
        else Tap(Menu("MENU-PAUSE"), "button-close");
        Assert.True(_game.Host.StepUntil(() => Page.started && Game.pauseCount == 0, 300));
        _game.Host.Step();

        Assert.False(Doze.holding);
        Assert.True(DrawnIn(1) > 30, "the level's star rings and butterflies move again in play");
    }

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_level_under_a_menu_dozes_after_two_minutes_and_then_nothing_of_it_moves(string state)
    {
        Reach(state);
        Assert.True(DrawnIn(5) > 0, "the butterflies and star rings move under a fresh menu");
        DrawnIn(DozeRules.DozeAfter - 15);
        Assert.False(Doze.dozing);
        Assert.False(_game.Context.IsStill);

        DrawnIn(12);
        Assert.True(Doze.dozing);
        Assert.Equal(1, _game.Context.Dozing);
        Assert.True(_game.Context.IsStill);
        Assert.Equal(0, DrawnIn(30)); // the draw list is the same frame after frame
        Assert.Empty(_game.Host.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_running_level_never_dozes_and_its_time_limit_still_ends_it(bool timeLimit)
    {
        Open();
        var level = Game.currLevel!;
        float limit = level.timeCooper;
        Assert.True(limit > 0);
        // The level table is shared by every test: the row is given back as it was.
        if (!timeLimit) level.timeCooper = 0; // as a level without a limit
        try { Play(); }
        finally { level.timeCooper = limit; }

        void Play()
        {
            Start();
            int second = 0;
            for (; second < 300 && Game.pauseCount == 0; second++)
            {
                DrawnIn(1);
                Assert.False(Doze.dozing);
                Assert.False(_game.Context.IsStill);
            }
            if (timeLimit)
            {
                // The clock ran out untouched (scene-1 gives two minutes): the fail menu is up, and only now may the page doze.
                Assert.InRange(second, (int)limit, (int)limit + 2);
                Assert.False(Page.started);
                Assert.NotNull(Menu(Game.MenuFail));
                DrawnIn(DozeRules.DozeAfter + 3);
                Assert.True(Doze.dozing);
            }
            else
            {
                Assert.Equal(300, second);
                Assert.True(Page.started);
                Assert.Equal(0, Game.pauseCount);
            }
        }
    }

    [Fact]
    public void A_tap_wakes_the_dozing_level_where_it_was_and_the_same_tap_presses_the_menus_button()
    {
        Open();
        DrawnIn(DozeRules.DozeAfter + 2);
        Assert.True(Doze.dozing);
        var butterfly = ObjBase.findWithNameDeep(Page.SceneObject, "BUTTERFLY")!;
        var restingAt = butterfly.Transform.Position;
        Assert.Equal(0, DrawnIn(5));
        Assert.Equal(restingAt, butterfly.Transform.Position);

        Tap(Menu(Game.MenuIntro), "button-start"); // one tap: it wakes the page and starts the level
        Assert.False(Doze.dozing);
        Assert.Equal(0, _game.Context.Dozing);
        Assert.True(_game.Host.StepUntil(() => Page.started && Game.pauseCount == 0, 120), "the first tap after waking starts the level");
        Assert.True(DrawnIn(3) > 60, "the level moves again");
        Assert.NotEqual(restingAt, butterfly.Transform.Position);
    }

    public static TheoryData<string, string, string> MenuButtons => new()
    {
        { "pause", "MENU-PAUSE", "button-close" },
        { "win", Game.MenuWin, "button-next" },
        { "fail", Game.MenuFail, "button-menu" },
    };

    [Theory]
    [MemberData(nameof(MenuButtons))]
    public void The_first_tap_on_a_dozing_menus_button_both_wakes_the_page_and_presses_it(string state, string menu, string button)
    {
        Reach(state);
        DrawnIn(DozeRules.DozeAfter + 2);
        Assert.True(Doze.dozing);
        Tap(Menu(menu), button);
        Assert.False(Doze.dozing);
        bool pressed = _game.Host.StepUntil(() => button == "button-close" ? Game.pauseCount == 0 : Page.closing, 120);
        Assert.True(pressed, "the first tap after waking should press " + button);
    }

    [Fact]
    public void Tweens_and_clips_stop_where_they_are_and_go_on_from_there_on_a_key()
    {
        Reach("pause");
        var field = ObjBase.findWithNameDeep(Page.SceneObject, "background")!;
        var fieldFrom = field.Transform.LocalScale;
        Tween.ScaleTo(field, new Dictionary<string, object?> { ["scale"] = new System.Numerics.Vector3(1.2f), ["time"] = 7f, ["looptype"] = "pingPong", ["easetype"] = "linear" });
        var ring = ObjBase.findWithNameDeep(Page.SceneObject, "ring")!;
        DrawnIn(DozeRules.DozeAfter + 2);
        Assert.True(Doze.dozing);
        var (fieldAt, ringAt) = (field.Transform.LocalScale, ring.Transform.LocalToWorldMatrix);
        Assert.NotEqual(fieldFrom, fieldAt); // caught mid-tween
        Assert.False(_game.Context.Tweens.HasActive);
        DrawnIn(10);
        Assert.Equal(fieldAt, field.Transform.LocalScale);
        Assert.Equal(ringAt, ring.Transform.LocalToWorldMatrix);

        _game.Host.Input.KeyPress(Key.Left);
        _game.Host.Step();
        Assert.False(Doze.dozing);
        Assert.True(_game.Context.Tweens.HasActive, "the paused tween runs again");
        // One frame on: both have moved by a frame's worth from where they stood, not jumped.
        Assert.InRange(Vector3Distance(field.Transform.LocalScale, fieldAt), 1e-6f, 0.01f);
        DrawnIn(0.5f);
        Assert.NotEqual(ringAt, ring.Transform.LocalToWorldMatrix);
        Assert.Equal(1, Game.pauseCount); // woken, the pause menu is still up
    }

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
