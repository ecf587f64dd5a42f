using System.Numerics;

namespace Saucery.Engine;

/// <summary>
/// Runs the engine without a window: fixed frame steps, scripted input, an in-memory log, a private
/// data folder. Tests and the level player drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    private readonly string _dataFolder;
    private readonly bool _ownsDataFolder;

    /// <param name="videoDecoder">Plays videos with the engine's full-screen player, each step waiting for the frames it is due; without it videos are only logged.</param>
    /// <param name="logTo">Gets every line too, e.g. the file log the desktop writes, so a line it cannot take fails here as it would there.</param>
    /// <param name="web">Makes the web client instead of the canned table (a test's own local server); <see cref="Web"/> is then null.</param>
    public HeadlessHost(string? contentRoot = null, int width = 1024, int height = 768, string? dataFolder = null, BuildSettings? settings = null, Func<string, IPlatform>? platform = null, ILog? logTo = null, Func<MainThreadQueue, ILog, IWebRequests>? web = null, Func<ILog, IVideoDecoder>? videoDecoder = null)
    {
        Log = new MemoryLog(logTo);
        _ownsDataFolder = dataFolder is null;
        _dataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "saucery-test-" + Guid.NewGuid().ToString("N"));
        Screen = new ScreenInfo(width, height);
        Context = new EngineContext(new EngineOptions
        {
            Content = ContentPaths.Locate(contentRoot),
            Log = Log,
            Input = Input,
            Screen = Screen,
            Platform = platform?.Invoke(_dataFolder) ?? new DesktopPlatform(_dataFolder),
            Links = LinkOpener,
            Web = web ?? ((queue, _) => Web = new CannedWebRequests(queue)),
            Settings = settings,
            Analytics = Analytics,
            Clock = Clock,
            Notifications = Notifications = new MemoryNotifications(Clock),
            VideoDecoder = videoDecoder?.Invoke(Log),
            VideoWaitsForFrames = true,
        });
    }

    public EngineContext Context { get; }

    public ScriptedInput Input { get; } = new();

    public MemoryLog Log { get; }

    public ScreenInfo Screen { get; }

    public RecordingLinkOpener LinkOpener { get; } = new();

    /// <summary>The events the game reported, kept in memory.</summary>
    public MemoryAnalytics Analytics { get; } = new();

    /// <summary>The local date and time the game reads; tests set it.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>The reminders the game scheduled, kept in memory.</summary>
    public MemoryNotifications Notifications { get; }

    /// <summary>The videos the game asked to play, when none is shown (no decoder given).</summary>
    public LoggingVideoPlayer Video => Context.Video as LoggingVideoPlayer ?? throw new InvalidOperationException("this host plays videos; see FullScreen");

    /// <summary>The full-screen player, when the host was given a decoder.</summary>
    public FullScreenVideo FullScreen => Context.Video as FullScreenVideo ?? throw new InvalidOperationException("this host only logs videos");

    public CannedWebRequests Web { get; private set; } = null!;

    public string DataFolder => Context.Platform.DataFolder;

    public float FrameTime { get; set; } = DefaultFrameTime;

    public GameTime Time => Context.Time;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Context.Step(FrameTime);
    }

    /// <summary>Steps whole frames until at least this much game time has passed.</summary>
    public void StepSeconds(float seconds)
    {
        double end = Context.Time.Total + seconds - FrameTime * 0.001;
        while (Context.Time.Total < end) Context.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds; false if it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Context.Step(FrameTime);
        }
        return condition();
    }

    public Scene? LoadScene(string name, LoadMode mode = LoadMode.Replace) => Context.Scenes.LoadNow(name, mode);

    /// <summary>The screen point of a world point as the main camera sees it.</summary>
    public Vector2 ToScreen(Vector3 world)
    {
        var camera = Context.MainCamera ?? throw new InvalidOperationException("no main camera");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Clicks a world point with the mouse: down next frame, up the frame after; steps both frames.</summary>
    public void ClickWorld(Vector3 world)
    {
        Input.Click(ToScreen(world));
        Step(2);
    }

    public void Dispose()
    {
        Context.Dispose();
        if (!_ownsDataFolder) return;
        try
        {
            if (Directory.Exists(_dataFolder)) Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException) { }
    }
}
