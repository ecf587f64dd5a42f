using System.Text.Json;

namespace Saucery.Engine;

/// <summary>
/// Key look-up in content JSON that survives a key holding half of a surrogate pair: the reader's own
/// look-up decodes every key it passes and throws on such a one, whichever key was asked for.
/// </summary>
public static class JsonKeys
{
    /// <summary>The value of the named key of an object; a broken key is passed over (its loader names it).</summary>
    public static bool TryGetKey(this JsonElement node, string name, out JsonElement value)
    {
        if (node.ValueKind == JsonValueKind.Object)
            foreach (var property in node.EnumerateObject())
                if (ValueReader.TryGetName(property, out var key) && key == name)
                {
                    value = property.Value;
                    return true;
                }
        value = default;
        return false;
    }
}
