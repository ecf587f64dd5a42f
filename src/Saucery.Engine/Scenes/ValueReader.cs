using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Turns JSON values of scene files into field values: numbers, strings, enums, vectors, colours,
/// rectangles, arrays and lists, designer records, resources by path, and objects of the same file
/// written as {"ref": "path/in/file"}.
/// </summary>
internal sealed class ValueReader
{
    /// <summary>A wrong value is quoted in its error up to this many chars.</summary>
    public const int MaxQuotedLength = 60;

    private readonly EngineContext _context;
    private readonly Func<string, SceneObject?> _resolve;

    public ValueReader(EngineContext context, Func<string, SceneObject?> resolve)
    {
        _context = context;
        _resolve = resolve;
    }

    public object? Read(JsonElement value, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
            return value.ValueKind == JsonValueKind.Null ? null : Read(value, underlying);
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw new ContentException($"null is not a {type.Name}");
            return null;
        }

        if (type == typeof(string)) return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Wrong(value, "a string");
        if (type == typeof(bool)) return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Wrong(value, "true or false");
        if (type == typeof(int)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Wrong(value, "a whole number");
        if (type == typeof(long)) return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var l) ? l : throw Wrong(value, "a whole number");
        if (type == typeof(float)) return value.ValueKind == JsonValueKind.Number ? value.GetSingle() : throw Wrong(value, "a number");
        if (type == typeof(double)) return value.ValueKind == JsonValueKind.Number ? value.GetDouble() : throw Wrong(value, "a number");
        if (type.IsEnum) return ReadEnum(value, type);
        if (type == typeof(Vector2)) { var v = Floats(value, 2, 2); return new Vector2(v[0], v[1]); }
        if (type == typeof(Vector3)) return ReadVector3(value);
        if (type == typeof(Vector4)) { var v = Floats(value, 4, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (type == typeof(Quaternion)) return ReadRotation(value);
        if (type == typeof(Color)) return ReadColor(value);
        if (type == typeof(Rect)) { var v = Floats(value, 4, 4); return new Rect(v[0], v[1], v[2], v[3]); }

        if (type == typeof(SceneObject))
        {
            if (value.ValueKind == JsonValueKind.String) return LoadResource(typeof(SceneObject), value.GetString()!);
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
            return LoadResource(type, value.GetString()!);
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var items = Items(value);
            var array = Array.CreateInstance(element, items.Length);
            for (int k = 0; k < items.Length; k++) array.SetValue(ReadItem(items[k], element, k), k);
            return array;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            var items = Items(value);
            for (int k = 0; k < items.Length; k++) list.Add(ReadItem(items[k], element, k));
            return list;
        }
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null && value.ValueKind == JsonValueKind.Object)
            return ReadRecord(value, type);

        throw new ContentException($"fields of type {type.Name} cannot be set from a scene file");
    }

    private object? ReadItem(JsonElement item, Type element, int index)
    {
        try { return Read(item, element); }
        catch (ContentException e) { throw new ContentException($"item {index}: {e.Message}"); }
    }

    private object ReadRecord(JsonElement value, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        var map = FieldMap.For(type);
        foreach (var prop in value.EnumerateObject())
        {
            var member = map.Find(prop.Name) ?? throw new ContentException($"{type.Name} has no field \"{prop.Name}\"");
            try { FieldMap.SetValue(member, record, Read(prop.Value, FieldMap.MemberType(member))); }
            catch (ContentException e) { throw new ContentException($"{prop.Name}: {e.Message}"); }
        }
        return record;
    }

    private object LoadResource(Type type, string path) =>
        _context.Resources.Load(type, path) ?? throw new ContentException($"missing resource \"{path}\" ({type.Name})");

    private SceneObject Reference(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("ref", out var r) && r.ValueKind == JsonValueKind.String)
        {
            var path = r.GetString()!;
            return _resolve(path) ?? throw new ContentException($"no object \"{path}\" in this file");
        }
        throw Wrong(value, "{\"ref\": \"path/of/object\"}");
    }

    private static object ReadEnum(JsonElement value, Type type)
    {
        if (value.ValueKind == JsonValueKind.String && Enum.TryParse(type, value.GetString(), ignoreCase: true, out var parsed)) return parsed!;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n)) return Enum.ToObject(type, n);
        throw new ContentException($"{value.GetRawText()} is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    public static Vector3 ReadVector3(JsonElement value)
    {
        var v = Floats(value, 2, 3);
        return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0);
    }

    /// <summary>Euler angles in degrees [x, y, z], or a bare number for z alone.</summary>
    public static Quaternion ReadRotation(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return Euler.FromEuler(0, 0, value.GetSingle());
        var v = Floats(value, 3, 4);
        return v.Length == 4 ? Quaternion.Normalize(new Quaternion(v[0], v[1], v[2], v[3])) : Euler.FromEuler(v[0], v[1], v[2]);
    }

    /// <summary>A number for a uniform scale, or [x, y] (z 1), or [x, y, z].</summary>
    public static Vector3 ReadScale(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number) return new Vector3(value.GetSingle());
        var v = Floats(value, 2, 3);
        return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 1);
    }

    public static Color ReadColor(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(value.GetString()!, out var c) ? c : throw new ContentException($"\"{value.GetString()}\" is not a colour like \"#ff8800\"");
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
            list.Add(item.GetSingle());
        }
        if (list.Count < min || list.Count > max) throw Wrong(value, $"{min}{(max > min ? " to " + max : "")} numbers");
        return list.ToArray();
    }

    private static JsonElement[] Items(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToArray() : throw Wrong(value, "an array");

    private static ContentException Wrong(JsonElement value, string expected)
    {
        var raw = SafeText.Shorten(value.GetRawText(), MaxQuotedLength);
        return new ContentException($"expected {expected}, found {raw}");
    }
}
