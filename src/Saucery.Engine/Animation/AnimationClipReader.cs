using System.Globalization;
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Reads a clip file's JSON, refusing what it does not understand with a message that says where. Clip files are
/// written by hand too: a misspelt key would leave a curve silently empty, and a number past float range would play
/// as infinity. Messages quote no values of the file, only keys and positions, so they stay short and whole.
/// </summary>
internal static class AnimationClipReader
{
    private static readonly string[] ClipKeys = ["length", "wrap", "curves"];
    private static readonly string[] CurveKeys = ["path", "property", "keys", "pictures"];

    public static AnimationClip Read(JsonElement root, string name)
    {
        KnownKeys(root, ClipKeys, "the clip");
        var wrap = root.TryGetProperty("wrap", out var w) ? Named<WrapMode>(w, "\"wrap\"") : WrapMode.Once;
        var curves = new List<AnimationCurve>();
        float length = 0;
        if (root.TryGetProperty("curves", out var cs))
        {
            var items = List(cs, "\"curves\"");
            for (int i = 0; i < items.Length; i++)
            {
                var curve = ReadCurve(items[i], "curve " + i.ToString(CultureInfo.InvariantCulture));
                if (curve.Keys.Length > 0) length = Math.Max(length, curve.Keys[^1].Time);
                if (curve.Pictures.Length > 0) length = Math.Max(length, curve.Pictures[^1].Time);
                curves.Add(curve);
            }
        }
        if (root.TryGetProperty("length", out var l))
        {
            length = Number(l, "\"length\"");
            if (length < 0) throw new ContentException("\"length\" must not be negative");
        }
        return new AnimationClip(name, length, wrap, curves);
    }

    private static AnimationCurve ReadCurve(JsonElement curve, string where)
    {
        KnownKeys(curve, CurveKeys, where);
        var path = curve.TryGetProperty("path", out var p) ? Text(p, where + ", \"path\"") : "";
        if (!curve.TryGetProperty("property", out var prop) || prop.ValueKind != JsonValueKind.String || !Enum.TryParse<AnimatedProperty>(Text(prop, where), true, out var property))
            throw new ContentException($"{where} has no known \"property\" ({string.Join(", ", Enum.GetNames<AnimatedProperty>())})");
        var keys = curve.TryGetProperty("keys", out var k)
            ? Pairs(k, where + ", \"keys\"").Select(pair => new Keyframe(pair.Time, Number(pair.Value, pair.Where))).OrderBy(e => e.Time).ToArray()
            : [];
        var pictures = curve.TryGetProperty("pictures", out var pk)
            ? Pairs(pk, where + ", \"pictures\"").Select(pair => new PictureKey(pair.Time, Text(pair.Value, pair.Where))).OrderBy(e => e.Time).ToArray()
            : [];
        return new AnimationCurve(path, property, keys, pictures);
    }

    /// <summary>[[time, value], ...]: the times read, the values left to the caller with where each stands.</summary>
    private static IEnumerable<(float Time, JsonElement Value, string Where)> Pairs(JsonElement list, string where)
    {
        var items = List(list, where);
        var pairs = new (float, JsonElement, string)[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var at = where + " " + i.ToString(CultureInfo.InvariantCulture);
            if (items[i].ValueKind != JsonValueKind.Array || items[i].GetArrayLength() != 2)
                throw new ContentException($"{at} must be a pair [time, value], not {Describe(items[i])}");
            pairs[i] = (Number(items[i][0], at + ", the time"), items[i][1], at + ", the value");
        }
        return pairs;
    }

    private static void KnownKeys(JsonElement obj, string[] known, string where)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw new ContentException($"{where} must be an object, not {Describe(obj)}");
        foreach (var prop in obj.EnumerateObject())
        {
            string key;
            try { key = prop.Name; }
            catch (InvalidOperationException) { throw new ContentException($"{where} has a key that is not whole text (a lone surrogate)"); }
            if (!known.Contains(key, StringComparer.Ordinal))
                throw new ContentException($"{where} has an unknown key \"{key}\" (known: {string.Join(", ", known)})");
        }
    }

    private static JsonElement[] List(JsonElement value, string where) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToArray() : throw new ContentException($"{where} must be a list, not {Describe(value)}");

    private static float Number(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new ContentException($"{where} must be a number, not {Describe(value)}");
        var f = value.GetSingle();
        return float.IsFinite(f) ? f : throw new ContentException($"{where} is past the range of a float");
    }

    private static string Text(JsonElement value, string where)
    {
        if (value.ValueKind != JsonValueKind.String) throw new ContentException($"{where} must be text, not {Describe(value)}");
        try { return value.GetString()!; }
        catch (InvalidOperationException) { throw new ContentException($"{where} is not whole text (a lone surrogate)"); }
    }

    private static T Named<T>(JsonElement value, string where) where T : struct, Enum =>
        value.ValueKind == JsonValueKind.String && Enum.TryParse<T>(Text(value, where), true, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : throw new ContentException($"{where} must be one of {string.Join(", ", Enum.GetNames<T>())}");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => "a list of " + value.GetArrayLength().ToString(CultureInfo.InvariantCulture),
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "true or false",
    };
}
