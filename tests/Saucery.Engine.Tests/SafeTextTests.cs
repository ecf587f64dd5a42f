/*
 * Checks SafeText on strings from two tables, then through the error that a scene with a bad value
 * leaves in the log. Limits count chars and include the ellipsis, but cuts fall between text
 * elements, so a result can be shorter than its limit.
 */
namespace Saucery.Engine.Tests;

/// <summary>Text is cut only between whole characters, and half a surrogate pair is found and mended.</summary>
public class SafeTextTests
{
    private const string Smile = "\ud83d\ude00";      // one emoji, two chars
    private const string Accented = "e\u0301";          // a letter and its accent, one text element
    private const string Family = "\ud83d\udc68\u200d\ud83d\udc69\u200d\ud83d\udc67"; // joined emoji, eight chars

    // Built in code: the runner's serialisation would mend a lone surrogate in discovered data.
    public static TheoryData<string, string, int, string> Cuts => new()
    {
        { "short text stays", "abc", 10, "abc" },
        { "exactly the limit stays", "abcdefghij", 10, "abcdefghij" },
        { "plain text", "abcdefghijk", 10, "abcdefg..." },
        { "an emoji across the cut goes whole", "abcdef" + Smile + "xyz", 10, "abcdef..." },
        { "an emoji before the cut stays", "abcde" + Smile + "wxyz", 10, "abcde" + Smile + "..." },
        { "an accent stays with its letter", "abcdef" + Accented + "xyz", 10, "abcdef..." },
        { "joined emoji are one character", "ab" + Family + "xyz", 10, "ab..." },
        { "one element longer than the room", "e" + new string('\u0301', 20), 10, "e\u0301\u0301\u0301\u0301\u0301\u0301..." },
        { "the quoted value of a content error", "\"a" + string.Concat(Enumerable.Repeat(Smile, 30)) + "\"", 60,
          "\"a" + string.Concat(Enumerable.Repeat(Smile, 27)) + "..." },
    };

    /// <summary>
    /// A limit of 10 leaves seven chars beside the ellipsis. An emoji starting at index 6 would
    /// need an eighth, so it goes whole and nine chars come out; starting at index 5 it just fits.
    /// One element longer than the room is cut inside instead: the "e" keeps six of its 20 accents.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cuts), DisableDiscoveryEnumeration = true)]
    public void Shorten_cuts_only_between_whole_characters(string why, string text, int max, string expected)
    {
        var cut = SafeText.Shorten(text, max);

        Assert.True(expected == cut, $"{why}: {cut}");
        Assert.True(cut.Length <= max, why);
        Assert.False(SafeText.HasLoneSurrogate(cut), why);
    }

    /// <summary>
    /// Each lone half becomes one U+FFFD, so the length in chars stays the same. In the last row
    /// the first high half is alone because another high half follows it, and the second makes a
    /// pair with the low half.
    /// </summary>
    public static TheoryData<string, string> Mends => new()
    {
        { "plain", "plain" },
        { "pair " + Smile, "pair " + Smile },
        { "high \ud800 alone", "high \ufffd alone" },
        { "low \udc00 alone", "low \ufffd alone" },
        { "\ud800", "\ufffd" },
        { "ends high \ud83d", "ends high \ufffd" },
        { "swapped \ude00\ud83d", "swapped \ufffd\ufffd" },
        { "two highs \ud83d\ud83d\ude00", "two highs \ufffd" + Smile },
    };

    [Theory]
    [MemberData(nameof(Mends), DisableDiscoveryEnumeration = true)]
    public void Lone_surrogates_are_found_and_replaced_and_pairs_kept(string text, string expected)
    {
        // A row with two equal texts also states that there is nothing to find, so finding and
        // replacing must agree.
        Assert.Equal(text != expected, SafeText.HasLoneSurrogate(text));
        Assert.Equal(expected, SafeText.ReplaceLoneSurrogates(text));
    }

    [Fact]
    public void A_long_value_in_a_content_error_is_cut_between_whole_characters()
    {
        // One letter and 30 emoji make 61 chars, or 63 in quotes: the text of the last row of
        // Cuts.
        var value = "a" + string.Concat(Enumerable.Repeat(Smile, 30));
        using var content = new ContentFolder().Scene("smiles", $$"""
            { "objects": [ { "name": "Face", "position": "{{value}}", "components": [ { "type": "LifeProbe" } ] } ] }
            """);
        using var host = content.Host();

        var scene = host.LoadScene("smiles")!;
        host.Step();

        var error = Assert.Single(host.Log.Errors);
        foreach (var fragment in new[] { "smiles.json", "Face", "position", "\"a" + Smile })
            Assert.Contains(fragment, error, StringComparison.Ordinal);
        Assert.False(SafeText.HasLoneSurrogate(error), error);
        // The message ends with the shortened value, so its last whole emoji and the ellipsis can
        // be checked here.
        Assert.EndsWith(Smile + SafeText.Ellipsis, error, StringComparison.Ordinal);
        // The bad position does not cost the object: it is created and its probe updates in the
        // one frame stepped.
        Assert.Equal([1], scene.FindRoot("Face")!.GetComponent<LifeProbe>()!.UpdateFrames);
    }
}
