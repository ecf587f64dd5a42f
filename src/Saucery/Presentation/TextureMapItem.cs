using System.Globalization;
using System.Numerics;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>
/// One frame of an atlas: where it lies in the texture and how it was trimmed. An atlas reads each
/// frame once and hands the same item to every sprite that shows it, so an item cannot be changed.
/// </summary>
public sealed class TextureMapItem
{
    public readonly string? picName;
    public readonly Rect spriteColorRect;
    public readonly Vector2 spriteOffset;
    public readonly Vector2 spriteSize;
    public readonly Vector2 spriteSourceSize;
    public readonly bool spriteTrimmed;
    /// <summary>The frame's region in the texture, from the top-left, y down.</summary>
    public readonly Rect textureRect;
    public readonly bool textureRotated;

    /// <summary>The keys a frame may have; any other is a slip of the atlas's maker.</summary>
    public static readonly IReadOnlySet<string> Keys = new HashSet<string>(StringComparer.Ordinal)
    {
        "spriteColorRect", "spriteOffset", "spriteSize", "spriteSourceSize", "spriteTrimmed", "textureRect", "textureRotated",
    };

    /// <summary>
    /// A frame read from its dictionary in the description; a missing key gives the default, and so does a
    /// malformed one, which is also handed to <paramref name="refuse"/> with the key and what is wrong.
    /// </summary>
    public TextureMapItem(string picName, Dictionary<string, object>? hash, Action<string, string>? refuse = null)
    {
        this.picName = picName;
        if (hash is null) return;
        refuse ??= static (_, _) => { };
        spriteColorRect = getRect(hash, "spriteColorRect", refuse);
        spriteOffset = getVector2(hash, "spriteOffset", refuse);
        spriteSize = getSize(hash, "spriteSize", refuse);
        spriteSourceSize = getSize(hash, "spriteSourceSize", refuse);
        spriteTrimmed = getBool(hash, "spriteTrimmed", refuse);
        textureRect = getRect(hash, "textureRect", refuse);
        if (spriteColorRect.Width < 0 || spriteColorRect.Height < 0) spriteColorRect = Refused(refuse, "spriteColorRect");
        if (textureRect.Width < 0 || textureRect.Height < 0) textureRect = Refused(refuse, "textureRect");
        textureRotated = getBool(hash, "textureRotated", refuse);
        foreach (var key in hash.Keys)
            if (!Keys.Contains(key)) refuse(key, "not a key of a frame (" + string.Join(", ", Keys) + ")");
    }

    /// <summary>The frame's extent along the texture's axes: swapped for a frame stored turned.</summary>
    public Vector2 GetTextureSize() =>
        textureRotated ? new Vector2(textureRect.Height, textureRect.Width) : new Vector2(textureRect.Width, textureRect.Height);

    private static bool getBool(Dictionary<string, object> hash, string key, Action<string, string> refuse)
    {
        if (!hash.TryGetValue(key, out var v)) return false;
        if (v is bool b) return b;
        refuse(key, "not <true/> or <false/>; read as false");
        return false;
    }

    private static Rect getRect(Dictionary<string, object> hash, string key, Action<string, string> refuse)
    {
        if (!hash.TryGetValue(key, out var v)) return default;
        var n = v is string s ? Numbers(s, 4) : null;
        if (n is not null) return new Rect(n[0], n[1], n[2], n[3]);
        refuse(key, Shown(v) + " is not a rectangle like {{x,y},{w,h}}; read as zero");
        return default;
    }

    private static Rect Refused(Action<string, string> refuse, string key)
    {
        refuse(key, "a rectangle with a size below zero; read as zero");
        return default;
    }

    /// <summary>A pair that is a size: neither of its numbers may be below zero.</summary>
    private static Vector2 getSize(Dictionary<string, object> hash, string key, Action<string, string> refuse)
    {
        var v = getVector2(hash, key, refuse);
        if (v.X >= 0 && v.Y >= 0) return v;
        refuse(key, "a size below zero; read as zero");
        return default;
    }

    private static Vector2 getVector2(Dictionary<string, object> hash, string key, Action<string, string> refuse)
    {
        if (!hash.TryGetValue(key, out var v)) return default;
        var n = v is string s ? Numbers(s, 2) : null;
        if (n is not null) return new Vector2(n[0], n[1]);
        refuse(key, Shown(v) + " is not a pair like {x,y}; read as zero");
        return default;
    }

    private const int LongestShown = 40;

    private static string Shown(object value) => value switch
    {
        string { Length: <= LongestShown } s => "\"" + s + "\"",
        string s => $"a text of {s.Length} characters",
        _ => "a " + value.GetType().Name,
    };

    /// <summary>
    /// "{{x,y},{w,h}}" for four numbers or "{x,y}" for two, spaces allowed, "." decimal point; null for
    /// any other shape and for numbers a float cannot hold (NaN and infinities among them).
    /// </summary>
    public static float[]? Numbers(string text, int count)
    {
        var t = string.Concat(text.Where(c => !char.IsWhiteSpace(c)));
        string[] groups;
        if (count == 2 && t.Length > 2 && t[0] == '{' && t[^1] == '}') groups = [t[1..^1]];
        else if (count == 4 && t.Length > 4 && t.StartsWith("{{", StringComparison.Ordinal) && t.EndsWith("}}", StringComparison.Ordinal)) groups = t[2..^2].Split("},{");
        else return null;
        var result = new float[count];
        int k = 0;
        foreach (var group in groups)
        {
            var parts = group.Split(',');
            if (parts.Length != 2 || k + 2 > count) return null;
            foreach (var part in parts)
            {
                if (part.Contains('{') || part.Contains('}')) return null;
                if (!float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f)) return null;
                result[k++] = f;
            }
        }
        return k == count ? result : null;
    }
}
