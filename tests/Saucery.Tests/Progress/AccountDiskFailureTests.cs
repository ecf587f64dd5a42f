/*
 * Simulates disk trouble by replacing the static openers XMLStoreClass.OpenForWriting and
 * OpenForReading, or by putting a folder or bad content where the save belongs. The account loads
 * on its first use after a start or after ACCOUNT.Reset, so the trouble must be in place before
 * the first getter runs. A damaged save is moved aside and replaced by a fresh one, while a save
 * that couldn't be read stays put and blocks saving.
 */
using Saucery.Engine;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

/// <summary>The account when the disk lets it down: it always plays, and never writes over a save it could not read.</summary>
public sealed class AccountDiskFailureTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private string SaveFile => Path.Combine(_game.Host.DataFolder, ACCOUNT.FILE_NAME);

    /// <summary>
    /// Its 40 points and 3 stars differ from the zeros of a fresh account, so a test can tell which
    /// of the two it got.
    /// </summary>
    private static RecordAccount StoredRecord() => new() { score = 40, results = [new RecordResult("scene-1", 3)] };

    [Fact]
    public void A_fresh_account_the_disk_will_not_take_stays_usable_and_is_saved_at_the_next_change()
    {
        // Has to precede the first ACCOUNT call, because that call both creates the fresh account
        // and tries to save it.
        XMLStoreClass.OpenForWriting = FullDisk;

        Assert.Equal(0, ACCOUNT.GetStars());
        Assert.True(ACCOUNT.GetMusicState());
        Assert.Equal(0, LEVELS.GetLastLevelIndex());
        Assert.False(ACCOUNT.account!.fileExist);
        Assert.False(File.Exists(SaveFile));
        // The system's own wording is checked only on Linux, where FullDisk writes to /dev/full.
        if (OperatingSystem.IsLinux())
            Assert.Contains(_game.Host.Log.Errors, e => e.Contains("Could Not Serialize object to", StringComparison.Ordinal)
                                                          && e.Contains("No space left on device", StringComparison.Ordinal));

        // With a working opener back, AddResults saves by itself; no separate Save is needed.
        XMLStoreClass.OpenForWriting = path => File.Create(path);
        ACCOUNT.AddResults("scene-1", 2);

        Assert.True(ACCOUNT.account!.fileExist);
        // Drops the account from memory, so the two stars below must come from the file.
        ACCOUNT.Reset();
        Assert.Equal(2, ACCOUNT.GetStars("scene-1"));
    }

    public static TheoryData<string> UnreadableSaves => new() { "a folder where the save should be", "a disk error on reading" };

    [Theory]
    [MemberData(nameof(UnreadableSaves))]
    public void A_save_that_cannot_be_read_is_left_where_it_is_and_never_written_over(string trouble)
    {
        XMLStoreClass.SaveToEncrypted(StoredRecord(), ACCOUNT.FILE_NAME);
        var original = File.ReadAllBytes(SaveFile);
        if (trouble == "a disk error on reading")
        {
            XMLStoreClass.OpenForReading = _ => throw new IOException("Input/output error");
        }
        else
        {
            // A folder at the save's path exists but cannot be opened as a file. The real save is
            // moved away first to free the name.
            File.Move(SaveFile, SaveFile + ".moved");
            Directory.CreateDirectory(SaveFile);
        }

        Assert.Equal(0, ACCOUNT.GetStars());
        ACCOUNT.AddResults("scene-2", 1);
        ACCOUNT.AddMoney(new Money(5, 0, 0));
        ACCOUNT.Save();

        // Only the star earned in this run counts; the three stored ones were never loaded.
        Assert.Equal(1, ACCOUNT.GetStars());
        // Setting a copy aside is for damaged content only. Here nothing is known about the
        // content, so no such file may appear.
        Assert.Empty(Directory.GetFiles(_game.Host.DataFolder, ACCOUNT.FILE_NAME + ACCOUNT.BAD_SUFFIX + "*"));
        if (trouble == "a disk error on reading") Assert.Equal(original, File.ReadAllBytes(SaveFile));
        else Assert.True(Directory.Exists(SaveFile));
        Assert.Contains(_game.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not be read", StringComparison.Ordinal));
        Assert.NotNull(ACCOUNT.account!.NotSavedBecause);
        if (trouble == "a disk error on reading")
        {
            // The save was good all along: once the disk answers again, the next run finds it whole.
            XMLStoreClass.OpenForReading = path => File.OpenRead(path);
            // The reload drops the star and the money added in memory and brings back the stored
            // 40 points and 3 stars.
            ACCOUNT.Reset();
            Assert.Equal((40, 3), (ACCOUNT.GetScore(), ACCOUNT.GetStars()));
        }
    }

    [Fact]
    public void Every_damaged_save_is_kept_under_a_name_of_its_own()
    {
        var kept = new List<string>();
        foreach (var damage in new[] { "first damaged save", "second damaged save", "third damaged save" })
        {
            // Overwrites the fresh save that the previous round left, and the Reset makes the next
            // getter load this text.
            File.WriteAllText(SaveFile, damage);
            ACCOUNT.Reset();
            Assert.Equal(0, ACCOUNT.GetStars());
            kept.Add(damage);
        }

        var bad = SaveFile + ACCOUNT.BAD_SUFFIX;
        // The first copy takes the plain suffix and later ones add -1 and -2, so no earlier copy
        // is overwritten.
        Assert.Equal(kept, new[] { bad, bad + "-1", bad + "-2" }.Select(File.ReadAllText));
        Assert.NotNull(XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME));
    }

    [Theory]
    [InlineData(StoredFileState.Read, "good")]
    [InlineData(StoredFileState.Missing, "none")]
    [InlineData(StoredFileState.Damaged, "garbage")]
    [InlineData(StoredFileState.Damaged, "plain-xml")]
    [InlineData(StoredFileState.Unreadable, "folder")]
    public void Loading_tells_a_damaged_save_from_one_that_could_not_be_read(StoredFileState expected, string file)
    {
        // The value none matches no case, so no file is made and the state is Missing. Plain XML
        // counts as Damaged although its record is sound, because this loader expects the encoded
        // form.
        switch (file)
        {
            case "good": XMLStoreClass.SaveToEncrypted(StoredRecord(), ACCOUNT.FILE_NAME); break;
            case "garbage": File.WriteAllText(SaveFile, "not a save"); break;
            case "plain-xml": XMLStoreClass.SaveToXml(StoredRecord(), ACCOUNT.FILE_NAME); break;
            case "folder": Directory.CreateDirectory(SaveFile); break;
        }

        var record = XMLStoreClass.LoadFromEncrypted(typeof(RecordAccount), ACCOUNT.FILE_NAME, out var state);

        Assert.Equal(expected, state);
        Assert.Equal(expected == StoredFileState.Read, record is RecordAccount);
    }

    // /dev/full takes the open and refuses every write as a full disk does, with the system's own words.
    private static Stream FullDisk(string path) =>
        OperatingSystem.IsLinux() ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write) : throw new IOException("No space left on device");
}
