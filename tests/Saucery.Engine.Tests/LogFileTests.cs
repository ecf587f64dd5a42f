/*
 * Checks that the console and file log survives whatever its outputs do: a full disk, a writer or
 * console that throws, text that cannot be encoded, a named pipe, a missing folder. Most tests
 * pass in their own writers, log a few lines, then compare the file, the normal output and the
 * error output separately. Info lines go to the normal output, warnings and errors to the error
 * output, and the file takes them all. When a file write fails, WritesFile turns false and one
 * warning is printed, while console lines go on. Two private fakes at the end supply the failures.
 */
using Saucery.Tests.Support;

namespace Saucery.Engine.Tests;

public class LogFileTests
{
    [Fact]
    public void A_log_file_on_a_full_disk_never_throws()
    {
        if (!OperatingSystem.IsLinux()) return; // /dev/full refuses every write with "No space left on device"
        using var log = new ConsoleFileLog("/dev/full", console: false);

        // Several lines are logged so that those after the first failure are covered too. The log
        // is disposed when the method ends, outside this recorder, so an exception from closing it
        // would still fail the test.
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
        // AutoFlush sends each line on to the stream at once. Without it the text would wait in
        // the writer's buffer and the failure would not show on the first line.
        using var log = new ConsoleFileLog(new StreamWriter(file) { AutoFlush = true }, "/data/saucery.log", output, errors);

        log.Info("first");
        log.Warning("second");
        log.Info("third");

        // Three lines were logged but one write was tried, so the log gave the file up after the
        // first failure.
        Assert.Equal(1, file.Attempts);
        Assert.False(log.WritesFile);
        Assert.Equal(["[Info] first", "[Info] third"], Lines(output));
        // The notice stands before "second" because the write of "first" had already failed. It
        // carries the path and the exception's message.
        Assert.Equal([$"[Warning] {ConsoleFileLog.StoppedWriting}/data/saucery.log: No space left on device", "[Warning] second"], Lines(errors));
    }

    // A lone half of a surrogate pair cannot be encoded; the file's strict UTF-8 writer once threw on it and ended the game.
    // Kept out of discovery: the runner's own serialisation would mend these strings before the test saw them.
    public static TheoryData<string, string> LoneSurrogates => new()
    {
        { "a\ud800b", "a\ufffdb" },
        { "\udc00", "\ufffd" },
        { "end \ud83d", "end \ufffd" },
        { "\ude00\ud83d swapped", "\ufffd\ufffd swapped" },
        { "whole \ud83d\ude00", "whole \ud83d\ude00" },
    };

