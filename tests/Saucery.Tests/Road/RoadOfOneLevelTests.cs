using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Services;
using Saucery.Shell;
using Saucery.Tests.Fixtures.CarrotLevel;
using Saucery.Tests.Support;

namespace Saucery.Tests.Road;

/// <summary>
/// The road of one level as a child travels it, from the privacy notice to the next level's page,
/// through the real scenes, menus and dispatcher, every button pressed at its place on screen.
/// </summary>
public sealed class RoadOfOneLevelTests : IDisposable
{
    private const double StepLimit = 20;

    private readonly RecordLevel _first;
    private readonly RecordLevel _second;
    private readonly RoadContent _content;
    private readonly HeadlessHost _host;
    private readonly PlayerHands _hands;

    public RoadOfOneLevelTests()
    {
        GameAssembly.Register();
        ComponentTypes.Register(typeof(CarrotPage).Assembly);
        _first = LEVELS.GetLevel(0)!;
        _second = LEVELS.GetLevel(1)!;
        _content = new RoadContent(_first.visual, _second.visual);
        _host = new HeadlessHost(_content.Root);
        _hands = new PlayerHands(_host.Context, _host.Input, new Random(RealLevels.Seed));
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    private double Now => _host.Time.Total;

    private void StepUntil(string what, Func<bool> condition, double limit = StepLimit)
    {
        double end = Now + limit;
        while (!condition())
        {
            Assert.True(Now < end, "waited in vain for " + what + "\n" + string.Join("\n", _host.Log.Lines));
            _host.Step();
        }
    }

    /// <summary>Waits for the button to stand still, then taps it where the camera shows it and lets the input reach the game.</summary>
    private void Tap(SceneObject button)
    {
        var settled = _hands.WaitSettled(button);
        StepUntil("settle " + button.Name, settled.IsDone);
        var point = _hands.ScreenPoint(button);
        Assert.True(point is { } p && ScreenPoints.IsOnScreen(p, _host.Screen), button.Path + " is off screen");
        var tap = _hands.Tap(button);
        StepUntil(tap.What, tap.IsDone);
        _host.Step();
    }

    private SceneObject? ActiveMenu(string name) => PUBLIC.menuList.FirstOrDefault(m => m is { IsDestroyed: false, ActiveInHierarchy: true } && m.Name == name);

    private static ObjectText TextOf(SceneObject menu, string name) => ObjBase.findWithNameDeep(menu, name)!.GetComponent<ObjectText>()!;

    private static string OneLine(string? text) => string.Join(' ', (text ?? "").Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));

    private static string Picture(SceneObject menu, string name) => ObjBase.findWithNameDeep(menu, name)!.GetComponent<SpriteTextureMap2D>()!.pictureName!;

    private bool IsPageOf(RecordLevel level) =>
        LevelPages.Current(_host.Context) is CarrotPage && LEVELS.currentLevel == level;

