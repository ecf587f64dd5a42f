/*
 * Makes one change to an XML document, for plain XML and for Apple property lists. The byte
 * overload of Apply decodes, hands the text to the string overload and encodes the result; a
 * caller that already holds text, as SaveFormat does, uses the string overload directly. That one
 * parses the text, draws a change, edits the tree and serializes it again. A dropped end tag is
 * cut from the serialized text instead, since a tree cannot lack one. Each detail is written
 * before its edit, while the old value and path can still be read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Changes that know XML: an element is given a bad character reference, odd or huge text, removed, doubled or
/// buried deep, or an end tag is dropped. For property lists also: a broken {x,y} or {{x,y},{w,h}} string, a flag
/// that is not a boolean, and a geometry string swapped for another kind of value.
/// </summary>
internal sealed partial class XmlMutations(bool propertyList)
{
    // Written in after serializing, since an XML writer refuses the character.
    private const string CharRefMark = "@@char-ref@@";
    private const string SurrogateCharRef = "&#xD800;";

    /// <summary>
    /// Includes values at the edge of a range: 2147483648 is one past the largest int, 1e39 is past
    /// float, and 4, 99, -1 and -5 fall outside the 0 to 3 stars that SaveFormat allows.
    /// </summary>
    private static readonly string[] OddTexts =
        ["NaN", "-1", "1e39", "", " ", "2147483648", "4", "99", "-5", "../../etc/passwd", "main", "scene-99", "true", "{0,0}", "😀"];
    private static readonly string[] HugeTexts = ["9", "{", "x", "😀"];
    private static readonly int[] NestingDepths = [30, 100];

    /// <summary>Geometry strings a hand-edited or cut atlas could hold; each breaks the {x,y} or {{x,y},{w,h}} grammar.</summary>
    private static readonly string[] BrokenGeometry =
    [
        "{1,2", "{{3,3},{216}}", "{a,b}", "{NaN,0}", "{1e39,0}", "{Infinity,1}", "", "{,}", "{{1,2},{3,4},{5,6}}", "{1;2}",
        "{{3,3}{216,240}}", "3,3,216,240", "{-216,240}", "{{0,0},{-5,10}}", "{1,2,3}",
    ];

    /// <summary>
    /// Well-formed property list values of the wrong kind. One even reads "true", but as a string
    /// and not as the element a flag needs.
    /// </summary>
    private static readonly string[] NotBoolean = ["<string>yes</string>", "<integer>1</integer>", "<string>true</string>", "<real>0</real>"];
    /// <summary>
    /// These pass as property list values and fail only because a geometry key must hold a string.
    /// </summary>
    private static readonly string[] NotGeometry = ["<integer>5</integer>", "<dict/>", "<true/>", "<array/>"];

    /// <summary>
    /// The three changes for property lists must stay last: for other XML the number of
    /// BrokenGeometry, 7, is the count of changes to draw from, which gives 0 to 6.
    /// </summary>
    private enum Change { CharRef, MissingEndTag, HugeText, RemoveElement, DuplicateElement, DeepNesting, OddText, BrokenGeometry, NotBoolean, NotGeometry }

    public Mutation Apply(byte[] original, Random random)
    {
        bool mark = ContentText.HasUtf8Mark(original);
        var text = ContentText.Decode(original);
        var (label, detail, mutated) = Apply(text, random);
        // No change here is marked as one that must be reported, so the verdict rests on whether
        // the resulting bytes are sound.
        return new Mutation(label, detail, ContentText.Encode(mutated, mark), false);
    }

    /// <summary>The change made to XML text: its label, how to make it again, and the new text.</summary>
    public (string Label, string Detail, string Text) Apply(string text, Random random)
    {
        // Whitespace is kept here and formatting is turned off in Serialize, so the layout
        // survives around the changed place.
        var doc = XDocument.Parse(text, LoadOptions.PreserveWhitespace);
        // The root is left out, so it is never removed, doubled or wrapped. The document needs at
        // least one element below it, or Pick has nothing to take.
        var elements = doc.Descendants().Where(e => e.Parent is not null).ToList();
        // A container without child elements, such as an empty dict, counts as a leaf too.
        var leaves = elements.Where(e => !e.HasElements).ToList();
        int kinds = propertyList ? Enum.GetValues<Change>().Length : (int)Change.BrokenGeometry;
        var change = (Change)random.Next(kinds);
        // Geometry is known by its opening brace, not by its key, so any string value that starts
        // with one can be picked.
        var geometry = leaves.Where(e => e.Name == "string" && e.Value.StartsWith('{')).ToList();
        var flags = leaves.Where(e => e.Name == "true" || e.Name == "false").ToList();

        if (change == Change.MissingEndTag) return DropEndTag(Serialize(doc), random);
        string detail;
        // A property list without geometry or flags fails the guards below and ends in the default
        // arm.
        switch (change)
        {
            case Change.BrokenGeometry when geometry.Count > 0:
                var g = Pick(geometry, random);
                var broken = Pick(BrokenGeometry, random);
                detail = $"{Where(g)}: \"{g.Value}\" → \"{broken}\"";
                g.Value = broken;
                break;
            case Change.NotBoolean when flags.Count > 0:
                var f = Pick(flags, random);
                var notBoolean = Pick(NotBoolean, random);
                detail = $"{Where(f)}: <{f.Name}/> → {notBoolean}";
                f.ReplaceWith(XElement.Parse(notBoolean));
                break;
            case Change.NotGeometry when geometry.Count > 0:
                var n = Pick(geometry, random);
                var notGeometry = Pick(NotGeometry, random);
                detail = $"{Where(n)}: \"{n.Value}\" → {notGeometry}";
                n.ReplaceWith(XElement.Parse(notGeometry));
                break;
            case Change.CharRef:
                var c = Pick(leaves, random);
                bool keep = random.Next(2) == 0;
                detail = $"{Where(c)}: {Short(c.Value)} → {SurrogateCharRef}{(keep ? " before it" : "")}";
                // The reference cannot be set as a value directly: its ampersand would be escaped
                // and the file would hold harmless text. Half the time the old text stays behind
                // it.
                c.Value = CharRefMark + (keep ? c.Value : "");
                break;
            case Change.HugeText:
                var h = Pick(leaves, random);
                var unit = Pick(HugeTexts, random);
                detail = $"{Where(h)}: {Short(h.Value)} → \"{unit}\" 100000 times";
                // The emoji is two chars, so that unit makes 200,000 chars and the others 100,000.
                h.Value = string.Concat(Enumerable.Repeat(unit, 100_000));
                break;
            case Change.RemoveElement:
                var r = Pick(elements, random);
                detail = $"remove {Where(r)}";
                // The path had to be built first, as a removed element has no parent to walk up
                // to.
                r.Remove();
                break;
            case Change.DuplicateElement:
                var d = Pick(elements, random);
                detail = $"repeat {Where(d)}";
                // In a property list one more child breaks the alternation of keys and values,
                // which SoundDict sees as an odd count.
                d.AddAfterSelf(new XElement(d));
                break;
            case Change.DeepNesting:
                var deep = Pick(elements, random);
                int depth = NestingDepths[random.Next(NestingDepths.Length)];
                detail = $"{Where(deep)} put inside {depth} nested <x> elements";
                // Wraps a copy from the inside out, then puts the outermost x where the element
                // stood.
                var wrapped = new XElement(deep);
                for (int i = 0; i < depth; i++) wrapped = new XElement("x", wrapped);
                deep.ReplaceWith(wrapped);
                break;
            default:
                // Also reached when a guard above failed, so the change is set again to make the
                // label match the edit.
                change = Change.OddText;
                var o = Pick(leaves, random);
                var odd = Pick(OddTexts, random);
                detail = $"{Where(o)}: {Short(o.Value)} → {ByteMutations.Quote(odd)}";
                o.Value = odd;
                break;
        }
        return ("xml:" + Label(change), detail, Serialize(doc).Replace(CharRefMark, SurrogateCharRef, StringComparison.Ordinal));
    }

    private static (string, string, string) DropEndTag(string text, Random random)
    {
        // Self-closed elements have no end tag and do not count; the text must hold at least one.
        var ends = EndTag().Matches(text);
        var end = ends[random.Next(ends.Count)];
        // Lines count from 1 and refer to the serialized text.
        int line = text.AsSpan(0, end.Index).Count('\n') + 1;
        return ("xml:missing-end-tag", $"drop the end tag {end.Value} on line {line}", text.Remove(end.Index, end.Length));
    }

    /// <summary>
    /// XDocument.ToString leaves out the XML declaration, so it is put back by hand; otherwise each
    /// change would drop it as well.
    /// </summary>
    private static string Serialize(XDocument doc) =>
        (doc.Declaration is { } declaration ? declaration + "\n" : "") + doc.ToString(SaveOptions.DisableFormatting);

    /// <summary>The element's path with positions among like-named siblings: /plist/dict/dict/dict[3]/string[2].</summary>
    private static string Where(XElement element)
    {
        var parts = new List<string>();
        for (var e = element; e is not null; e = e.Parent)
        {
            var parent = e.Parent;
            int count = parent?.Elements(e.Name).Count() ?? 1;
            var part = e.Name.LocalName;
            // Positions count from 1 and appear only when like-named siblings exist: with two
            // dicts before it, an element becomes dict[3].
            if (count > 1) part += "[" + (parent!.Elements(e.Name).TakeWhile(x => x != e).Count() + 1).ToString(CultureInfo.InvariantCulture) + "]";
            parts.Add(part);
        }
        parts.Reverse();
        return "/" + string.Join('/', parts);
    }

    /// <summary>
    /// The list must not be empty.
    /// </summary>
    private static T Pick<T>(IReadOnlyList<T> items, Random random) => items[random.Next(items.Count)];

    private static string Short(string text) => ByteMutations.Quote(text.Length <= 40 ? text : text[..37] + "...");

    /// <summary>
    /// The part after "xml:" by which mutations are grouped. A new change without an arm would be
    /// labelled "odd-text".
    /// </summary>
    private static string Label(Change change) => change switch
    {
        Change.CharRef => "surrogate-char-ref",
        Change.MissingEndTag => "missing-end-tag",
        Change.HugeText => "huge-text",
        Change.RemoveElement => "remove-element",
        Change.DuplicateElement => "duplicate-element",
        Change.DeepNesting => "deep-nesting",
        Change.BrokenGeometry => "broken-geometry",
        Change.NotBoolean => "flag-not-boolean",
        Change.NotGeometry => "geometry-not-string",
        _ => "odd-text",
    };

    [GeneratedRegex("</[^>]+>")]
    private static partial Regex EndTag();
}
