using System.Text;

namespace Saucery.Tests.Robustness;

/// <summary>Bytes to text as the game's readers see them: a byte-order mark picks the encoding, else UTF-8, bad bytes replaced.</summary>
internal static class ContentText
{
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static bool HasUtf8Mark(byte[] bytes) => bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble);

    public static byte[] Encode(string text, bool withMark) =>
        withMark ? [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)] : Encoding.UTF8.GetBytes(text);
}
