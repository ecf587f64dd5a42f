using Saucery.Framework;

namespace Saucery.Tests.Robustness;

/// <summary>A localization table: well-formed XML that the standard serializer reads as a list of localized strings.</summary>
internal sealed class LocalizationFormat : IFileFormat
{
    private readonly XmlMutations _mutations = new(propertyList: false);

    public Mutation Mutate(byte[] original, Random random) =>
        random.Next(5) < 2 ? ByteMutations.Apply(original, random) : _mutations.Apply(original, random);

    public bool IsSound(byte[] bytes) => XmlChecks.Deserialize<StringLocalized[]>(ContentText.Decode(bytes)) is not null;
}
