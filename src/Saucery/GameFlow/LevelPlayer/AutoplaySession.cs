using Saucery.Engine;
using Saucery.Progress;

namespace Saucery.GameFlow;

/// <summary>
/// Levels played one after another in one running game. The host calls <see cref="Tick"/> before
/// each engine step until <see cref="Finished"/>; a won level leaves by its next button, so in
/// table order the dispatcher itself opens the following level.
/// </summary>
public sealed class AutoplaySession
{
    public const string All = "all";

    private readonly EngineContext _context;
    private readonly ScriptedInput _input;
    private readonly StrategyCatalog _strategies;
    private readonly Queue<RecordLevel> _levels;
    private readonly List<LevelReport> _reports = new();
    private LevelRun? _run;
    private Game? _lastPage;

    public AutoplaySession(EngineContext context, ScriptedInput input, StrategyCatalog strategies, IEnumerable<RecordLevel> levels)
    {
        _context = context;
        _input = input;
        _strategies = strategies;
        _levels = new Queue<RecordLevel>(levels);
    }

    public IReadOnlyList<LevelReport> Reports => _reports;

    public bool Finished => _run is null && _levels.Count == 0;

    /// <summary>"all" is every row of the level table in order; otherwise the row whose scene or id is named.</summary>
    public static IReadOnlyList<RecordLevel>? Levels(string which)
    {
        if (which == All) return LEVELS.levels;
        var level = LEVELS.GetLevelByVisual(which) ?? LEVELS.GetLevel(which);
        return level is null ? null : [level];
    }

    public void Tick()
    {
        if (_run is null)
        {
            if (_levels.Count == 0) return;
            _run = new LevelRun(_context, _input, _strategies, _levels.Dequeue(), _lastPage);
        }
        _run.Tick();
        if (_run.Report is not { } report) return;
        _reports.Add(report);
        _context.Log.Info($"autoplay: {report.LevelId} {ReportTable.ResultText(report.Outcome)}, {report.Stars} stars, {ReportTable.TimeText(report.PlayTime)}, {report.Frames} frames");
        _lastPage = _run.Page ?? _lastPage;
        _run = null;
    }

    /// <summary>Plays to the end with fixed frame steps, for tests and runs without a window.</summary>
    public IReadOnlyList<LevelReport> RunHeadless(float frameTime, int maxFrames = int.MaxValue)
    {
        for (int frame = 0; !Finished && frame < maxFrames && !_context.QuitRequested; frame++)
        {
            Tick();
            if (Finished) break;
            _context.Step(frameTime);
        }
        return Reports;
    }
}
