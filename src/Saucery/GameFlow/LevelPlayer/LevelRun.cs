using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;

namespace Saucery.GameFlow;

/// <summary>
/// One level played from the dispatcher's message to the win menu, a frame at a time: call
/// <see cref="Tick"/> before each engine step until <see cref="Report"/> is set. It opens the level
/// as the level map does, waits for the intro menu's start button to settle and taps it, lets the
/// page kind's strategy play, and watches for the win or fail menu. After a win it taps the next
/// button, so the page closes the way a child leaves it.
/// </summary>
public sealed class LevelRun
{
    public const string MenuIntro = Game.MenuIntro;
    public const string MenuWin = Game.MenuWin;
    public const string MenuContent = "CONTENT";
    /// <summary>Frames the win menu stands still on screen before the player goes on: half a second at 60 a second.</summary>
    public const int WinMenuShowFrames = 30;
    public const string MenuFail = Game.MenuFail;
    public const string ButtonStart = "button-start";
    public const string ButtonNext = "button-next";

    /// <summary>Game seconds for the page to appear and its intro menu to open.</summary>
    public const double OpenLimit = 15;
    /// <summary>Game seconds a start tap may take to close the intro menu before the player taps again.</summary>
    public const double StartRetry = 3;
    public const int StartTries = 3;
    /// <summary>Play without a time limit of its own stops after this long.</summary>
    public const double UntimedPlayLimit = 600;
    /// <summary>Past the level's own time limit, for its fail menu to come.</summary>
    public const double PlayLimitMargin = 30;

    private readonly EngineContext _context;
    private readonly StrategyCatalog _strategies;
    private readonly PlayerHands _hands;
    private readonly RecordLevel _level;
    private readonly Game? _previousPage;
    private IEnumerator<PlayStep>? _script;
    private PlayStep? _step;
    private double _stepSince;
    private Game? _page;
    private double _startTime = -1;
    private bool _playing;
    private LevelOutcome? _ended;
    private int _frames;
    /// <summary>False for an extra scene: its page has no current level, so it starts at once and stores nothing.</summary>
    private readonly bool _isRow;

    /// <param name="random">The run's source of aim points.</param>
    /// <param name="previousPage">The page the last run left, which is not this level's even if it is still alive.</param>
    public LevelRun(EngineContext context, ScriptedInput input, StrategyCatalog strategies, RecordLevel level, Random random, Game? previousPage = null)
    {
        _context = context;
        _strategies = strategies;
        _hands = new PlayerHands(context, input, random);
        _level = level;
        _previousPage = previousPage;
        _isRow = Array.IndexOf(LEVELS.levels, level) >= 0;
    }

    public LevelReport? Report { get; private set; }

    /// <summary>This level's page once it has opened.</summary>
    public Game? Page => _page;

    public double PlayLimit => _level.timeCooper > 0 ? _level.timeCooper + PlayLimitMargin : UntimedPlayLimit;

    private double Now => _context.Time.Total;

    public void Tick()
    {
        if (Report is not null) return;
        _frames++;
        _script ??= Script().GetEnumerator();
        if (_playing && EndMenu() is { } outcome)
        {
            _ended = outcome;
            _playing = false;
            _step = null; // the strategy's current step no longer matters
        }
        if (_playing && Now - _startTime > PlayLimit)
        {
            Finish(LevelOutcome.TimedOut, $"no end after {PlayLimit:0} s of play");
            return;
        }
        while (Report is null)
        {
            if (_step is not null)
            {
                if (!_step.IsDone())
                {
                    if (Now - _stepSince > _step.TimeLimit) Finish(LevelOutcome.TimedOut, "stuck: " + _step.What);
                    return;
                }
                _step = null;
            }
            if (!_script.MoveNext())
            {
                if (Report is null) Finish(_ended ?? LevelOutcome.TimedOut, _ended is null ? "the strategy ended without a win" : null);
                return;
            }
            _step = _script.Current;
            _stepSince = Now;
        }
    }

    private IEnumerable<PlayStep> Script()
    {
        if (!_context.Content.SceneExists(_level.visual))
        {
            Finish(LevelOutcome.NoScene);
            yield break;
        }
        // A scene outside the table with no game page would only be waited on until the time runs out.
        if (!_isRow && NotALevel() is { } why)
        {
            Finish(LevelOutcome.NotALevel, why);
            yield break;
        }
        ObjBase.initROOT();
        // The open page takes no input before its first frame or while it is frozen behind the
        // brightening screen, so the player waits as a child would.
        yield return _hands.WaitUntil("the open page to brighten", OpenPageTakesInput, OpenLimit);
        if (_isRow)
        {
            if (!IsThisLevelOpen()) Open();
            yield return _hands.WaitUntil("the page of " + _level.visual, IsThisLevelOpen, OpenLimit);
        }
        else foreach (var step in OpenExtraScene()) yield return step;
        _page = LevelPages.Current(_context);
        var strategy = _strategies.Find(_page!.GetType());
        if (strategy is null)
        {
            Finish(LevelOutcome.NoStrategy, _page.GetType().Name);
            yield break;
        }
        if (_isRow)
        {
            foreach (var step in PressStart()) yield return step;
            if (Report is not null) yield break;
        }
        else yield return _hands.WaitUntil("the page to brighten", OpenPageTakesInput, OpenLimit);
        _startTime = Now;
        _playing = true;
        foreach (var step in strategy.Play(_page, _hands))
        {
            if (!_playing) break;
            yield return step;
        }
        if (_playing) yield return _hands.WaitUntil("the win or fail menu", () => !_playing, PlayLimit);
        double playTime = Now - _startTime;
        if (_ended == LevelOutcome.Won)
        {
            int stars = _isRow ? ACCOUNT.GetStars(_level.id) : StarsShown();
            foreach (var step in LeaveByNext()) yield return step;
            Finish(LevelOutcome.Won, null, stars, playTime);
        }
        else Finish(_ended ?? LevelOutcome.TimedOut, null, 0, playTime);
    }

