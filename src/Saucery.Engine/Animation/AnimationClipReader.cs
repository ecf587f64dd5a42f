/*
 * Turns the JSON of a clip file into an AnimationClip, keeping as much of it as can be used.
 * FromFile parses the text and hands Read a callback that logs each problem with the file's
 * display path. Read walks the top-level keys, ReadCurve the keys of one curve, and Pairs the
 * entries of one key array. A bad value surfaces as a ContentException, which the nearest
 * enclosing loop catches, reports and passes over, so the level of the catch decides how much is
 * lost. Text that does not parse as JSON is not caught here and ends the load.
 */
using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Reads a clip file. A misspelt key or a value that cannot be used is named with the file and skipped,
/// so one slip loses that key or that curve, not the clip.
/// </summary>
internal static class AnimationClipReader
{
    /// <summary>
    /// Listed in the message for an unknown key. The switch in Read does the matching, so a new key
    /// has to be added in both places.
    /// </summary>
    public static readonly string[] ClipKeys = ["length", "wrap", "curves"];
    public static readonly string[] CurveKeys = ["path", "property", "keys", "pictures"];

    public static AnimationClip FromFile(EngineContext context, string file, string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var display = context.Content.DisplayPath(file);
        // The clip is named after the last part of the path, so "anims/idle" gives "idle"; an
        // Animation files the clip under that name.
        return Read(doc.RootElement, Path.GetFileName(path), problem => context.Log.Error($"{display}: {problem}"))
               ?? throw new ContentException($"{display}: a clip is a JSON object");
    }

    /// <summary>The clip, or null when the text is not a JSON object at all.</summary>
    public static AnimationClip? Read(JsonElement root, string name, Action<string> refuse)
    {
        if (root.ValueKind != JsonValueKind.Object) return null;
        var wrap = WrapMode.Once;
        // Stays null when the length is absent or refused, which keeps those cases apart from a
        // written 0. Only null falls back to the time of the last key.
        float? length = null;
        var curves = new List<AnimationCurve>();
        // A repeated "length" or "wrap" replaces the earlier value, while a repeated "curves" adds
        // to the list.
        foreach (var prop in root.EnumerateObject())
        {
            var key = KeyName(prop, refuse, "");
            try
            {
                switch (key)
                {
                    case null: break;
                    case "length":
                        var l = ValueReader.ReadFloat(prop.Value);
                        length = l >= 0 ? l : throw new ContentException($"a clip cannot last {l} s");
                        break;
                    case "wrap": wrap = ReadEnumName<WrapMode>(prop.Value); break;
                    case "curves":
                        if (prop.Value.ValueKind != JsonValueKind.Array) throw ValueReader.Wrong(prop.Value, "an array of curves");
                        int index = 0;
                        // The index also counts refused curves, so the number in a message is the
                        // curve's place in the array, from 0.
                        foreach (var c in prop.Value.EnumerateArray())
                            if (ReadCurve(c, $"curve {index++}", refuse) is { } curve) curves.Add(curve);
                        break;
                    default: throw new ContentException("not a key of a clip (" + string.Join(", ", ClipKeys) + ")");
                }
            }
            catch (ContentException e)
            {
                refuse($"key \"{key}\": {e.Message}");
            }
        }
        // Without a length the clip lasts until its last key.
        float last = 0;
        // The last entry of each array is its latest, because ReadCurve sorts by time. With a last
        // key at 1.5 and a last picture at 2 the length becomes 2; with no entries it is 0.
        foreach (var c in curves)
        {
            if (c.Keys.Length > 0) last = Math.Max(last, c.Keys[^1].Time);
            if (c.Pictures.Length > 0) last = Math.Max(last, c.Pictures[^1].Time);
        }
        return new AnimationClip(name, length ?? last, wrap, curves);
    }

