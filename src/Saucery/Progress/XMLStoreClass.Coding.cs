using System.Text;

namespace Saucery.Progress;

// The coding of save files: ASCII bytes with a random byte after each, in Base64. It only keeps
// the file from being read or edited by eye; there is no key.
public partial class XMLStoreClass
{
    private const byte Unknown = (byte)'?';

    public static string GetBase64(string text) => Convert.ToBase64String(Encoding.ASCII.GetBytes(text));

    public static string Base64ToString(string base64) => Encoding.ASCII.GetString(Convert.FromBase64String(base64));

    public static string CodeString(string text) => Encoding.ASCII.GetString(CodeBytes(text));

    /// <summary>Base64 text back to the ASCII text: the bytes at even positions, the last one dropped when the count is odd.</summary>
    public static string DecodeString(string coded)
    {
        var mixed = Convert.FromBase64String(coded);
        var chars = new char[mixed.Length / 2];
        for (int k = 0; k < chars.Length; k++)
        {
            var b = mixed[2 * k];
            chars[k] = (char)(b > 127 ? Unknown : b);
        }
        return new string(chars);
    }

    /// <summary>The coded text as ASCII bytes of its Base64 characters.</summary>
    private static byte[] CodeBytes(string text)
    {
        var mixed = new byte[2 * text.Length];
        Random.Shared.NextBytes(mixed);
        for (int k = 0; k < text.Length; k++)
        {
            var c = text[k];
            mixed[2 * k] = c > 127 ? Unknown : (byte)c;
            mixed[2 * k + 1] &= 0x7F;
        }
        var base64 = new byte[(mixed.Length + 2) / 3 * 4];
        System.Buffers.Text.Base64.EncodeToUtf8(mixed, base64, out _, out _);
        return base64;
    }
}
