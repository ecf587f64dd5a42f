using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Turns JSON values of scene files into field values: numbers, strings, enums, vectors, colours,
/// rectangles, arrays and lists, designer records, resources by path, and objects of the same file
/// written as {"ref": "path/in/file"}. A value that cannot be used throws; a null list is read as an
/// empty one and noted in <see cref="Notes"/>, so the component still gets a list it can walk.
/// </summary>
internal sealed class ValueReader
{
    /// <summary>A wrong value is quoted in its error up to this many chars.</summary>
    public const int MaxQuotedLength = 60;
    public const string BrokenText = "text with a lone UTF-16 surrogate (\\ud800 to \\udfff escapes come in pairs)";

    private readonly EngineContext _context;
    private readonly Func<string, SceneObject?> _resolve;
    private readonly List<string> _where = new();

    public ValueReader(EngineContext context, Func<string, SceneObject?> resolve)
    {
        _context = context;
        _resolve = resolve;
    }

    /// <summary>Values read in place of bad ones since the last clear, each with where it lay inside the field.</summary>
    public List<string> Notes { get; } = new();

    /// <summary>The value for a member of a component or record, held within the limits it declares.</summary>
    public object? ReadMember(JsonElement value, MemberInfo member)
    {
        var read = Read(value, FieldMap.MemberType(member), FieldMap.Nullability(member));
        if (read is not int n) return read;
        if (member.GetCustomAttribute<AtMostAttribute>() is { } most && n > most.Max)
        {
            Notes.Add($"{string.Concat(_where)}{n} is more than {most.Max}, the most it may be; {most.Max} is used");
            return most.Max;
        }
        if (member.GetCustomAttribute<AtLeastAttribute>() is { } least && n < least.Min)
        {
            Notes.Add($"{string.Concat(_where)}{n} is less than {least.Min}, the least it may be; {least.Min} is used");
            return least.Min;
        }
        return n;
    }