    private IEnumerable<PlayStep> PressStart()
    {
        yield return _hands.WaitUntil("the intro menu", () => SceneSearch.FindActive(_context, MenuIntro) is not null, OpenLimit);
        for (int attempt = 0; attempt < StartTries; attempt++)
        {
            var menu = SceneSearch.FindActive(_context, MenuIntro);
            if (menu is null) yield break;
            var button = SceneSearch.FindActive(menu, ButtonStart);
            if (button is null)
            {
                Finish(LevelOutcome.TimedOut, "the intro menu has no " + ButtonStart);
                yield break;
            }
            // The menu's buttons answer once it has slid in: wait for the button to stand still, as a child would.
            yield return _hands.WaitSettled(button);
            yield return _hands.Tap(button);
            double tapped = Now;
            yield return _hands.WaitUntil("the intro menu to close", () => !IsOpen(menu) || Now - tapped > StartRetry, StartRetry + 1);
            if (!IsOpen(menu)) yield break;
        }
        Finish(LevelOutcome.TimedOut, $"the start button did not answer {StartTries} taps");
    }

    private IEnumerable<PlayStep> LeaveByNext()
    {
        var menu = SceneSearch.FindActive(_context, MenuWin);
        var button = menu is null ? null : SceneSearch.FindActive(menu, ButtonNext);
        if (button is null)
        {
            // Nothing opens next: the win menu stays a moment, for whoever watches.
            if (menu is not null) yield return _hands.WaitSettled(SceneSearch.FindActive(menu, MenuContent) ?? menu, WinMenuShowFrames);
            yield break;
        }
        yield return _hands.WaitSettled(button);
        // A parent watching the player sees the stars before the next level opens.
        yield return _hands.WaitFrames(WinMenuShowFrames);
        yield return _hands.Tap(button);
        var page = _page!.SceneObject;
        yield return _hands.WaitUntil("the won page to close", () => page.IsDestroyed, OpenLimit);
    }

    /// <summary>Why the extra scene is nothing to play, read from its file, or null when a strategy plays its page.</summary>
    private string? NotALevel()
    {
        var pages = ScenePages.Of(_context.Content, _level.visual);
        if (pages.Count == 0) return _level.visual + " has no game page";
        if (pages.Any(page => _strategies.Find(page) is not null)) return null;
        return $"{_level.visual} shows {string.Join(", ", pages.Select(p => p.Name).Distinct())}, which no strategy plays";
    }

    private LevelOutcome? EndMenu()
    {
        if (SceneSearch.FindActive(_context, MenuWin) is not null) return LevelOutcome.Won;
        if (SceneSearch.FindActive(_context, MenuFail) is not null) return LevelOutcome.Failed;
        return null;
    }

    /// <summary>The full stars on the win menu, as the child sees them: a page without a row stores none.</summary>
    private int StarsShown()
    {
        var menu = SceneSearch.FindActive(_context, MenuWin);
        int stars = 0;
        for (int k = 1; k <= MenuStartEndGame.StarCount; k++)
            if (SceneSearch.FindActive(menu, "star-" + k)?.GetComponent<SpriteTextureMap2D>()?.pictureName == MenuStartEndGame.StarFull) stars++;
        return stars;
    }

    private bool OpenPageTakesInput() => LevelPages.Current(_context) is not { } open || (open.HasStarted && !open.frozen);

    private bool IsThisLevelOpen()
    {
        var page = LevelPages.Current(_context);
        return page is not null && page != _previousPage && LEVELS.currentLevel?.id == _level.id;
    }

    /// <summary>
    /// Opens a scene outside the table as the dispatcher opens any scene: the open page closes, then
    /// the scene loads beside "Root" with no current level, so its page starts at once without a time limit.
    /// </summary>
    private IEnumerable<PlayStep> OpenExtraScene()
    {
        LEVELS.currentLevel = null;
        var open = LevelPages.Current(_context);
        if (open is not null)
        {
            LevelPages.Leave(_context, null);
            yield return _hands.WaitUntil("the open page to close", () => open.SceneObject.IsDestroyed, OpenLimit);
        }
        _context.Scenes.Load(_level.visual, LoadMode.Additive);
        yield return _hands.WaitUntil("the page of " + _level.visual, () => LevelPages.Current(_context) is { } page && page != open && page != _previousPage, OpenLimit);
    }

    /// <summary>Opens the level as the level map does: the open page closes with the dispatcher's message.</summary>
    private void Open()
    {
        var message = GameMessages.MESSAGE_OPEN_GAME + ":" + _level.id;
        LevelPages.Leave(_context, message);
    }

    private static bool IsOpen(SceneObject menu) => !menu.IsDestroyed && menu.ActiveInHierarchy;

    private void Finish(LevelOutcome outcome, string? detail = null, int stars = 0, double playTime = 0)
    {
        if (Report is not null) return;
        _playing = false;
        Report = new LevelReport(_level.id, _level.visual, outcome, stars, playTime, _frames, detail)
        {
            PressFaults = _hands.Presses.Faults.ToArray(),
            AimedWithoutPicture = _hands.Presses.AimedWithoutPicture.ToArray(),
        };
    }
}
