using Raylib_cs;

namespace Saucery.Desktop;

/// <summary>
/// Draws a plain message over the whole window with the window's built-in font: for when the game's
/// own pictures and fonts cannot be read (its content is missing), so there is still something to read.
/// </summary>
public static class NoticeText
{
    private const int FontSize = 24;
    private const int LineGap = 10;
    private const int Margin = 48;

    public static void Draw(string text, int width, int height)
    {
        Raylib.ClearBackground(new Color(255, 243, 214, 255));
        var lines = Wrap(text, Math.Max(200, width - 2 * Margin), t => Raylib.MeasureText(t, FontSize));
        int total = lines.Count * (FontSize + LineGap) - LineGap;
        int y = Math.Max(Margin, (height - total) / 2);
        foreach (var line in lines)
        {
            int w = Raylib.MeasureText(line, FontSize);
            Raylib.DrawText(line, Math.Max(Margin, (width - w) / 2), y, FontSize, new Color(90, 55, 30, 255));
            y += FontSize + LineGap;
        }
    }

    /// <summary>The words in lines no wider than <paramref name="width"/>; a word longer than a line (a path) stands alone.</summary>
    public static List<string> Wrap(string text, int width, Func<string, int> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && measure(longer) > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
