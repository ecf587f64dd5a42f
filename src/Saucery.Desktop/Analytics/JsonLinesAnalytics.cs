using System.Text.Json;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>
/// The desktop's analytics bridge: each event is one JSON line (time stamp, name, parameters) appended
/// to a file in the data folder. The session's keys are build secrets and are never written.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly ILog _log;
    private readonly Func<DateTimeOffset> _clock;
    private bool _failed;

    public JsonLinesAnalytics(string file, ILog log, Func<DateTimeOffset>? clock = null)
    {
        File = file;
        _log = log;
        _clock = clock ?? (static () => DateTimeOffset.UtcNow);
    }

    public string File { get; }

    /// <summary>The bridge for a data folder, or null when nothing can be written there (the engine's in-memory default then serves).</summary>
    public static JsonLinesAnalytics? ForDataFolder(IPlatform platform, ILog log) =>
        platform.DataFolderProblem is null ? new JsonLinesAnalytics(Path.Combine(platform.DataFolder, FileName), log) : null;

    public void StartSession(string iosKey, string androidKey) =>
        _log.Info($"analytics session started, events go to {File} (keys {(iosKey.Length > 0 && androidKey.Length > 0 ? "set" : "not set")})");

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (_failed) return;
        var line = JsonSerializer.Serialize(new Line(_clock().ToString("O"), name, parameters), LineJson.Default.Line);
        try
        {
            System.IO.File.AppendAllText(File, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop a child's game; say it once and keep playing.
            _failed = true;
            _log.Warning($"analytics: cannot write {File}, later events are dropped ({e.Message})");
        }
    }

    public void EndSession() => _log.Info("analytics session ended");

    internal sealed record Line(string time, string name, IReadOnlyDictionary<string, string> parameters);
}
