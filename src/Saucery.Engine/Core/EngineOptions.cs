namespace Saucery.Engine;

/// <summary>What a context is made from; anything left out gets the headless default.</summary>
public sealed class EngineOptions
{
    public ContentPaths? Content { get; init; }
    public ILog? Log { get; init; }
    public IInputSource? Input { get; init; }
    public Func<GameTime, IAudioBackend>? Audio { get; init; }
    public IRenderBackend? Render { get; init; }
    public ScreenInfo? Screen { get; init; }
    public IPlatform? Platform { get; init; }
    public ILinkOpener? Links { get; init; }
    public Func<MainThreadQueue, ILog, IWebRequests>? Web { get; init; }
    public BuildSettings? Settings { get; init; }
}
