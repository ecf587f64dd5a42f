/*
 * Judges whether an atlas property list is sound, and makes changed copies of one. IsSound works
 * from the outside in: well-formed XML, the plist element with its version and nesting, the types
 * of all values, then the geometry and flags of each frame. SoundDict and SoundValue call each
 * other to check the tree, and SoundDict also hands back its entries for the next step. The two
 * regexes settle the shape of a geometry string, and Finite then checks the numbers they captured.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Saucery.Presentation;

namespace Saucery.Tests.Robustness;

/// <summary>
/// An atlas's Apple property list: a version 1.0 plist whose values are well-formed, and whose frames hold their
/// rectangles, points and sizes as "{x,y}" and "{{x,y},{w,h}}" strings of finite numbers, sizes not negative,
/// and their flags as true or false.
/// </summary>
internal sealed partial class PlistFormat : IFileFormat
{
    private static readonly HashSet<string> Rectangles = ["spriteColorRect", "textureRect"];
    private static readonly HashSet<string> Points = ["spriteOffset"];
    private static readonly HashSet<string> Sizes = ["spriteSize", "spriteSourceSize"];
    private static readonly HashSet<string> Flags = ["spriteTrimmed", "textureRotated"];

    private readonly XmlMutations _mutations = new(propertyList: true);

    /// <summary>
    /// Two draws in five change raw bytes, the other three change the XML.
    /// </summary>
    public Mutation Mutate(byte[] original, Random random) =>
        random.Next(5) < 2 ? ByteMutations.Apply(original, random) : _mutations.Apply(original, random);

    public bool IsSound(byte[] bytes)
    {
        var doc = XmlChecks.Parse(ContentText.Decode(bytes));
        if (doc?.Root is not { } plist || plist.Name != "plist" || (string?)plist.Attribute("version") != PListManager.SupportedVersion) return false;
        // Depth(root) is one less than the depth of the plist element, so this holds the whole
        // plist to MaxDepth levels. It comes before SoundDict, which recurses into the values.
        if (plist.Elements().ToList() is not [{ Name.LocalName: "dict" } root] || Depth(root) > PListManager.MaxDepth - 1) return false;
        if (!SoundDict(root, out var top)) return false;
        // The frames were already checked as part of the root; this call is for their entries.
        if (top.GetValueOrDefault("frames") is not { Name.LocalName: "dict" } frames || !SoundDict(frames, out var byName)) return false;
        foreach (var frame in byName.Values)
        {
            if (frame.Name != "dict" || !SoundDict(frame, out var fields)) return false;
            foreach (var (key, value) in fields)
            {
                // A rectangle's numbers are x, y, w, h, so its size starts at index 2. A point has
                // only indexes 0 and 1, so 2 lets both be negative: "{-1,2}" is a sound offset. A
                // size starts at 0. Other keys pass here, and a missing key is no fault.
                bool sound = Rectangles.Contains(key) ? IsString(value, out var s) && Rectangle().Match(s) is { Success: true } m && Finite(m, sizeFrom: 2)
                    : Points.Contains(key) ? IsString(value, out s) && Pair().Match(s) is { Success: true } p && Finite(p, sizeFrom: 2)
                    : Sizes.Contains(key) ? IsString(value, out s) && Pair().Match(s) is { Success: true } z && Finite(z, sizeFrom: 0)
                    : !Flags.Contains(key) || value is { Name.LocalName: "true" or "false", IsEmpty: true };
                if (!sound) return false;
            }
        }
        return true;
    }

    /// <summary>Keys and values alternate, each value is a known, well-formed value.</summary>
    private static bool SoundDict(XElement dict, out Dictionary<string, XElement> entries)
    {
        entries = new Dictionary<string, XElement>(StringComparer.Ordinal);
        var children = dict.Elements().ToList();
        if (children.Count % 2 != 0) return false;
        for (int i = 0; i < children.Count; i += 2)
        {
            if (children[i].Name != "key" || !SoundValue(children[i + 1])) return false;
            // A repeated key is accepted and the last value wins, so only that one is held to the
            // frame rules.
            entries[children[i].Value] = children[i + 1];
        }
        return true;
    }

    /// <summary>
    /// An integer must fit an int, so 2147483648 fails. A real of 1e39 parses to infinity and "NaN"
    /// parses too, hence IsFinite. A flag must be self-closed, and an unknown element is never
    /// sound.
    /// </summary>
    private static bool SoundValue(XElement value) => value.Name.LocalName switch
    {
        "string" or "data" => !value.HasElements,
        "true" or "false" => value.IsEmpty,
        "integer" => int.TryParse(value.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        "real" => float.TryParse(value.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
        "date" => DateTime.TryParse(value.Value.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out _),
        "dict" => SoundDict(value, out _),
        "array" => value.Elements().All(SoundValue),
        _ => false,
    };

    private static bool IsString(XElement value, out string text)
    {
        // Set even for other elements, as an out parameter must be; callers look at it only after
        // a true result.
        text = value.Value;
        return value.Name == "string";
    }

    /// <summary>All numbers finite; those from the given group on (the size) not negative.</summary>
    private static bool Finite(Match match, int sizeFrom)
    {
        // The groups in a pattern share the name n, so its captures hold all the numbers in text
        // order.
        var numbers = match.Groups["n"].Captures;
        for (int i = 0; i < numbers.Count; i++)
        {
            if (!float.TryParse(numbers[i].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v)) return false;
            if (i >= sizeFrom && v < 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Counts the levels below an element: an empty dict is 0, a dict of plain values 1.
    /// </summary>
    private static int Depth(XElement element) => element.HasElements ? 1 + element.Elements().Max(Depth) : 0;

    /// <summary>
    /// Takes "3", ".5" and "-1e39", but not "3.", "NaN" or "Infinity". Range is left to Finite.
    /// </summary>
    private const string Number = @"\s*(?<n>[-+]?[0-9]*\.?[0-9]+(?:[eE][-+]?[0-9]+)?)\s*";

    /// <summary>
    /// Anchored at both ends, so "{1,2,3}" and "{1,2" do not match.
    /// </summary>
    [GeneratedRegex(@"^\{" + Number + "," + Number + @"\}$")]
    private static partial Regex Pair();

    [GeneratedRegex(@"^\{\s*\{" + Number + "," + Number + @"\}\s*,\s*\{" + Number + "," + Number + @"\}\s*\}$")]
    private static partial Regex Rectangle();
}
