/*
 * Checks how XMLStoreClass writes, reads, deletes and clones records, using real files in the data
 * folder of a GameHost. The store is called statically and takes no host, so the GameHost must
 * exist before any store call. xUnit builds a new instance of the class for every test case, which
 * gives each case its own host, disposed when the case ends. Tests either save through the store
 * and inspect the bytes on disk, or plant a file or resource by hand and check what the store
 * makes of it.
 */
using System.Text;
using Saucery.Progress;
using Saucery.Tests.Support;

using Saucery.Framework;

namespace Saucery.Tests.Progress;

public sealed class XMLStoreTests : IDisposable
{
    private const string Localizations = "0-localizations.xml";

    /// <summary>
    /// The exact serializer text for SmallAccount, so the two must change together, element order
    /// included. ENCODING is swapped per format before comparing: utf-8 for the plain file, utf-16
    /// for the coded one.
    /// </summary>
    private const string SmallAccountXml = """
        <?xml version="1.0" encoding="ENCODING"?>
        <RecordAccount xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
          <sex>FEMALE</sex>
          <money>
            <ingame>5</ingame>
            <real>0</real>
            <special>1</special>
          </money>
          <score>7</score>
          <results>
            <RecordResult>
              <scene_id>scene-3</scene_id>
              <stars>2</stars>
              <fails_inrow>0</fails_inrow>
            </RecordResult>
            <RecordResult>
              <scene_id>scene-4</scene_id>
              <stars>0</stars>
              <fails_inrow>2</fails_inrow>
            </RecordResult>
          </results>
          <musicOn>false</musicOn>
          <soundOn>true</soundOn>
          <language>English</language>
          <puzzle_ixs>
            <int>2</int>
            <int>0</int>
            <int>1</int>
          </puzzle_ixs>
        </RecordAccount>
        """;

    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private string DataFile(string name) => Path.Combine(_game.Host.DataFolder, name);

    /// <summary>
    /// Builds a new record on every call, so one test's changes can't leak into another. soundOn is
    /// left unset: the true expected in SmallAccountXml comes from the record's own default.
    /// </summary>
    private static RecordAccount SmallAccount() => new()
    {
        sex = RecordAccount.SEX.FEMALE,
        money = new Money(5, 0, 1),
        score = 7,
        results = [new RecordResult("scene-3", 2), new RecordResult("scene-4", 0) { fails_inrow = 2 }],
        musicOn = false,
        language = Language.English,
        puzzle_ixs = [2, 0, 1],
    };

