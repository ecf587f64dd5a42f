namespace Saucery.Engine;

/// <summary>
/// Writes the log to the console and, when a path is given, to a file (truncated at start).
/// Logging never throws: a lone surrogate is written as U+FFFD, and a file that stops taking lines
/// (a full disk) is given up after saying so once.
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    public const string StoppedWriting = "the log stopped writing to its file ";
    public const string CannotOpen = "cannot open log file ";

    private readonly object _lock = new();
    private readonly TextWriter? _output;
    private readonly TextWriter? _errors;
    private readonly string? _filePath;
    private TextWriter? _file;

    /// <param name="deviceAllowed">A log named by the player may be a character device (/dev/null); the data folder's own log must be a regular file.</param>
    public ConsoleFileLog(string? filePath, bool console = true, bool deviceAllowed = false)
        : this(OpenFile(filePath, deviceAllowed), filePath, console ? Console.Out : null, console ? Console.Error : null)
    {
    }

    /// <summary>A log into the given writers; output and errors stand for the console and may be null.</summary>
    public ConsoleFileLog(TextWriter? file, string? filePath, TextWriter? output, TextWriter? errors)
    {
        _file = file;
        _filePath = filePath;
        _output = output;
        _errors = errors;
    }

    /// <summary>True while lines still go to the file.</summary>
    public bool WritesFile
    {
        get { lock (_lock) return _file is not null; }
    }

    public void Write(LogLevel level, string message)
    {
        // Text from files and players may hold half a surrogate pair, which the file's strict UTF-8 writer refuses.
        var line = SafeText.ReplaceLoneSurrogates($"[{level}] {message}");
        lock (_lock)
        {
            ToConsole(level == LogLevel.Info ? _output : _errors, line);
            if (_file is null) return;
            try
            {
                _file.WriteLine(line);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GiveUpFile();
                ToConsole(_errors, $"[{LogLevel.Warning}] {StoppedWriting}{_filePath}: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_lock) GiveUpFile();
    }

    // A mistyped path must not leave a tree of folders behind: only the file's own folder is made, in one that is there.
    // A named pipe would hold the open until something reads it, so only a regular file (or an allowed device) is opened.
    private static StreamWriter? OpenFile(string? filePath, bool deviceAllowed)
    {
        if (string.IsNullOrEmpty(filePath)) return null;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(filePath));
            if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
            {
                var above = Path.GetDirectoryName(dir);
                if (!string.IsNullOrEmpty(above) && !Directory.Exists(above)) throw new DirectoryNotFoundException($"the folder {above} does not exist");
                Directory.CreateDirectory(dir);
            }
            return new StreamWriter(DataFile.Create(filePath, deviceAllowed)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ToConsole(Console.Error, $"[{LogLevel.Warning}] {CannotOpen}{filePath}: {e.Message}");
            return null;
        }
    }

    // Closing flushes what the failed write left in the buffer, which fails the same way.
    private void GiveUpFile()
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }

    private static void ToConsole(TextWriter? console, string line)
    {
        if (console is null) return;
        try { console.WriteLine(SafeText.ReplaceLoneSurrogates(line)); }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }
}
