/*
 * Reads a scene or template file and builds its object tree in steps, so that a large scene can be
 * spread over frames. Open or OpenFile parses the JSON, and the constructor puts the top-level
 * entries on _todo. Each Step pops entries and hands them to BuildObject, which makes the object,
 * adds its components unbound and pushes its children. When the stack is empty, BindAll sets the
 * component fields and the document is released. PlaceIn should come only after Step has returned
 * true.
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
    /// Work still to do, each entry with its parent object and the parent's path; top-level entries
    /// have a null parent and an empty path.
    /// </summary>
    private readonly Stack<(JsonElement Node, SceneObject? Parent, string ParentPath)> _todo = new();
    /// <summary>
    /// Components waiting for their fields. The JSON nodes belong to _document, so they can be read
    /// only until it is disposed.
    /// </summary>
    private readonly List<(Component Component, JsonElement Node, string ObjectPath)> _bindings = new();
    private readonly Dictionary<string, SceneObject> _byPath = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _roots = new();
    private readonly int _total;
    private int _built;
    /// <summary>
    /// Null once the fields are bound, which also tells Step that this work is done.
    /// </summary>
    private JsonDocument? _document;

    private SceneBuild(EngineContext context, string name, string file, JsonDocument document, ObjectPlace place)
    {
        _context = context;
        Name = name;
        _file = file;
        _place = place;
        _document = document;
        var root = document.RootElement;
        JsonElement objects;
        // The file is rejected as a whole only here; mistakes further down are logged and cost
        // just the entry or field concerned.
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("objects", out objects) && objects.ValueKind == JsonValueKind.Array) { }
        else throw new ContentException($"{file}: the file must be an object with an \"objects\" array");
        var items = objects.EnumerateArray().ToArray();
        // Pushed last to first so that they pop in file order. Roots A (with children A1 and A2)
        // and B are built as A, A1, A2, B.
        for (int i = items.Length - 1; i >= 0; i--) _todo.Push((items[i], null, ""));
        // At least 1, so that Fraction does not divide by zero for an empty scene.
        _total = Math.Max(1, CountObjects(objects));
    }

    public string Name { get; }

    public float Fraction => (float)_built / _total;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Opens a scene of the content's scene folder; null (logged) when missing or broken.</summary>
    public static SceneBuild? Open(EngineContext context, string sceneName)
    {
        var file = context.Content.ScenePath(sceneName);
        if (file is null || !File.Exists(file))
        {
            context.Log.Error($"scene \"{sceneName}\" not found");
            return null;
        }
        return OpenFile(context, sceneName, file, ObjectPlace.Detached);
    }

    /// <summary>
    /// Broken JSON, a wrong layout and read errors are logged and give null. Other exceptions, such
    /// as UnauthorizedAccessException, reach the caller; ResourceCache.Load catches that one for
    /// templates.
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
            // LineNumber counts from zero, hence the 1 added for the reader.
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
        // With 150 objects and a budget of 64, the calls build 64, 64 and 22; the third also binds
        // and returns true.
        for (int n = 0; n < budget && _todo.Count > 0; n++)
        {
            var (node, parent, parentPath) = _todo.Pop();
            BuildObject(node, parent, parentPath);
        }
        if (_todo.Count > 0) return false;
        if (_document is not null)
        {
            // Must run before Dispose, because the stored nodes read from the document. The null
            // check around it keeps a further Step call from binding again.
            BindAll();
            _document.Dispose();
            _document = null;
        }
        return true;
    }

    /// <summary>Puts the built roots into a scene and wakes them, in file order.</summary>
    public void PlaceIn(Scene scene)
    {
        // All roots are placed before the first is woken, so code that runs on waking already
        // finds the other roots in the scene.
        foreach (var root in _roots) scene.PlaceRoot(root, null);
        foreach (var root in _roots) _context.Life.UpdateActivation(root);
    }

    private void BuildObject(JsonElement node, SceneObject? parent, string parentPath)
    {
        // Counted before the checks, since CountObjects includes malformed entries too; otherwise
        // Fraction would fall short of 1.
        _built++;
        if (node.ValueKind != JsonValueKind.Object)
        {
            _context.Log.Error($"{_file}: an object under \"{parentPath}\" is not a JSON object");
            return;
        }
        var name = node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : "New Object";
        var path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        var obj = new SceneObject(_context, name, _place);
        // When siblings share a name their paths are equal, and references by that path lead to
        // the one built first.
        _byPath.TryAdd(path, obj);
        if (parent is null) _roots.Add(obj);
        else obj.Transform.Attach(parent.Transform, worldPositionStays: false);

        // A bad value is logged and its property keeps the default, while the remaining keys are
        // still applied.
        foreach (var prop in node.EnumerateObject())
        {
            try
            {
                switch (prop.Name)
                {
                    case "name": case "components": case "children": break;
                    case "tag": obj.Tag = prop.Value.GetString() ?? SceneObject.UntaggedTag; break;
                    case "layer": obj.Layer = prop.Value.GetInt32(); break;
                    case "active": if (!prop.Value.GetBoolean()) obj.SetActive(false); break;
                    case "position": obj.Transform.LocalPosition = ValueReader.ReadVector3(prop.Value); break;
                    case "rotation": obj.Transform.LocalRotation = ValueReader.ReadRotation(prop.Value); break;
                    case "scale": obj.Transform.LocalScale = ValueReader.ReadScale(prop.Value); break;
                    default: _context.Log.Error($"{_file}: object \"{path}\": unknown key \"{prop.Name}\""); break;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or ContentException)
            {
                _context.Log.Error($"{_file}: object \"{path}\", field \"{prop.Name}\": {e.Message}");
            }
        }

        if (node.TryGetProperty("components", out var components) && components.ValueKind == JsonValueKind.Array)
        {
            foreach (var entry in components.EnumerateArray()) AddComponent(obj, entry, path);
        }
        if (node.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            var items = children.EnumerateArray().ToArray();
            // Children go on top of the stack, again in reverse, so this object's subtree is
            // finished before its next sibling starts.
            for (int i = items.Length - 1; i >= 0; i--) _todo.Push((items[i], obj, path));
        }
    }

    private void AddComponent(SceneObject obj, JsonElement entry, string path)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var typeNode) || typeNode.ValueKind != JsonValueKind.String)
        {
            _context.Log.Error($"{_file}: object \"{path}\": a component needs a \"type\" name");
            return;
        }
        var typeName = typeNode.GetString()!;
        var type = ComponentTypes.Find(typeName, out var problem);
        if (type is null)
        {
            _context.Log.Error($"{_file}: object \"{path}\": {problem} \"{typeName}\"");
            return;
        }
        Component component;
        // A component that cannot be made is left out, and the object keeps its other components.
        try { component = obj.AddComponent(type); }
        catch (Exception e)
        {
            _context.Log.Error($"{_file}: object \"{path}\": cannot make component \"{typeName}\": {e.Message}");
            return;
        }
        // Fields wait until BindAll because they may name objects that are not built yet.
        _bindings.Add((component, entry, path));
    }

    /// <summary>
    /// Sets the fields of every component from its JSON node, finding members through FieldMap and
    /// converting values with ValueReader. A field that fails is logged with its object path, and
    /// the rest are still set.
    /// </summary>
    private void BindAll()
    {
        var reader = new ValueReader(_context, ResolveReference);
        foreach (var (component, node, path) in _bindings)
        {
            var map = FieldMap.For(component.GetType());
            foreach (var prop in node.EnumerateObject())
            {
                // Already used by AddComponent to choose the class, so it is not a field.
                if (prop.Name == "type") continue;
                var member = map.Find(prop.Name);
                if (member is null)
                {
                    _context.Log.Error($"{_file}: object \"{path}\", field \"{prop.Name}\": {component.GetType().Name} has no such field");
                    continue;
                }
                try
                {
                    var value = reader.Read(prop.Value, FieldMap.MemberType(member));
                    FieldMap.SetValue(member, component, value);
                }
                catch (ContentException e)
                {
                    _context.Log.Error($"{_file}: object \"{path}\", field \"{prop.Name}\": {e.Message}");
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or OverflowException or System.Reflection.TargetInvocationException)
                {
                    // Reports the setter's own error instead of the reflection wrapper's general
                    // message.
                    var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
                    _context.Log.Error($"{_file}: object \"{path}\", field \"{prop.Name}\": {inner.Message}");
                }
            }
        }
        _bindings.Clear();
    }

    /// <summary>
    /// Expects the full path from a root, such as "Robot/Arm/Hand", with matching case; gives null
    /// when no object has it.
    /// </summary>
    private SceneObject? ResolveReference(string path) => _byPath.GetValueOrDefault(path);

    /// <summary>
    /// Counts entries at all depths, so a root with two childless children gives 3. It descends by
    /// the same test BuildObject uses for "children", which keeps the total in step with _built.
    /// </summary>
    private static int CountObjects(JsonElement array)
    {
        int count = 0;
        foreach (var item in array.EnumerateArray())
        {
            count++;
            if (item.ValueKind == JsonValueKind.Object && item.TryGetProperty("children", out var c) && c.ValueKind == JsonValueKind.Array)
                count += CountObjects(c);
        }
        return count;
    }
}
