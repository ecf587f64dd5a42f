/*
 * Places pipes, device links, oversized files and leftovers where the game expects its save or
 * text table, then checks what is loaded, logged and left on disk. Loads that meet a pipe or
 * device at the file's own path run inside OddFiles.Finishes, with a label naming the step. Cases
 * that need such files return early where OddFiles is not available. The last test starts a second
 * host on its own platform, which reports the data folder as unusable.
 */
using Saucery.Engine;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

/// <summary>
/// What an unlucky data folder holds: a named pipe or a link to a device where a file should be, the
/// half-written save a killed run left. The game neither waits nor reads without end, and says so.
/// </summary>
public sealed class DataFolderOddFileTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private string InData(string name) => Path.Combine(_game.Host.DataFolder, name);

    /// <summary>
    /// Opening a pipe to read normally blocks until a writer appears, and /dev/zero never reaches
    /// an end, so the two kinds cover waiting forever and reading forever.
    /// </summary>
    private void MakeOdd(string kind, string name)
    {
        if (kind == "pipe") OddFiles.MakeFifo(InData(name));
        else File.CreateSymbolicLink(InData(name), "/dev/zero");
    }

    [Theory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("zero", "a character device")]
    public void A_save_that_is_no_file_gives_a_fresh_account_and_is_kept_aside(string kind, string told)
    {
        if (!OddFiles.Available) return;
        MakeOdd(kind, ACCOUNT.FILE_NAME);

        OddFiles.Finishes(() => ACCOUNT.Load(), "loading the account");

        Assert.Equal(0, ACCOUNT.GetStars());
        Assert.True(_game.Host.Log.Contains(InData(ACCOUNT.FILE_NAME) + " is " + told + ", not a regular file"));
        // After loading, the same path holds a regular file again, so the odd one was moved away
        // and not written through.
        Assert.Equal(FileKind.Regular, FileKinds.Of(InData(ACCOUNT.FILE_NAME)));
        var bad = new FileInfo(InData(ACCOUNT.FILE_NAME + ACCOUNT.BAD_SUFFIX));
        // The link is recognised by its target, since the thing kept aside must be the link itself
        // and not data copied from the device.
        Assert.True(kind == "pipe" ? FileKinds.Of(bad.FullName) == FileKind.Fifo : bad.LinkTarget == "/dev/zero");
        // Adding a result also saves, and reading it back from disk shows that the path is usable
        // again.
        ACCOUNT.AddResults("scene-1", 2);
        Assert.Equal(2, XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME)!.results![0].stars);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("zero")]
    public void A_text_table_that_is_no_file_leaves_the_built_in_texts(string kind)
    {
        if (!OddFiles.Available) return;
        MakeOdd(kind, RecordLocalization.FILE_NAME);
        var builtIn = BuiltInStrings.Table()[0];

        var found = OddFiles.Finishes(() => RecordLocalization.getStringLoc(builtIn.key!), "loading the text table");

        // Both languages are compared with the built-in entry, so a partly filled record would
        // fail.
        Assert.Equal((builtIn.en, builtIn.ru), (found.en, found.ru));
        // The message goes on with "named pipe" or "character device", so the common beginning
        // fits both kinds.
        Assert.True(_game.Host.Log.Contains(InData(RecordLocalization.FILE_NAME) + " is a"));
        Assert.True(_game.Host.Log.Contains("not a regular file, so it is not opened"));
    }

    [Fact]
    public void A_text_table_past_its_size_is_not_read()
    {
        // SetLength makes the file one byte too long without writing its content, and the using
        // closes it before the lookup tries to read it.
        using (var file = File.Create(InData(RecordLocalization.FILE_NAME))) file.SetLength(XMLStoreClass.MaxXmlFileBytes + 1);
        var builtIn = BuiltInStrings.Table()[0];

        Assert.Equal(builtIn.en, RecordLocalization.getStringLoc(builtIn.key!).en);
        Assert.True(_game.Host.Log.Contains($"holds more than {XMLStoreClass.MaxXmlFileBytes} bytes"));
    }

    [Theory]
    [InlineData("half a save")]
    [InlineData("pipe")]
    public void An_unfinished_save_left_by_a_killed_run_is_removed_at_the_next_start(string left)
    {
        if (left == "pipe" && !OddFiles.Available) return;
        // A good save lies beside the leftover; its score of 7 must survive the clean-up.
        XMLStoreClass.SaveToEncrypted(new RecordAccount { score = 7 }, ACCOUNT.FILE_NAME);
        var temp = InData(ACCOUNT.FILE_NAME + ".tmp");
        if (left == "pipe") OddFiles.MakeFifo(temp);
        else File.WriteAllText(temp, left);

        // Asking for the score triggers the load, and the leftover is removed as part of it.
        Assert.Equal(7, ACCOUNT.GetScore());

        Assert.False(File.Exists(temp));
        Assert.True(_game.Host.Log.Contains("removed the unfinished save"));
        OddFiles.Finishes(() => ACCOUNT.AddResults("scene-1", 3), "saving");
        // The new save holds the old score and the added stars, so saving works after the clean-up
        // and loses nothing.
        Assert.Equal((7, 3), (XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME)!.score, ACCOUNT.GetStars()));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_used_but_holds_a_save_plays_it_and_tries_no_save()
    {
        const string Problem = "the data folder cannot be used: no file can be written in it";
        var folder = Directory.CreateTempSubdirectory("saucery-read-only-").FullName;
        try
        {
            var save = Path.Combine(folder, ACCOUNT.FILE_NAME);
            // Written directly in the stored form, because this folder is not the data folder of
            // the host that is running at this point.
            File.WriteAllText(save, XMLStoreClass.CodeString(Serialized(new RecordAccount { score = 9, results = [new RecordResult("scene-1", 2)] })));
            var before = File.ReadAllBytes(save);
            // The save must exist before this host starts using the folder. Declared inside the
            // try, the host is disposed before the finally block deletes the folder.
            using var game = new GameHost(withCamera: false, platform: _ => new ProblemPlatform(folder, Problem));

            ACCOUNT.AddResults("scene-2", 3);
            ACCOUNT.AddMoney(new Money(1, 0, 0));
            ACCOUNT.Save();

            // Play goes on in memory: the 2 stars from the save and the 3 just added make 5, while
            // the file keeps its old bytes.
            Assert.Equal((9, 5), (ACCOUNT.GetScore(), ACCOUNT.GetStars()));
            Assert.Equal(Problem, ACCOUNT.account!.NotSavedBecause);
            Assert.Equal(before, File.ReadAllBytes(save));
            // Neither an attempt to save nor an error is logged, so the changes are held back
            // before any write is tried.
            Assert.False(game.Host.Log.Contains("+++ saving"));
            Assert.Empty(game.Host.Log.Errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Serialized(RecordAccount record)
    {
        using var writer = new StringWriter();
        new System.Xml.Serialization.XmlSerializer(typeof(RecordAccount)).Serialize(writer, record);
        return writer.ToString();
    }

    /// <summary>A folder the host found unusable (as a read-only disk is) that still holds a readable save.</summary>
    private sealed class ProblemPlatform(string folder, string problem) : IPlatform
    {
        public string Name => "Linux";
        public bool IsAndroid => false;
        public SystemLanguage SystemLanguage => SystemLanguage.English;
        public string DeviceId => new('0', 40);
        public string DataFolder => folder;
        /// <summary>
        /// A non-null text marks the folder as unusable, and the account gives the same text in
        /// NotSavedBecause.
        /// </summary>
        public string? DataFolderProblem => problem;
    }
}
