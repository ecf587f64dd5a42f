using System.Text;
using System.Text.Json;

namespace Saucery.ContentTools;

/// <summary>
/// The names the scenes give their things: the Russian and English texts of every ObjectInfo
/// component in content/scenes. Each distinct name is one clip, names/SLUG, the slug made from the
/// English text ("Green apple" is names/green-apple), so a scene names its clips as
/// sounds/names/SLUG (Russian) and sounds/en/names/SLUG (English).
/// </summary>
public static class SceneNames
{
    public const string ClipFolder = "names/";
    public const string Component = "ObjectInfo";

    public sealed record Name(string Clip, string Russian, string English);

    public static IReadOnlyList<Name> Read(string scenesDir)
    {
        var names = new SortedDictionary<string, Name>(StringComparer.Ordinal);
        if (!Directory.Exists(scenesDir)) return [];
        foreach (var file in Directory.GetFiles(scenesDir, "*.json").Order(StringComparer.Ordinal))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var info in Infos(doc.RootElement))
            {
                string ru = Text(info, "txt_rus", file), en = Text(info, "txt_eng", file);
                var name = new Name(ClipFolder + Slug(en), ru, en);
                if (names.TryGetValue(name.Clip, out var known) && known != name)
                {
                    throw new InvalidDataException($"{Path.GetFileName(file)}: the name {name.Clip} is spoken as \"{known.Russian}\" elsewhere and \"{ru}\" here");
                }
                names[name.Clip] = name;
            }
        }
        return names.Values.ToList();
    }

    /// <summary>Lower-case letters and digits of the English name, other runs of characters as one dash.</summary>
    public static string Slug(string english)
    {
        var slug = new StringBuilder();
        foreach (char c in english.Trim().ToLowerInvariant())
        {
            if (c is >= 'a' and <= 'z' or >= '0' and <= '9') slug.Append(c);
            else if (slug.Length > 0 && slug[^1] != '-') slug.Append('-');
        }
        var result = slug.ToString().TrimEnd('-');
        return result.Length > 0 ? result : throw new InvalidDataException($"the name \"{english}\" makes no clip name");
    }

    private static string Text(JsonElement info, string field, string file) =>
        info.TryGetProperty(field, out var v) && v.GetString() is { Length: > 0 } s
            ? s
            : throw new InvalidDataException($"{Path.GetFileName(file)}: an {Component} without {field}");

    private static IEnumerable<JsonElement> Infos(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            if (element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == Component)
            {
                yield return element;
            }
            foreach (var property in element.EnumerateObject())
            {
                foreach (var inner in Infos(property.Value)) yield return inner;
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                foreach (var inner in Infos(item)) yield return inner;
            }
        }
    }
}