    /// <summary>The value for a field of that type; <paramref name="nullability"/>, where known, says whether null may stand.</summary>
    public object? Read(JsonElement value, Type type, NullabilityInfo? nullability = null)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return value.ValueKind == JsonValueKind.Null ? null : Read(value, underlying);
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (IsList(type))
            {
                Notes.Add(string.Concat(_where) + "null where a list is required; read as an empty list");
                return type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0) : Activator.CreateInstance(type);
            }
            // Only what is declared as maybe null, or names another object or a resource, may be left empty:
            // anything else would break its component later.
            if (type.IsValueType || (nullability?.ReadState != NullabilityState.Nullable && !MayBeNone(type)))
                throw new ContentException($"null is not a {type.Name}");
            return null;
        }

        if (type == typeof(string)) return ReadString(value);
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Wrong(value, "true or false");
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Wrong(value, "a whole number");
        if (type == typeof(long)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l) ? l : throw Wrong(value, "a whole number");
        if (type == typeof(float)) return ReadFloat(value);
        if (type == typeof(double)) return value.ValueKind == JsonValueKind.Number && double.IsFinite(value.GetDouble()) ? value.GetDouble() : throw Wrong(value, "a finite number");
        if (type.IsEnum) return ReadEnum(value, type);
        if (type == typeof(Vector2)) { var v = Floats(value, 2, 2); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) return ReadVector3(value);
        if (type == typeof(Vector4)) { var v = Floats(value, 4, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Quaternion)) return ReadRotation(value);
        if (type == typeof(Color)) return ReadColor(value);
        if (type == typeof(Rect)) { var v = Floats(value, 4, 4); return new Rect(v[0], v[1], v[2], v[3]); }

        if (type == typeof(SceneObject))
        {
            if (value.ValueKind == JsonValueKind.String) return LoadResource(typeof(SceneObject), ReadString(value));
            return Reference(value);
        }
        if (type == typeof(Transform)) return Reference(value).Transform;
        if (typeof(Component).IsAssignableFrom(type))
        {
            var obj = Reference(value);
            return obj.GetComponent(type) ?? throw new ContentException($"object \"{obj.Path}\" has no {type.Name}");
        }
        if (_context.Resources.IsResourceType(type))
        {
            if (type == typeof(Mesh) && value.ValueKind == JsonValueKind.Object) return MeshReader.Read(value);
            if (value.ValueKind != JsonValueKind.String) throw Wrong(value, "a resource path");
            return LoadResource(type, ReadString(value));
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = Items(value);
            var array = Array.CreateInstance(element, items.Length);
            for (int k = 0; k < items.Length; k++) array.SetValue(ReadItem(items[k], element, nullability?.ElementType, k), k);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            var items = Items(value);
            var itemNullability = nullability?.GenericTypeArguments.FirstOrDefault();
            for (int k = 0; k < items.Length; k++) list.Add(ReadItem(items[k], element, itemNullability, k));
            return list;
        }
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null && value.ValueKind == JsonValueKind.Object)
            return ReadRecord(value, type);

        throw new ContentException($"fields of type {type.Name} cannot be set from a scene file");
    }

    private object? ReadItem(JsonElement item, Type element, NullabilityInfo? nullability, int index)
    {
        var where = $"item {index}: ";
        _where.Add(where);
        try { return Read(item, element, nullability); }
        catch (ContentException e) { throw new ContentException(where + e.Message); }
        finally { _where.RemoveAt(_where.Count - 1); }
    }

    private object ReadRecord(JsonElement value, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        var map = FieldMap.For(type);
        foreach (var prop in value.EnumerateObject())
        {
            if (!TryGetName(prop, out var name)) throw new ContentException($"a field name of the {type.Name} is {BrokenText}");
            var member = map.Find(name) ?? throw new ContentException($"{type.Name} has no field \"{name}\"");
            var where = name + ": ";
            _where.Add(where);
            try { FieldMap.SetValue(member, record, ReadMember(prop.Value, member)); }
            catch (ContentException e) { throw new ContentException(where + e.Message); }
            finally { _where.RemoveAt(_where.Count - 1); }
        }
        return record;
    }

    private static bool IsList(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private bool MayBeNone(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || _context.Resources.IsResourceType(type);

    private object LoadResource(Type type, string path) =>
        _context.Resources.Load(type, path) ?? throw new ContentException($"missing resource \"{path}\" ({type.Name})");

    private SceneObject Reference(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetKey("ref", out var r) && r.ValueKind == JsonValueKind.String)
        {
            var path = ReadString(r);
            return _resolve(path) ?? throw new ContentException($"no object \"{path}\" in this file");
        }
        throw Wrong(value, "{\"ref\": \"path/of/object\"}");
    }

    // Enum parsing takes any number, even written as text ("99"), so only the declared values pass.
    private static object ReadEnum(JsonElement value, Type type)
    {
        object? parsed = null;
        if (value.ValueKind == JsonValueKind.String) Enum.TryParse(type, ReadString(value), ignoreCase: true, out parsed);
        else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)) parsed = Enum.ToObject(type, n);
        if (parsed is not null && Enum.IsDefined(type, parsed)) return parsed;
        throw Wrong(value, "one of " + string.Join(", ", Enum.GetNames(type)));
    }

    /// <summary>The text of a JSON string; refused when it is not one or holds half of a surrogate pair.</summary>
    public static string ReadString(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) throw Wrong(value, "a string");
        try { return value.GetString()!; }
        catch (InvalidOperationException) { throw Wrong(value, BrokenText); }
    }

    /// <summary>A property's name; false when it holds half of a surrogate pair, which no name of the game can.</summary>
    public static bool TryGetName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>A number that fits a float: beyond its range it would become infinity.</summary>
    public static float ReadFloat(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && float.IsFinite(value.GetSingle()) ? value.GetSingle() : throw Wrong(value, "a number within ±3.4e38");

    /// <summary>
    /// Two numbers leave z at 0, so [3, 4] gives (3, 4, 0).
    /// </summary>
    public static Vector3 ReadVector3(JsonElement value)
    {
        var v = Floats(value, 2, 3);
        return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0);
    }

    /// <summary>Euler angles in degrees [x, y, z], or a bare number for z alone.</summary>
    public static Quaternion ReadRotation(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return Euler.FromEuler(0, 0, ReadFloat(value));
        var v = Floats(value, 3, 4);
        return v.Length == 4 ? Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3])) : Euler.FromEuler(v[0], v[1], v[2]);
    }

    /// <summary>A number for a uniform scale, or [x, y] (z 1), or [x, y, z].</summary>
    public static Vector3 ReadScale(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return new Vector3(ReadFloat(value));
        var v = Floats(value, 2, 3);
        return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 1);
    }

    public static Color ReadColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(ReadString(value), out var c) ? c : throw new ContentException($"\"{value.GetString()}\" is not a colour like \"#ff8800\"");
        var v = Floats(value, 3, 4);
        return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1);
    }

    public static float[] Floats(JsonElement value, int min, int max)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Wrong(value, $"an array of {min}{(max > min ? "-" + max : "")} numbers");
        var list = new List<float>(max);
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number) throw Wrong(value, "numbers only");
            if (!float.IsFinite(item.GetSingle())) throw Wrong(value, "numbers within ±3.4e38");
            list.Add(item.GetSingle());
        }
        if (list.Count < min || list.Count > max) throw Wrong(value, $"{min}{(max > min ? " to " + max : "")} numbers");
        return list.ToArray();
    }

    /// <summary>
    /// Copied to an array, in file order, because Read needs the length before it fills its own.
    /// </summary>
    private static JsonElement[] Items(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToArray() : throw Wrong(value, "an array");

    internal static ContentException Wrong(JsonElement value, string expected)
    {
        var raw = SafeText.Shorten(value.GetRawText(), MaxQuotedLength);
        return new ContentException($"expected {expected}, found {raw}");
    }
}
