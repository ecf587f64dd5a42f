/*
 * Checks that a log which cannot write its file keeps the program running. One test writes to a
 * real device that refuses data; the other passes in a stream that fails on each write and
 * captures both console outputs. After the first failure the log must give up on the file, report
 * that once and go on serving the console.
 */
namespace Saucery.Engine.Tests;

public class LogFileTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_never_throws()
    {
        if (!OperatingSystem.IsLinux()) return; // /dev/full refuses every write with "No space left on device"
        using var log = new ConsoleFileLog("/dev/full", console: false);

        var error = Record.Exception(() =>
        {
            for (int i = 0; i < 3; i++) log.Info("line " + i);
        });

        Assert.Null(error);
    }

    [Fact]
    public void After_a_failed_write_the_log_says_so_once_on_the_console_and_stops_trying()
    {
        var file = new RefusingStream();
        var output = new StringWriter();
        var errors = new StringWriter();
        // AutoFlush pushes each line to the stream at once; without it the text would wait in the
        // writer's buffer and the failure would not show at the first line.
        using var log = new ConsoleFileLog(new StreamWriter(file) { AutoFlush = true }, "/data/saucery.log", output, errors);

        log.Info("first");
        log.Warning("second");
        log.Info("third");

        // Three lines are logged but only the first reaches the stream, as the log drops the file
        // after that failure.
        Assert.Equal(1, file.Attempts);
        Assert.False(log.WritesFile);
        Assert.Equal(["[Info] first", "[Info] third"], Lines(output));
        // The notice stands before "second" because it is raised while "first" is being logged.
        // Warnings go to the error writer, information to the other.
        Assert.Equal([$"[Warning] {ConsoleFileLog.StoppedWriting}/data/saucery.log: No space left on device", "[Warning] second"], Lines(errors));
    }

    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A file on a disk with no room left: every write fails.</summary>
    private sealed class RefusingStream : Stream
    {
        public int Attempts { get; private set; }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Counted before the throw, so failed writes are included. Span writes arrive here
            // too, through the base class.
            Attempts++;
            throw new IOException("No space left on device");
        }

        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
