using System.Globalization;
using System.Reflection;
using System.Xml;
using System.Xml.Linq;
using System.Xml.Serialization;

namespace Saucery.Progress;

/// <summary>
/// Mends what a save may hold but the game never writes. Stars above the most a level gives or below
/// none are clamped, results of scenes that are no level are dropped; a save with one value the
/// serializer cannot read keeps every other value. Each function says what it changed, a line each.
/// </summary>
public static class AccountRepair
{
    private const string ResultsField = nameof(RecordAccount.results);
    /// <summary>How much of a value that cannot be read the log line shows.</summary>
    private const int ShownChars = 60;

    private static readonly XmlSerializer Serializer = new(typeof(RecordAccount));

    private static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>Clamps and drops in place; the lines say what, one a change, none when the record was sound.</summary>
    public static IReadOnlyList<string> Clean(RecordAccount record, Func<string?, bool> isLevel)
    {
        var changes = new List<string>();
        if (record.results is null) return changes;
        var kept = new List<RecordResult>();
        foreach (var r in record.results)
        {
            if (r is null) continue; // an empty entry says nothing
            if (!isLevel(r.scene_id))
            {
                changes.Add($"the result of \"{r.scene_id}\" is dropped: that is not a level");
                continue;
            }
            int stars = Math.Clamp(r.stars, 0, RecordResult.MaxStars);
            if (stars != r.stars)
            {
                changes.Add(string.Create(CultureInfo.InvariantCulture, $"the stars of {r.scene_id} were {r.stars}, now {stars}: a level gives 0 to {RecordResult.MaxStars}"));
                r.stars = stars;
            }
            if (r.fails_inrow < 0)
            {
                changes.Add(string.Create(CultureInfo.InvariantCulture, $"the losses in a row of {r.scene_id} were {r.fails_inrow}, now 0"));
                r.fails_inrow = 0;
            }
            kept.Add(r);
        }
        if (kept.Count != record.results.Length) record.results = kept.ToArray();
        return changes;
    }

    /// <summary>
    /// The account from well-formed XML that the serializer refused as a whole, value by value: each value
    /// (and each result) it cannot read is left out and named in <paramref name="dropped"/>. Null when the
    /// text is no account at all (not XML, another record).
    /// </summary>
    public static RecordAccount? Salvage(string xml, List<string> dropped)
    {
        XElement root;
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
            root = XElement.Load(reader);
        }
        catch (XmlException)
        {
            return null;
        }
        if (root.Name.LocalName != nameof(RecordAccount)) return null;
        var account = new RecordAccount();
        var results = new List<RecordResult>();
        foreach (var value in root.Elements())
        {
            var name = value.Name.LocalName;
            var field = typeof(RecordAccount).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null) continue; // the serializer skips what it does not know, and so does this
            if (name == ResultsField)
            {
                foreach (var entry in value.Elements())
                {
                    if (Read(root, new XElement(value.Name, entry)) is { results: [{ } result] }) results.Add(result);
                    else dropped.Add($"a result that cannot be read: {Shorten(entry)}");
                }
                continue;
            }
            if (Read(root, value) is { } one) field.SetValue(account, field.GetValue(one));
            else dropped.Add($"{name} cannot be read: {Shorten(value)}");
        }
        account.results = results.Count > 0 ? results.ToArray() : null;
        return account;
    }

    // A record holding only this one value, read as the whole file would be.
    private static RecordAccount? Read(XElement root, XElement value)
    {
        var single = new XElement(root.Name, root.Attributes(), value);
        try
        {
            using var reader = single.CreateReader();
            return Serializer.Deserialize(reader) as RecordAccount;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Shorten(XElement element)
    {
        var text = element.ToString(SaveOptions.DisableFormatting);
        return text.Length <= ShownChars ? text : text[..ShownChars] + "...";
    }
}
