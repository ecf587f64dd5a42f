using System.Text;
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
    /// <summary>Events kept in memory while the file will not take them; the oldest go first past this.</summary>
    public const int MaxWaitingEvents = 500;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly ILog _log;
    private readonly Func<DateTimeOffset> _clock;
    private readonly Queue<string> _waiting = new();
    private bool _failing;
    // Until the end of the file has been seen: a crash mid-write leaves a line without its end.
    private bool _endUnknown = true;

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
        if (_waiting.Count == MaxWaitingEvents) _waiting.Dequeue();
        _waiting.Enqueue(JsonSerializer.Serialize(new Line(_clock().ToString("O"), name, parameters), LineJson.Default.Line));
        Flush();
    }

    public void EndSession()
    {
        Flush();
        _log.Info("analytics session ended");
    }

    // Every event waiting is tried again at each flush, so a disk that has room again gets them all.
    private void Flush()
    {
        try
        {
            using var stream = DataFile.OpenAppend(File);
            if (_endUnknown)
            {
                if (!EndsLine(stream.Length)) stream.Write("\n"u8);
                _endUnknown = false;
            }
            while (_waiting.TryPeek(out var line))
            {
                stream.Write(Utf8.GetBytes(line + "\n"));
                stream.Flush();
                _waiting.Dequeue();
            }
            if (_failing) _log.Info($"analytics: {File} takes events again");
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop a child's game; say it once and keep the events for the next try.
            _endUnknown = true;
            if (_failing) return;
            _failing = true;
            _log.Warning($"analytics: cannot write {File}, events wait in memory and are tried again with the next one ({e.Message})");
        }
    }

    private bool EndsLine(long length)
    {
        if (length == 0) return true;
        using var reader = new FileStream(File, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() == '\n';
    }

    internal sealed record Line(string time, string name, IReadOnlyDictionary<string, string> parameters);
}
