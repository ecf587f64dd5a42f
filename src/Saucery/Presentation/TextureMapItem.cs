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

    /// <summary>A frame read from its dictionary in the description; a missing key gives the default.</summary>
    public TextureMapItem(string picName, Dictionary<string, object>? hash)
    {
        this.picName = picName;
        if (hash is null) return;
        spriteColorRect = getRect(hash, "spriteColorRect");
        spriteOffset = getVector2(hash, "spriteOffset");
        spriteSize = getVector2(hash, "spriteSize");
        spriteSourceSize = getVector2(hash, "spriteSourceSize");
        spriteTrimmed = getBool(hash, "spriteTrimmed");
        textureRect = getRect(hash, "textureRect");
        textureRotated = getBool(hash, "textureRotated");
    }

    /// <summary>The frame's extent along the texture's axes: swapped for a frame stored turned.</summary>
    public Vector2 GetTextureSize() =>
        textureRotated ? new Vector2(textureRect.Height, textureRect.Width) : new Vector2(textureRect.Width, textureRect.Height);

    private static bool getBool(Dictionary<string, object> hash, string key) => hash.TryGetValue(key, out var v) && v is true;

    private static Rect getRect(Dictionary<string, object> hash, string key)
    {
        if (!hash.TryGetValue(key, out var v) || v is not string s) return default;
        var n = Numbers(s, 4);
        return n is null ? default : new Rect(n[0], n[1], n[2], n[3]);
    }

    private static Vector2 getVector2(Dictionary<string, object> hash, string key)
    {
        if (!hash.TryGetValue(key, out var v) || v is not string s) return default;
        var n = Numbers(s, 2);
        return n is null ? default : new Vector2(n[0], n[1]);
    }

    /// <summary>"{{x,y},{w,h}}" or "{x,y}": braces become spaces, parts split at commas, "." decimal point.</summary>
    public static float[]? Numbers(string text, int count)
    {
        var parts = text.Replace('{', ' ').Replace('}', ' ').Split(',');
        if (parts.Length < count) return null;
        var result = new float[count];
        for (int i = 0; i < count; i++)
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out result[i])) return null;
        return result;
    }
}
