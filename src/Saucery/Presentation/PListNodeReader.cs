/*
 * Pairs the child elements of a plist dict into keys and values and stores them in a dictionary
 * the caller supplies. LoadDict walks the children, LoadPair checks and stores one pair, and
 * LoadValue converts by element name, going back into LoadDict or LoadArray for containers. The
 * first failure ends the whole load: false travels up through the callers, and each enclosing pair
 * logs its own key, innermost first.
 */
using System.Globalization;
using System.Xml.Linq;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>
/// Turns the elements of one property list into values. Every element is visited once: a container's
/// text is never asked for, since that walks its whole subtree at every level. The document's depth
/// has been checked before, so the recursion stays shallow.
/// </summary>
internal sealed class PListNodeReader(ILog log, string path)
{
    /// <summary>
    /// Fills dict as it goes, so after a false result it still holds the pairs read before the
    /// failure.
    /// </summary>
    public bool LoadDict(XElement? node, Dictionary<string, object> dict)
    {
        if (node is null)
        {
            log.Error(path + ": attempted to load a null plist dict node.");
            return false;
        }
        XElement? keyNode = null;
        foreach (var child in node.Elements())
        {
            if (keyNode is null)
            {
                keyNode = child;
                continue;
            }
            if (!LoadPair(keyNode, child, dict)) return false;
            keyNode = null;
        }
        // A key left without a value goes through LoadPair with null, which logs it and fails the
        // load.
        return keyNode is null || LoadPair(keyNode, null, dict);
    }

    private bool LoadPair(XElement keyNode, XElement? valueNode, Dictionary<string, object> dict)
    {
        var key = keyNode.Value;
        if (keyNode.Name.LocalName != "key" || !LoadValue(valueNode, out var value))
        {
            log.Error(path + ": did not load the plist value of the key \"" + SafeText.Shorten(key, 60) + "\"; the file may be corrupt.");
            return false;
        }
        // Only a change of type is warned about; a repeated key with the same type is replaced
        // silently.
        if (dict.TryGetValue(key, out var old) && old.GetType() != value!.GetType())
            log.Warning(path + ": value type mismatch for the repeated key (the new value replaces the old): " + key);
        dict[key] = value!;
        return true;
    }

    /// <summary>
    /// HasElements is tested first, so Value is read only from a node without child elements.
    /// </summary>
    private static bool IsEmpty(XElement node) => !node.HasElements && string.IsNullOrWhiteSpace(node.Value);

    private bool LoadValue(XElement? node, out object? value)
    {
        value = null;
        if (node is null)
        {
            log.Error(path + ": attempted to load a null plist value node.");
            return false;
        }
        switch (node.Name.LocalName)
        {
            case "string": value = node.Value; return true;
            // The text is kept as written, undecoded, with only its outer whitespace removed.
            case "data": value = node.Value.Trim(); return true;
            // <true/> and <false/> are empty; text or elements inside one is a slip, not a flag.
            case "true": value = true; return IsEmpty(node);
            case "false": value = false; return IsEmpty(node);
            case "integer":
                // Text outside the 32-bit range, such as 3000000000, fails here and with it the
                // load.
                if (!int.TryParse(node.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false;
                value = i;
                return true;
            case "real":
                if (!float.TryParse(node.Value.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                value = f;
                return true;
            case "date":
                // Times without a zone count as UTC and others are converted, so 02:00+02:00
                // becomes 00:00 UTC.
                if (!DateTime.TryParse(node.Value.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var d)) return false;
                value = d;
                return true;
            case "dict":
                var dict = new Dictionary<string, object>(StringComparer.Ordinal);
                if (!LoadDict(node, dict)) return false;
                value = dict;
                return true;
            case "array":
                return LoadArray(node, out value);
            default:
                log.Error(path + ": a value of the unknown kind <" + node.Name.LocalName + ">");
                return false;
        }
    }

    private bool LoadArray(XElement node, out object? value)
    {
        value = null;
        var list = new List<object>();
        foreach (var item in node.Elements())
        {
            if (!LoadValue(item, out var element)) return false;
            list.Add(element!);
        }
        // Assigned only once all items have loaded; an empty array gives an empty list, not null.
        value = list;
        return true;
    }
}
