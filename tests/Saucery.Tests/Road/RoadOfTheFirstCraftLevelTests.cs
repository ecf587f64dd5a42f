using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;
using Saucery.MiniGames.Craft;
using Saucery.MiniGames.Jigsaw;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Road;

/// <summary>
/// A new child's first road through the game's own content: the start page, the first craft level
/// played by taps to its win menu, the first jigsaw after it played by drags, every row after them that
/// has its scene played by its page's strategy, and the next button towards a row whose scene is not
/// built: the game's content with that one scene left out (every row has its scene now).
/// </summary>
public sealed class RoadOfTheFirstCraftLevelTests : IDisposable
{
    private const double StepLimit = 20;
    private const double PlayLimit = 120;

    /// <summary>The row whose scene the road's content leaves out: the eighth, after the first kinds and their jigsaws.</summary>
    private const int MissingRow = 8;

    private readonly LinkedContent _content;
    private readonly HeadlessHost _host;
    private readonly PlayerHands _hands;

    public RoadOfTheFirstCraftLevelTests()
    {
        _content = new LinkedContent().AllScenesBut(LEVELS.GetLevel(MissingRow)!.visual!);
        _host = _content.Host();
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

    private void Do(PlayStep step) => StepUntil(step.What, step.IsDone, step.TimeLimit);

    /// <summary>Waits for the button to stand still and taps it where the camera shows it.</summary>
    private void Tap(SceneObject button)
    {
        Do(_hands.WaitSettled(button));
        Assert.True(_hands.ScreenPoint(button) is { } p && ScreenPoints.IsOnScreen(p, _host.Screen), button.Path + " is off screen");
        Do(_hands.Tap(button));
        _host.Step();
    }

    private SceneObject? ActiveMenu(string name) => SceneSearch.FindActive(_host.Context, name);

    [Fact]
    public void A_new_child_wins_the_first_craft_level_and_the_first_jigsaw_and_the_first_missing_scene_leads_to_the_level_map()
    {
        var first = LEVELS.GetLevel(0)!;
        var second = LEVELS.GetLevel(1)!;
        Assert.Equal(("scene-1", "scene-1A"), (first.visual, second.visual));
        int missingRow = Enumerable.Range(2, LEVELS.GetLevelsCount() - 2).First(i => !SceneExists(LEVELS.GetLevel(i)!));
        Assert.Equal(MissingRow, missingRow);
        var missing = LEVELS.GetLevel(missingRow)!;

        Assert.NotNull(_host.LoadScene("main"));
        StepUntil("the start page revealed", () => LevelPages.Current(_host.Context) is GameStart { HasStarted: true, frozen: false });
        Assert.Equal(0, ACCOUNT.GetSolvedNumber());
        var start = (GameStart)LevelPages.Current(_host.Context)!;
        Tap(ObjBase.findWithNameDeep(start.SceneObject, GameStart.ButtonStartName)!);

        // A new account goes to the first row; the craft strategy plays it by taps alone.
        var page = PlayLevel(first, new GameCraftStrategy());
        int stars = ACCOUNT.GetStars(first.id);
        Assert.InRange(stars, 1, 3);

        // Next: the first jigsaw opens on the second row, and is played by drags.
        Tap(SceneSearch.FindActive(ActiveMenu(Game.MenuWin), LevelRun.ButtonNext)!);
        Game last = PlayLevel(second, new GamePuzzleStrategy());
        Assert.True(page.SceneObject.IsDestroyed);
        int jigsawStars = ACCOUNT.GetStars(second.id);
        Assert.InRange(jigsawStars, 1, 3);

        // The rows built since, each played by its own page's strategy.
        var catalog = new StrategyCatalog([typeof(GameCraft).Assembly]);
        for (int row = 2; row < missingRow; row++)
        {
            var level = LEVELS.GetLevel(row)!;
            Tap(SceneSearch.FindActive(ActiveMenu(Game.MenuWin), LevelRun.ButtonNext)!);
            StepUntil("the page of " + level.id, () => LevelPages.Current(_host.Context) is Game { HasStarted: true } p && p != last && LEVELS.currentLevel == level);
            var strategy = catalog.Find(LevelPages.Current(_host.Context)!.GetType());
            Assert.NotNull(strategy);
            var next = PlayLevel<Game>(level, strategy.Play);
            Assert.True(last.SceneObject.IsDestroyed);
            Assert.InRange(ACCOUNT.GetStars(level.id), 1, 3);
            last = next;
        }

        // Next: the page closes, the dispatcher finds no scene for the row and opens the level map on it.
        Tap(SceneSearch.FindActive(ActiveMenu(Game.MenuWin), LevelRun.ButtonNext)!);
        StepUntil("the level map", () => LevelPages.Current(_host.Context) is GameIndex);
        Assert.True(last.SceneObject.IsDestroyed);
        // The row was made current before its scene was found missing, so the map opens on it (and clears it, as a page without a level).
        Assert.Equal(missingRow, ((GameIndex)LevelPages.Current(_host.Context)!).lastLevelIndex);
        Assert.Contains(_host.Log.Errors, e => e.Contains($"level {missing.id} has no scene \"{missing.visual}\"", StringComparison.Ordinal));

        // The account on disk holds both first rows' stars and nothing for the missing one.
        ACCOUNT.Reset();
        Assert.Equal(stars, ACCOUNT.GetStars(first.id));
        Assert.Equal(jigsawStars, ACCOUNT.GetStars(second.id));
        Assert.Equal(0, ACCOUNT.GetStars(missing.id));
    }

    private bool SceneExists(RecordLevel level) => _host.Context.Content.ScenePath(level.visual) is { } path && File.Exists(path);

    /// <summary>Waits for the level's page, presses start on its intro menu and plays it to the win menu.</summary>
    private TPage PlayLevel<TPage>(RecordLevel level, LevelStrategy<TPage> strategy) where TPage : Game =>
        PlayLevel<TPage>(level, strategy.Play);

    private TPage PlayLevel<TPage>(RecordLevel level, Func<Game, PlayerHands, IEnumerable<PlayStep>> play) where TPage : Game
    {
        StepUntil("the page of " + level.id, () => LevelPages.Current(_host.Context) is TPage { HasStarted: true } && LEVELS.currentLevel == level);
        var page = (TPage)LevelPages.Current(_host.Context)!;
        StepUntil("the intro menu", () => ActiveMenu(Game.MenuIntro) is not null);
        Tap(SceneSearch.FindActive(ActiveMenu(Game.MenuIntro), LevelRun.ButtonStart)!);
        StepUntil("play", () => page.started);
        PlayToTheWinMenu(play(page, _hands));
        return page;
    }

    private void PlayToTheWinMenu(IEnumerable<PlayStep> strategy)
    {
        using (var steps = strategy.GetEnumerator())
        {
            double end = Now + PlayLimit;
            while (ActiveMenu(Game.MenuWin) is null && steps.MoveNext())
            {
                var step = steps.Current;
                StepUntil(step.What, () => step.IsDone() || ActiveMenu(Game.MenuWin) is not null, step.TimeLimit);
                Assert.True(Now < end, "no win within " + PlayLimit + " s");
            }
        }
        StepUntil("the win menu", () => ActiveMenu(Game.MenuWin) is not null, Game.WinMenuDelay + 1);
    }
}