    [Fact]
    public void A_child_goes_from_the_privacy_notice_through_the_first_level_to_the_second()
    {
        // Consent: the notice's start button goes on to the loading scene.
        Assert.NotNull(_host.LoadScene("gdrp"));
        _host.Step();
        var consent = _host.Context.Scenes.GetScene("gdrp")!;
        var notice = consent.RootObjects.Single(o => o.Name == "GDRP");
        Assert.Equal(Language.Russian, TextOf(notice, "txt-title").language); // a run starts in Russian, before "Root" exists
        Tap(ObjBase.findWithNameDeep(notice, "button-start")!);
        StepUntil("the loading scene", () => _host.Context.Scenes.GetScene("start") is not null);

        // Loading, then the start page, which makes "Root" with the shell and the analytics session.
        StepUntil("the start page", () => LevelPages.Current(_host.Context) is GameStart);
        _host.Step(); // its first frame freezes it until the screen is clear
        StepUntil("the start page revealed", () => LevelPages.Current(_host.Context) is GameStart { frozen: false });
        Assert.Null(_host.Context.Scenes.GetScene("gdrp"));
        Assert.NotNull(ObjBase.Root!.GetComponent<ROOT>());
        Assert.True(_host.Analytics.SessionOpen);
        var start = (GameStart)LevelPages.Current(_host.Context)!;
        Tap(ObjBase.findWithNameDeep(start.SceneObject, GameStart.ButtonStartName)!);
        Tap(ObjBase.findWithNameDeep(start.SceneObject, GameStart.ButtonStartName)!); // a second press while closing opens nothing more

        // The level's page appears frozen behind the dark overlay and is revealed as it brightens.
        StepUntil("the first level's page", () => IsPageOf(_first));
        Assert.True(start.SceneObject.IsDestroyed);
        var page = (CarrotPage)LevelPages.Current(_host.Context)!;
        _host.Step();
        Assert.True(page.frozen);
        Assert.True(PUBLIC.DARKNESS!.GetAlpha() > 0.5f);
        Assert.Null(ActiveMenu(Game.MenuIntro));
        StepUntil("the intro menu", () => ActiveMenu(Game.MenuIntro) is not null, 1.5);
        Assert.False(page.frozen);
        Assert.Equal(0, PUBLIC.DARKNESS?.GetAlpha() ?? 0);

        // The intro menu: the row's title and task, in Russian, with the row's narration.
        var intro = ActiveMenu(Game.MenuIntro)!;
        Assert.Equal(_first.txt_title.ru, OneLine(TextOf(intro, "txt-title").textRus));
        Assert.Equal(OneLine(_first.txt_intro.ru), OneLine(TextOf(intro, "txt-info").textRus));
        var narration = intro.GetComponent<MenuStartEndGame>()!;
        Assert.Equal(_first.audio_intro, narration.audioClip?.Name);
        StepUntil("the intro menu to slide in", () => narration.audioClipPlaying, 2); // the narration starts as the menu arrives
        Assert.Same(narration.audioClip, narration.audioSource!.Clip);
        Assert.Equal(1, Game.pauseCount);
        Assert.False(page.started);

        // Start: the clock runs from here.
        Tap(ObjBase.findWithNameDeep(intro, "button-start")!);
        StepUntil("play", () => page.started && !page.paused && Game.pauseCount == 0);
        double started = Now;

        // Fifty seconds of play, past gold (45 s) and inside silver (60 s), then the scene's win message.
        _host.StepSeconds((float)(50.2 - (Now - started)));
        ObjBase.SendMessageUp(RoadContent.WinMessage);
        ObjBase.SendMessageUp(RoadContent.WinMessage); // the second one wins nothing more
        Assert.True(page.finished);
        Assert.Equal(2, ACCOUNT.GetStars(_first.id));
        _host.StepSeconds(0.9f);
        Assert.Null(ActiveMenu(Game.MenuWin));
        StepUntil("the win menu", () => ActiveMenu(Game.MenuWin) is not null, 0.2);

        var win = ActiveMenu(Game.MenuWin)!;
        Assert.Equal(["star-full.png", "star-full.png", "star-empty.png"], [Picture(win, "star-1"), Picture(win, "star-2"), Picture(win, "star-3")]);
        Assert.Equal("время: 50 сек", TextOf(win, "txt-result").textRus);
        Assert.Equal(OneLine(_first.txt_finish.ru), OneLine(TextOf(win, "txt-info").textRus));
        Assert.Equal(_first.audio_finish, win.GetComponent<MenuStartEndGame>()!.audioClip?.Name);

        // Next: the level's video, the page closes and the dispatcher opens the second level.
        Tap(ObjBase.findWithNameDeep(win, "button-next")!);
        StepUntil("the second level's page", () => IsPageOf(_second));
        Assert.True(page.SceneObject.IsDestroyed);
        Assert.Equal([_first.video!], _host.Video.Played);
        StepUntil("the second intro menu", () => ActiveMenu(Game.MenuIntro) is not null, 1.5);
        Assert.Equal(_second.txt_title.ru, OneLine(TextOf(ActiveMenu(Game.MenuIntro)!, "txt-title").textRus));

        // The account on disk holds the stars.
        ACCOUNT.Reset();
        Assert.Equal(2, ACCOUNT.GetStars(_first.id));
        Assert.Equal(0, ACCOUNT.GetStars(_second.id));

        // The analytics saw the road in order: the start page's first start, the level's start and its win, the next level's page not yet started.
        Assert.Equal(
        [
            FLURRY.EVENT_FIRST_PASS, FLURRY.EVENT_SCENE_COMPLETE, "scene-start",
            FLURRY.EVENT_SCENE_START, "scene-00-start",
            FLURRY.EVENT_FIRST_PASS, FLURRY.EVENT_SCENE_COMPLETE, "scene-00",
        ], _host.Analytics.Names);
        var complete = _host.Analytics.Events[^1].Parameters;
        Assert.Equal((_first.id, "2", "50"), (complete["id"], complete["stars"], complete["time"]));
        Assert.Empty(_host.Log.Errors);
    }
}