    [Fact]
    public void Files_hold_the_serializer_text_of_the_record()
    {
        XMLStoreClass.SaveToXml(SmallAccount(), "plain.xml");
        XMLStoreClass.SaveToEncrypted(SmallAccount(), "coded.save");

        // Read as bytes because File.ReadAllText would swallow the byte order mark checked next.
        var plain = File.ReadAllBytes(DataFile("plain.xml"));
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, plain[..3]);
        // The three mark bytes are sliced off first, since GetString would keep them as a leading
        // U+FEFF and the texts would differ. Line endings are levelled on both sides because the
        // literal has those of the source file.
        Assert.Equal(SmallAccountXml.Replace("ENCODING", "utf-8").ReplaceLineEndings(), Encoding.UTF8.GetString(plain[3..]).ReplaceLineEndings());
        var coded = XMLStoreClass.DecodeString(File.ReadAllText(DataFile("coded.save")));
        Assert.Equal(SmallAccountXml.Replace("ENCODING", "utf-16").ReplaceLineEndings(), coded.ReplaceLineEndings());
    }

    [Fact]
    public void A_fresh_account_leaves_out_absent_arrays()
    {
        XMLStoreClass.SaveToXml(new RecordAccount(), "fresh.xml");

        var text = File.ReadAllText(DataFile("fresh.xml"));
        // The tag is left unclosed in the search so that an empty or nil element, such as <results
        // />, would fail the test too.
        Assert.DoesNotContain("<results", text, StringComparison.Ordinal);
        Assert.DoesNotContain("<puzzle_ixs", text, StringComparison.Ordinal);
        Assert.Contains("<language>Unknown</language>", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Reading_takes_elements_in_any_order_and_keeps_defaults_for_missing_ones()
    {
        // Language stands before score here, the reverse of the saved order, and one element is
        // unknown to the record.
        File.WriteAllText(DataFile("edited.xml"), """
            <?xml version="1.0" encoding="utf-8"?>
            <RecordAccount>
              <language>Russian</language>
              <unknown>ignored</unknown>
              <score>4</score>
            </RecordAccount>
            """);

        var record = XMLStoreClass.LoadFromXml<RecordAccount>("edited.xml");

        Assert.NotNull(record);
        // Only language and score come from the file; the two true flags and the zero come from
        // the record's defaults, which also shows that money is not null.
        Assert.Equal((Language.Russian, 4, true, true, 0), (record.language, record.score, record.musicOn, record.soundOn, record.money.ingame));
        Assert.Null(record.results);
    }

    /// <summary>
    /// A broken source counts as an absent one: a broken file with a resource gives "resource", and
    /// without one the argument comes back.
    /// </summary>
    [Theory]
    [InlineData("none", false, "arg")]
    [InlineData("none", true, "resource")]
    [InlineData("good", true, "file")]
    [InlineData("good", false, "file")]
    [InlineData("broken", true, "resource")]
    [InlineData("broken", false, "arg")]
    public void LoadAndSave_takes_the_data_file_then_the_resource_then_the_argument(string dataFile, bool resource, string expectedKey)
    {
        if (dataFile == "good") XMLStoreClass.SaveToXml(new[] { new StringLocalized { key = "file" } }, Localizations);
        if (dataFile == "broken") File.WriteAllText(DataFile(Localizations), "<ArrayOfStringLocalized><StringLocalized>");
        if (resource) _game.AddResource("xml/0-localizations.xml", """
            <?xml version="1.0" encoding="utf-8"?>
            <ArrayOfStringLocalized>
              <StringLocalized><key>resource</key><en>Hi</en><ru>Привет</ru></StringLocalized>
            </ArrayOfStringLocalized>
            """);
        var argument = new[] { new StringLocalized { key = "arg" } };
        // Taken after the setup and before the call, so the comparison at the end shows that
        // LoadAndSave left the folder's contents as they were, even when it fell back to the
        // argument.
        var before = Directory.GetFiles(_game.Host.DataFolder).Select(File.ReadAllBytes).ToList();

        var result = XMLStoreClass.LoadAndSave(argument, Localizations);

        var table = Assert.IsType<StringLocalized[]>(result);
        Assert.Equal(expectedKey, Assert.Single(table).key);
        // Same instance, not merely an equal table.
        if (expectedKey == "arg") Assert.Same(argument, result);
        if (expectedKey == "resource") Assert.Equal("Привет", table[0].ru);
        Assert.Equal(before, Directory.GetFiles(_game.Host.DataFolder).Select(File.ReadAllBytes).ToList());
    }

    /// <summary>
    /// The second row holds a complete table followed by a second root element. A reader that
    /// stopped at the end of the first root would accept it, so null shows that the rest of the
    /// text is checked as well.
    /// </summary>
    [Theory]
    [InlineData("<ArrayOfStringLocalized><StringLocalized><key>k</key></StringLocalized></ArrayOfStringLocalized>", "k")]
    [InlineData("<ArrayOfStringLocalized><StringLocalized><key>k</key></StringLocalized></ArrayOfStringLocalized><extra/>", null)]
    [InlineData("<ArrayOfStringLocalized><StringLocalized>", null)]
    [InlineData("<RecordAccount />", null)]
    [InlineData("not xml", null)]
    public void A_resource_must_be_a_well_formed_record_of_the_type(string text, string? expectedKey)
    {
        _game.AddResource("xml/table.xml", text);

        // Finds xml/table.xml, so everything from the first dot of the name is dropped before the
        // lookup; dropping only the last extension would look for "table.anything".
        var table = XMLStoreClass.LoadFromResources<StringLocalized[]>("table.anything.else");

        Assert.Equal(expectedKey, table is null ? null : Assert.Single(table).key);
    }

    public static TheoryData<string> Readers => new() { "plain", "coded", "resource" };

    [Theory]
    [MemberData(nameof(Readers))]
    public void No_reader_expands_a_document_type(string reader)
    {
        // A reader that expanded the entity would return a record with the key "expanded". Null
        // means the whole document is refused, not just the entity left empty.
        const string xml = """<?xml version="1.0"?><!DOCTYPE StringLocalized [<!ENTITY x "expanded">]><StringLocalized><key>&x;</key></StringLocalized>""";
        File.WriteAllText(DataFile("dtd.xml"), xml);
        File.WriteAllText(DataFile("dtd.save"), XMLStoreClass.CodeString(xml));
        _game.AddResource("xml/dtd.xml", xml);

        var loaded = reader switch
        {
            "plain" => XMLStoreClass.LoadFromXml<StringLocalized>("dtd.xml"),
            "coded" => XMLStoreClass.LoadFromEncrypted<StringLocalized>("dtd.save"),
            _ => XMLStoreClass.LoadFromResources<StringLocalized>("dtd.xml"),
        };

        Assert.Null(loaded);
    }

    [Fact]
    public void Saving_nothing_deletes_the_file()
    {
        XMLStoreClass.SaveToEncrypted(new RecordAccount(), "gone.save");
        // Proves the file was there and readable, so the null at the end can only come from the
        // deletion.
        Assert.NotNull(XMLStoreClass.LoadFromEncrypted<RecordAccount>("gone.save"));

        XMLStoreClass.SaveToEncrypted(null, "gone.save");

        Assert.False(File.Exists(DataFile("gone.save")));
        Assert.Null(XMLStoreClass.LoadFromEncrypted<RecordAccount>("gone.save"));
    }

    [Fact]
    public void Files_live_in_the_platform_data_folder()
    {
        // The trailing slash is part of the contract: a file name can be appended directly, as the
        // missing-file test does.
        Assert.Equal(_game.Host.DataFolder + "/", XMLStoreClass.getPath());

        XMLStoreClass.SaveToXml(new RecordPage { id = "p" }, "page-in-data-folder.xml");

        Assert.True(File.Exists(DataFile("page-in-data-folder.xml")));
        Assert.False(File.Exists(Path.Combine(Directory.GetCurrentDirectory(), "page-in-data-folder.xml")));
        Assert.Equal("p", XMLStoreClass.LoadFromXml<RecordPage>("page-in-data-folder.xml")?.id);
    }

    /// <summary>
    /// Saving throws for these names while loading returns null. For example,
    /// "a/../../escaped.save" steps into a, back to the data folder and then out to its parent,
    /// which is where the last assertion looks.
    /// </summary>
    [Theory]
    [InlineData("../escaped.save")]
    [InlineData("a/../../escaped.save")]
    [InlineData("..\\escaped.save")]
    [InlineData("/tmp/escaped.save")]
    [InlineData("")]
    [InlineData("nul\0l.save")]
    public void Names_that_are_not_plain_names_in_the_data_folder_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => XMLStoreClass.SaveToEncrypted(new RecordAccount(), name));
        Assert.Throws<ArgumentException>(() => XMLStoreClass.SaveToXml(new RecordAccount(), name));
        // A null record means delete, so the name has to be checked before anything is removed.
        Assert.Throws<ArgumentException>(() => XMLStoreClass.SaveToEncrypted(null, name));
        Assert.Null(XMLStoreClass.LoadFromEncrypted<RecordAccount>(name));
        Assert.Null(XMLStoreClass.LoadFromXml<RecordAccount>(name));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_game.Host.DataFolder)!, "escaped.save")));
    }

    [Fact]
    public void A_missing_file_is_reported_with_its_path_as_news_not_as_a_fault()
    {
        var path = XMLStoreClass.getPath() + "missing.save";

        Assert.Null(XMLStoreClass.LoadFromEncrypted<RecordAccount>("missing.save"));

        var lines = _game.Host.Log.Lines.Select(l => l.Message).ToList();
        int start = lines.IndexOf("+++++++ start loading encrypted: " + path);
        Assert.True(start >= 0, "the load should announce its path");
        // Matched by its start only, because the exception's own message follows. The three lines
        // must be adjacent and in this order: start, failure, finish.
        Assert.StartsWith("!!!! Could Not Serialize object from " + path + ", exception: FileNotFoundException", lines[start + 1], StringComparison.Ordinal);
        Assert.Equal("+++++++ finish loading: " + path, lines[start + 2]);
        Assert.DoesNotContain(_game.Host.Log.Lines, l => l.Level != Saucery.Engine.LogLevel.Info);
    }

    [Fact]
    public void Clone_is_a_deep_copy()
    {
        var original = SmallAccount();

        var copy = XMLStoreClass.Clone(original);
        // One change goes to an array element and one to a nested object. A shallow copy would
        // share both, and the original would then read (3, 99) instead of (2, 5).
        copy.results![0].stars = 3;
        copy.money.ingame = 99;

        Assert.Equal((2, 5), (original.results![0].stars, original.money.ingame));
        Assert.Equal(original.puzzle_ixs, copy.puzzle_ixs);
        Assert.False(_game.Host.Log.Contains("Clone error"));
    }

    [Fact]
    public void Cloning_an_unmarked_record_is_reported()
    {
        var copy = XMLStoreClass.Clone(new UnmarkedRecord { value = 3 });

        // The report does not stop the clone: the caller still gets a record with its value.
        Assert.Equal(3, copy.value);
        Assert.True(_game.Host.Log.Contains("Clone error: "));
    }

    /// <summary>
    /// Has to stay without attributes, since the test above depends on Clone reporting it.
    /// </summary>
    public sealed class UnmarkedRecord
    {
        public int value;
    }
}
