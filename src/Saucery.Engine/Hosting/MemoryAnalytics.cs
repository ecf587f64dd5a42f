namespace Saucery.Engine;

/// <summary>The default analytics bridge: keeps the events in memory and sends nothing anywhere.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public bool SessionOpen { get; private set; }

    public int SessionsStarted { get; private set; }

    public void StartSession(string iosKey, string androidKey)
    {
        SessionOpen = true;
        SessionsStarted++;
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        _events.Add(new AnalyticsEvent(name, new Dictionary<string, string>(parameters, StringComparer.Ordinal)));

    public void EndSession() => SessionOpen = false;

    /// <summary>The names of the events in the order they were logged.</summary>
    public IReadOnlyList<string> Names => _events.Select(e => e.Name).ToList();
}
