using System.Text.Json;

namespace Saucery.Tests.Robustness;

/// <summary>Scenes, templates, clips and materials: JSON with comments and trailing commas, whose root follows a rule.</summary>
internal sealed class JsonContentFormat(JsonMutations mutations, Func<JsonElement, bool> rootRule) : IFileFormat
{
    /// <summary>A scene or template file: an object with an "objects" list; a template's holds exactly one object.</summary>
    public static JsonContentFormat Scene(bool template) => new(
        new JsonMutations(new HashSet<string> { "objects", "type" }, new HashSet<string> { "objects", "children" }),
        root => root.ValueKind == JsonValueKind.Object && root.TryGetProperty("objects", out var objects) && objects.ValueKind == JsonValueKind.Array
                && (!template || objects.GetArrayLength() == 1));

    /// <summary>A clip: an object whose every curve says which "property" it animates.</summary>
    public static JsonContentFormat Clip() => new(new JsonMutations(new HashSet<string> { "property" }, new HashSet<string>()), IsObject);

    public static JsonContentFormat Material() => new(new JsonMutations(new HashSet<string>(), new HashSet<string>()), IsObject);

    public Mutation Mutate(byte[] original, Random random) =>
        random.Next(2) == 0 ? ByteMutations.Apply(original, random) : mutations.Apply(original, random);

    public bool IsSound(byte[] bytes) => JsonChecks.Parse(bytes, JsonChecks.Lenient) is { } root && rootRule(root);

    private static bool IsObject(JsonElement root) => root.ValueKind == JsonValueKind.Object;
}
