using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>
/// Reads Apple XML property lists (version 1.0) into dictionaries: strings, integers, reals, dates,
/// data, booleans, nested dictionaries and arrays. DTDs and external entities are never resolved, and the
/// time taken grows with the size of the file only.
/// </summary>
public static class PListManager
{
    public const string SupportedVersion = "1.0";

    /// <summary>
    /// Files whose elements nest deeper than this below the document are refused. An atlas's strings lie four levels
    /// down; the limit keeps a broken or hostile file from exhausting the stack.
    /// </summary>
    public const int MaxDepth = 64;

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
            if (DeepestElement(text) > MaxDepth)
            {
                log.Error("PListManager: " + path + " nests its elements deeper than " + MaxDepth + " levels; not read.");
                return false;
            }
            using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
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
        return new PListNodeReader(log, path).LoadDict(root, hashtable);
    }

    // No DTD is processed and nothing is fetched: a description names no outside resource.
    private static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, MaxCharactersFromEntities = 0 };

    /// <summary>
    /// The deepest element's level (the document's own element is 0), found by streaming before the tree
    /// is built; it stops as soon as the limit is passed.
    /// </summary>
    private static int DeepestElement(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings);
        int deepest = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Depth <= deepest) continue;
            deepest = reader.Depth;
            if (deepest > MaxDepth) break;
        }
        return deepest;
    }
}
