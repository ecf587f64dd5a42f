using System.Globalization;
using System.Text;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.Shell;

// Menu texts and the numbers in object names.
public static partial class PUBLIC
{
    /// <summary>Word wrap for menu texts; a line may reach maxW + 1 characters and a last one-letter word stands alone.</summary>
    public static string formatString(string? str, int maxW)
    {
        if (str is null) return "";
        if (str.Contains('\n')) return string.Join("\n", str.Split('\n').Select(line => formatString(line, maxW)));
        if (str.Length <= maxW || !str.Contains(' ')) return str;
        var words = str.Split(' ');
        var done = new StringBuilder();
        var line = new StringBuilder();
        for (int i = 0; i < words.Length; i++)
        {
            var word = words[i];
            bool last = i == words.Length - 1;
            if (line.Length + word.Length > maxW || (last && word.Length < 2))
            {
                done.Append(line).Append('\n');
                line.Clear().Append(word);
            }
            else
            {
                if (line.Length > 0) line.Append(' ');
                line.Append(word);
            }
        }
        return done.Append(line).ToString();
    }

    /// <summary>The first piece, the inserted text and the second piece when the text splits; else the text.</summary>
    public static string insertString(string str, char splitterChar, string insertStr)
    {
        var pieces = str.Split(splitterChar);
        return pieces.Length >= 2 ? pieces[0] + insertStr + pieces[1] : str;
    }

    /// <summary>The number in a name: item-3.png gives 3, 7 gives 7, a_b_12 gives 12; none gives 0.</summary>
    public static int getIndex(string? str)
    {
        if (str is null) return 0;
        str = str.Replace(".png", "", StringComparison.Ordinal);
        if (TryInt(str, out var whole)) return whole;
        char? separator = null;
        foreach (var candidate in new[] { ':', '-', '_', ' ' })
            if (str.Contains(candidate)) separator = candidate;
        if (separator is null) return 0;
        var pieces = str.Split(separator.Value);
        for (int i = 1; i < pieces.Length; i++)
            if (TryInt(pieces[i], out var n)) return n;
        return 0;
    }

    private static bool TryInt(string s, out int n) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    /// <summary>Sorts in place by the numbers in the objects' names, ascending.</summary>
    public static SceneObject[] SortByIndex(SceneObject[] objs)
    {
        for (int i = 0; i < objs.Length - 1; i++)
            for (int j = i + 1; j < objs.Length; j++)
                if (getIndex(objs[j].Name) < getIndex(objs[i].Name)) (objs[i], objs[j]) = (objs[j], objs[i]);
        return objs;
    }

    /// <summary>A leading digit: the whole text as a number; else the first letter as a base-36 digit (a = 10).</summary>
    public static int getPageNumber(string str)
    {
        if (string.IsNullOrEmpty(str)) return 0;
        if (char.IsAsciiDigit(str[0])) return TryInt(str, out var n) ? n : 0;
        char c = char.ToLowerInvariant(str[0]);
        if (char.IsAsciiDigit(c)) return c - '0';
        return c is >= 'a' and <= 'z' ? c - 'a' + 10 : 0;
    }

    /// <summary>"-ru" while the language is Russian, for the localized pictures.</summary>
    public static string getLocalSuffix() => Localization.PictureSuffix;
}
