namespace Saucery.Engine;

/// <summary>One logged analytics event.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters);
