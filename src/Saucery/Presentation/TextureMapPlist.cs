using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>One atlas description: the parsed property list and its frames.</summary>
public sealed class TextureMapPlist
{
    public string? plistFileName;
    public Dictionary<string, object>? hashTable;

    // Frames are parsed once and shared (items are read-only): sprites change pictures many times a
    // second and a picture change must not allocate.
    private readonly Dictionary<string, TextureMapItem> _items = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedNotFrames = new(StringComparer.Ordinal);
    private bool _reportedNoTable;

    public void init(string? plistFileName)
    {
        if (string.IsNullOrEmpty(plistFileName))
        {
            EngineContext.Current?.Log.Error("------ TextureMapPlist: flistFileName == NULL");
            return;
        }
        this.plistFileName = plistFileName;
        if (hashTable is null && PListManager.ParsePListFile(plistFileName, ref hashTable)) CheckAll();
    }

    /// <summary>The keys of the description's "metadata"; any other is a slip.</summary>
    public static readonly IReadOnlySet<string> MetadataKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "format", "premultiplyAlpha", "realTextureFileName", "size", "smartupdate", "textureFileName",
    };

    /// <summary>
    /// Reads every frame and the metadata once, as the atlas is loaded: a slip in a frame no sprite shows
    /// yet is named now, not on the day a scene first shows it.
    /// </summary>
    private void CheckAll()
    {
        if (Frames is { } frames)
            foreach (var name in frames.Keys.ToArray()) getItem(name);
        else ReportPart("frames", null, "missing or not a <dict> of frames");
        if (hashTable?.GetValueOrDefault("metadata") is not Dictionary<string, object> metadata) return;
        foreach (var (key, value) in metadata)
        {
            bool fits = key switch
            {
                "format" => value is int,
                "premultiplyAlpha" => value is bool,
                "size" => value is string s && TextureMapItem.Numbers(s, 2) is { } n && n[0] >= 0 && n[1] >= 0,
                "realTextureFileName" or "textureFileName" or "smartupdate" => value is string,
                _ => false,
            };
            if (!fits) ReportPart("metadata", key, MetadataKeys.Contains(key) ? "a value of the wrong kind" : "not a key of the metadata (" + string.Join(", ", MetadataKeys) + ")");
        }
    }

    public TextureMapItem? getItem(string? itemName)
    {
        if (hashTable is null)
        {
            // Reported once per atlas: a sprite of a missing atlas retries every frame.
            if (!_reportedNoTable)
            {
                _reportedNoTable = true;
                EngineContext.Current?.Log.Error("--------- TextureMapPlist: getItem: hashTable == null, itemName=" + itemName + " in plistFileName=" + plistFileName);
            }
            return null;
        }
        if (itemName is null) return null;
        return _items.TryGetValue(itemName, out var cached) ? cached : ReadItem(itemName);
    }

    // Apart from the look-up: the closure that reports a slip would otherwise be made on every call, found or not.
    private TextureMapItem? ReadItem(string itemName)
    {
        if (Frames is not { } frames || !frames.TryGetValue(itemName, out var value)) return null;
        if (value is not Dictionary<string, object> frame)
        {
            if (_reportedNotFrames.Add(itemName)) Report(itemName, null, "not a <dict> of a frame's keys");
            return null;
        }
        var item = new TextureMapItem(itemName, frame, (key, problem) => Report(itemName, key, problem));
        _items[itemName] = item;
        return item;
    }

    public TextureMapItem[]? getItemList()
    {
        var log = EngineContext.Current?.Log;
        if (hashTable is null)
        {
            log?.Error("--------- TextureMapPlist: getItemList: hashTable == null");
            return null;
        }
        if (Frames is not { } frames)
        {
            log?.Error("--------- TextureMapPlist: getItemList: hash == null");
            return null;
        }
        var items = new List<TextureMapItem>();
        foreach (var key in frames.Keys)
            if (getItem(key) is { } item) items.Add(item);
        // No usable frame gives null, not an empty array; otherwise each call makes a new array
        // over the cached items.
        return items.Count == 0 ? null : items.ToArray();
    }

    /// <summary>A fault of the description, named by its file, frame and key; each frame is read once, so each is said once.</summary>
    private void Report(string frame, string? key, string problem) => ReportPart("frame \"" + frame + "\"", key, problem);

    private void ReportPart(string part, string? key, string problem)
    {
        var context = EngineContext.Current;
        if (context is null) return;
        var file = context.Content.ResourceFile(plistFileName ?? "", ".plist") is { } f ? context.Content.DisplayPath(f) : plistFileName + ".plist";
        context.Log.Error($"{file}: {part}{(key is null ? "" : $", key \"{key}\"")}: {problem}");
    }

    public Dictionary<string, object>? getHashTable() => hashTable;

    public string? getPlistFileName() => plistFileName;

    private Dictionary<string, object>? Frames => hashTable?.GetValueOrDefault("frames") as Dictionary<string, object>;
}
