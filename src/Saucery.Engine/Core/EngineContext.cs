namespace Saucery.Engine;

/// <summary>
/// One running game: the scene tree, the clock, input, resources and the platform services.
/// The host calls <see cref="Step"/> once per frame, and disposes it at the end.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private const string TempFolderPrefix = "saucery-context-";
    /// <summary>The seed of a context made without one: tests and headless runs draw the same numbers every time.</summary>
    public const int DefaultRandomSeed = 1;

    [ThreadStatic] private static EngineContext? _current;
    private int _nextInstanceId;
    private readonly bool _ownsLog;
    private readonly string? _ownDataFolder;
    private bool _disposed;

    public EngineContext(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        _ownsLog = options.Log is null;
        Log = options.Log ?? new MemoryLog();
        Content = options.Content ?? ContentPaths.Locate();
        InputSource = options.Input ?? new ScriptedInput();
        Screen = options.Screen ?? new ScreenInfo();
        // The defaults stay inside the process; the desktop host alone passes the real data folder, browser and network.
        if (options.Platform is null) _ownDataFolder = Path.Combine(Path.GetTempPath(), TempFolderPrefix + Guid.NewGuid().ToString("N"));
        Platform = options.Platform ?? new DesktopPlatform(_ownDataFolder);
        Links = options.Links ?? new LoggingLinkOpener(Log);
        Analytics = options.Analytics ?? new MemoryAnalytics();
        Clock = options.Clock ?? TimeProvider.System;
        Notifications = options.Notifications ?? new MemoryNotifications(Clock);
        Video = options.Video ?? (options.VideoDecoder is { } decoder ? new FullScreenVideo(this, decoder, options.VideoWaitsForFrames) : new LoggingVideoPlayer(Log));
        Settings = options.Settings ?? BuildSettings.Load(Path.Combine(Content.Root, "settings.json"), log: Log);
        Backend = options.Render ?? new NullRenderBackend();
        Audio = options.Audio?.Invoke(Time) ?? new SilentAudio(Time);
        Web = options.Web?.Invoke(MainThread, Log) ?? new OfflineWebRequests(MainThread, Log);
        Random = new Random(options.RandomSeed ?? DefaultRandomSeed);
        Messages = new MessageDelivery(this);
        Life = new LifeCycle(this);
        Coroutines = new CoroutineRunner(this);
        Cloner = new Cloner(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceCache(this);
        Tweens = new TweenManager(this);
        MakeCurrent();
    }

    /// <summary>The context of this thread: the one made or stepped last on it.</summary>
    public static EngineContext? Current => _current;

    public static EngineContext RequireCurrent() =>
        _current ?? throw new InvalidOperationException("no engine context on this thread; make one first");

    public void MakeCurrent() => _current = this;

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public IInputSource InputSource { get; set; }
    public ILog Log { get; }
    public ContentPaths Content { get; }
    public ResourceCache Resources { get; }
    public SceneManager Scenes { get; }
    public TweenManager Tweens { get; }
    public PhysicsWorld Physics { get; } = new();
    public RenderRegistry Rendering { get; } = new();
    public MessageDelivery Messages { get; }
    public IAudioBackend Audio { get; }
    public IRenderBackend Backend { get; }
    public ScreenInfo Screen { get; }
    public IPlatform Platform { get; }
    public ILinkOpener Links { get; }
    public IAnalytics Analytics { get; }
    public IVideoPlayer Video { get; }

    /// <summary>
    /// A plain message for the person at the screen, when the game cannot show its own pictures (its
    /// content is missing): the window draws it with its built-in font over everything; null: none.
    /// </summary>
    public string? Notice { get; set; }
    public INotifications Notifications { get; }
    /// <summary>The calendar clock (local date and time), injected so schedules can be tested exactly.</summary>
    public TimeProvider Clock { get; }
    public IWebRequests Web { get; }
    public BuildSettings Settings { get; }
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>
    /// Where the game's chance comes from (where a wanderer walks, when a crop ripens): one source per
    /// context, seeded, so a test gives the same answer on every run.
    /// </summary>
    public Random Random { get; private set; }

    /// <summary>Starts the draws over from a seed.</summary>
    public void SeedRandom(int seed) => Random = new Random(seed);

    internal LifeCycle Life { get; }
    internal CoroutineRunner Coroutines { get; }
    internal Cloner Cloner { get; }

    /// <summary>The enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera => Rendering.MainCamera;

    /// <summary>True while a frame step runs; scene loads asked for then wait for the end of the frame.</summary>
    public bool InFrame { get; private set; }

    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Pages dozing now: each holds its animations, tweens and bodies until the next touch or key. The
    /// game counts them in and out; <see cref="IsStill"/> reads them.
    /// </summary>
    public int Dozing
    {
        get => _dozing;
        set => _dozing = Math.Max(0, value);
    }

    private int _dozing;

    /// <summary>
    /// True when the next frames can only change on input: the game is in the background or a page
    /// dozes, and no tween moves, no video plays and no sound needs tending. Said conservatively, so a
    /// host may wait for input then, stepping at least every longest frame the clock accepts so that
    /// timers and timed sequences still keep their time.
    /// </summary>
    public bool IsStill =>
        (IsPaused || Dozing > 0) && !Tweens.HasActive && !Audio.IsSounding && !Video.IsPlaying;

    // Nothing runs on a disposed context; a component that still does (a host gave up on a step that never
    // returned) is stopped at its next object instead of filling the memory.
    internal int NextInstanceId()
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref _disposed), this);
        return ++_nextInstanceId;
    }

    private readonly Dictionary<Type, object> _statics = new();

    /// <summary>
    /// State the game keeps as globals (the root object, the mute switch, ...), held per context so
    /// every context, and so every test, starts from fresh values.
    /// </summary>
    public T Statics<T>() where T : class, new()
    {
        if (!_statics.TryGetValue(typeof(T), out var state)) _statics[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>One frame: input, main-thread work, first frames, per-frame steps, bodies, timed sequences, tweens, destruction, loads.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        MakeCurrent();
        InFrame = true;
        try
        {
            Time.Advance(deltaSeconds);
            InputSource.Poll(Input);
            // The video is over the scene: it takes the frame's input first and ends (its completion runs) before the scene's steps.
            (Video as FullScreenVideo)?.Step(Time.Delta, Input);
            MainThread.RunPending(Log);
            Life.RunStarts();
            Life.RunUpdates();
            Scenes.StepBodies(Time.Delta);
            Coroutines.Step();
            Tweens.Step(Time.Delta);
            Audio.Update();
            Life.RunPendingDestroys();
        }
        finally
        {
            InFrame = false;
        }
        Scenes.EndOfFrame();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        MakeCurrent();
        Life.ForEachLiveBehaviour(b => b.RunPause(paused));
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quit callbacks; the host calls it once as the application ends.</summary>
    public void Quit()
    {
        MakeCurrent();
        Life.ForEachLiveBehaviour(b => b.RunQuit());
        QuitRequested = true;
    }

    /// <summary>
    /// Releases what the context made or was handed a maker for: the web client, the audio backend,
    /// its own log and its own data folder. A log, platform or opener passed in stays the caller's.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        Volatile.Write(ref _disposed, true);
        (Web as IDisposable)?.Dispose();
        (Video as IDisposable)?.Dispose(); // stops the decoder and its sound before the sound device closes
        (Audio as IDisposable)?.Dispose();
        if (_ownDataFolder is not null) DeleteFolder(_ownDataFolder);
        if (_ownsLog) (Log as IDisposable)?.Dispose();
        if (_current == this) _current = null;
    }

    private void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot remove the data folder {folder}: {e.Message}");
        }
    }
}
