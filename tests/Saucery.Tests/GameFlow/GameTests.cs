/*
 * Plays level pages in a simulated host and checks what a win, a fail, a pause and leaving do to
 * the stars, the analytics, the menus and the loaded scene. The constructor must register the
 * menus and the interface and choose the level before a page is made. Playing then makes a page
 * and presses the intro menu's start button, and the tests go on from there by stepping the host's
 * clock, clicking at world positions or sending messages. Results are read from shared statics
 * such as ACCOUNT, PUBLIC.menuList and Game.currLevel, so the order of steps within a test
 * matters.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

public sealed class GameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own host, disposed of
    /// afterwards.
    /// </summary>
    private readonly GameHost _game = new();

    /// <summary>A page of no kind: the base's rules alone.</summary>
    private sealed class Page : Game;

    public GameTests()
    {
        MenuTemplates.AddLevelMenus(_game);
        // The interface is cut down to the parts these tests press or read. The star dots start
        // 100 units above the centre, which sets the radius of the circle they are placed on.
        _game.AddResource("INTERFACE.json", """
            { "objects": [ { "name": "interface", "components": [ { "type": "Interface" } ], "children": [
                { "name": "button-pause", "position": [450, 330, 0], "components": [ { "type": "BoxCollider", "Size": [80, 80, 1] } ] },
                { "name": "PROGRESS-CIRCLE", "components": [ { "type": "ProgressBarCircle" } ], "children": [ { "name": "txt", "components": [ { "type": "ObjectText" } ] } ] },
                { "name": "star-dot-1", "position": [0, 100, 0] }, { "name": "star-dot-2", "position": [0, 100, 0] }, { "name": "star-dot-3", "position": [0, 100, 0] },
                { "name": "star-1", "components": [ { "type": "SpriteTextureMap2D" } ] },
                { "name": "star-2", "components": [ { "type": "SpriteTextureMap2D" } ] },
                { "name": "star-3", "components": [ { "type": "SpriteTextureMap2D" } ] }
            ] } ] }
            """);
        // These are the scenes the tests may travel to. scene-2 is left out on purpose: the
        // missing-scene test needs it to have no file.
        foreach (var scene in new[] { "index", "scene-1", "scene-1A" }) _game.AddMarkerScene(scene);
        Game.currLevel = LEVELS.GetLevel("scene-1"); // gold 45, silver 60, copper 120 s, with a video
    }

    public void Dispose() => _game.Dispose();

    private MemoryAnalytics Sent => _game.Host.Analytics;

    private Page MakePage() => _game.Make("page").AddComponent<Page>();

    /// <summary>A page whose intro menu's start button has been pressed: play is running.</summary>
    private Page Playing()
    {
        var page = MakePage();
        _game.Host.StepSeconds(1f); // revealed at once (no overlay here), the intro menu slides in
        // Single also demands that no intro menu of an earlier page is still in the list when a
        // test makes a second page.
        var intro = PUBLIC.menuList.Single(m => m!.Name == Game.MenuIntro)!;
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(intro, "button-start")!.Transform.Position);
        // The click takes some frames to work through the menu, so this waits for the page's own
        // flags rather than for a fixed time.
        Assert.True(_game.Host.StepUntil(() => page.started && !page.paused));
        return page;
    }

    /// <summary>
    /// The list can hold empty slots and hidden menus; both are passed over, so null here means
    /// that no menu of that name is showing.
    /// </summary>
    private SceneObject? OpenMenu(string name) => PUBLIC.menuList.FirstOrDefault(m => m is { ActiveInHierarchy: true } && m.Name == name);

    /// <summary>
    /// Each time lies under one limit and over the one before: 44.9 is under gold 45, 59 under
    /// silver 60, and 100 under copper 120.
    /// </summary>
    [Theory]
    [InlineData(44.9f, 3)]
    [InlineData(59f, 2)]
    [InlineData(100f, 1)]
    public void A_win_is_worth_the_stars_of_the_playing_time(float seconds, int stars)
    {
        var page = Playing();
        // Some play has already passed since the start, so only the remainder is stepped and the
        // win falls at the wanted playing time.
        _game.Host.StepSeconds(seconds - (_game.Context.Time.Now - page.startTime));

        page.GameWin();

        Assert.Equal(stars, ACCOUNT.GetStars("scene-1"));
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), Sent.Events.Last(e => e.Name == "scene-00").Parameters["stars"]);
        // The win is stored and reported within the call, but its menu comes a second later; 1.05
        // s steps just past that delay.
        Assert.Null(OpenMenu(Game.MenuWin));
        _game.Host.StepSeconds(1.05f);
        Assert.NotNull(OpenMenu(Game.MenuWin));
    }

    [Fact]
    public void Running_out_of_time_fails_the_level()
    {
        var page = Playing();
        // The two steps straddle the copper limit: 119.8 s is still play, and 0.4 s more makes
        // 120.2, past 120.
        _game.Host.StepSeconds(119.8f);
        Assert.True(page.started);
        Assert.Null(OpenMenu(Game.MenuFail));

        _game.Host.StepSeconds(0.4f);

        Assert.False(page.started);
        Assert.NotNull(OpenMenu(Game.MenuFail));
        Assert.Contains("scene-00-failed", Sent.Names);
        Assert.Equal(1, ACCOUNT.GetFailsInRow("scene-1"));
        Assert.Equal(0f, ObjBase.findWithNameDeep(page.SceneObject, "PROGRESS-CIRCLE")!.GetComponent<ProgressBarCircle>()!.currCount); // the circle shows no time left
    }

    [Fact]
    public void A_pause_does_not_count_as_playing_time()
    {
        var page = Playing();
        _game.Host.StepSeconds(10f);
        _game.Host.Input.KeyPress(Key.Escape);
        _game.Host.StepSeconds(30f);
        var pause = OpenMenu("MENU-PAUSE")!;
        Assert.True(page.paused);
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(pause, "button-back")!.Transform.Position);
        Assert.True(_game.Host.StepUntil(() => !page.paused));
        _game.Host.StepSeconds(33f);

        // Play ran for 10 + 33 = 43 s, and the spare 1.5 s covers the frames spent opening and
        // closing the menu. Had the 30 s pause counted, the time would be over 73 s, past silver,
        // and worth one star instead of three.
        Assert.InRange(_game.Context.Time.Now - page.startTime, 43f, 44.5f);
        Assert.Equal(3, page.lastStars);
        Assert.Equal(Interface.StarFull, ObjBase.findWithNameDeep(page.SceneObject, "star-3")!.GetComponent<SpriteTextureMap2D>()!.getPictureName());
        page.GameWin();
        Assert.Equal(3, ACCOUNT.GetStars("scene-1"));
    }

    [Fact]
    public void The_pages_bodies_stand_still_under_the_pause_menu_and_fall_on_after_it()
    {
        var page = Playing();
        // The ball is a child of the page, as the bodies of a real level would be, and falls for
        // 0.3 s first so that the pause catches it moving.
        var ball = _game.Make("ball", page.SceneObject);
        ball.Transform.Position = new System.Numerics.Vector3(0, 300, 0);
        ball.AddComponent<Rigidbody>();
        _game.Host.StepSeconds(0.3f);
        _game.Host.Input.KeyPress(Key.Escape);
        Assert.True(_game.Host.StepUntil(() => page.paused));
        var held = ball.Transform.Position;

        _game.Host.StepSeconds(3f);
        // The comparison is exact: even a slight drift during the three seconds fails.
        Assert.Equal(held, ball.Transform.Position);

        _game.Host.ClickWorld(ObjBase.findWithNameDeep(OpenMenu("MENU-PAUSE")!, "button-back")!.Transform.Position);
        Assert.True(_game.Host.StepUntil(() => !page.paused));
        _game.Host.StepSeconds(0.2f);
        Assert.True(ball.Transform.Position.Y < held.Y - 20);
    }

    [Fact]
    public void Escape_on_the_win_menu_goes_to_the_map_without_a_pause_menu()
    {
        var page = Playing();
        page.GameWin();
        _game.Host.StepSeconds(2f); // the win menu opens after 1 s and slides in

        _game.Host.Input.KeyPress(Key.Escape);
        _game.Host.StepSeconds(0.2f);

        Assert.Null(OpenMenu("MENU-PAUSE"));
        // The menu needs time to close before the page is given the message it leaves with.
        _game.Host.StepSeconds(3f);
        Assert.Equal(Game.MESSAGE_MAIN_MENU, page.onKillMessage);
    }

    /// <summary>
    /// The click goes to the button's place on screen, so a menu lying over it can take the press,
    /// as it would for a player.
    /// </summary>
    private void TapPauseButton(Game page) =>
        _game.Host.ClickWorld(ObjBase.findWithNameDeep(page.SceneObject, "button-pause")!.Transform.Position);

    [Theory]
    [InlineData("under the intro menu")]
    [InlineData("between the win and its menu")]
    [InlineData("under the win menu")]
    [InlineData("under the fail menu")]
    public void The_pause_button_answers_only_while_play_runs(string when)
    {
        Page page;
        if (when == "under the intro menu")
        {
            page = MakePage();
            _game.Host.StepSeconds(1f);
        }
        else
        {
            page = Playing();
            if (when == "under the fail menu") page.GameFail();
            else page.GameWin();
            // Without this wait the tap lands in the second between the win and its menu, when
            // nothing covers the button.
            if (when != "between the win and its menu") _game.Host.StepSeconds(2f);
        }

        TapPauseButton(page);
        // A full second gives a wrongly opened pause menu ample time to show; during play it is
        // there after a single step.
        _game.Host.StepSeconds(1f);

        Assert.Null(OpenMenu("MENU-PAUSE"));
    }

    [Fact]
    public void The_pause_button_pauses_the_play()
    {
        var page = Playing();

        TapPauseButton(page);
        _game.Host.Step();

        Assert.NotNull(OpenMenu("MENU-PAUSE"));
        Assert.True(page.paused);
    }

    [Fact]
    public void The_win_message_wins_once_and_a_fail_message_after_it_does_nothing()
    {
        var page = Playing();
        page.messageToWin = "ALL-DONE";
        page.messageToFail = "BURNT";

        // Messages are handled inside the call, so the results can be checked without stepping.
        // The repeated win must not be reported twice, nor the late fail counted.
        ObjBase.SendMessageDown("ALL-DONE");
        ObjBase.SendMessageDown("ALL-DONE");
        ObjBase.SendMessageDown("BURNT");

        Assert.Single(Sent.Names, n => n == "Scene Complete");
        Assert.DoesNotContain("Fail", Sent.Names);
        Assert.Equal(0, ACCOUNT.GetFailsInRow("scene-1"));
        Assert.True(page.finished);
    }

    [Fact]
    public void Leaving_for_the_map_before_the_start_reports_no_abort_and_after_it_does()
    {
        var page = MakePage();
        _game.Host.StepSeconds(1f);
        ObjBase.SendMessageDown(GameMessages.MENU_MESSAGE_MAIN);

        Assert.True(page.SceneObject.IsDestroyed);
        Assert.DoesNotContain("Scene Abort", Sent.Names);
        Assert.True(_game.IsLoaded("index"));

        // The analytics list keeps growing over both pages, so the check that no abort was sent
        // had to come before this second page.
        var second = Playing();
        ObjBase.SendMessageDown(GameMessages.MENU_MESSAGE_MAIN);
        Assert.Contains("Scene Abort", Sent.Names);
        Assert.True(second.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// The level has a video, and all three ways out start from the same win menu, so the button's
    /// message alone decides whether it plays.
    /// </summary>
    [Theory]
    [InlineData(GameMessages.MENU_MESSAGE_NEXT, true, "scene-1A")]
    [InlineData(GameMessages.MENU_MESSAGE_REPLAY, false, "scene-1")]
    [InlineData(GameMessages.MENU_MESSAGE_MAIN, false, "index")]
    public void Only_the_next_button_plays_the_levels_video(string message, bool video, string opened)
    {
        var page = Playing();
        page.GameWin();
        _game.Host.StepSeconds(1.05f);

        ObjBase.SendMessageDown(message);

        Assert.Equal(video ? ["quillbury-1.mp4"] : [], _game.Host.Video.Played);
        Assert.True(page.SceneObject.IsDestroyed);
        // The page is gone at once, but the scene that follows is looked for only after one more
        // frame.
        _game.Host.Step();
        Assert.True(_game.IsLoaded(opened));
    }

    [Theory]
    [InlineData(Language.English, 0, "mistakes: no")]
    [InlineData(Language.Russian, 0, "ошибки: нет")]
    [InlineData(Language.English, 3, "mistakes: 3")]
    public void A_win_by_mistakes_shows_the_count_or_the_word_for_none(Language language, int mistakes, string result)
    {
        var page = Playing();
        // The language is set before the win, because the result text is made for the win menu.
        PUBLIC.language = language;

        // The stars are handed in here and not worked out from the time: a win this early would be
        // worth three, yet two are stored.
        page.GameWin(2, "mistakes", mistakes);
        _game.Host.StepSeconds(1.05f);

        Assert.Equal(result, ObjBase.findWithNameDeep(OpenMenu(Game.MenuWin), "txt-result")!.GetComponent<ObjectText>()!.text);
        Assert.Equal(2, ACCOUNT.GetStars("scene-1"));
    }

    /// <summary>
    /// Seconds get a leading zero only when minutes stand before them: 65 gives 1:05, while 9 stays
    /// 9. Fractions are dropped, so 150.7 reads as 2:30.
    /// </summary>
    [Theory]
    [InlineData(65f, true, Language.English, "1:05")]
    [InlineData(9f, true, Language.English, "9")]
    [InlineData(150.7f, true, Language.English, "2:30")]
    [InlineData(75f, false, Language.English, "1min 15 sec")]
    [InlineData(65f, false, Language.English, "1min 05 sec")]
    [InlineData(45f, false, Language.English, "45 sec")]
    [InlineData(65f, false, Language.Russian, "1мин 05 сек")]
    public void Times_read_as_a_clock_or_in_words(float time, bool dig, Language language, string text)
    {
        PUBLIC.language = language;

        Assert.Equal(text, Game.getTimeMinSec(time, dig));
    }

    [Fact]
    public void A_win_on_a_full_disk_still_shows_the_win_menu()
    {
        var page = Playing();
        // From here each attempt to open the store for writing fails, so GameWin has to catch the
        // error itself for the menu still to appear.
        XMLStoreClass.OpenForWriting = _ => throw new IOException("No space left on device");
        Assert.Throws<IOException>(() => ACCOUNT.AddResults("scene-2", 1)); // the account does raise it

        page.GameWin();
        _game.Host.StepSeconds(1.05f);

        Assert.NotNull(OpenMenu(Game.MenuWin));
        Assert.True(_game.Host.Log.Contains("was not saved"));
        Assert.Equal(3, ACCOUNT.GetStars("scene-1")); // kept in memory
    }

    [Fact]
    public void A_page_attaches_under_root_builds_its_interface_and_shows_the_full_circle()
    {
        var page = MakePage();

        Assert.Same(ObjBase.Root, page.SceneObject.Parent);
        Assert.Same(page, Game.currGame);
        Assert.NotNull(page.interFace);
        Assert.Equal("INTERFACE", page.interFace!.SceneObject.Name);
        var circle = page.interFace.progressCircle!;
        Assert.Equal(120, circle.maxCount);
        Assert.Equal("2:00", circle.strCount);
        // The first dot belongs to the copper limit: 120 of 120 s is a full turn, which brings it
        // back to the top, at (0, 100) from the page.
        var top = page.interFace.starDots[0]!.Transform.Position - page.Transform.Position;
        Assert.Equal(0f, top.X, 3);
        Assert.Equal(100f, top.Y, 3);
        // At radius 100 the gold dot comes to about (70.7, -70.7), to the lower right of the
        // centre.
        var gold = page.interFace.starDots[2]!.Transform.Position - page.Transform.Position; // 45 of 120 s: 135° clockwise from the top
        Assert.Equal(100f * MathF.Sin(MathF.PI * 0.75f), gold.X, 2);
        Assert.Equal(100f * MathF.Cos(MathF.PI * 0.75f), gold.Y, 2);
    }

    [Fact]
    public void A_missing_level_scene_opens_the_level_map()
    {
        // No page is made in this test, so the root that takes the message has to be set up by
        // hand.
        ObjBase.initROOT();
        ObjBase.SendMessageUp("MESSAGE_OPEN_GAME:scene-2");

        Assert.True(_game.IsLoaded("index"));
        Assert.Contains(_game.Host.Log.Errors, e => e.Contains("scene-2", StringComparison.Ordinal));
    }
}
