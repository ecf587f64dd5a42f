using System.Text;

namespace Saucery.Tests.Robustness;

/// <summary>Changes that know nothing of the format: a flipped bit, a span cut or doubled, odd text or bytes put in, the end cut off.</summary>
internal static class ByteMutations
{
    /// <summary>Text that breaks parsers or lives on their edges: escapes of lone surrogates, NUL, odd numbers, stray brackets, bad entities.</summary>
    private static readonly string[] OddTexts =
    [
        @"\ud800", @"\udfff", @"\u0000", "\0", "NaN", "Infinity", "1e999", "-0", "null", "\"", "{", "}", "[", "]", ",", ":",
        "&#xD800;", "&amp", "<", "]]>", "<!--", "😀", "\uFFFE", "\u202E", "99999999999999999999999",
    ];

    /// <summary>Bytes that are not UTF-8: a stray continuation, an overlong NUL, an encoded surrogate, a cut four-byte sequence.</summary>
    private static readonly byte[][] OddBytes = [[0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xF0, 0x9F]];

    public static Mutation Apply(byte[] input, Random random)
    {
        if (input.Length == 0) return Insert(input, 0, Encoding.UTF8.GetBytes("{"), "\"{\"");
        int at = random.Next(input.Length);
        switch (random.Next(6))
        {
            case 0:
                int bit = random.Next(8);
                var flipped = (byte[])input.Clone();
                flipped[at] ^= (byte)(1 << bit);
                return new Mutation("bytes:flip", $"flip bit {bit} of byte {at} (0x{input[at]:x2})", flipped, false);
            case 1:
                int cut = Math.Min(1 + random.Next(16), input.Length - at);
                return new Mutation("bytes:delete", $"delete {cut} bytes at {at}", [.. input.AsSpan(0, at), .. input.AsSpan(at + cut)], false);
            case 2:
                int length = Math.Min(1 + random.Next(64), input.Length - at);
                return new Mutation("bytes:duplicate", $"repeat the {length} bytes at {at}", [.. input.AsSpan(0, at + length), .. input.AsSpan(at)], false);
            case 3:
                var text = OddTexts[random.Next(OddTexts.Length)];
                return Insert(input, at, Encoding.UTF8.GetBytes(text), Quote(text));
            case 4:
                var odd = OddBytes[random.Next(OddBytes.Length)];
                return Insert(input, at, odd, "bytes " + Convert.ToHexString(odd));
            default:
                return new Mutation("bytes:truncate", $"cut the file at byte {at} of {input.Length}", input[..at], false);
        }
    }

    private static Mutation Insert(byte[] input, int at, byte[] inserted, string what) =>
        new("bytes:insert", $"insert {what} at byte {at}", [.. input.AsSpan(0, at), .. inserted, .. input.AsSpan(at)], false);

    /// <summary>The text as a C# literal would show it, so control characters and lone surrogates are readable in a report.</summary>
    public static string Quote(string text)
    {
        var s = new StringBuilder("\"");
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsSurrogatePair(text, i)) s.Append(c).Append(text[++i]);
            else if (c is '"' or '\\') s.Append('\\').Append(c);
            else if (c < ' ' || char.IsSurrogate(c) || c is '\uFFFE' or '\u202E') s.Append($"\\u{(int)c:x4}");
            else s.Append(c);
        }
        return s.Append('"').ToString();
    }
}
