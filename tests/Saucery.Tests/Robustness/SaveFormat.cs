using System.Text;
using Saucery.Progress;

namespace Saucery.Tests.Robustness;

/// <summary>
/// The player's save: a byte-order mark, then Base64 of the account's XML with a filler byte after each
/// character. Sound when it decodes to an account whose every result is a level of the game with 0 to 3 stars.
/// </summary>
internal sealed class SaveFormat : IFileFormat
{
    public const int MaxStars = 3;

    private readonly XmlMutations _mutations = new(propertyList: false);

    public Mutation Mutate(byte[] original, Random random)
    {
        if (random.Next(5) < 2) return ByteMutations.Apply(original, random);
        var (label, detail, xml) = _mutations.Apply(Decode(original)!, random);
        return new Mutation(label, "in the decoded account: " + detail, Code(xml, random), false);
    }

    public bool IsSound(byte[] bytes) =>
        Decode(bytes) is { } xml && XmlChecks.Deserialize<RecordAccount>(xml) is { } account
        && (account.results ?? []).All(r => r is null || (r.stars is >= 0 and <= MaxStars && LEVELS.GetLevel(r.scene_id) is not null));

    /// <summary>The XML inside a save, or null when the bytes are not one.</summary>
    public static string? Decode(byte[] bytes)
    {
        try
        {
            var mixed = Convert.FromBase64String(ContentText.Decode(bytes));
            var chars = new char[mixed.Length / 2];
            for (int k = 0; k < chars.Length; k++) chars[k] = mixed[2 * k] > 127 ? '?' : (char)mixed[2 * k];
            return new string(chars);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Codes XML as the game does, but with filler from the case's own random source so that a case can be repeated.</summary>
    public static byte[] Code(string xml, Random random)
    {
        var mixed = new byte[2 * xml.Length];
        for (int k = 0; k < xml.Length; k++)
        {
            mixed[2 * k] = xml[k] > 127 ? (byte)'?' : (byte)xml[k];
            mixed[2 * k + 1] = (byte)random.Next(128);
        }
        return [.. Encoding.UTF8.Preamble, .. Encoding.ASCII.GetBytes(Convert.ToBase64String(mixed))];
    }
}
