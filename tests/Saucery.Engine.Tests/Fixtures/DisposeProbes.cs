namespace Saucery.Engine.Tests;

/// <summary>Silent audio that notes being disposed.</summary>
internal sealed class DisposableAudio(GameTime time) : IAudioBackend, IDisposable
{
    private readonly SilentAudio _silent = new(time);

    public bool Disposed { get; private set; }

    /// <summary>
    /// The inner object is left alone, so calls made after disposal still reach it; a test has to
    /// check the flag to notice the order.
    /// </summary>
    public void Dispose() => Disposed = true;
    public void Play(AudioSource source) => _silent.Play(source);
    public void Stop(AudioSource source) => _silent.Stop(source);
    public void Pause(AudioSource source) => _silent.Pause(source);
    public void Resume(AudioSource source) => _silent.Resume(source);
    public bool IsPlaying(AudioSource source) => _silent.IsPlaying(source);
    public void Apply(AudioSource source) => _silent.Apply(source);
    public void ReleaseClip(AudioClip clip) => _silent.ReleaseClip(clip);
    public void Update() => _silent.Update();
}

/// <summary>Offline web requests that note being disposed.</summary>
internal sealed class DisposableWeb(MainThreadQueue queue, ILog log) : IWebRequests, IDisposable
{
    private readonly OfflineWebRequests _offline = new(queue, log);

    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
    public void GetText(string url, Action<WebResult> done) => _offline.GetText(url, done);
    public void GetBytes(string url, Action<WebResult> done) => _offline.GetBytes(url, done);
}

/// <summary>A log that notes being disposed.</summary>
internal sealed class DisposableLog : ILog, IDisposable
{
    public bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
    /// <summary>
    /// Messages are dropped, so this log can prove disposal but not what was written.
    /// </summary>
    public void Write(LogLevel level, string message) { }
}