    // By name only: enum parsing would take any number written as text too.
    private static T ReadEnumName<T>(JsonElement value) where T : struct, Enum
    {
        var text = ValueReader.ReadString(value).Trim();
        // Case does not matter, so "pingpong" gives PingPong, but "1" matches no name and is
        // refused.
        foreach (var name in Enum.GetNames<T>())
            if (name.Equals(text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        throw ValueReader.Wrong(value, "one of " + string.Join(", ", Enum.GetNames<T>()));
    }

    /// <summary>
    /// Returns null only when the curve is not an object or has no usable property. A refused path,
    /// "keys" or "pictures" keeps its default, and the curve is still returned.
    /// </summary>
    private static AnimationCurve? ReadCurve(JsonElement c, string where, Action<string> refuse)
    {
        if (c.ValueKind != JsonValueKind.Object)
        {
            refuse($"{where}: {ValueReader.Wrong(c, "a curve object").Message}; skipped");
            return null;
        }
        string curvePath = "";
        AnimatedProperty? property = null;
        // Tells a refused property from a missing one, so a dropped curve is reported once and not
        // twice.
        bool propertyRefused = false;
        Keyframe[] keys = [];
        PictureKey[] pictures = [];
        foreach (var prop in c.EnumerateObject())
        {
            var key = KeyName(prop, refuse, where + ", ");
            try
            {
                switch (key)
                {
                    case null: break;
                    case "path": curvePath = ValueReader.ReadString(prop.Value); break;
                    case "property": property = ReadEnumName<AnimatedProperty>(prop.Value); break;
                    // Sorted because Evaluate stops at the first key at or after the asked time,
                    // and PictureAt at the first one past it. [[1, 5], [0, 2]] is stored with time
                    // 0 first. The sort is stable, so entries with equal times keep their file
                    // order.
                    case "keys": keys = Pairs(prop.Value, e => new Keyframe(ValueReader.ReadFloat(e[0]), ValueReader.ReadFloat(e[1])), where, refuse).OrderBy(k => k.Time).ToArray(); break;
                    case "pictures": pictures = Pairs(prop.Value, e => new PictureKey(ValueReader.ReadFloat(e[0]), ValueReader.ReadString(e[1])), where, refuse).OrderBy(k => k.Time).ToArray(); break;
                    default: throw new ContentException("not a key of a curve (" + string.Join(", ", CurveKeys) + ")");
                }
            }
            catch (ContentException e)
            {
                propertyRefused |= key == "property";
                refuse($"{where}, key \"{key}\": {e.Message}{(key == "property" ? "; the curve is skipped" : "")}");
            }
        }
        if (property is null)
        {
            if (!propertyRefused) refuse($"{where}: no \"property\" ({string.Join(", ", Enum.GetNames<AnimatedProperty>())}); the curve is skipped");
            return null;
        }
        return new AnimationCurve(curvePath, property.Value, keys, pictures);
    }

    /// <summary>The [time, value] entries of an array; a malformed entry is named and left out.</summary>
    private static List<T> Pairs<T>(JsonElement array, Func<JsonElement[], T> make, string where, Action<string> refuse)
    {
        // Thrown out to ReadCurve, which gives up the whole key; a bad entry inside the loop costs
        // only itself.
        if (array.ValueKind != JsonValueKind.Array) throw ValueReader.Wrong(array, "an array of [time, value] pairs");
        var result = new List<T>();
        int index = 0;
        foreach (var entry in array.EnumerateArray())
        {
            try
            {
                // The length is checked before make runs, as make indexes both elements. An entry
                // with a third element is refused, not cut short.
                if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() != 2) throw ValueReader.Wrong(entry, "a [time, value] pair");
                result.Add(make(entry.EnumerateArray().ToArray()));
            }
            catch (ContentException e)
            {
                refuse($"{where}, entry {index}: {e.Message}; skipped");
            }
            index++;
        }
        return result;
    }

    /// <summary>
    /// Null means the name was unreadable and has already been reported, so the callers' switches
    /// pass over it silently. The where text is a ready prefix, either empty or like "curve 0, ".
    /// </summary>
    private static string? KeyName(JsonProperty prop, Action<string> refuse, string where)
    {
        if (ValueReader.TryGetName(prop, out var key)) return key;
        refuse($"{where}a key is {ValueReader.BrokenText}; skipped");
        return null;
    }
}
