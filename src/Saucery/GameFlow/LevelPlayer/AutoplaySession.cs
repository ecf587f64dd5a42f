using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.GameFlow;

/// <summary>
/// Levels played one after another in one running game. The host calls <see cref="Tick"/> before
/// each engine step until <see cref="Finished"/>; a won level leaves by its next button, so in
/// table order the dispatcher itself opens the following level. Every aim point of the session comes
/// from one random source made from <see cref="Seed"/>, its own and not the game's, so the same seed
/// and the same game aim at the same points.
/// </summary>
public sealed class AutoplaySession
{
    public const string All = "all";
    /// <summary>The start page: the player begins where the game does once it has loaded, so "Root" and its camera are the game's own.</summary>
    public const string StartScene = "main";
    public const double BootLimit = 15;
    /// <summary>Seconds of a video the player watches before it presses the skip button, as a child who has seen enough.</summary>
    public const double VideoWatch = 1;

    private readonly EngineContext _context;
    private readonly ScriptedInput _input;
    private readonly StrategyCatalog _strategies;
    private readonly Queue<RecordLevel> _levels;
    private readonly List<LevelReport> _reports = new();
    private readonly Random _random;
    private LevelRun? _run;
    private Game? _lastPage;
    private double _bootSince = -1;
    private bool _skipPressed;

    public AutoplaySession(EngineContext context, ScriptedInput input, StrategyCatalog strategies, IEnumerable<RecordLevel> levels, int seed)
    {
        _context = context;
        _input = input;
        _strategies = strategies;
        _levels = new Queue<RecordLevel>(levels);
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }

    public IReadOnlyList<LevelReport> Reports => _reports;

    public bool Finished => _run is null && _levels.Count == 0;

    /// <summary>"all" is every row of the level table in order; otherwise the row whose scene or id is named.</summary>
    public static IReadOnlyList<RecordLevel>? Levels(string which)
    {
        if (which == All) return LEVELS.levels;
        var level = LEVELS.GetLevelByVisual(which) ?? LEVELS.GetLevel(which);
        return level is null ? null : [level];
    }

    /// <summary>A scene outside the level table, played as a level without a row: no time limit, no intro menu, nothing stored.</summary>
    public static RecordLevel ExtraScene(string scene) => new() { id = scene, visual = scene };

    public void Tick()
    {
        if (WatchingVideo()) return;
        if (!Booted()) return;
        if (_run is null)
        {
            if (_levels.Count == 0) return;
            _run = new LevelRun(_context, _input, _strategies, _levels.Dequeue(), _random, _lastPage);
        }
        _run.Tick();
        if (_run.Report is not { } report) return;
        _reports.Add(report);
        _context.Log.Info($"autoplay: {report.LevelId} {ReportTable.ResultText(report.Outcome)}, {report.Stars} stars, {ReportTable.TimeText(report.PlayTime)}, {report.Frames} frames, {report.PressFaults.Count} press faults");
        _lastPage = _run.Page ?? _lastPage;
        _run = null;
    }

    /// <summary>
    /// While a video plays the level waits for it: after a second of it the player presses the skip
    /// button, at a random point of its round picture, through the same input a child gives.
    /// </summary>
    private bool WatchingVideo()
    {
        if (_context.Video is not FullScreenVideo { IsPlaying: true } video)
        {
            _skipPressed = false;
            return false;
        }
        if (_skipPressed || video.Clock < VideoWatch || !_input.IsIdle) return true;
        var button = video.SkipButtonRect;
        double angle = _random.NextDouble() * Math.PI * 2, radius = Math.Sqrt(_random.NextDouble()) * button.Width / 2 * 0.9;
        var point = button.Center + new System.Numerics.Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
        _context.Log.Info($"autoplay: presses the video's skip button at ({point.X:0}, {point.Y:0})");
        // A finger, as the player's every press: in the window the mouse is the real one's.
        _input.Tap(PlayerHands.Finger, point);
        _skipPressed = true;
        return true;
    }

    /// <summary>Opens the start page once and waits for its "Root"; without a start page "Root" is made directly.</summary>
    private bool Booted()
    {
        if (ObjBase.Root is not null) return true;
        if (_bootSince < 0)
        {
            _bootSince = _context.Time.Total;
            if (_context.Content.SceneExists(StartScene)) _context.Scenes.Load(StartScene, LoadMode.Additive);
            else ObjBase.initROOT();
            return ObjBase.Root is not null;
        }
        if (_context.Time.Total - _bootSince <= BootLimit) return false;
        _context.Log.Warning($"autoplay: the start page made no \"Root\" within {BootLimit} s; making it");
        ObjBase.initROOT();
        return true;
    }

    /// <summary>Plays to the end with fixed frame steps, for tests and runs without a window; <paramref name="everyFrame"/> looks on before each step.</summary>
    public IReadOnlyList<LevelReport> RunHeadless(float frameTime, int maxFrames = int.MaxValue, Action? everyFrame = null)
    {
        for (int frame = 0; !Finished && frame < maxFrames && !_context.QuitRequested; frame++)
        {
            Tick();
            if (Finished) break;
            everyFrame?.Invoke();
            _context.Step(frameTime);
        }
        return Reports;
    }
}
