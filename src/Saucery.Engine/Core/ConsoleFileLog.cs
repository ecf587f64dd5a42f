namespace Saucery.Engine;

/// <summary>Writes the log to the console and, when a path is given, to a file (truncated at start).</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly StreamWriter? _file;
    private readonly bool _console;

    public ConsoleFileLog(string? filePath, bool console = true)
    {
        _console = console;
        if (string.IsNullOrEmpty(filePath)) return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            _file = new StreamWriter(filePath, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] cannot open log file {filePath}: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"[{level}] {message}";
        if (_console)
        {
            if (level == LogLevel.Info) Console.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        _file?.WriteLine(line);
    }

    public void Dispose() => _file?.Dispose();
}
