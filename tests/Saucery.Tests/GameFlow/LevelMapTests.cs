/*
 * Opens a hand-built level map on a headless game and checks where it starts, how drags and taps
 * are told apart, which items answer, and how stars are shown. Each test first sets up the account
 * through Win, or the level just left through Game.currLevel, and only then calls OpenMap, because
 * the map picks its page and item states while opening. Gestures go through the host's input at
 * screen positions. Results are read from the slider's position, tapedID and onKillMessage.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

/// <summary>A small map built in the test: 24 items 100 units wide, eight to a page, on a slider.</summary>
public sealed class LevelMapTests : IDisposable
{
    private const float ItemSpacing = 120f;
    private readonly GameHost _game = new();

    public LevelMapTests()
    {
        PageFixtures.AddShellResources(_game);
        ObjBase.initROOT();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Set by OpenMap; Item and SliderX, and the helpers that go through them, fail if used before
    /// it.
    /// </summary>
    private GameIndex _map = null!;

    private GameIndex OpenMap()
    {
        var page = _game.Make("index");
        page.SetActive(false);
        var slider = _game.Make("NAVIGATE", page);
        var container = _game.Make("ITEMS", slider);
        // The integer division picks the page and the remainder the place on it: item 0 sits at
        // -3.5 * 120 = -420, item 7 at 420, and item 8 at -420 again, one page further right.
        // Boxes 100 wide at a spacing of 120 leave gaps of 20, so a touch at an item's centre hits
        // that item alone.
        for (int i = 0; i < 24; i++)
        {
            var item = _game.Make("item-" + i, container);
            item.Transform.LocalPosition = new Vector3((i / 8) * LevelMapPaging.DefaultPagesDX + (i % 8 - 3.5f) * ItemSpacing, 0, 0);
            item.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            PageFixtures.Picture("pic", item);
            _game.Make("txt-number", item).AddComponent<ObjectText>();
            _game.Make("txt-locked", item);
            for (int k = 1; k <= 3; k++) PageFixtures.Picture("star-" + k, item);
        }
        _map = page.AddComponent<GameIndex>();
        // Must be set before the page is activated below; without the interface no menu stands
        // between opening and play.
        _map.interfaceOn = false;
        page.SetActive(true);
        _game.Host.StepSeconds(1.2f); // brightened, revealed, playing, settled on its page
        return _map;
    }

    private SceneObject Item(int i) => _map.items![i];

    private float SliderX => _map.slider!.Transform.LocalPosition.X;

    private Vector2 ScreenOf(int item) => _game.Host.ToScreen(Item(item).Transform.Position);

    /// <summary>
    /// Records the same stars for every level from fromLevel to toLevel, both ends included. A
    /// level index outside the table would throw here.
    /// </summary>
    private static void Win(int fromLevel, int toLevel, int stars = 2)
    {
        for (int i = fromLevel; i <= toLevel; i++) ACCOUNT.AddResults(LEVELS.GetLevel(i)!.id, stars);
    }

    /// <summary>
    /// An item counts as pulsing only if its ObjectScale is running, loops and aims at exactly
    /// PulseScale; an item without the component is simply not pulsing.
    /// </summary>
    private static bool Pulsing(SceneObject item) => item.GetComponent<ObjectScale>() is { onScale: true, loop: true } s && s.scaleTo == GameIndex.PulseScale;

    [Fact]
    public void After_levels_0_to_10_the_map_opens_on_page_1_with_item_11_pulsing()
    {
        Win(0, 10);
        OpenMap();

        // Item 11 is on page 11 / 8 = 1, so the slider stands one page width to the left.
        Assert.Equal(-LevelMapPaging.DefaultPagesDX, SliderX);
        Assert.Equal(11, _map.lastLevelIndex);
        Assert.Equal([11], Enumerable.Range(0, 24).Where(i => Pulsing(Item(i))));
    }

    [Fact]
    public void Returning_from_level_3_opens_page_0_with_item_3_pulsing_and_forgets_the_level()
    {
        Win(0, 10);
        // The level just left outranks the progress: with levels 0 to 10 won the map would
        // otherwise open on item 11, as in the test above.
        Game.currLevel = LEVELS.GetLevel(3);
        OpenMap();

        Assert.Equal(0f, SliderX);
        Assert.Equal([3], Enumerable.Range(0, 24).Where(i => Pulsing(Item(i))));
        Assert.Null(Game.currLevel);
    }

    /// <summary>
    /// Presses on the item's centre, moves dx sideways in screen coordinates and releases, then
    /// steps three frames so that the map handles the gesture. Any slide that follows still needs
    /// time from the caller.
    /// </summary>
    private void Drag(int item, float dx)
    {
        var from = ScreenOf(item);
        _game.Host.Input.MouseDown(from).MouseMove(from + new Vector2(dx, 0)).MouseUp();
        _game.Host.Step(3);
    }

    [Fact]
    public void A_drag_of_21_units_pages_and_one_of_19_is_a_tap_that_opens_the_touched_level()
    {
        _game.AddMarkerScene(LEVELS.GetLevel(0)!.visual);
        OpenMap();

        Drag(0, -21);
        _game.Host.StepSeconds(0.6f);
        Assert.Equal(-LevelMapPaging.DefaultPagesDX, SliderX);
        Assert.Null(_map.onKillMessage);

        // Brings the slider back to page 0, so that the next drag starts on item 0 from the same
        // place as the first.
        _map.onLeft();
        _game.Host.StepSeconds(0.6f);
        Assert.Equal(0f, SliderX);

        // A move of up to 20 still counts as a tap, so 19 opens the level while the 21 above
        // turned the page.
        Drag(0, -19);
        Assert.Equal(0f, SliderX); // put back at once
        Assert.Equal(PageMessages.OpenGame(LEVELS.GetLevel(0)!.id), _map.onKillMessage);
        _game.Host.StepSeconds(1.2f);
        Assert.True(_game.IsLoaded(LEVELS.GetLevel(0)!.visual));
    }

    [Fact]
    public void A_drag_to_the_right_on_the_first_page_snaps_back()
    {
        OpenMap();

        Drag(2, 60);
        // The map is frozen while the slider travels back; the position is only compared once the
        // 0.6 s slide is over.
        Assert.True(_map.frozen);
        _game.Host.StepSeconds(0.6f);

        Assert.Equal(0f, SliderX);
        Assert.Null(_map.onKillMessage);
    }

    [Fact]
    public void A_touch_on_an_item_followed_by_a_drag_does_not_open_it_on_a_later_tap_elsewhere()
    {
        OpenMap();
        // This is past the tap limit of 20, so the gesture pages and must drop the item it began
        // on.
        Drag(0, -30);
        _game.Host.StepSeconds(0.6f);

        _game.Host.Input.Click(new Vector2(512, 700)); // empty space
        _game.Host.Step(2);

        Assert.Null(_map.onKillMessage);
    }

    [Fact]
    public void A_locked_item_is_faded_and_cannot_be_touched()
    {
        // Levels 0 to 3 are won, so item 4 is open through its predecessor, while item 5 is locked
        // because level 4 has no stars.
        Win(0, 3);
        OpenMap();

        Assert.Equal(0.3f, ObjBase.GetAlpha(ObjBase.findWithNameDeep(Item(5), "pic")));
        Assert.Equal(1f, ObjBase.GetAlpha(ObjBase.findWithNameDeep(Item(4), "pic")));
        Assert.False(Item(5).GetComponent<BoxCollider>()!.Enabled);

        _game.Host.Input.Click(ScreenOf(5));
        _game.Host.Step(2);
        Assert.Null(_map.tapedID);
        Assert.Null(_map.onKillMessage);
    }

    [Fact]
    public void Item_stars_show_none_for_an_unwon_level_and_full_and_empty_ones_for_a_won_one()
    {
        Win(0, 0, stars: 2);
        OpenMap();

        // Two stars give two full pictures and an empty one. Item 1 is open but not won, so its
        // three star objects are switched off instead of shown empty.
        Assert.Equal(["star-full.png", "star-full.png", "star-empty.png"], Stars(Item(0)));
        Assert.All(Enumerable.Range(1, 3), k => Assert.False(ObjBase.findWithNameDeep(Item(1), "star-" + k)!.ActiveSelf));
        Assert.Equal("1", ObjBase.findWithNameDeep(Item(0), "txt-number")!.GetComponent<ObjectText>()!.text);
    }

    [Fact]
    public void A_level_touched_under_the_quit_question_is_not_taken_and_a_later_tap_opens_nothing()
    {
        // Without this template the back key would have no quit question to open in this test.
        _game.AddResource(GameIndex.MenuExitTemplate + ".json", MenuTemplates.Menu("MenuExit", MenuTemplates.Button("button-yes", 300, 250)));
        _game.AddMarkerScene(LEVELS.GetLevel(0)!.visual);
        OpenMap();
        _game.Host.Input.KeyPress(Key.Escape);
        _game.Host.StepSeconds(1f);
        Assert.NotNull(_map.menuExit);

        // The click lands on item 0, which is open and would be taken if the question were not
        // above it.
        _game.Host.Input.Click(ScreenOf(0));
        _game.Host.Step(2);
        Assert.Null(_map.tapedID);

        _game.Host.Input.KeyPress(Key.Escape); // the question goes without an answer
        _game.Host.StepSeconds(1.5f);
        Assert.Null(_map.menuExit);
        _game.Host.Input.Click(new Vector2(512, 700)); // empty space
        _game.Host.Step(2);

        Assert.Null(_map.onKillMessage);
        Assert.False(_game.Context.QuitRequested);
    }

    /// <summary>
    /// Lists pictures of active stars only, from star-1 to star-3, so an unwon level would give an
    /// empty array.
    /// </summary>
    private static string[] Stars(SceneObject item) =>
        Enumerable.Range(1, 3).Select(k => ObjBase.findWithNameDeep(item, "star-" + k)!)
            .Where(s => s.ActiveSelf).Select(s => s.GetComponent<SpriteTextureMap2D>()!.pictureName).ToArray();
}
