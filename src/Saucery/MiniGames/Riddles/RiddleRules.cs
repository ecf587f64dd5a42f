using System.Globalization;

namespace Saucery.MiniGames.Riddles;

/// <summary>The riddles' pure rules: drawing a wrong card's picture and reading a wrong card's message.</summary>
public static class RiddleRules
{
    /// <summary>
    /// A shuffle bag part-way through a cycle shows every value within what is left plus one whole
    /// cycle; one more draw than that and no other picture exists.
    /// </summary>
    public static int MaxDraws(int frameCount) => 2 * Math.Max(0, frameCount) + 1;

    /// <summary>
    /// Draws frame indices until one names a picture other than <paramref name="excludeName"/>;
    /// null when the atlas holds no other picture (the draws are capped, never endless).
    /// </summary>
    public static string? DrawOther(IReadOnlyList<string> names, string? excludeName, Func<int> draw)
    {
        if (names.Count == 0) return null;
        int limit = MaxDraws(names.Count);
        for (int i = 0; i < limit; i++)
        {
            int index = draw();
            if (index < 0 || index >= names.Count) continue;
            if (names[index] != excludeName) return names[index];
        }
        return null;
    }

    /// <summary>
    /// The card number after the first ":" of a wrong card's message; false when there is no colon
    /// or what follows is not a whole decimal number.
    /// </summary>
    public static bool TryParseCard(string message, out int card)
    {
        card = -1;
        int colon = message.IndexOf(':');
        if (colon < 0) return false;
        return int.TryParse(message.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out card);
    }
}
