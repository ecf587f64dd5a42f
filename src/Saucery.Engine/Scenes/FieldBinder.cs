using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Sets the fields of the components of one scene or template file from their JSON, once every object of
/// the file exists; every value refused is logged with the file, the object, the component and the field.
/// </summary>
internal sealed class FieldBinder(EngineContext context, string file, Func<string, SceneObject?> resolve)
{
    private readonly List<(Component Component, JsonElement Node, string ObjectPath)> _bindings = new();
    private readonly HashSet<(Component, string)> _refused = new();

    public void Add(Component component, JsonElement node, string objectPath) => _bindings.Add((component, node, objectPath));

    /// <summary>Binds every component's fields, then lets each component that can check itself say what cannot work.</summary>
    public void BindAll()
    {
        var reader = new ValueReader(context, resolve);
        foreach (var (component, node, path) in _bindings)
        {
            var type = component.GetType();
            var map = FieldMap.For(type);
            var where = $"{file}: object \"{path}\", component {type.Name}";
            int index = 0;
            foreach (var prop in node.EnumerateObject())
            {
                index++;
                if (!ValueReader.TryGetName(prop, out var field))
                {
                    context.Log.Error($"{where}: field name {index} is {ValueReader.BrokenText}; skipped");
                    continue;
                }
                if (field == "type") continue;
                var member = map.Find(field);
                if (member is null)
                {
                    context.Log.Error($"{where}, field \"{field}\": {type.Name} has no such field");
                    continue;
                }
                try
                {
                    var value = reader.ReadMember(prop.Value, member);
                    FieldMap.SetValue(member, component, value);
                }
                catch (ContentException e)
                {
                    _refused.Add((component, field));
                    context.Log.Error($"{where}, field \"{field}\": {e.Message}");
                }
                catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException or OverflowException or System.Reflection.TargetInvocationException)
                {
                    _refused.Add((component, field));
                    var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
                    context.Log.Error($"{where}, field \"{field}\": {inner.Message}");
                }
                foreach (var note in reader.Notes) context.Log.Error($"{where}, field \"{field}\": {note}");
                reader.Notes.Clear();
            }
        }
        // Once every field of the file is set, so a check may look at its neighbours on the object.
        foreach (var (component, _, path) in _bindings)
            if (component is IContentCheck check) Check(check, component, path);
        _bindings.Clear();
        _refused.Clear();
    }

    private void Check(IContentCheck check, Component component, string path)
    {
        foreach (var (field, problem) in check.ContentProblems())
        {
            // A field whose value was refused has said so already.
            if (_refused.Contains((component, field))) continue;
            context.Log.Error($"{file}: object \"{path}\", component {component.GetType().Name}, field \"{field}\": {problem}");
        }
    }
}
