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

    private static void Speak(string voice, string text, string wav, string ogg)
    {
        // A slightly higher, unhurried voice suits small listeners.
        AudioEncoder.Run("espeak-ng", "-v", voice, "-s", "135", "-p", "62", "-a", "160", "-w", wav, text);
        AudioEncoder.EncodeOgg(wav, ogg, 22050);
        File.Delete(wav);
    }
}
