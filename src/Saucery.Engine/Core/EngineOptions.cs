namespace Saucery.Engine;

/// <summary>
/// What a context is made from. Anything left out gets an inert default that reaches nothing outside
/// the process: a data folder of the context's own in the temp folder, a link opener that only logs,
/// web requests that all fail, silent audio, no drawing, analytics kept in memory.
/// </summary>
public sealed class EngineOptions
{
    public ContentPaths? Content { get; init; }
    /// <summary>The log; the caller keeps it and disposes it.</summary>
    public ILog? Log { get; init; }
    public IInputSource? Input { get; init; }
    /// <summary>Makes the audio backend; the context disposes what it returns.</summary>
    public Func<GameTime, IAudioBackend>? Audio { get; init; }
    public IRenderBackend? Render { get; init; }
    public ScreenInfo? Screen { get; init; }
    public IPlatform? Platform { get; init; }
    public ILinkOpener? Links { get; init; }
    /// <summary>Makes the web client; the context disposes what it returns.</summary>
    public Func<MainThreadQueue, ILog, IWebRequests>? Web { get; init; }
    public BuildSettings? Settings { get; init; }
    /// <summary>The analytics bridge; the default keeps events in memory.</summary>
    public IAnalytics? Analytics { get; init; }
    /// <summary>Local reminders; the default keeps them in memory.</summary>
    public INotifications? Notifications { get; init; }
    /// <summary>The local date and time of day, for what is scheduled by the calendar (reminders); never game time.</summary>
    public TimeProvider? Clock { get; init; }
    /// <summary>Full-screen video; the default logs the video and ends at once, unless a <see cref="VideoDecoder"/> is given.</summary>
    public IVideoPlayer? Video { get; init; }
    /// <summary>Decodes videos for the engine's own full-screen player (<see cref="FullScreenVideo"/>), when no <see cref="Video"/> is given.</summary>
    public IVideoDecoder? VideoDecoder { get; init; }
    /// <summary>The video player waits for each frame due: fixed-step runs (tests, headless) then show the same frames on every machine.</summary>
    public bool VideoWaitsForFrames { get; init; }
    /// <summary>Seeds the context's <see cref="EngineContext.Random"/>; the default is a fixed seed, so every run draws alike.</summary>
    public int? RandomSeed { get; init; }
}
