/*
 * Stores saves with bad values in the host's data folder, loads them through ACCOUNT and compares
 * four things: the account in memory, the rewritten save, the log, and the copy kept under
 * ACCOUNT.BAD_SUFFIX. One group of values can be deserialized but is out of range; the other is
 * XML text that does not fit the field's type. Tests that load take the save's bytes beforehand,
 * because loading may rewrite that same path.
 */
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

/// <summary>A save with values the game never writes: each is mended or left out, the rest of the account stays, and the save as it was is kept.</summary>
public sealed class AccountRepairTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private string SaveFile => Path.Combine(_game.Host.DataFolder, ACCOUNT.FILE_NAME);

    /// <summary>
    /// Score 40, music off and money 5 differ from what an unreadable value falls back to, so a
    /// kept value can be told from a reset one.
    /// </summary>
    private static RecordAccount Stored(params RecordResult[] results) =>
        new() { score = 40, musicOn = false, money = new Money(5, 0, 0), results = results };

    /// <summary>
    /// Stars are held to 0 to 3: 5 becomes 3 and -2 becomes 0. A result whose id is not accepted is
    /// dropped whatever its stars, as "main" is with a valid 3.
    /// </summary>
    public static TheoryData<string, int, int?> Entries => new()
    {
        // scene id, stars stored, stars after loading (null: dropped)
        { "scene-2", 5, 3 },
        { "scene-2", int.MaxValue, 3 },
        { "scene-2", -2, 0 },
        { "main", 3, null },
        { "../../etc/passwd", 1, null },
        { "", 1, null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_result_out_of_range_is_clamped_or_dropped_and_the_rest_of_the_account_kept(string sceneId, int stars, int? after)
    {
        // The odd result stands between two good ones, so the comparison also shows that its
        // neighbours and their order survive.
        XMLStoreClass.SaveToEncrypted(Stored(new RecordResult("scene-1", 3), new RecordResult(sceneId, stars), new RecordResult("scene-3", 2)), ACCOUNT.FILE_NAME);
        var original = File.ReadAllBytes(SaveFile);

        _ = ACCOUNT.Load();

        var expected = after is { } s
            ? new[] { ("scene-1", 3), (sceneId, s), ("scene-3", 2) }
            : new[] { ("scene-1", 3), ("scene-3", 2) };
        Assert.Equal(expected, ACCOUNT.account!.record.results!.Select(r => (r.scene_id!, r.stars)));
        Assert.Equal((40, false, 5), (ACCOUNT.GetScore(), ACCOUNT.GetMusicState(), ACCOUNT.GetMoney().ingame));
        Assert.True(_game.Host.Log.Contains(after is null ? $"the result of \"{sceneId}\" is dropped" : $"the stars of {sceneId} were {stars}, now {after}"));
        // The save as it was stays beside the mended one, which is what the next run reads.
        Assert.Equal(original, File.ReadAllBytes(SaveFile + ACCOUNT.BAD_SUFFIX));
        // Read straight from disk, so this checks the rewritten file and not the account in
        // memory.
        Assert.Equal(expected, XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME)!.results!.Select(r => (r.scene_id!, r.stars)));
    }

    [Fact]
    public void A_sound_save_is_neither_changed_nor_copied()
    {
        // Both results sit at the edge of what is accepted: 3 and 0 are the limits for stars, and
        // an id may end in a letter.
        XMLStoreClass.SaveToEncrypted(Stored(new RecordResult("scene-1", 3), new RecordResult("scene-12A", 0)), ACCOUNT.FILE_NAME);
        var original = File.ReadAllBytes(SaveFile);

        // GetStars loads the account on first use, so no explicit Load is needed; the total is 3 +
        // 0.
        Assert.Equal(3, ACCOUNT.GetStars());

        Assert.Equal(original, File.ReadAllBytes(SaveFile));
        Assert.False(File.Exists(SaveFile + ACCOUNT.BAD_SUFFIX));
    }

    public static TheoryData<string, string, string> BadValues => new()
    {
        // what is replaced in the stored XML, by what, and the value named in the log
        { "<score>40</score>", "<score>forty</score>", "score cannot be read" },
        { "<sex>UNKNOWN</sex>", "<sex>7</sex>", "sex cannot be read" },
        { "<musicOn>false</musicOn>", "<musicOn>maybe</musicOn>", "musicOn cannot be read" },
        { "<stars>1</stars>", "<stars>many</stars>", "a result that cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void One_value_that_cannot_be_read_leaves_every_other_value_of_the_account(string good, string bad, string told)
    {
        // The text is edited after serializing because a typed record cannot hold a score of
        // "forty".
        var xml = Serialized(Stored(new RecordResult("scene-1", 3), new RecordResult("scene-2", 1)));
        // Without this check, a change in how the record is serialized would make the replacement
        // do nothing, and the test would load a sound save.
        Assert.Contains(good, xml);
        // CodeString puts the edited text into the stored form that loading expects.
        File.WriteAllText(SaveFile, XMLStoreClass.CodeString(xml.Replace(good, bad, StringComparison.Ordinal)));
        var original = File.ReadAllBytes(SaveFile);

        _ = ACCOUNT.Load();

        var record = ACCOUNT.account!.record;
        Assert.Equal(good.StartsWith("<score>", StringComparison.Ordinal) ? 0 : 40, record.score);
        // musicOn was stored as false, so it is true only in the case where its own value was
        // unreadable and fell back.
        Assert.Equal(!good.StartsWith("<musicOn>", StringComparison.Ordinal), !record.musicOn);
        Assert.Equal(5, record.money.ingame);
        // Unreadable stars remove the whole scene-2 result; it is not kept with 0 stars.
        Assert.Equal(good.StartsWith("<stars>", StringComparison.Ordinal) ? ["scene-1"] : new[] { "scene-1", "scene-2" }, record.results!.Select(r => r.scene_id));
        Assert.Equal(3, ACCOUNT.GetStars("scene-1"));
        Assert.True(_game.Host.Log.Contains(told), told);
        Assert.Equal(original, File.ReadAllBytes(SaveFile + ACCOUNT.BAD_SUFFIX));
        // The mended save must pass the ordinary typed load, which shows that the bad value was
        // not written back.
        Assert.Equal(record.score, XMLStoreClass.LoadFromEncrypted<RecordAccount>(ACCOUNT.FILE_NAME)!.score);
    }

    /// <summary>
    /// Null means that nothing is recovered, not even the digit that the cut-off score had already
    /// reached.
    /// </summary>
    [Theory]
    [InlineData("<RecordResult><scene_id>scene-1</scene_id></RecordResult>")] // another record
    [InlineData("<RecordAccount><score>4")]                                      // not well formed
    public void Text_that_is_no_account_salvages_nothing(string xml) =>
        Assert.Null(AccountRepair.Salvage(xml, []));

    /// <summary>
    /// Uses the default XmlSerializer output, whose element names the replacements in BadValues
    /// rely on.
    /// </summary>
    private static string Serialized(RecordAccount record)
    {
        using var writer = new StringWriter();
        new System.Xml.Serialization.XmlSerializer(typeof(RecordAccount)).Serialize(writer, record);
        return writer.ToString();
    }
}
