/*
 * Makes one change to a parsed JSON file and says whether the game must report it. Apply parses
 * the bytes, Collect lists the places in the tree as spots, Fits narrows them to those the drawn
 * change can act on, and Make edits the tree through Put or Rename. Text that a JSON writer would
 * refuse or escape goes in as a mark and is swapped for the real text after serializing. The draws
 * come from the caller's Random in a set order, so adding or moving one changes the mutation a
 * seed gives.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Saucery.Tests.Robustness;

/// <summary>
/// Changes that know JSON: one value, key or list item of the tree is picked and given another type,
/// removed, doubled, nulled, made huge, nested deep, misspelt, or given a lone surrogate or a long run of emoji.
/// </summary>
/// <param name="requiredKeys">Keys the format cannot do without ("objects", a component's "type"): removing one must be reported.</param>
/// <param name="namedLists">Lists whose items are named siblings ("objects", "children"): a doubled item gives two siblings one name.</param>
internal sealed class JsonMutations(IReadOnlySet<string> requiredKeys, IReadOnlySet<string> namedLists)
{
    // Written in after serializing: a writer would refuse a lone surrogate, and would escape the emoji.
    private const string LoneSurrogateMark = "@@lone-surrogate@@";
    private const string EmojiMark = "@@emoji@@";
    // Written in too: the writer stops at 64 levels.
    private const string NestingMark = "\"@@nesting@@\"";
    /// <summary>
    /// Six plain characters, a JSON escape, so the file itself still encodes as valid text and the
    /// fault only shows when the string is unescaped.
    /// </summary>
    private const string LoneSurrogate = @"\ud800";
    /// <summary>
    /// The leading "a" puts each surrogate pair at an odd index, so text cut to an even length, say
    /// 10, ends in half an emoji.
    /// </summary>
    private static readonly string Emoji = "a" + string.Concat(Enumerable.Repeat("😀", 30));

    /// <summary>Past float range (must be reported), the largest float, the edges of int, and counts big enough to size a list without end.</summary>
    private static readonly double[] HugeNumbers = [1e39, -1e39, 1e308, 3.4028234e38, 2147483647, -2147483648, 10_000_000, 4294967296];
    /// <summary>
    /// System.Text.Json reads 64 levels by default: 20 normally stays within that, 100 and 1000 go
    /// past it.
    /// </summary>
    private static readonly int[] NestingDepths = [20, 100, 1000];

    /// <summary>
    /// Skipped comments are not in the tree, so the changed file has lost them, whichever change
    /// was drawn.
    /// </summary>
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions Writing = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Apply draws from all members by number, so a new one is in use at once. It needs its own arm
    /// in Fits, Make and Label: without them it would act as OtherType under the label
    /// "misspelt-key".
    /// </summary>
    private enum Change { OtherType, RemoveKey, DuplicateItem, NullList, NullValue, HugeNumber, LoneSurrogate, LongEmoji, DeepNesting, MisspeltKey }

    /// <summary>A place in the tree: the node there (null for a JSON null), who holds it, and under which key or index.</summary>
    private sealed record Spot(JsonNode? Node, JsonNode? Parent, string? Key, int Index, string? ListKey, string Path);

    /// <summary>
    /// The original must parse, since a JsonException from it is not caught here.
    /// </summary>
    public Mutation Apply(byte[] original, Random random)
    {
        bool mark = ContentText.HasUtf8Mark(original);
        var root = JsonNode.Parse(ContentText.Decode(original), documentOptions: Reading);
        var spots = new List<Spot>();
        // The root is collected too, without a parent, so the list of spots is never empty and the
        // fallback below has something to pick.
        Collect(root, null, null, -1, null, "", spots);
        var change = (Change)random.Next(Enum.GetValues<Change>().Length);
        var fitting = spots.Where(s => Fits(change, s)).ToList();
        // A file may have no place for the change, such as NullList where there is no list. The
        // change itself is reassigned so that the label names what was really done.
        if (fitting.Count == 0)
        {
            change = Change.OtherType;
            fitting = spots;
        }
        var spot = fitting[random.Next(fitting.Count)];
        int depth = NestingDepths[random.Next(NestingDepths.Length)];
        // Make edits the tree in place. The root goes by reference because a root that is replaced
        // has no parent to hold the new value.
        var (detail, mustReport) = Make(change, spot, random, depth, ref root);
        // A root replaced by JSON null is a C# null, hence the literal. A mark that was not used
        // is not in the text and its Replace does nothing. The depth must be the one given to
        // Make, or the detail would name another nesting than the file has.
        var text = (root?.ToJsonString(Writing) ?? "null")
            .Replace(LoneSurrogateMark, LoneSurrogate, StringComparison.Ordinal)
            .Replace(EmojiMark, Emoji, StringComparison.Ordinal)
            .Replace(NestingMark, new string('[', depth) + "1" + new string(']', depth), StringComparison.Ordinal);
        return new Mutation("json:" + Label(change), $"{spot.Path}: {detail}", ContentText.Encode(text, mark), mustReport);
    }

    /// <summary>
    /// Make casts and dereferences on the strength of these rules, so loosening one can make it
    /// throw. NullValue leaves out lists, objects and values that are already null; LongEmoji
    /// leaves out strings, so its text always lands where another type stood.
    /// </summary>
    private static bool Fits(Change change, Spot s) => change switch
    {
        Change.RemoveKey or Change.MisspeltKey => s.Parent is JsonObject,
        Change.DuplicateItem => s.Parent is JsonArray,
        Change.NullList => s.Node is JsonArray,
        Change.NullValue => s.Node is JsonValue,
        Change.HugeNumber => s.Node?.GetValueKind() == JsonValueKind.Number,
        Change.LoneSurrogate => s.Parent is JsonObject || s.Node?.GetValueKind() == JsonValueKind.String,
        Change.LongEmoji => s.Node?.GetValueKind() != JsonValueKind.String,
        _ => true,
    };

    private (string Detail, bool MustReport) Make(Change change, Spot s, Random random, int depth, ref JsonNode? root)
    {
        // Taken before the edit, because the detail has to show the old value.
        string before = Show(s.Node);
        switch (change)
        {
            case Change.RemoveKey:
                ((JsonObject)s.Parent!).Remove(s.Key!);
                // The key is matched by name alone, at whatever depth it stands.
                return ($"remove the key \"{s.Key}\"", requiredKeys.Contains(s.Key!));
            case Change.DuplicateItem:
                ((JsonArray)s.Parent!).Insert(s.Index + 1, s.Node?.DeepClone());
                // Two equal items clash only when they carry a name: repeating {"name":"a"} under
                // "objects" must be reported, repeating a number or a nameless object need not be.
                bool namedSibling = s.ListKey is not null && namedLists.Contains(s.ListKey) && s.Node is JsonObject o && o["name"]?.GetValueKind() == JsonValueKind.String;
                return ($"repeat the item {before}", namedSibling);
            case Change.NullList:
                Put(s, null, ref root);
                return ($"{before} → null", true);
            case Change.NullValue:
                Put(s, null, ref root);
                // A string set to null may pass without a report; a number or a boolean may not.
                // The old node is detached by now but can still be read.
                return ($"{before} → null", s.Node!.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False);
            case Change.HugeNumber:
                double huge = HugeNumbers[random.Next(HugeNumbers.Length)];
                Put(s, JsonValue.Create(huge), ref root);
                // Only 1e39, -1e39 and 1e308 are past float.MaxValue. 3.4028234e38 lies just below
                // it, and the others are far smaller.
                return ($"{before} → {huge.ToString("R", CultureInfo.InvariantCulture)}", Math.Abs(huge) > float.MaxValue);
            // A string inside an object has both a value and a key to spoil, so a coin decides. A
            // string in a list or at the root has no key and always takes this arm; what falls
            // through to the next arm has an object as parent.
            case Change.LoneSurrogate when s.Node?.GetValueKind() == JsonValueKind.String && (s.Parent is not JsonObject || random.Next(2) == 0):
                Put(s, JsonValue.Create(LoneSurrogateMark + s.Node.GetValue<string>()), ref root);
                return ($"{before} → a lone surrogate {LoneSurrogate} before it", true);
            case Change.LoneSurrogate:
                Rename((JsonObject)s.Parent!, s.Key!, LoneSurrogateMark + s.Key);
                return ($"the key \"{s.Key}\" gets a lone surrogate {LoneSurrogate} before it", true);
            case Change.MisspeltKey:
                var misspelt = Misspell(s.Key!, random);
                // Doubling a letter can hit a neighbour: with keys "a" and "aa", "a" becomes "aa".
                // Rename would then write both entries under one key and lose a value.
                if (((JsonObject)s.Parent!).ContainsKey(misspelt)) misspelt += "q";
                Rename((JsonObject)s.Parent!, s.Key!, misspelt);
                return ($"the key \"{s.Key}\" misspelt \"{misspelt}\"", true);
            case Change.LongEmoji:
                Put(s, JsonValue.Create(EmojiMark), ref root);
                return ($"{before} → \"a\" and 30 emoji", true);
            case Change.DeepNesting:
                // The quotes are trimmed because the writer adds its own. Apply then replaces the
                // mark together with those quotes, which leaves bare arrays instead of a string.
                Put(s, JsonValue.Create(NestingMark.Trim('"')), ref root);
                return ($"{before} → 1 inside {depth} nested arrays", true);
            default:
                var other = OtherType(s.Node, random);
                Put(s, other, ref root);
                return ($"{before} → {Show(other)}", true);
        }
    }

    /// <summary>A value no field that held the old one would take: a number for a string, text for a number or a list, and so on.</summary>
    private static JsonNode? OtherType(JsonNode? node, Random random)
    {
        // No choice has the kind of the old value, which is why the change must always be
        // reported. A JSON null arrives as a null node and takes the last arm.
        JsonNode?[] choices = node?.GetValueKind() switch
        {
            JsonValueKind.String => [JsonValue.Create(7.5), JsonValue.Create(false), new JsonArray(), new JsonObject { ["odd"] = 1 }],
            JsonValueKind.Number => [JsonValue.Create("NaN"), JsonValue.Create(true), new JsonObject { ["odd"] = 1 }, new JsonArray()],
            JsonValueKind.True or JsonValueKind.False => [JsonValue.Create("yes"), JsonValue.Create(1), new JsonArray()],
            JsonValueKind.Array => [JsonValue.Create("NaN"), JsonValue.Create(true), new JsonObject { ["odd"] = 1 }],
            JsonValueKind.Object => [JsonValue.Create("NaN"), JsonValue.Create(7.5), new JsonArray()],
            _ => [JsonValue.Create(7.5), new JsonArray()],
        };
        return choices[random.Next(choices.Length)];
    }

    private static string Misspell(string key, Random random)
    {
        // Doubles the character at the drawn index: "name" at 1 gives "na" + "ame", "naame". The
        // key needs at least one character.
        int at = random.Next(key.Length);
        return key[..(at + 1)] + key[at..];
    }

    private static void Put(Spot s, JsonNode? value, ref JsonNode? root)
    {
        switch (s.Parent)
        {
            case JsonObject o: o[s.Key!] = value; break;
            case JsonArray a: a[s.Index] = value; break;
            default: root = value; break;
        }
    }

    // Keeps the keys in their order, as a hand-edited file would.
    private static void Rename(JsonObject obj, string key, string newKey)
    {
        // The values are cloned before Clear, so they have no parent when they are added again.
        // Spots collected earlier below this object no longer point into the tree, which is fine
        // for a single change per parse.
        var entries = obj.Select(p => (p.Key, Value: p.Value?.DeepClone())).ToList();
        obj.Clear();
        foreach (var (k, v) in entries) obj[k == key ? newKey : k] = v;
    }

    /// <summary>
    /// Walks depth first, a parent before its children, in file order. An item of "objects" gets no
    /// key, its index, and "objects" as its list key; the items of a list directly inside a list
    /// get a null list key.
    /// </summary>
    private static void Collect(JsonNode? node, JsonNode? parent, string? key, int index, string? listKey, string path, List<Spot> spots)
    {
        spots.Add(new Spot(node, parent, key, index, listKey, path.Length == 0 ? "/" : path));
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o) Collect(v, o, k, -1, null, path + "/" + k, spots);
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++) Collect(a[i], a, null, i, key, path + "/" + i.ToString(CultureInfo.InvariantCulture), spots);
                break;
        }
    }

    private static string Show(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        // 37 characters and three dots make 40, the longest text shown.
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    private static string Label(Change change) => change switch
    {
        Change.OtherType => "other-type",
        Change.RemoveKey => "remove-key",
        Change.DuplicateItem => "duplicate-item",
        Change.NullList => "null-list",
        Change.NullValue => "null-value",
        Change.HugeNumber => "huge-number",
        Change.LoneSurrogate => "lone-surrogate",
        Change.LongEmoji => "long-emoji",
        Change.DeepNesting => "deep-nesting",
        _ => "misspelt-key",
    };
}
