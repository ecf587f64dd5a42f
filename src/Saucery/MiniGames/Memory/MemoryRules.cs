namespace Saucery.MiniGames.Memory;

/// <summary>The memory game's sums: stars for mistakes and the cards dealt to a round.</summary>
public static class MemoryRules
{
    public const int NoMistakeStars = 3;
    public const int OneMistakeStars = 2;
    public const int SomeMistakesStars = 1;

    /// <summary>3 without a mistake, 2 for one, 1 for more, and none once the mistakes have failed the level.</summary>
    public static int StarsForMistakes(int mistakes, int failCountMax)
    {
        if (mistakes >= failCountMax) return 0;
        return mistakes switch
        {
            <= 0 => NoMistakeStars,
            1 => OneMistakeStars,
            _ => SomeMistakesStars,
        };
    }

    /// <summary>
    /// Draws up to <paramref name="count"/> indices at random from the cards not used yet and takes them
    /// out of the list for good; when fewer are left, the last round gets what is left.
    /// </summary>
    public static int[] Deal(List<int> left, int count, Random random)
    {
        int n = Math.Clamp(count, 0, left.Count);
        var dealt = new int[n];
        for (int i = 0; i < n; i++)
        {
            int at = random.Next(left.Count);
            dealt[i] = left[at];
            left.RemoveAt(at);
        }
        return dealt;
    }
}
