namespace Saucery.ContentTools;

/// <summary>
/// Speaks the narration table with espeak-ng. Each row is key, Russian text, English text
/// (tab separated); the Russian clip is sounds/KEY.ogg and the English one sounds/KEY-en.ogg.
/// </summary>
public static class Narration
{
    public static void Run(string tablePath, string soundsDir)
    {
        Directory.CreateDirectory(soundsDir);
        string temp = Path.Combine(Path.GetTempPath(), "saucery-narration");
        Directory.CreateDirectory(temp);
        var rows = File.ReadAllLines(tablePath)
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'))
            .ToList();
        rows.AddRange(LevelRows());
        foreach (var row in rows)
        {
            if (row.Length < 2)
            {
                throw new InvalidDataException($"narration row needs a key and a text: {string.Join(' ', row)}");
            }
            string key = row[0];
            Speak("ru", row[1], Path.Combine(temp, key + ".wav"), Path.Combine(soundsDir, key + ".ogg"));
            if (row.Length > 2 && row[2].Length > 0)
            {
                Speak("en-us", row[2], Path.Combine(temp, key + "-en.wav"), Path.Combine(soundsDir, key + "-en.ogg"));
            }
        }
        Console.WriteLine($"narration: {rows.Count} texts");
    }

    /// <summary>
    /// The level menus' clips, spoken from the game's own level table: the intro clip says the
    /// title and the task, the win and fail clips say their texts.
    /// </summary>
    private static IEnumerable<string[]> LevelRows()
    {
        foreach (var level in Saucery.Progress.LEVELS.GetLevels())
        {
            yield return [level.audio_intro, Spoken(level.txt_title.ru, level.txt_intro.ru), Spoken(level.txt_title.en, level.txt_intro.en)];
            yield return [level.audio_finish, Spoken(null, level.txt_finish.ru), Spoken(null, level.txt_finish.en)];
            yield return [level.audio_fail, Spoken(null, level.txt_fail.ru), Spoken(null, level.txt_fail.en)];
        }
    }

    // Titles are written in capitals, which the voice would spell out letter by letter.
    private static string Spoken(string? title, string? text)
    {
        var body = (text ?? "").Replace('\n', ' ');
        if (string.IsNullOrWhiteSpace(title)) return body;
        var lower = title.ToLowerInvariant();
        return char.ToUpperInvariant(lower[0]) + lower[1..] + ". " + body;
    }

    private static void Speak(string voice, string text, string wav, string ogg)
    {
        // A slightly higher, unhurried voice suits small listeners.
        AudioEncoder.Run("espeak-ng", "-v", voice, "-s", "135", "-p", "62", "-a", "160", "-w", wav, text);
        AudioEncoder.EncodeOgg(wav, ogg, 22050);
        File.Delete(wav);
    }
}
