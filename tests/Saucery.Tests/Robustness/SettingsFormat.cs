using System.Text.Json;

namespace Saucery.Tests.Robustness;

/// <summary>settings.json: plain JSON, one object of strings, its keys those the shipped file has.</summary>
internal sealed class SettingsFormat(IReadOnlySet<string> knownKeys) : IFileFormat
{
    private readonly JsonMutations _mutations = new(new HashSet<string>(), new HashSet<string>());

    public Mutation Mutate(byte[] original, Random random) =>
        random.Next(2) == 0 ? ByteMutations.Apply(original, random) : _mutations.Apply(original, random);

    public bool IsSound(byte[] bytes) =>
        JsonChecks.Parse(bytes, default) is { ValueKind: JsonValueKind.Object } root
        && root.EnumerateObject().All(p => knownKeys.Contains(p.Name) && p.Value.ValueKind == JsonValueKind.String);
}
