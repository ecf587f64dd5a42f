/*
 * Turns one JSON file into trees of objects in steps, so a caller can spread the work out.
 * OpenFile parses the file and the constructor stacks its top-level entries; Step pops entries,
 * builds an object from each and stacks its children. When the stack runs empty, that same Step
 * binds the component fields through FieldBinder and disposes the document. Only after Step has
 * returned true are the roots complete and ready for PlaceIn. Bad entries and values are logged
 * and skipped one by one, while a file that cannot be parsed yields no build.
 */
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Builds the objects of a scene or template file. Objects are made detached (or as template
/// objects), a batch at a time; fields are bound once every object exists, so references between
/// objects of the file resolve; nothing wakes until the tree is placed in a scene.
/// </summary>
internal sealed class SceneBuild
{
    private readonly EngineContext _context;
    private readonly string _file;
    private readonly ObjectPlace _place;
    /// <summary>
    /// An explicit stack instead of recursion lets Step stop after any object and carry on later.
    /// </summary>
    private readonly Stack<(JsonElement Node, SceneObject? Parent, string ParentPath)> _todo = new();
    private readonly FieldBinder _binder;
    /// <summary>
    /// Keyed by the full path from the root, such as "Menu/Play"; the first of two equal paths
    /// keeps the entry.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _byPath = new(StringComparer.Ordinal);
    private readonly HashSet<(SceneObject? Parent, string Name)> _siblingNames = new();
    private readonly HashSet<SceneObject> _sameNamesAllowed = new();
    private readonly List<SceneObject> _roots = new();
    private readonly int _total;
    /// <summary>
    /// Counts entries taken from the stack, including those skipped because they are not JSON
    /// objects.
    /// </summary>
    private int _built;
    /// <summary>
    /// Backs the JsonElements held in _todo and _binder, so it must live until binding is done;
    /// null marks the build as finished.
    /// </summary>
    private JsonDocument? _document;

    private SceneBuild(EngineContext context, string name, string file, JsonDocument document, ObjectPlace place)
    {
        _context = context;
        Name = name;
        _file = file;
        _place = place;
        _document = document;
        _binder = new FieldBinder(context, file, ResolveReference);
        var root = document.RootElement;
        JsonElement objects;
        if (root.ValueKind == JsonValueKind.Object && root.TryGetKey("objects", out objects) && objects.ValueKind == JsonValueKind.Array) { }
        else throw new ContentException($"{file}: the file must be an object with an \"objects\" array");
        var items = objects.EnumerateArray().ToArray();
        // Pushed last to first so that they pop in file order: for A, B the stack gets B, then A,
        // and A is built first.
        for (int i = items.Length - 1; i >= 0; i--) _todo.Push((items[i], null, ""));
        // At least 1, so an empty "objects" array gives a Fraction of 0 instead of 0/0, which is
        // not a number.
        _total = Math.Max(1, CountObjects(objects));
    }

    /// <summary>What an object without a "name" is called.</summary>
    public const string DefaultName = "New Object";

    /// <summary>The object key that lets an object's children share names.</summary>
    public const string SameNamesKey = "sameNames";

    public string Name { get; }

    public float Fraction => (float)_built / _total;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Opens a scene of the content's scene folder; null (logged) when missing or broken.</summary>
    public static SceneBuild? Open(EngineContext context, string sceneName)
    {
        // A name that could leave the scene folder gives null here and is reported like a missing
        // scene.
        var file = context.Content.ScenePath(sceneName);
        if (file is null || !File.Exists(file))
        {
            context.Log.Error($"scene \"{sceneName}\" not found");
            return null;
        }
        return OpenFile(context, sceneName, file, ObjectPlace.Detached);
    }

    /// <summary>
    /// Returns null after logging for broken JSON, a wrong top level or a read error; other
    /// exceptions pass to the caller. The build receives the display path, so its later messages
    /// show that instead of the full one.
    /// </summary>
    public static SceneBuild? OpenFile(EngineContext context, string name, string file, ObjectPlace place)
    {
        var display = context.Content.DisplayPath(file);
        try
        {
            var text = File.ReadAllText(file);
            var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new SceneBuild(context, name, display, doc, place);
        }
        catch (JsonException e)
        {
            context.Log.Error($"{display}: broken JSON at line {e.LineNumber + 1}: {e.Message}");
        }
        catch (ContentException e)
        {
            context.Log.Error(e.Message);
        }
        catch (IOException e)
        {
            context.Log.Error($"{display}: cannot read: {e.Message}");
        }
        return null;
    }

    /// <summary>Builds up to <paramref name="budget"/> objects; true when everything is built and bound.</summary>
    public bool Step(int budget)
    {
        // The budget counts stack entries, not whole trees: a root with two children uses up 3.
        // LoadTemplate passes int.MaxValue to finish in one call.
        for (int n = 0; n < budget && _todo.Count > 0; n++)
        {
            var (node, parent, parentPath) = _todo.Pop();
            BuildObject(node, parent, parentPath);
        }
        if (_todo.Count > 0) return false;
        if (_document is not null)
        {
            // Binding reads the stored JSON nodes, so it must come before Dispose. Clearing
            // _document keeps a further Step from binding again.
            _binder.BindAll();
            _document.Dispose();
            _document = null;
        }
        return true;
    }

    /// <summary>Puts the built roots into a scene and wakes them, in file order.</summary>
    public void PlaceIn(Scene scene)
    {
        // Two passes, so every root is in the scene before the first one wakes, and code run by
        // that waking can already find the later roots. Call this once, after Step has returned
        // true.
        foreach (var root in _roots) scene.PlaceRoot(root, null);
        foreach (var root in _roots) _context.Life.UpdateActivation(root);
    }

    private void BuildObject(JsonElement node, SceneObject? parent, string parentPath)
    {
        // Counted before the check below because CountObjects includes such entries too; Fraction
        // then still reaches 1.
        _built++;
        if (node.ValueKind != JsonValueKind.Object)
        {
            _context.Log.Error($"{_file}: an object under \"{parentPath}\" is not a JSON object");
            return;
        }
        var name = ReadName(node, parentPath, out var named);
        var path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        var obj = new SceneObject(_context, name, _place);
        _byPath.TryAdd(path, obj);
        // Paths and look-ups by name reach only the first of two namesakes.
        if (named && !_siblingNames.Add((parent, name)) && (parent is null || !_sameNamesAllowed.Contains(parent)))
            _context.Log.Error($"{_file}: object \"{path}\": another object under \"{parentPath}\" has the same name; a path or a look-up by name finds only the first");
        if (parent is null) _roots.Add(obj);
        else obj.Transform.Attach(parent.Transform, worldPositionStays: false);

        int index = 0;
        foreach (var prop in node.EnumerateObject())
        {
            index++;
            if (!ValueReader.TryGetName(prop, out var key))
            {
                _context.Log.Error($"{_file}: object \"{path}\": key {index} is {ValueReader.BrokenText}; skipped");
                continue;
            }
            // The try sits inside the loop, so a bad value costs only its own key and the object
            // keeps its other settings.
            try
            {
                switch (key)
                {
                    // Already read by ReadName; listed here so that it is not reported as unknown.
                    case "name": break;
                    // Only the kind is checked here. The contents are handled after the loop,
                    // wherever these keys stand in the object.
                    case "components": case "children":
                        if (prop.Value.ValueKind != JsonValueKind.Array) throw ValueReader.Wrong(prop.Value, "an array");
                        break;
                    case "tag": obj.Tag = ValueReader.ReadString(prop.Value); break;
                    case "layer": obj.Layer = prop.Value.GetInt32(); break;
                    case "active": if (!prop.Value.GetBoolean()) obj.SetActive(false); break;
                    // Children that are meant to share a name, as the twins of the pairs game do.
                    case SameNamesKey: if (prop.Value.GetBoolean()) _sameNamesAllowed.Add(obj); break;
                    case "position": obj.Transform.LocalPosition = ValueReader.ReadVector3(prop.Value); break;
                    case "rotation": obj.Transform.LocalRotation = ValueReader.ReadRotation(prop.Value); break;
                    case "scale": obj.Transform.LocalScale = ValueReader.ReadScale(prop.Value); break;
                    default: _context.Log.Error($"{_file}: object \"{path}\": unknown key \"{key}\""); break;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ContentException)
            {
                _context.Log.Error($"{_file}: object \"{path}\", field \"{key}\": {e.Message}");
            }
        }

        // Components are added after the loop, so tag, layer, active state and placement are
        // already set when each one is made.
        if (node.TryGetKey("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in components.EnumerateArray()) AddComponent(obj, entry, path);
        }
        if (node.TryGetKey("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            var items = children.EnumerateArray().ToArray();
            // Stacked above the remaining siblings, so a subtree is finished before the next
            // sibling starts: A with children C and D, then B, builds as A, C, D, B.
            for (int i = items.Length - 1; i >= 0; i--) _todo.Push((items[i], obj, path));
        }
    }

    /// <summary>The object's name; "New Object" when it has none, or (logged) one that is not usable text.</summary>
    private string ReadName(JsonElement node, string parentPath, out bool named)
    {
        // Stays false for a default name, so several unnamed siblings are not reported as
        // namesakes.
        named = false;
        if (!node.TryGetKey("name", out var n)) return DefaultName;
        try
        {
            var name = ValueReader.ReadString(n);
            named = true;
            return name;
        }
        catch (ContentException e)
        {
            var where = parentPath.Length == 0 ? DefaultName : parentPath + "/" + DefaultName;
            _context.Log.Error($"{_file}: object \"{where}\", field \"name\": {e.Message}");
            return DefaultName;
        }
    }

    private void AddComponent(SceneObject obj, JsonElement entry, string path)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetKey("type", out var typeNode) || typeNode.ValueKind != JsonValueKind.String)
        {
            _context.Log.Error($"{_file}: object \"{path}\": a component needs a \"type\" name");
            return;
        }
        string typeName;
        try { typeName = ValueReader.ReadString(typeNode); }
        catch (ContentException e)
        {
            _context.Log.Error($"{_file}: object \"{path}\": a component's \"type\": {e.Message}");
            return;
        }
        var type = ComponentTypes.Find(typeName, out var problem);
        if (type is null)
        {
            _context.Log.Error($"{_file}: object \"{path}\": {problem} \"{typeName}\"");
            return;
        }
        Component component;
        // Creating a component can fail in ways not known here, so any exception drops just this
        // component and the object stays.
        try { component = obj.AddComponent(type); }
        catch (Exception e)
        {
            _context.Log.Error($"{_file}: object \"{path}\": cannot make component \"{typeName}\": {e.Message}");
            return;
        }
        // Only queued: the fields are set in BindAll, when the objects they may refer to exist.
        _binder.Add(component, entry, path);
    }

    /// <summary>
    /// Needs the full path from a root, with exact case; null when no object was built under it.
    /// FieldBinder gets this method before _byPath is filled, but does not use it until BindAll.
    /// </summary>
    private SceneObject? ResolveReference(string path) => _byPath.GetValueOrDefault(path);

    /// <summary>
    /// Counts entries at all depths: one object with two childless children gives 1 + 2 = 3. It
    /// must follow the same rules for "children" as BuildObject, or Fraction would not end at 1.
    /// </summary>
    private static int CountObjects(JsonElement array)
    {
        int count = 0;
        foreach (var item in array.EnumerateArray())
        {
            count++;
            if (item.ValueKind == JsonValueKind.Object && item.TryGetKey("children", out var c) && c.ValueKind == JsonValueKind.Array)
                count += CountObjects(c);
        }
        return count;
    }
}