    /// <summary>
    /// Each half without its partner becomes one U+FFFD: the swapped pair yields two, while the
    /// whole pair in the last row passes unchanged and shows that valid text is left alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoneSurrogates), DisableDiscoveryEnumeration = true)]
    public void Text_with_a_lone_surrogate_reaches_the_file_and_the_console_mended(string message, string written)
    {
        var path = Path.Combine(Path.GetTempPath(), "saucery-log-" + Guid.NewGuid().ToString("N") + ".log");
        var output = new StringWriter();
        var errors = new StringWriter();
        try
        {
            // The inner block closes the log before the file is read back, so buffered text is on
            // disk and the file is no longer held open.
            using (var log = new ConsoleFileLog(new StreamWriter(path), path, output, errors))
            {
                log.Info(message);
                log.Error(message);
                // Still writing to the file means that the text was mended before the writer met
                // it; a failed write would have turned this off.
                Assert.True(log.WritesFile);
            }

            // The file holds both levels in the order logged, while the two console outputs below
            // get one line each.
            Assert.Equal([$"[Info] {written}", $"[Error] {written}"], File.ReadAllLines(path, System.Text.Encoding.UTF8));
            Assert.Equal([$"[Info] {written}"], Lines(output));
            Assert.Equal([$"[Error] {written}"], Lines(errors));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_writer_that_fails_in_an_unforeseen_way_is_given_up_and_the_console_goes_on()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // An InvalidOperationException is not an I/O error, so this fails if the log catches just
        // the exceptions expected from a disk.
        using var log = new ConsoleFileLog(new ThrowingWriter(new InvalidOperationException("writer broke")), "/data/saucery.log", output, errors);

        log.Info("first");
        log.Info("second");

        Assert.False(log.WritesFile);
        Assert.Equal(["[Info] first", "[Info] second"], Lines(output));
        // The second line adds no further notice, as the writer was dropped after the first.
        Assert.Equal([$"[Warning] {ConsoleFileLog.StoppedWriting}/data/saucery.log: writer broke"], Lines(errors));
    }

    [Fact]
    public void A_console_that_throws_never_stops_the_log()
    {
        var file = new StringWriter();
        var broken = new ThrowingWriter(new System.Text.EncoderFallbackException("cannot encode"));
        // The same broken writer serves as both outputs, so the Info and the Error line each meet
        // a console that throws.
        using var log = new ConsoleFileLog(file, "/data/saucery.log", broken, broken);

        var error = Record.Exception(() =>
        {
            log.Info("to the file");
            log.Error("still to the file");
        });

        Assert.Null(error);
        // The file must receive both lines even though the console failed on each of them.
        Assert.Equal(["[Info] to the file", "[Error] still to the file"], Lines(file));
    }

    [Fact]
    public void A_named_pipe_as_the_log_file_is_refused_without_waiting_and_the_log_still_takes_lines()
    {
        // Where named pipes cannot be made, the test passes without checking anything.
        if (!OddFiles.Available) return;
        var folder = Directory.CreateTempSubdirectory("saucery-log-pipe-").FullName;
        try
        {
            var pipe = Path.Combine(folder, "saucery.log");
            OddFiles.MakeFifo(pipe);

            foreach (bool deviceAllowed in new[] { false, true })
            {
                // Opening a pipe for writing normally blocks until something reads from it, and
                // nothing does here. The constructor therefore runs inside the Finishes helper, so
                // that a wait shows up as a failure with this description. The pipe must be
                // refused under both values of deviceAllowed.
                using var log = OddFiles.Finishes(() => new ConsoleFileLog(pipe, console: false, deviceAllowed), "opening a named pipe as the log");
                Assert.False(log.WritesFile);
                // With no file and no console the line has nowhere to go, yet the call must not
                // throw.
                log.Info("still logs");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Only_the_log_file_s_own_folder_is_made_and_only_inside_one_that_is_there()
    {
        var folder = Directory.CreateTempSubdirectory("saucery-log-folder-").FullName;
        try
        {
            // Only "logs" is missing and its parent exists, so the log makes that one folder.
            using (var log = new ConsoleFileLog(Path.Combine(folder, "logs", "x.log"), console: false))
            {
                Assert.True(log.WritesFile);
                log.Info("kept");
            }
            // Trim removes the line ending that the log writes after the text.
            Assert.Equal("[Info] kept", File.ReadAllText(Path.Combine(folder, "logs", "x.log")).Trim());

            // Two levels are missing here. The log's folder "dir" has no existing parent, so the
            // file is refused and "nonexistent" must not appear either.
            using var refused = new ConsoleFileLog(Path.Combine(folder, "nonexistent", "dir", "x.log"), console: false);

            Assert.False(refused.WritesFile);
            Assert.False(Directory.Exists(Path.Combine(folder, "nonexistent")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Splits on the platform's line ending, which StringWriter also uses. Empty entries are
    /// dropped, so the final line ending adds no item, and blank lines in the output go unnoticed.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A writer that fails every write with the given exception.</summary>
    private sealed class ThrowingWriter(Exception failure) : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        /// <summary>
        /// The base class leads its other overloads to this one, so they fail as well. Flush and
        /// Dispose are inherited and do nothing, so the log can still close the writer.
        /// </summary>
        public override void Write(char value) => throw failure;
        public override void Write(string? value) => throw failure;
        public override void WriteLine(string? value) => throw failure;
    }

    /// <summary>A file on a disk with no room left: every write fails.</summary>
    private sealed class RefusingStream : Stream
    {
        /// <summary>
        /// Counts the write calls that reach the stream, including the refused ones, since it goes
        /// up before the throw.
        /// </summary>
        public int Attempts { get; private set; }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        /// <summary>
        /// StreamWriter's constructor rejects a stream that says it cannot be written to, so this
        /// must be true for the failure to come later, from Write.
        /// </summary>
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get => 0; set => throw new NotSupportedException(); }

        /// <summary>
        /// StreamWriter may write through the span overload, which the base Stream passes on to
        /// this one, so those calls are counted too.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            Attempts++;
            throw new IOException("No space left on device");
        }

        /// <summary>
        /// Does nothing, so that a failure can come from Write alone.
        /// </summary>
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
