/*
 * Checks that DataFile opens regular files, refuses pipes and unwanted devices, and stops reads at
 * a size limit, and that FileKinds.Of tells the kinds of path apart. Tests work in a temporary
 * folder that the constructor makes and Dispose deletes with its contents. Pipes come from
 * OddFiles, and tests that need them or device files return early where OddFiles.Available is
 * false, so they pass there without checking anything. The size limit is tested both with real
 * files and with a stream that never ends.
 */
using Saucery.Tests.Support;

namespace Saucery.Engine.Tests;

/// <summary>Only regular files are opened in the data folder, and no read goes past its kind's size.</summary>
public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// A constant, because the InlineData attributes below build their boundary sizes from it.
    /// </summary>
    private const long Limit = 1000;
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name gives every
    /// case its own folder and parallel runs cannot meet in one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "saucery-data-file-" + Guid.NewGuid().ToString("N"));

    public DataFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// These strings are matched by the switch in Open. A string with no case there is run as a
    /// create with devices allowed, so a new way of opening needs a new case as well.
    /// </summary>
    public static TheoryData<string> Opens => new() { "read", "append", "create", "create, devices allowed" };

    private static void Open(string how, string path)
    {
        switch (how)
        {
            case "read": DataFile.ReadAllBytes(path, Limit); break;
            case "append": DataFile.OpenAppend(path).Dispose(); break;
            case "create": DataFile.Create(path).Dispose(); break;
            default: DataFile.Create(path, deviceAllowed: true).Dispose(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Opens))]
    public void A_named_pipe_is_refused_at_once_however_it_is_opened(string how)
    {
        if (!OddFiles.Available) return;
        var pipe = PathOf("pipe");
        OddFiles.MakeFifo(pipe);
        // The same pipe is tried directly and through a link, so a check that looks at the link
        // alone would not be enough.
        File.CreateSymbolicLink(PathOf("link"), pipe);

        foreach (var path in new[] { pipe, PathOf("link") })
        {
            // Opening a pipe can block until its other end is opened, so the attempt runs through
            // OddFiles.Finishes, labelled with the way and the path.
            var error = OddFiles.Finishes(() => Record.Exception(() => Open(how, path)), how + " " + path);
            var refused = Assert.IsType<DataFileRefusedException>(error);
            // The message names the path that was asked for, so for the link it shows the link and
            // not the pipe behind it.
            Assert.Equal(path + " is a named pipe, not a regular file, so it is not opened", refused.Message);
        }
    }

    [Theory]
    [InlineData("read")]
    [InlineData("append")]
    [InlineData("create")]
    public void A_link_to_a_device_is_refused_and_a_link_to_a_file_is_followed(string how)
    {
        if (!OddFiles.Available) return;
        File.CreateSymbolicLink(PathOf("zero"), "/dev/zero");
        File.WriteAllText(PathOf("file"), "kept");
        File.CreateSymbolicLink(PathOf("to-file"), PathOf("file"));

        var error = OddFiles.Finishes(() => Record.Exception(() => Open(how, PathOf("zero"))), how + " /dev/zero");
        Assert.Equal(PathOf("zero") + " is a character device, not a regular file, so it is not opened", Assert.IsType<DataFileRefusedException>(error).Message);

        Open(how, PathOf("to-file"));
        Assert.True(File.Exists(PathOf("file")));
    }

    [Fact]
    public void A_log_named_by_the_player_may_be_a_character_device_but_never_a_pipe()
    {
        if (!OddFiles.Available) return;
        // The same path is tried twice, and the flag alone decides: allowed with it, refused
        // without.
        DataFile.Create("/dev/null", deviceAllowed: true).Dispose();
        Assert.Throws<DataFileRefusedException>(() => DataFile.Create("/dev/null"));
    }

    /// <summary>
    /// The limit itself is still accepted: 0 and 1000 bytes are read, 1001 are refused.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(Limit, false)]
    [InlineData(Limit + 1, true)]
    public void A_read_stops_one_byte_past_the_limit(long size, bool refused)
    {
        File.WriteAllBytes(PathOf("file"), new byte[size]);

        // The length check sits inside the recorded call, so a wrong length also becomes an
        // exception and fails the last assertion for sizes that should be accepted.
        var error = Record.Exception(() => Assert.Equal(size, DataFile.ReadAllBytes(PathOf("file"), Limit).Length));

        Assert.Equal(refused, error is DataFileRefusedException { Message: var m } && m.Contains($"holds more than {Limit} bytes", StringComparison.Ordinal));
        Assert.Equal(refused, error is not null);
    }

    [Fact]
    public void A_stream_without_end_is_read_only_to_the_limit()
    {
        // What a device the system cannot name would give: the length says 0, the reads never end.
        var endless = new EndlessStream();

        Assert.Throws<DataFileRefusedException>(() => DataFile.ReadAll(endless, Limit, "endless"));

        // At least 1001 bytes must be asked for to learn that the stream goes past 1000. The upper
        // bound leaves room for reading in blocks, up to 64 KiB beyond the limit.
        Assert.InRange(endless.Given, Limit + 1, Limit + 64 * 1024);
    }

    [Fact]
    public void The_kind_of_each_thing_a_path_can_name()
    {
        if (!OddFiles.Available) return;
        File.WriteAllText(PathOf("file"), "");
        OddFiles.MakeFifo(PathOf("pipe"));
        File.CreateSymbolicLink(PathOf("dangling"), PathOf("nothing"));

        // Kinds and paths are paired by position. A link whose target is absent counts as missing,
        // and so does a path that goes below a regular file.
        Assert.Equal(
            [FileKind.Regular, FileKind.Directory, FileKind.Fifo, FileKind.CharacterDevice, FileKind.Missing, FileKind.Missing, FileKind.Missing],
            new[] { PathOf("file"), _folder, PathOf("pipe"), "/dev/zero", PathOf("nothing"), PathOf("dangling"), PathOf("file/below") }.Select(FileKinds.Of));
    }

    private sealed class EndlessStream : Stream
    {
        /// <summary>
        /// Total of the bytes handed out, which tells the test how far the reader went before it
        /// gave up.
        /// </summary>
        public long Given { get; private set; }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => 0;
        public override long Position { get => 0; set => throw new NotSupportedException(); }

        /// <summary>
        /// Claims to have filled the whole request and never returns 0, the sign of the end, so a
        /// reader without its own limit would not stop. The buffer is left as it was, since its
        /// content does not matter here.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count)
        {
            Given += count;
            return count;
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
