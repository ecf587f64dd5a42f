using System.Globalization;
using System.Text;

namespace Saucery.Engine;

/// <summary>
/// Text from files and players may hold half of a surrogate pair, which no UTF-8 writer can encode,
/// and a cut in the wrong place makes one. These keep text whole.
/// </summary>
public static class SafeText
{
    public const char Replacement = '\uFFFD';
    public const string Ellipsis = "...";

    /// <summary>True when some char is half of a surrogate pair without its other half.</summary>
    public static bool HasLoneSurrogate(string text) => IndexOfLoneSurrogate(text) >= 0;

    /// <summary>The text with each lone surrogate replaced by U+FFFD; the same instance when there is none.</summary>
    public static string ReplaceLoneSurrogates(string text)
    {
        int first = IndexOfLoneSurrogate(text);
        if (first < 0) return text;
        var mended = new StringBuilder(text.Length).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                mended.Append(c).Append(text[++i]);
            }
            else mended.Append(char.IsSurrogate(c) ? Replacement : c);
        }
        return mended.ToString();
    }

    /// <summary>
    /// The text itself when it has at most maxLength chars, else its longest head of whole text elements
    /// (an emoji, a letter with its accents) that fits with "..." after it, within maxLength chars.
    /// </summary>
    public static string Shorten(string text, int maxLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, Ellipsis.Length);
        if (text.Length <= maxLength) return text;
        int room = maxLength - Ellipsis.Length;
        int end = 0;
        while (end < text.Length)
        {
            int next = end + StringInfo.GetNextTextElementLength(text, end);
            if (next > room) break;
            end = next;
        }
        // One element longer than the room (a letter under many accents): cut it, but never inside a pair.
        if (end == 0)
        {
            end = room;
            if (end > 0 && char.IsHighSurrogate(text[end - 1]) && char.IsLowSurrogate(text[end])) end--;
        }
        return text[..end] + Ellipsis;
    }

    private static int IndexOfLoneSurrogate(string text)
    {
        int start = text.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF');
        if (start < 0) return -1;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return i;
        }
        return -1;
    }
}
