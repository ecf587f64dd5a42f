using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Saucery.Tests.Robustness;

/// <summary>Well-formed XML as a strict reader sees it: every character legal, no document type.</summary>
internal static class XmlChecks
{
    public static readonly XmlReaderSettings Strict = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, CheckCharacters = true };

    /// <summary>The parsed document, or null when the text is not well-formed.</summary>
    public static XDocument? Parse(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Strict);
            var doc = XDocument.Load(reader);
            bool whole = doc.DescendantNodes().All(n => n switch
            {
                XText t => IsWhole(t.Value),
                XElement e => e.Attributes().All(a => IsWhole(a.Value)),
                _ => true,
            });
            return whole ? doc : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// False when a surrogate stands alone. The reader takes a character reference to one (&amp;#xD800;) although no
    /// character is that, and the text then cannot be written as UTF-8.
    /// </summary>
    public static bool IsWhole(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return false;
        }
        return true;
    }

    /// <summary>The record the standard serializer makes of well-formed text, or null.</summary>
    public static T? Deserialize<T>(string text) where T : class
    {
        if (Parse(text) is null) return null;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Strict);
            return new XmlSerializer(typeof(T)).Deserialize(reader) as T;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
