using System.Text.Encodings.Web;
using System.Text.Json;

namespace Saucery.ContentTools;

/// <summary>
/// Speaks the narration with espeak-ng: the rows of tools/narration.tsv (key, Russian text,
/// English text, tab separated) and the three menu clips of every row of the game's level table.
/// A clip named NAME is sounds/NAME.ogg in Russian and sounds/en/NAME.ogg in English, the paths
/// the game loads ("sounds/" + name, "sounds/en/" + name). Beside the clips goes
/// sounds/narration.json, the texts every clip was spoken from, so the game's tests can tell a
/// clip that no longer says what the table says. The named things of the scenes (their ObjectInfo
/// texts) are spoken too, each name once, as names/NAME (see <see cref="SceneNames"/>).
/// </summary>
public static class Narration
{
    public const string ManifestName = "narration.json";
    private const string EnglishFolder = "en";

    /// <summary>One clip in one language: the texts it is made from, as the table holds them.</summary>
    private sealed record Line(string Clip, string Voice, string? Title, string Text)
    {
        public string Spoken => Narration.Spoken(Title, Text);
    }

    public static void Run(string tablePath, string scenesDir, string soundsDir)
    {
        Directory.CreateDirectory(soundsDir);
        string temp = Path.Combine(Path.GetTempPath(), "saucery-narration-" + Environment.ProcessId);
        Directory.CreateDirectory(temp);
        var lines = TableLines(tablePath).Concat(LevelLines()).Concat(ReminderLines()).Concat(NameLines(scenesDir)).ToList();
        var duplicate = lines.GroupBy(l => l.Clip).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidDataException($"two narration texts for the clip {duplicate.Key}");
        }
        foreach (var line in lines)
        {
            if (string.IsNullOrWhiteSpace(line.Spoken))
            {
                throw new InvalidDataException($"nothing to say for the clip {line.Clip}");
            }
            string ogg = Path.Combine(soundsDir, line.Clip + ".ogg");
            Speak(line.Voice, line.Spoken, Path.Combine(temp, line.Clip.Replace('/', '_') + ".wav"), ogg);
        }
        WriteManifest(Path.Combine(soundsDir, ManifestName), lines);
        Directory.Delete(temp, true);
        Console.WriteLine($"narration: {lines.Count} clips");
    }

    private static IEnumerable<Line> TableLines(string tablePath)
    {
        var rows = File.ReadAllLines(tablePath)
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'));
        foreach (var row in rows)
        {
            if (row.Length < 2)
            {
                throw new InvalidDataException($"narration row needs a key and a text: {string.Join(' ', row)}");
            }
            yield return Russian(row[0], null, row[1]);
            if (row.Length > 2 && row[2].Length > 0)
            {
                yield return English(row[0], null, row[2]);
            }
        }
    }

    /// <summary>
    /// The level menus' clips, spoken from the game's own level table: the intro clip says the
    /// title and the task, the win and fail clips say their texts.
    /// </summary>
    private static IEnumerable<Line> LevelLines()
    {
        foreach (var level in Saucery.Progress.LEVELS.GetLevels())
        {
            yield return Russian(level.audio_intro, level.txt_title.ru, level.txt_intro.ru);
            yield return English(level.audio_intro, level.txt_title.en, level.txt_intro.en);
            yield return Russian(level.audio_finish, null, level.txt_finish.ru);
            yield return English(level.audio_finish, null, level.txt_finish.en);
            yield return Russian(level.audio_fail, null, level.txt_fail.ru);
            yield return English(level.audio_fail, null, level.txt_fail.en);
        }
    }

    /// <summary>The start page's greetings for the invitations back: each clip says the reminder's title and then its text.</summary>
    private static IEnumerable<Line> ReminderLines()
    {
        var table = Saucery.Progress.BuiltInStrings.Table().DistinctBy(s => s.key).ToDictionary(s => s.key!);
        foreach (var (days, _, title, message) in Saucery.Services.NotificationsManager.Dailies)
        {
            string clip = Saucery.Services.ReminderGreeting.DailyClip(days);
            yield return Russian(clip, table[title].ru, table[message].ru);
            yield return English(clip, table[title].en, table[message].en);
        }
    }

    /// <summary>Every distinct name the scenes give a thing, in both languages.</summary>
    private static IEnumerable<Line> NameLines(string scenesDir)
    {
        foreach (var name in SceneNames.Read(scenesDir))
        {
            yield return Russian(name.Clip, null, name.Russian);
            yield return English(name.Clip, null, name.English);
        }
    }

    private static Line Russian(string name, string? title, string? text) => new(name, "ru", title, text ?? "");

    private static Line English(string name, string? title, string? text) => new(EnglishFolder + "/" + name, "en", title, text ?? "");

    // Titles are written in capitals, which the voice would spell out letter by letter.
    private static string Spoken(string? title, string text)
    {
        var body = text.Replace('\n', ' ');
        if (string.IsNullOrWhiteSpace(title)) return body;
        var lower = title.ToLowerInvariant();
        // A title that ends its own sentence ("We miss you!") needs no full stop after it.
        string stop = ".!?".Contains(title[^1]) ? " " : ". ";
        return char.ToUpperInvariant(lower[0]) + lower[1..] + stop + body;
    }

    /// <summary>Clip path under sounds/ (no ending) → the title and text it was spoken from.</summary>
    private static void WriteManifest(string path, IEnumerable<Line> lines)
    {
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var stream = File.Create(path))
        using (var json = new Utf8JsonWriter(stream, options))
        {
            json.WriteStartObject();
            foreach (var line in lines.OrderBy(l => l.Clip, StringComparer.Ordinal))
            {
                json.WriteStartObject(line.Clip);
                if (line.Title is not null)
                {
                    json.WriteString("title", line.Title);
                }
                json.WriteString("text", line.Text);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        File.AppendAllText(path, "\n");
    }

    private static void Speak(string voice, string text, string wav, string ogg)
    {
        // A slightly higher, unhurried voice suits small listeners.
        AudioEncoder.Run("espeak-ng", "-v", voice, "-s", "130", "-p", "62", "-a", "160", "-w", wav, text);
        AudioEncoder.EncodeOgg(wav, ogg, 22050);
        File.Delete(wav);
    }
}
