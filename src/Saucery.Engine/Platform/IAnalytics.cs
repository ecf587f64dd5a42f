namespace Saucery.Engine;

/// <summary>The analytics bridge: one session per run, events of a name and string parameters. Nothing is read back.</summary>
public interface IAnalytics
{
    /// <summary>Starts the session with the build's two keys; error reporting stays off.</summary>
    void StartSession(string iosKey, string androidKey);

    void LogEvent(string name, IReadOnlyDictionary<string, string> parameters);

    void EndSession();
}
