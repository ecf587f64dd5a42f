using System.Reflection;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.Desktop;

/// <summary>
/// The level player from the command line: the named level, or all of them in order, in the window
/// or headless; then the table on standard output. The strategies come from the game's assemblies
/// and any the caller adds (tests bring the strategies of their own levels).
/// </summary>
public sealed class AutoplayRun
{
    public const float HeadlessFrameTime = 1f / 60f;

    private readonly IReadOnlyList<Saucery.Progress.RecordLevel> _levels;
    private readonly StrategyCatalog _strategies;
    private readonly Saucery.Framework.Language? _language;

    private AutoplayRun(IReadOnlyList<Saucery.Progress.RecordLevel> levels, StrategyCatalog strategies, Saucery.Framework.Language? language, int seed)
    {
        _levels = levels;
        _strategies = strategies;
        _language = language;
        Seed = seed;
    }

    /// <summary>The seed of the run, for the player's aim points and the game's chance: the one asked for, else a new one each run, printed under the table to repeat it.</summary>
    public int Seed { get; }

    /// <summary>The hand the level player plays with; the engine reads it (merged with the window's own input there).</summary>
    public ScriptedInput Input { get; } = new();

    public AutoplaySession? Session { get; private set; }

    public bool Finished => Session?.Finished ?? false;

    public static int Run(GameSetup setup, TextWriter output, TextWriter errors, IReadOnlyList<Assembly>? moreAssemblies = null)
    {
        var which = setup.Options.Autoplay!;
        var assemblies = GameAssemblies.All.Concat(moreAssemblies ?? []).ToArray();
        foreach (var assembly in assemblies) ComponentTypes.Register(assembly);
        var strategies = new StrategyCatalog(assemblies);
        var levels = AutoplaySession.Levels(which);
        if (levels is null && setup.Content.SceneExists(which)) levels = [AutoplaySession.ExtraScene(which)];
        if (levels is null)
        {
            errors.WriteLine($"--autoplay: no level or scene named \"{which}\" in the level table; {PlayableText(setup.Content, strategies)}");
            return 1;
        }
        var run = new AutoplayRun(levels, strategies, setup.Options.Language, setup.Options.Seed ?? Random.Shared.Next());
        int code = setup.Options.Headless ? run.Headless(setup) : WindowHost.Run(setup, run);
        var reports = run.Session?.Reports ?? [];
        output.Write(ReportTable.Format(reports, run.Seed));
        // A page that is no game, or one no strategy plays, is not what the player is for: say what it plays.
        if (reports.Any(r => r.Outcome is LevelOutcome.NotALevel or LevelOutcome.NoStrategy))
            errors.WriteLine($"--autoplay: {which} is not a level the player can play; {PlayableText(setup.Content, strategies)}");
        if (code != 0) return code;
        return run.Finished ? ReportTable.ExitCode(reports) : 1;
    }

    /// <summary>"the level player plays scene-1, scene-2, ..., or "all"".</summary>
    public static string PlayableText(ContentPaths content, StrategyCatalog strategies)
    {
        var scenes = ScenePages.Playable(content, strategies);
        return scenes.Count == 0
            ? "no scene in " + content.ScenesFolder + " has a page the level player can play"
            : $"the level player plays {string.Join(", ", scenes)}, or \"{AutoplaySession.All}\"";
    }

    /// <summary>Called by the host once its engine context exists, instead of opening the first scene.</summary>
    public void Begin(EngineContext context)
    {
        // --lang holds for the levels played as for a scene opened by name.
        GameSetup.StartIn(_language);
        // The game's chance (deals, ripening, wanderers) starts from the same seed, so --seed plays the whole run again.
        context.SeedRandom(Seed);
        Session = new AutoplaySession(context, Input, _strategies, _levels, Seed);
    }

    public void BeforeStep() => Session?.Tick();

    private int Headless(GameSetup setup)
    {
        using var context = new EngineContext(setup.ContextOptions(Input, new ScreenInfo(setup.Options.Width, setup.Options.Height), waitForFrames: true));
        Begin(context);
        Session!.RunHeadless(HeadlessFrameTime, setup.Options.Frames ?? int.MaxValue);
        context.Quit();
        return 0;
    }
}
