using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>What both the window and the headless run need: the data folder, the log and the first scene.</summary>
public sealed class GameSetup : IDisposable
{
    public const string LogFileName = "saucery.log";
    public const string NothingSaved = "nothing will be saved this run, the game keeps the player's progress in memory only: ";

    public GameSetup(DesktopOptions options)
    {
        Options = options;
        Platform = new DesktopPlatform(options.DataDir);
        // A data folder that cannot be used still lets the child play; the log then stays on the console.
        var problem = Platform.DataFolderProblem;
        // A log named on the command line may be a device such as /dev/null; the data folder's own must be a file.
        Log = new ConsoleFileLog(options.LogFile ?? (problem is null ? Path.Combine(Platform.DataFolder, LogFileName) : null), deviceAllowed: options.LogFile is not null);
        if (problem is not null) Log.Warning(NothingSaved + problem);
        Links = new DesktopLinkOpener(Log);
        Analytics = JsonLinesAnalytics.ForDataFolder(Platform, Log);
        Notifications = problem is null ? new FileNotifications(Platform.DataFolder, Log) : null;
        Content = ContentPaths.Locate(options.ContentDir);
        GameAssemblies.Register();
    }

    public DesktopOptions Options { get; }

    public DesktopPlatform Platform { get; }

    public ConsoleFileLog Log { get; }

    public ContentPaths Content { get; }

    /// <summary>The browser: an engine context opens links only when its host passes this.</summary>
    public ILinkOpener Links { get; }

    /// <summary>The analytics file in the data folder; null (events kept in memory) when the folder cannot be used.</summary>
    public IAnalytics? Analytics { get; }

    /// <summary>The reminders file in the data folder; null (reminders kept in memory) when the folder cannot be used.</summary>
    public INotifications? Notifications { get; }

    /// <summary>The network: an engine context's default answers every request with a failure.</summary>
    public Func<MainThreadQueue, ILog, IWebRequests> Web { get; } = static (queue, log) => new HttpWebRequests(queue, log);

    /// <summary>
    /// What every desktop context is made from: this machine's content, log, data folder, browser,
    /// analytics file and network, with the host's own input, screen, drawing and sound.
    /// </summary>
    /// <param name="sound">Where a video's sound is heard; without it videos play silently.</param>
    /// <param name="waitForFrames">Fixed-step runs without a window wait for each video frame due, so they show every one.</param>
    public EngineOptions ContextOptions(IInputSource input, ScreenInfo screen, IRenderBackend? render = null, IAudioBackend? audio = null, IPcmOutput? sound = null, bool waitForFrames = false) => new()
    {
        Content = Content,
        Log = Log,
        Input = input,
        Screen = screen,
        Platform = Platform,
        Links = Links,
        Analytics = Analytics,
        Notifications = Notifications,
        Web = Web,
        Render = render,
        Audio = audio is null ? null : _ => audio,
        VideoDecoder = new FfmpegVideoDecoder(Log, sound),
        VideoWaitsForFrames = waitForFrames,
        // Every game a child plays goes differently; only tests keep the fixed default.
        RandomSeed = Environment.TickCount,
    };

    /// <summary>
    /// Opens the first scene; false (logged) when a scene named on the command line does not exist. The game's
    /// own first scene opens even without its file: made in code, it tells the parent what is missing.
    /// </summary>
    public bool OpenFirstScene(EngineContext context)
    {
        bool exists = Content.SceneExists(Options.Scene);
        if (!exists && Options.Scene != DesktopOptions.FirstScene)
        {
            Log.Error($"no scene \"{Options.Scene}\" in {Content.ScenesFolder}");
            return false;
        }
        if (Options.Progress > 0) ScreenStage.RecordProgress(Options.Progress);
        StartIn(Options.Language);
        if (exists) context.Scenes.Load(Options.Scene);
        else Saucery.Services.GooglePlayPreload.CreateWithoutContent(context);
        if (Options.Show is not null) new SceneObject(context, "screen-stage").AddComponent<ScreenStage>().show = Options.Show;
        if (Options.Probe)
        {
            var probe = new SceneObject(context, "probe");
            probe.AddComponent<InputProbe>();
            probe.AddComponent<AudioProbe>();
            probe.AddComponent<RestProbe>();
            probe.AddComponent<PageProbe>();
        }
        return true;
    }

    /// <summary>
    /// --lang: the run starts in that language instead of Russian. The shell puts every page in it, so it
    /// must be set before the first scene opens and holds however many scenes follow.
    /// </summary>
    public static void StartIn(Saucery.Framework.Language? language)
    {
        if (language is { } chosen) Saucery.Shell.PUBLIC.StartLanguage = chosen;
    }

    public void Dispose() => Log.Dispose();
}
