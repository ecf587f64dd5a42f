using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>
/// Reads Apple XML property lists (version 1.0) into dictionaries: strings, integers, reals, dates,
/// data, booleans, nested dictionaries and arrays. DTDs and external entities are never resolved.
/// </summary>
public static class PListManager
{
    public const string SupportedVersion = "1.0";

    /// <summary>Loads the text resource and fills <paramref name="hashtable"/> with its root dictionary; false on failure (logged).</summary>
    public static bool ParsePListFile(string xmlFile, ref Dictionary<string, object>? hashtable)
    {
        var context = EngineContext.RequireCurrent();
        var log = context.Log;
        var asset = context.Resources.Load<TextAsset>(xmlFile);
        if (asset is null)
        {
            log.Error("PListManager: Resource dosen't exist: " + xmlFile);
            return false;
        }
        return ParsePListText(asset.Text, xmlFile, log, ref hashtable);
    }

    /// <summary>Parses property-list text; <paramref name="path"/> names it in diagnostics.</summary>
    public static bool ParsePListText(string text, string path, ILog log, ref Dictionary<string, object>? hashtable)
    {
        XDocument doc;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, MaxCharactersFromEntities = 0 };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            doc = XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            log.Error("PListManager: cannot read " + path + ": " + e.Message);
            return false;
        }

        // Whitespace after the root element is not a node of its own.
        var last = doc.Nodes().LastOrDefault(n => n is not XText text || !string.IsNullOrWhiteSpace(text.Value));
        if (last is not XElement plist || plist.Name.LocalName != "plist")
        {
            log.Error("plist file missing <plist> nodes." + path);
            return false;
        }
        var version = plist.Attribute("version")?.Value;
        if (version != SupportedVersion)
        {
            log.Error("This is an unsupported plist version: " + version + ". Required version:a " + SupportedVersion);
            return false;
        }
        if (plist.Elements().FirstOrDefault() is not { } root || root.Name.LocalName != "dict")
        {
            log.Error("Missing root dict from plist file: " + path);
            return false;
        }
        hashtable = new Dictionary<string, object>(StringComparer.Ordinal);
        return LoadDictFromPlistNode(root, hashtable, log);
    }

    private static bool LoadDictFromPlistNode(XElement? node, Dictionary<string, object> dict, ILog log)
    {
        if (node is null)
        {
            log.Error("Attempted to load a null plist dict node.");
            return false;
        }
        var children = node.Elements().ToList();
        for (int i = 0; i < children.Count; i += 2)
        {
            var keyNode = children[i];
            var key = keyNode.Value;
            var valueNode = i + 1 < children.Count ? children[i + 1] : null;
            if (keyNode.Name.LocalName != "key" || !LoadValueFromPlistNode(valueNode, log, out var value))
            {
                log.Error("Did not load plist value correctly for key in node: " + key);
                log.Error("The plist being loaded may be corrupt.");
                return false;
            }
            if (dict.TryGetValue(key, out var old) && old.GetType() != value!.GetType())
                log.Warning("Value type mismatch for overlapping key (will replace old value with new one): " + key);
            dict[key] = value!;
        }
        return true;
    }

    private static bool LoadValueFromPlistNode(XElement? node, ILog log, out object? value)
    {
        value = null;
        if (node is null)
        {
            log.Error("Attempted to load a null plist value node.");
            return false;
        }
        var text = node.Value;
        switch (node.Name.LocalName)
        {
            case "string": value = text; return true;
            case "data": value = text.Trim(); return true;
            case "true": value = true; return true;
            case "false": value = false; return true;
            case "integer":
                if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return false;
                value = i;
                return true;
            case "real":
                if (!float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return false;
                value = f;
                return true;
            case "date":
                if (!DateTime.TryParse(text.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var d)) return false;
                value = d;
                return true;
            case "dict":
                var dict = new Dictionary<string, object>(StringComparer.Ordinal);
                if (!LoadDictFromPlistNode(node, dict, log)) return false;
                value = dict;
                return true;
            case "array":
                var list = new List<object>();
                foreach (var item in node.Elements())
                {
                    if (!LoadValueFromPlistNode(item, log, out var element)) return false;
                    list.Add(element!);
                }
                value = list;
                return true;
            default:
                log.Error("Attempted to load a value from a non value type node: " + node + node.Name.LocalName);
                return false;
        }
    }
}
