using System.Text.Json;

namespace Saucery.Tests.Robustness;

/// <summary>What every sound JSON file of the game holds: it parses, and all its strings and keys are whole text (no lone surrogate).</summary>
internal static class JsonChecks
{
    public static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The root element of the parsed bytes, cloned, or null when they do not parse or hold a string that is not whole text.</summary>
    public static JsonElement? Parse(byte[] bytes, JsonDocumentOptions options)
    {
        try
        {
            using var doc = JsonDocument.Parse(ContentText.Decode(bytes), options);
            return AllTextWhole(doc.RootElement) ? doc.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool AllTextWhole(JsonElement element)
    {
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    _ = element.GetString();
                    return true;
                case JsonValueKind.Object:
                    foreach (var p in element.EnumerateObject())
                        if (p.Name is null || !AllTextWhole(p.Value)) return false;
                    return true;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                        if (!AllTextWhole(item)) return false;
                    return true;
                default:
                    return true;
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
