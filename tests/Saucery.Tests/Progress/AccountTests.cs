/*
 * Covers the normal life of ACCOUNT: creation at first use, results, levels, settings, money, and
 * recovery from damaged or interrupted saves. ACCOUNT is static and loads lazily, so a test
 * prepares the file first, then calls a getter to trigger the load. Reload drops the memory copy,
 * which lets later checks see what reached the disk. Results and money are saved as they change,
 * whereas settings and score wait for ACCOUNT.Save. FailingStream, at the end, supplies a write
 * that breaks off midway.
 */
using Saucery.Framework;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

public sealed class AccountTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private string SaveFile => Path.Combine(_game.Host.DataFolder, ACCOUNT.FILE_NAME);

    /// <summary>Forgets the account and reads it back from the file.</summary>
    private static void Reload()
    {
        // Reset alone reads nothing. GetStars is called for its side effect of loading the
        // account.
        ACCOUNT.Reset();
        _ = ACCOUNT.GetStars();
    }

    [Fact]
    public void The_first_use_creates_and_saves_a_fresh_account()
    {
        // Starting the host doesn't load the account; the getter below does.
        Assert.Null(ACCOUNT.account);

        Assert.Equal(0, ACCOUNT.GetStars());

        var account = ACCOUNT.account!;
        Assert.True(account.fileExist);
        Assert.Equal((RecordAccount.SEX.UNKNOWN, 0, 0, 0, 0, true, true, Language.Unknown),
            (account.record.sex, account.record.money.ingame, account.record.money.real, account.record.money.special,
             account.record.score, account.record.musicOn, account.record.soundOn, account.record.language));
        Assert.Null(account.record.results);
        Assert.NotNull(XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME));
        // A missing save is not a damaged one, so nothing is set aside.
        Assert.False(File.Exists(SaveFile + ACCOUNT.BAD_SUFFIX));
        Assert.Equal("1.2.9 v35", ACCOUNT.version);
    }

    [Theory]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 0, 0, 0, 2 }, 2, 0)]
    [InlineData(new[] { 0, 0, 0, 2, 0 }, 2, 1)]
    [InlineData(new[] { 3, 1 }, 3, 0)]
    [InlineData(new[] { 3, 0, 0 }, 3, 2)]
    public void Results_keep_the_best_stars_and_count_losses_since_the_last_win(int[] played, int stars, int failsInRow)
    {
        // For 0, 0, 0, 2, 0 the losses reach 3, the win sets them back to 0 and the last loss
        // makes 1, while the stars stay at 2. In 3, 1 the weaker win doesn't lower the best.
        foreach (var s in played) ACCOUNT.AddResults("scene-7", s);
        Reload();

        var entry = ACCOUNT.GetResults("scene-7");
        Assert.NotNull(entry);
        Assert.Equal((stars, failsInRow), (entry.stars, entry.fails_inrow));
        Assert.Equal((stars, failsInRow), (ACCOUNT.GetStars("scene-7"), ACCOUNT.GetFailsInRow("scene-7")));
        Assert.Equal(stars > 0 ? 1u : 0u, ACCOUNT.GetCompleteSceneCount());
        // However often a level is played, it keeps one entry.
        Assert.Single(ACCOUNT.account!.record.results!);
    }

    [Fact]
    public void Entries_stay_in_the_order_levels_were_first_finished()
    {
        ACCOUNT.AddResults("scene-2", 1);
        ACCOUNT.AddResults(new RecordResult("scene-1", 0));
        ACCOUNT.AddResults("scene-2", 3);

        // The second result for scene-2 updates its entry in place instead of moving it behind
        // scene-1.
        Assert.Equal(new[] { "scene-2", "scene-1" }, ACCOUNT.account!.record.results!.Select(r => r.scene_id));
        Assert.Null(ACCOUNT.GetResults("scene-9"));
        // A level never played has no entry, but the number getters answer 0 rather than fail.
        Assert.Equal((0, 0), (ACCOUNT.GetStars("scene-9"), ACCOUNT.GetFailsInRow("scene-9")));
    }

    [Theory]
    [InlineData(new int[0], 0, 1, 0)]
    [InlineData(new[] { 0, 0 }, 0, 1, 0)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 2 }, 17, 2, 6)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3 }, 18, 3, 6)]
    [InlineData(new[] { 3, 0, 2 }, 5, 1, 2)]
    public void Stars_give_the_level_and_the_count_of_completed_scenes(int[] starsPerLevel, int total, int level, int complete)
    {
        // Gives each level one result. In 3, 0, 2 the total is 5 and two scenes are complete,
        // since a result of 0 stars doesn't count as completed.
        for (int i = 0; i < starsPerLevel.Length; i++) ACCOUNT.AddResults("scene-" + i, starsPerLevel[i]);

        Assert.Equal(total, ACCOUNT.GetStars());
        // The rows fix one boundary exactly: 17 stars are still level 2, 18 make level 3.
        Assert.Equal(level, ACCOUNT.GetLevel());
        Assert.Equal((uint)complete, ACCOUNT.GetCompleteSceneCount());
        Assert.Equal(complete, ACCOUNT.GetSolvedNumber());
    }

    [Fact]
    public void Missing_entries_of_a_stored_array_are_skipped()
    {
        // The null entry must not stop the sums, and the -1 must not lower them: the total is 3,
        // not 2, with one completed scene.
        XMLStoreClass.SaveToEncrypted(new RecordAccount { results = [new RecordResult("scene-1", 3), null!, new RecordResult("scene-2", -1)] }, ACCOUNT.FILE_NAME);

        Assert.Equal(3, ACCOUNT.GetStars());
        Assert.Equal(1u, ACCOUNT.GetCompleteSceneCount());
        // Adding must also get past the null entry while it looks for scene-3; the total becomes 3
        // + 2 = 5.
        ACCOUNT.AddResults("scene-3", 2);
        Assert.Equal(5, ACCOUNT.GetStars());
    }

    [Theory]
    [InlineData(Language.English, Language.Russian, Language.English)]
    [InlineData(Language.Russian, Language.English, Language.Russian)]
    [InlineData(Language.Unknown, Language.Russian, Language.Russian)]
    [InlineData(Language.Unknown, Language.English, Language.English)]
    public void Loading_applies_a_stored_language_only_when_one_was_chosen(Language stored, Language current, Language expected)
    {
        XMLStoreClass.SaveToEncrypted(new RecordAccount { language = stored }, ACCOUNT.FILE_NAME);
        // Set before the getter, because loading is the moment when a stored language replaces
        // this one. A stored Unknown leaves it alone.
        PUBLIC.language = current;

        _ = ACCOUNT.GetStars();

        Assert.Equal(expected, PUBLIC.language);
    }

    [Fact]
    public void Settings_change_in_memory_and_persist_on_save()
    {
        ACCOUNT.SetMusicState(false);
        ACCOUNT.SetSoundState(false);
        ACCOUNT.SetLanguage(Language.English);
        ACCOUNT.SetSex(RecordAccount.SEX.MALE);
        ACCOUNT.SetPuzzle([4, 2, 0]);
        ACCOUNT.AddScore(15);
        // Reloads without saving, so the changes above are lost; that is why they are made again
        // below.
        Reload();
        Assert.True(ACCOUNT.GetMusicState()); // not saved yet

        ACCOUNT.SetMusicState(false);
        ACCOUNT.SetSex(RecordAccount.SEX.MALE);
        ACCOUNT.SetPuzzle([4, 2, 0]);
        ACCOUNT.AddScore(15);
        ACCOUNT.Save();
        Reload();

        Assert.Equal((false, RecordAccount.SEX.MALE, 15), (ACCOUNT.GetMusicState(), ACCOUNT.GetSex(), ACCOUNT.GetScore()));
        Assert.Equal(new[] { 4, 2, 0 }, ACCOUNT.GetPuzzle());
        // The skin name gains its -MAN ending while the account's sex is MALE.
        Assert.Equal("boy-MAN", new RecordRating { visual = "boy" }.GetSkin());
    }

    [Fact]
    public void Money_is_added_saved_and_announced_under_root()
    {
        // The root must exist before the listener is made under it, since the account announces
        // changes there.
        ObjBase.initROOT();
        var listener = _game.Make("listener", ObjBase.Root).AddComponent<Recorder>();

        ACCOUNT.AddMoney(new Money(10, 1, 2));
        ACCOUNT.DecMoney(new Money(3, 0, 2));
        // There was no call to Save, so the sums below show that both money calls stored their
        // result: 10 - 3, 1 - 0 and 2 - 2.
        Reload();

        Assert.Equal((7, 1, 0), (ACCOUNT.GetMoney().ingame, ACCOUNT.GetMoney().real, ACCOUNT.GetMoney().special));
        // One message for each money call; the reload sends none.
        Assert.Equal(new[] { ACCOUNT.MESSAGE_CHANGED, ACCOUNT.MESSAGE_CHANGED }, listener.Caught);
    }

    [Fact]
    public void Money_without_root_makes_no_root()
    {
        ACCOUNT.AddMoney(new Money(1, 0, 0));

        // With no root there is nobody to tell, and the announcement must not create one.
        Assert.Null(ObjBase.Root);
        Assert.Equal(1, ACCOUNT.GetMoney().ingame);
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "empty", "truncated-base64", "truncated-xml", "base64-of-garbage", "plain-xml", "huge", "padded-past-the-limit", "wrong-record",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_gives_a_fresh_account_and_is_kept_aside(string damage)
    {
        // Encoded in memory so that the cases below can cut or pad the text. Its score of 40 would
        // show up if a damaged save were accepted after all.
        var good = XMLStoreClass.CodeString(SerializedAccount(new RecordAccount { score = 40, results = [new RecordResult("scene-1", 3)] }));
        switch (damage)
        {
            case "empty": File.WriteAllBytes(SaveFile, []); break;
            // Base64 text has a length divisible by 4, so half of it plus 1 is odd and cannot be
            // decoded. A length of 400 gives 201.
            case "truncated-base64": File.WriteAllText(SaveFile, good[..(good.Length / 2 + 1)]); break;
            // Dividing by 8 and multiplying by 4 cuts at a whole group of four, so the Base64
            // still decodes but its content ends early. A length of 404 gives 200.
            case "truncated-xml": File.WriteAllText(SaveFile, good[..(good.Length / 8 * 4)]); break;
            // The cast to byte wraps above 255, so i = 37 gives 259 - 256 = 3. The text is valid
            // Base64 with no record behind it.
            case "base64-of-garbage": File.WriteAllText(SaveFile, Convert.ToBase64String(Enumerable.Range(0, 300).Select(i => (byte)(i * 7)).ToArray())); break;
            case "plain-xml": XMLStoreClass.SaveToXml(new RecordAccount { score = 40 }, ACCOUNT.FILE_NAME); break;
            // Properly encoded, but it holds another record type, so the failure comes only when
            // the XML is read as an account.
            case "wrong-record": XMLStoreClass.SaveToEncrypted(new RecordResult("scene-1", 3), ACCOUNT.FILE_NAME); break;
            case "padded-past-the-limit": // a readable save, but no save is ever this big
                // The padding alone equals the limit, so together with the save the file is over
                // it.
                File.WriteAllText(SaveFile, good + new string(' ', (int)XMLStoreClass.MaxSaveFileBytes));
                break;
            case "huge":
                // SetLength gives the file its size without a 50 MiB buffer in the test.
                using (var file = File.Create(SaveFile)) file.SetLength(50L * 1024 * 1024);
                break;
        }
        var damagedLength = new FileInfo(SaveFile).Length;
        // The huge file is compared by length only, which avoids reading it into memory.
        var damaged = damage == "huge" ? null : File.ReadAllBytes(SaveFile);

        Assert.Equal(0, ACCOUNT.GetStars());

        Assert.Equal(0, ACCOUNT.GetScore());
        // A readable fresh save has already taken the place of the damaged one.
        Assert.NotNull(XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME));
        var bad = SaveFile + ACCOUNT.BAD_SUFFIX;
        Assert.Equal(damagedLength, new FileInfo(bad).Length);
        if (damaged is not null) Assert.Equal(damaged, File.ReadAllBytes(bad));
    }

    [Fact]
    public void A_newer_damaged_save_is_kept_beside_an_older_one()
    {
        var bad = SaveFile + ACCOUNT.BAD_SUFFIX;
        // Takes the first name for a kept copy in advance, so the new copy must move on to -1.
        File.WriteAllText(bad, "older");
        File.WriteAllText(SaveFile, "newer");

        _ = ACCOUNT.GetStars();

        Assert.Equal(("older", "newer"), (File.ReadAllText(bad), File.ReadAllText(bad + "-1")));
    }

    [Fact]
    public void A_save_cut_short_raises_and_leaves_the_previous_save()
    {
        ACCOUNT.AddResults("scene-1", 3);
        // Installed after the first result is safely saved, so only the second save breaks off.
        XMLStoreClass.OpenForWriting = path => new FailingStream(File.Create(path), failAfter: 100);

        var error = Assert.Throws<IOException>(() => ACCOUNT.AddResults("scene-2", 1));

        Assert.Equal("Could Not Serialize object to " + XMLStoreClass.getPath() + ACCOUNT.FILE_NAME, error.Message);
        Assert.IsType<IOException>(error.InnerException);
        // The save is the only file left: a broken write must also clean up whatever it had begun.
        Assert.Equal(new[] { SaveFile }, Directory.GetFiles(_game.Host.DataFolder));
        Reload();
        // The old content survives whole, so the 100 bytes that did get out never touched the save
        // itself.
        Assert.Equal(3, ACCOUNT.GetStars("scene-1"));
        Assert.Null(ACCOUNT.GetResults("scene-2"));
    }

    private static string SerializedAccount(RecordAccount record)
    {
        using var writer = new StringWriter();
        new System.Xml.Serialization.XmlSerializer(typeof(RecordAccount)).Serialize(writer, record);
        return writer.ToString();
    }

    /// <summary>A file that runs out of room after a number of bytes, as a full disk does.</summary>
    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        /// <summary>
        /// Counts the bytes callers asked to write, including those that were not passed on.
        /// </summary>
        private int _written;

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

        /// <summary>
        /// Both overloads lead to the span version, so the limit is enforced in one place.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // With a limit of 100 and 60 written, a write of 50 has room for 40: those go out, the
            // count becomes 110 and the call throws. Reaching exactly 100 doesn't throw. After a
            // failure the count is over the limit, and Max keeps the room at 0 instead of a
            // negative slice length.
            int room = Math.Max(0, failAfter - _written);
            inner.Write(buffer[..Math.Min(room, buffer.Length)]);
            _written += buffer.Length;
            if (_written > failAfter) throw new IOException("no space left on the device");
        }

        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Closes the wrapped file as well; otherwise its handle would stay open after the
            // failed save.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
