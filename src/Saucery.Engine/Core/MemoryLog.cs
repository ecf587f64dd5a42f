/*
 * Write appends each line to one in-memory list and then passes it on to the next log, if one was
 * given; the query members all read that list.
 */
namespace Saucery.Engine;

/// <summary>Keeps log lines in memory so tests can read them; optionally forwards to another log.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogLine> _lines = new();
    private readonly ILog? _next;

    public MemoryLog(ILog? next = null) => _next = next;

    /// <summary>
    /// A live view, not a snapshot: later writes show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public bool Contains(string fragment) => _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();

    public void Write(LogLevel level, string message)
    {
        _lines.Add(new LogLine(level, message));
        _next?.Write(level, message);
    }
}

public readonly record struct LogLine(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}
