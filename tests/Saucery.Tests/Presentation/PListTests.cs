/*
 * Checks the way from property list text to atlas frames. The lower layer is
 * PListManager.ParsePListFile, which the Parse helper feeds with text added as a resource and
 * which yields a table of plain .NET values. Above it, ResourceManager.getAtlas turns such a table
 * into TextureMapItem frames, whose rectangles and vectors are read from strings by
 * TextureMapItem.Numbers. Faulty input is expected to give a logged error with false, null or a
 * default value, not an exception, so most tests read the host's log as well as the result. Each
 * test has a fresh GameHost and with it a fresh log.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation;

public sealed class PListTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    private const string Head = """<?xml version="1.0" encoding="UTF-8"?>""" + "\n";

    // Real files end with a line break after the root element.
    private static string Plist(string body) => Head + $"""<plist version="1.0"><dict>{body}</dict></plist>""" + "\n";

    /// <summary>
    /// The name serves twice: with .plist added it is the resource's file name, and without it the
    /// name that ParsePListFile looks up and repeats in its diagnostics. The resource must be added
    /// before the parse. The table starts as null and is returned even when parsing fails.
    /// </summary>
    private (bool Ok, Dictionary<string, object>? Table) Parse(string name, string text)
    {
        _game.AddResource(name + ".plist", text);
        Dictionary<string, object>? table = null;
        bool ok = PListManager.ParsePListFile(name, ref table);
        return (ok, table);
    }

    [Fact]
    public void Every_value_kind_is_read()
    {
        var (ok, table) = Parse("kinds", Plist("""
            <key>s</key><string>text</string>
            <key>i</key><integer>-42</integer>
            <key>r</key><real>2.5</real>
            <key>t</key><true/>
            <key>f</key><false/>
            <key>d</key><date>2026-12-23T10:00:00Z</date>
            <key>b</key><data>AAEC</data>
            <key>a</key><array><integer>1</integer><string>two</string></array>
            <key>n</key><dict><key>deep</key><string>yes</string></dict>
            """));

        Assert.True(ok);
        Assert.Equal("text", table!["s"]);
        // Numbers come back as int and float, not long or double, so code that casts a boxed value
        // must use exactly these types.
        Assert.Equal(-42, table["i"]);
        Assert.Equal(2.5f, table["r"]);
        Assert.Equal(true, table["t"]);
        Assert.Equal(false, table["f"]);
        Assert.Equal(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc), table["d"]);
        // Data stays the Base64 text it was in the file; it is not decoded to bytes.
        Assert.Equal("AAEC", table["b"]);
        Assert.Equal(new object[] { 1, "two" }, (List<object>)table["a"]);
        Assert.Equal("yes", ((Dictionary<string, object>)table["n"])["deep"]);
    }

    /// <summary>
    /// Each case gives the resource name, the file's text and the start of the expected error. Most
    /// diagnostics repeat the resource name, so a renamed case needs its message changed too.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "no-plist", Head + "<dict><key>a</key><string>b</string></dict>", "plist file missing <plist> nodes.no-plist" },
        { "bad-version", Head + """<plist version="2.0"><dict/></plist>""", "This is an unsupported plist version: 2.0. Required version:a 1.0" },
        { "no-version", Head + "<plist><dict/></plist>", "This is an unsupported plist version: . Required version:a 1.0" },
        { "no-root-dict", Head + """<plist version="1.0"><array/></plist>""", "Missing root dict from plist file: no-root-dict" },
        { "bad-node", Plist("<key>a</key><bogus>1</bogus>"), "bad-node: a value of the unknown kind <bogus>" },
        { "bad-integer", Plist("<key>a</key><integer>one</integer>"), "bad-integer: did not load the plist value of the key \"a\"" },
        { "text-in-a-flag", Plist("<key>a</key><false>../../etc/passwd</false>"), "text-in-a-flag: did not load the plist value of the key \"a\"" },
        { "key-without-value", Plist("<key>a</key><string>b</string><key>lonely</key>"), "key-without-value: attempted to load a null plist value node." },
        { "truncated", Head + """<plist version="1.0"><dict><key>frames</key><dict><key>a""", "PListManager: cannot read truncated" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_property_list_gives_its_diagnostic_and_false(string name, string text, string diagnostic)
    {
        var (ok, _) = Parse(name, text);

        Assert.False(ok);
        // Only the start of the message is compared, and other errors may stand beside it.
        Assert.Contains(_game.Host.Log.Errors, e => e.StartsWith(diagnostic, StringComparison.Ordinal));
    }

    /// <summary>
    /// Wraps the inner text in the given number of tag pairs: two levels of array around x give
    /// &lt;array&gt;&lt;array&gt;x&lt;/array&gt;&lt;/array&gt;.
    /// </summary>
    private static string Nest(string open, string inner, string close, int levels) =>
        string.Concat(Enumerable.Repeat(open, levels)) + inner + string.Concat(Enumerable.Repeat(close, levels));

    [Theory]
    [InlineData("<array>", "<string>x</string>", "</array>")]
    [InlineData("<dict><key>k</key>", "<true/>", "</dict>")]
    [InlineData("<string><b>", "x", "</b></string>")] // elements inside a string nest too
    public void A_file_nested_100000_deep_is_refused_and_named(string open, string inner, string close)
    {
        // Recursion this deep could exhaust the stack, which in .NET ends the process and cannot
        // be caught as an exception. The depth therefore has to be refused before the values are
        // built.
        var (ok, _) = Parse("deep-file", Plist("<key>a</key>" + Nest(open, inner, close, 100_000)));

        Assert.False(ok);
        var error = Assert.Single(_game.Host.Log.Errors);
        Assert.Equal("PListManager: deep-file nests its elements deeper than 64 levels; not read.", error);
    }

    [Fact]
    public void Nesting_up_to_the_limit_is_read()
    {
        // plist and the root dict take two levels; the string inside the innermost array is at the limit.
        const int arrays = PListManager.MaxDepth - 2;
        var (ok, table) = Parse("at-limit", Plist("<key>a</key>" + Nest("<array>", "<string>x</string>", "</array>", arrays)));

        Assert.True(ok);
        object value = table!["a"];
        // Peels off one list per turn, and each must hold exactly one element. With the limit of
        // 64 that is 62 arrays, after which the bare string is left.
        for (int i = 0; i < arrays; i++) value = Assert.Single((List<object>)value);
        Assert.Equal("x", value);
    }

    [Fact]
    public void A_missing_description_is_reported()
    {
        Dictionary<string, object>? table = null;
        Assert.False(PListManager.ParsePListFile("nowhere", ref table));
        Assert.Contains("PListManager: Resource dosen't exist: nowhere", _game.Host.Log.Errors);
    }

    [Fact]
    public void A_key_given_twice_keeps_the_later_value_and_warns_when_the_kind_differs()
    {
        // The key a changes from a string to an integer, so its new value comes with a warning; b
        // is a flag both times and simply takes the later false. A repeated key does not make the
        // parse fail.
        var (ok, table) = Parse("twice", Plist("<key>a</key><string>first</string><key>a</key><integer>2</integer><key>b</key><true/><key>b</key><false/>"));

        Assert.True(ok);
        Assert.Equal(2, table!["a"]);
        Assert.Equal(false, table["b"]);
        Assert.Single(_game.Host.Log.Lines, l => l.Message.StartsWith("twice: value type mismatch for the repeated key (the new value replaces the old): a", StringComparison.Ordinal));
    }

    [Fact]
    public void External_entities_are_never_resolved()
    {
        var secret = Path.Combine(_game.ContentRoot, "secret.txt");
        File.WriteAllText(secret, "TOP-SECRET");
        // The entity points to a file that really exists in the content root, so a parser that
        // resolved it would have text to leak.
        var text = Head + $"""<!DOCTYPE plist [ <!ENTITY leak SYSTEM "file://{secret}"> ]><plist version="1.0"><dict><key>a</key><string>&leak;</string></dict></plist>""";

        var (ok, table) = Parse("xxe", text);

        // Two outcomes pass: the file is refused, or it is read without the entity's content. The
        // log is checked too, since a diagnostic could quote the text.
        Assert.False(ok && table!["a"] is string s && s.Contains("TOP-SECRET"));
        Assert.DoesNotContain(_game.Host.Log.Lines, l => l.Message.Contains("TOP-SECRET"));
    }

    [Theory]
    [InlineData("{{0,0},{1,1}}", 0f, 0f, 1f, 1f)]
    [InlineData("{{2,130},{64,60}}", 2f, 130f, 64f, 60f)]
    [InlineData("{{ 1.5 , -2 },{ 3 , 4.25 }}", 1.5f, -2f, 3f, 4.25f)]
    public void Rectangle_strings(string text, float x, float y, float w, float h) =>
        Assert.Equal([x, y, w, h], TextureMapItem.Numbers(text, 4)!);

    [Theory]
    [InlineData("{ 12 , -3 }", 12f, -3f)]
    [InlineData("{64,60}", 64f, 60f)]
    public void Vector_strings(string text, float x, float y) => Assert.Equal([x, y], TextureMapItem.Numbers(text, 2)!);

    /// <summary>
    /// The grouping counts as well as the total: {{1,2,3},{4}} holds four numbers but not in two
    /// pairs, and {{1,2}} has one pair of braces too many for a vector. The value 1e39 is beyond
    /// the largest float, about 3.4e38, so it is turned away like NaN and Infinity.
    /// </summary>
    [Theory]
    [InlineData("{{1,2},{3}}", 4)]
    [InlineData("{{1,2},{3,4},{5,6}}", 4)]
    [InlineData("{{1,2,3},{4}}", 4)]
    [InlineData("1,2,3,4", 4)]
    [InlineData("{{1,2},{3,NaN}}", 4)]
    [InlineData("{{1,2},{3,1e39}}", 4)]
    [InlineData("{{1,2},{3,4}", 4)]
    [InlineData("{64}", 2)]
    [InlineData("{1,2,3}", 2)]
    [InlineData("{Infinity,0}", 2)]
    [InlineData("{{1,2}}", 2)]
    [InlineData("", 2)]
    public void Malformed_rectangle_and_vector_strings_give_no_numbers(string text, int count) => Assert.Null(TextureMapItem.Numbers(text, count));

    /// <summary>
    /// Each case gives a frame key, the value element put under it, and a fragment of the error.
    /// The cases cover text of the wrong shape, a value of the wrong type, a misspelt key, and
    /// sizes that parse well but are negative.
    /// </summary>
    public static TheoryData<string, string, string> BadFrameKeys => new()
    {
        { "textureRect", "<string>{{1,2},{3}}</string>", "{{x,y},{w,h}}" },
        { "textureRect", "<string>{{1,2},{NaN,4}}</string>", "{{x,y},{w,h}}" },
        { "textureRect", "<integer>5</integer>", "Int32" },
        { "spriteSize", "<string>{1e39,4}</string>", "{x,y}" },
        { "spriteOffset", "<string>{1,2,3}</string>", "{x,y}" },
        { "textureRotated", "<string>true</string>", "<true/>" },
        { "spriteTrimmed", "<integer>1</integer>", "<true/>" },
        { "textureRec", "<string>{{0,0},{8,8}}</string>", "not a key" },
        { "spriteSize", "<string>{-216,240}</string>", "below zero" },
        { "textureRect", "<string>{{0,0},{-8,8}}</string>", "below zero" },
    };

    /// <summary>
    /// Each case is a metadata entry with the fragment its error must hold. The last one has a
    /// fitting value under a misspelt key, so the key itself is reported.
    /// </summary>
    public static TheoryData<string, string> BadMetadata => new()
    {
        { "<key>premultiplyAlpha</key><string>../../etc/passwd</string>", "\"premultiplyAlpha\": a value of the wrong kind" },
        { "<key>format</key><real>0</real>", "\"format\": a value of the wrong kind" },
        { "<key>size</key><string>{,}</string>", "\"size\": a value of the wrong kind" },
        { "<key>premultiplyAlpa</key><false/>", "\"premultiplyAlpa\": not a key of the metadata" },
    };

    /// <summary>Read as the atlas loads, so a slip in a frame no sprite shows yet, or in the metadata, is not passed over.</summary>
    [Theory]
    [MemberData(nameof(BadMetadata))]
    public void A_slip_in_the_metadata_or_an_unshown_frame_is_named_as_the_atlas_loads(string metadata, string fragment)
    {
        // In a string with one dollar sign a brace opens an inserted value, so literal braces are
        // inserted as strings. The two sizes come out as {8,8}, which is valid, and {,}, which
        // holds no numbers.
        _game.AddResource("unshown.plist", Plist($"""
            <key>frames</key><dict>
              <key>shown.png</key><dict><key>spriteSize</key><string>{"{"}8,8{"}"}</string></dict>
              <key>unshown.png</key><dict><key>spriteSize</key><string>{"{"},{"}"}</string></dict>
            </dict>
            <key>metadata</key><dict>{metadata}</dict>
            """));

        // No frame is asked for, so both errors must come from loading the atlas alone.
        ResourceManager.getAtlas("unshown");

        var errors = _game.Host.Log.Errors;
        // One error is for unshown.png and one for the metadata, which leaves none for the valid
        // frame.
        Assert.Equal(2, errors.Count());
        Assert.Contains(errors, e => e.StartsWith("content/resources/unshown.plist: frame \"unshown.png\", key \"spriteSize\"", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.StartsWith("content/resources/unshown.plist: metadata, key ", StringComparison.Ordinal) && e.Contains(fragment, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(BadFrameKeys))]
    public void A_malformed_frame_key_is_refused_and_named_with_the_file(string key, string value, string fragment)
    {
        // A valid spriteSize comes before the key under test. When that key is spriteSize too, it
        // is a repeated key and the faulty later value replaces the valid one.
        _game.AddResource("faulty.plist", Plist($"""
            <key>frames</key><dict><key>a.png</key><dict>
              <key>spriteSize</key><string>{"{"}64,60{"}"}</string>
              <key>{key}</key>{value}
            </dict></dict>
            """));
        var atlas = ResourceManager.getAtlas("faulty");

        var item = atlas.getItem("a.png")!;
        // The frame is asked for again, alone and through the list, to show that reading it more
        // than once does not repeat the error.
        atlas.getItem("a.png");
        atlas.getItemList();

        var error = Assert.Single(_game.Host.Log.Errors);
        foreach (var part in new[] { "content/resources/faulty.plist", "\"a.png\"", $"\"{key}\"", fragment })
            Assert.True(error.Contains(part, StringComparison.Ordinal), $"\"{part}\" missing from: {error}");
        // A refused value falls back to the default and spoils only its own key. With {-216,240}
        // the size becomes zero and the earlier {64,60} is not used, while a fault in any other
        // key leaves the size at 64 by 60.
        if (key == "spriteSize") Assert.Equal(Vector2.Zero, item.spriteSize);
        else Assert.Equal(new Vector2(64, 60), item.spriteSize);
        Assert.Equal((default(Rect), false, false), (item.textureRect, item.textureRotated, item.spriteTrimmed));
    }

    [Fact]
    public void A_frame_that_is_not_a_dictionary_is_named_once()
    {
        _game.AddResource("odd.plist", Plist("<key>frames</key><dict><key>a.png</key><string>oops</string></dict>"));
        var atlas = ResourceManager.getAtlas("odd");

        Assert.Null(atlas.getItem("a.png"));
        // The second request gives null again but must not add a second error.
        Assert.Null(atlas.getItem("a.png"));

        var error = Assert.Single(_game.Host.Log.Errors);
        Assert.Contains("content/resources/odd.plist: frame \"a.png\"", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_frame_reads_its_keys_and_missing_ones_default()
    {
        _game.AddResource("atlas.plist", Plist("""
            <key>frames</key><dict>
              <key>a.png</key><dict>
                <key>textureRect</key><string>{{2,130},{64,60}}</string>
                <key>spriteSize</key><string>{64,60}</string>
                <key>spriteSourceSize</key><string>{70,64}</string>
                <key>textureRotated</key><true/>
              </dict>
              <key>not-a-frame.png</key><string>oops</string>
            </dict>
            """));
        var atlas = ResourceManager.getAtlas("atlas");

        var item = atlas.getItem("a.png")!;
        Assert.Equal(new Rect(2, 130, 64, 60), item.textureRect);
        Assert.Equal(new Vector2(64, 60), item.spriteSize);
        Assert.Equal(new Vector2(70, 64), item.spriteSourceSize);
        Assert.Equal(Vector2.Zero, item.spriteOffset);
        Assert.False(item.spriteTrimmed);
        // The frame is marked as rotated, so its size in the texture has the sides exchanged: 64
        // by 60 becomes 60 by 64.
        Assert.Equal(new Vector2(60, 64), item.GetTextureSize());
        Assert.Null(atlas.getItem("not-a-frame.png"));
        Assert.Null(atlas.getItem("missing.png"));
        // The entry that is no dictionary is left out of the list, so only a.png remains.
        Assert.Single(atlas.getItemList()!);
    }

    [Fact]
    public void A_frame_handed_to_one_sprite_cannot_be_changed_for_the_next()
    {
        // Every field of a shared frame is fixed once read, so no caller can write to it.
        Assert.All(typeof(TextureMapItem).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance),
            f => Assert.True(f.IsInitOnly, f.Name + " can be written"));
        // Reflection covers fields and properties alike, so a writable member added later makes
        // this test fail.
        Assert.DoesNotContain(typeof(TextureMapItem).GetProperties(), p => p.CanWrite);

        _game.AddResource("shared.plist", Plist("""
            <key>frames</key><dict><key>a.png</key><dict><key>spriteSize</key><string>{64,60}</string></dict></dict>
            """));
        var atlas = ResourceManager.getAtlas("shared");
        var first = atlas.getItem("a.png")!;
        // What a caller can still reach is the parsed description; the frame already read stays as it was.
        var frames = (Dictionary<string, object>)atlas.getHashTable()!["frames"];
        ((Dictionary<string, object>)frames["a.png"])["spriteSize"] = "{1,1}";

        // Asking again after the description was changed to {1,1} still gives 64 by 60, so the
        // frame does not come from a new reading of the table.
        var second = atlas.getItem("a.png")!;
        Assert.Equal(new Vector2(64, 60), second.spriteSize);
        Assert.Equal(new Vector2(64, 60), first.spriteSize);
    }

    [Fact]
    public void An_atlas_whose_description_is_missing_is_kept_and_not_read_again()
    {
        var first = ResourceManager.getAtlas("gone");
        var second = ResourceManager.getAtlas("gone");

        // The atlas object is kept although its table is null, and that is what prevents a second
        // lookup: two requests leave one error in the log. Frame and list requests on such an
        // atlas answer null.
        Assert.Same(first, second);
        Assert.Null(first.hashTable);
        Assert.Single(_game.Host.Log.Errors, e => e.StartsWith("PListManager: Resource dosen't exist: gone", StringComparison.Ordinal));
        Assert.Null(first.getItem("x.png"));
        Assert.Null(first.getItemList());
    }
}
