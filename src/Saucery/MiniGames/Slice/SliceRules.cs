using System.Numerics;

namespace Saucery.MiniGames.Slice;

/// <summary>The slicing game's arithmetic: the misses allowed, the stars, where an item takes off, the length of a swipe.</summary>
public static class SliceRules
{
    public const int StarsClean = 3, StarsOneMiss = 2, StarsSomeMisses = 1;
    /// <summary>Items take off at least this far inside the screen's side edges.</summary>
    public const float SideMargin = 200f;
    /// <summary>A screen too narrow for the margin still gets a middle strip this wide on each side of the centre.</summary>
    public const float NarrowHalfRange = 0.25f;

    /// <summary>Misses allowed on top of the base: +0 with no fails in a row, +1 after one or two, +2 after three or more.</summary>
    public static int ExtraMisses(int failsInRow) =>
        (int)MathF.Round(2f * MathF.Min(1f, Math.Max(0, failsInRow) / 3f), MidpointRounding.ToEven);

    /// <summary>No miss 3, one 2, more 1 while within the allowance, else 0.</summary>
    public static int Stars(int countLost, int maxLostCount)
    {
        if (countLost >= maxLostCount) return 0;
        if (countLost <= 0) return StarsClean;
        return countLost == 1 ? StarsOneMiss : StarsSomeMisses;
    }

    /// <summary>
    /// The x range items take off in, for half the screen width w (scene units): [-(w - 200), w - 200].
    /// A screen no wider than twice the margin would make that range empty or inverted; it then gets
    /// the middle quarter of each half, so every item still takes off on the screen.
    /// </summary>
    public static (float Min, float Max) TakeOffRange(float halfWidth)
    {
        float half = halfWidth - SideMargin;
        if (half <= 0) half = MathF.Max(0f, halfWidth) * NarrowHalfRange;
        return (-half, half);
    }

    /// <summary>A uniform point of the range from u in [0, 1].</summary>
    public static float Lerp((float Min, float Max) range, float u) => range.Min + (range.Max - range.Min) * u;

    /// <summary>True once the finger has travelled the slice length from where it first touched the item.</summary>
    public static bool IsCut(Vector2 start, Vector2 now, float sliceSize) => Vector2.Distance(start, now) >= sliceSize;
}
