using System.Collections.Concurrent;

namespace Saucery.Engine;

/// <summary>Work handed to the main thread from elsewhere (web request completions); run at the start of a frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action action) => _queue.Enqueue(action);

    public bool IsEmpty => _queue.IsEmpty;

    internal void RunPending(ILog log)
    {
        // Only what was queued before this frame; work posted while running waits for the next one.
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { log.Error($"main-thread callback failed: {e}"); }
        }
    }
}
