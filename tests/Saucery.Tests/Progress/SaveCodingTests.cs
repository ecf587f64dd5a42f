/*
 * Pins the coding used for save files, byte by byte. CodeString turns each character into one
 * ASCII byte followed by a random filler byte and writes the result as Base64; DecodeString undoes
 * the Base64 and keeps the bytes at even positions. SaveToEncrypted applies this coding to a
 * record's XML, so "encrypted" in the names stands for it. Because the filler is random, tests
 * compare decoded texts or byte positions and not the coded strings themselves.
 */
using System.Text;
using Saucery.Progress;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

public sealed class SaveCodingTests : IDisposable
{
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_letters_code_to_four_bytes_with_ascii_filler()
    {
        var coded = XMLStoreClass.CodeString("ab");

        // Two characters become 4 bytes, and Base64 writes 4 bytes as two groups of four
        // characters, the second one padded.
        Assert.Equal(8, coded.Length);
        var bytes = Convert.FromBase64String(coded);
        Assert.Equal(4, bytes.Length);
        Assert.Equal((byte)'a', bytes[0]);
        Assert.Equal((byte)'b', bytes[2]);
        Assert.InRange(bytes[1], 0, 127);
        Assert.InRange(bytes[3], 0, 127);
        Assert.Equal("ab", XMLStoreClass.DecodeString(coded));
    }

    /// <summary>
    /// The fillers range over 0, 127 and even a letter, to show that their value has no influence.
    /// Bytes count in pairs, so a lone last byte is dropped even though it stands at an even
    /// position.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x61, 0, 0x62, 0 }, "ab")]
    [InlineData(new byte[] { 0x61, 127, 0x62, 127 }, "ab")]
    [InlineData(new byte[] { 0x61, 63, 0x62, 0x61 }, "ab")]
    [InlineData(new byte[] { 0x61, 5, 0x62 }, "a")] // an odd count drops the last byte
    [InlineData(new byte[] { 0x61 }, "")]
    [InlineData(new byte[] { }, "")]
    [InlineData(new byte[] { 0xC3, 1, 0x62, 2 }, "?b")] // a byte above 127 is no ASCII letter
    public void Decoding_keeps_the_even_bytes(byte[] decoded, string expected) =>
        Assert.Equal(expected, XMLStoreClass.DecodeString(Convert.ToBase64String(decoded)));

    /// <summary>
    /// Only ASCII survives the round trip; other characters come back as question marks, so text
    /// that must be kept exactly cannot go through this coding.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("ёж a", "?? a")]
    [InlineData("\U0001F600!", "??!")] // one byte per UTF-16 unit, even for a pair
    public void Coding_stores_one_ascii_byte_per_character(string text, string expected) =>
        Assert.Equal(expected, XMLStoreClass.DecodeString(XMLStoreClass.CodeString(text)));

    [Fact]
    public void Filler_bytes_are_random_and_below_128()
    {
        var bytes = Convert.FromBase64String(XMLStoreClass.CodeString(new string('x', 2000)));

        var filler = Enumerable.Range(0, 2000).Select(k => bytes[2 * k + 1]).ToArray();
        Assert.All(filler, b => Assert.InRange(b, 0, 127));
        // There are 128 possible filler values, and 2000 random draws hit nearly all of them, so a
        // limit of 64 does not fail by chance.
        Assert.True(filler.Distinct().Count() > 64, "the filler should vary");
    }

    /// <summary>
    /// This pair has no filler: "ab" takes 4 characters here against 8 from CodeString, so the two
    /// formats cannot be mixed.
    /// </summary>
    [Theory]
    [InlineData("ab", "YWI=")]
    [InlineData("", "")]
    [InlineData("<x/>", "PHgvPg==")]
    public void Base64_of_ascii_text_and_back(string text, string base64)
    {
        Assert.Equal(base64, XMLStoreClass.GetBase64(text));
        Assert.Equal(text, XMLStoreClass.Base64ToString(base64));
    }

    [Fact]
    public void Two_saves_of_one_record_differ_as_files_and_decode_alike()
    {
        var record = new RecordAccount { score = 12, results = [new RecordResult("scene-1", 3)] };
        var path = Path.Combine(_game.Host.DataFolder, "twice.save");

        XMLStoreClass.SaveToEncrypted(record, "twice.save");
        var first = File.ReadAllBytes(path);
        XMLStoreClass.SaveToEncrypted(record, "twice.save");
        var second = File.ReadAllBytes(path);

        Assert.NotEqual(first, second);
        foreach (var file in new[] { first, second })
        {
            // The file opens with the UTF-8 byte order mark, which is not Base64 and must be cut
            // off before decoding raw bytes.
            Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, file[..3]);
            Assert.All(file[3..], b => Assert.Contains((char)b, "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/="));
        }
        string Decode(byte[] file) => XMLStoreClass.DecodeString(Encoding.ASCII.GetString(file[3..]));
        Assert.Equal(Decode(first), Decode(second));
        // The XML header says utf-16 although the coding stores one byte per character; a reader
        // must work from the decoded string and not from bytes in the declared encoding.
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-16\"?>", Decode(first));
        Assert.Equal(12, XMLStoreClass.LoadFromEncrypted<RecordAccount>("twice.save")?.score);
    }
}
