namespace Saucery.GameFlow;

/// <summary>
/// The level map's paging: which page opens first, when a gesture is a drag, where a drag lands and
/// which arrows answer. Positions are the slider's x measured from its place on the first page, so
/// the first page is 0 and later pages are negative.
/// </summary>
public static class LevelMapPaging
{
    /// <summary>Levels shown on one page.</summary>
    public const int LevelsPerPage = 8;

    /// <summary>1 / <see cref="LevelsPerPage"/>, the factor the page arithmetic is written with.</summary>
    public const float PageFraction = 0.125f;

    /// <summary>A gesture that moved the slider by more than this many units is a drag, else a tap.</summary>
    public const float DragThreshold = 20f;

    /// <summary>Seconds the slider takes to reach a page.</summary>
    public const float MoveTime = 0.5f;

    public const int DefaultPagesDX = 1363;

    /// <summary>The page holding the level the map focuses on; the first page when there is none.</summary>
    public static int InitialPage(int lastLevelIndex) =>
        lastLevelIndex >= 0 ? (int)MathF.Ceiling((lastLevelIndex + 1) * PageFraction) - 1 : 0;

    /// <summary>The scroll distance of the last page.</summary>
    public static float MaxDist(int itemCount, float pagesDX) =>
        MathF.Ceiling(itemCount * PageFraction - 1) * pagesDX;

    /// <summary>What a gesture that ends at <paramref name="x"/> after starting at <paramref name="startX"/> does.</summary>
    public static Release Decide(float x, float startX, float pagesDX, float maxDist)
    {
        float d = x - startX;
        if (MathF.Abs(d) <= DragThreshold) return new Release(false, startX);
        // Any drag moves at least one page its way; one longer than a page moves every page it began.
        // Dragged past the first or the last page, the slider goes back.
        bool withinPages = x <= 0 && MathF.Abs(x) < maxDist;
        float b = withinPages ? MathF.Sign(d) * MathF.Ceiling(MathF.Abs(d) / pagesDX) * pagesDX : 0;
        return new Release(true, startX + b);
    }

    /// <summary>Which arrows answer once the slider is at <paramref name="targetX"/>.</summary>
    public static (bool Left, bool Right) Arrows(float targetX, float maxDist) =>
        targetX <= -maxDist ? (true, false) : (targetX < 0, true);

    /// <summary>A level is open when it is the first one or the one before it has been won.</summary>
    public static bool IsOpen(int index, int starsOfPrevious) => index == 0 || starsOfPrevious > 0;

    /// <summary>The end of a gesture: a drag with the slider's target, or a tap with the slider put back.</summary>
    public readonly record struct Release(bool IsDrag, float TargetX);
}
