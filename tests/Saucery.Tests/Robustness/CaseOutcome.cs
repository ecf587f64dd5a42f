using Saucery.Engine;

namespace Saucery.Tests.Robustness;

/// <summary>How one case ended: its log, or the exception that escaped (a crash), or nothing within the time budget (a hang).</summary>
internal sealed record CaseOutcome(IReadOnlyList<LogLine> Lines, Exception? Crash, bool Hung)
{
    /// <summary>For a hang: what became of the case after its budget ("and still runs", "and ended later with OutOfMemoryException").</summary>
    public string Afterwards { get; init; } = "";

    /// <summary>The exception's type and message and the game's method it came from.</summary>
    public string CrashText => Crash is null ? "" : $"{Crash.GetType().Name}: {Crash.Message} {Origin(Crash)}";

    /// <summary>The exception's type and the game's method it came from, to group like crashes.</summary>
    public string CrashSignature => Crash is null ? "" : $"{Crash.GetType().Name} {Origin(Crash)}";

    // A line the log could not write is told by who logged it, which the log's own frames above it hide.
    private static readonly string[] LogFrames = ["Saucery.Engine.ConsoleFileLog.", "Saucery.Engine.MemoryLog.", "Saucery.Engine.LogExtensions."];

    private static string Origin(Exception e)
    {
        bool inLog = false;
        foreach (var line in (e.StackTrace ?? "").Split('\n'))
        {
            var frame = line.Trim();
            if (!frame.StartsWith("at Saucery.", StringComparison.Ordinal) || frame.StartsWith("at Saucery.Tests.", StringComparison.Ordinal)) continue;
            int args = frame.IndexOf('(', StringComparison.Ordinal);
            var method = frame[3..(args < 0 ? frame.Length : args)];
            if (LogFrames.Any(f => method.StartsWith(f, StringComparison.Ordinal)))
            {
                inLog = true;
                continue;
            }
            return inLog ? "in the log, writing a line from " + method : "at " + method;
        }
        return inLog ? "in the log" : "outside the game";
    }
}
