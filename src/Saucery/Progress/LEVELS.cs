/*
 * Finds levels by position, id or visual, and their neighbours in playing order, in one table that
 * LevelTable builds at first use; a failed search gives null, or -1 for an index.
 */
namespace Saucery.Progress;

/// <summary>The built-in table of the game's levels in playing order.</summary>
public static partial class LEVELS
{
    private static RecordLevel[]? _levels;

    /// <summary>The rows, filled on first use and never changed afterwards.</summary>
    public static RecordLevel[] levels => _levels ??= LevelTable.Build();

    public static RecordLevel[] GetLevels() => levels;

    public static int GetLevelsCount() => levels.Length;

    public static RecordLevel? GetLevel(int n) => n >= 0 && n < levels.Length ? levels[n] : null;

    public static RecordLevel? GetLevel(string? level_id) => Array.Find(levels, l => l.id == level_id);

    public static int GetLevelIndex(string? level_id) => Array.FindIndex(levels, l => l.id == level_id);

    public static RecordLevel? GetNextLevel(string? level_id)
    {
        int i = GetLevelIndex(level_id);
        // An unknown id must stop here: its index -1 plus 1 would give the first level. After the
        // last level, GetLevel's range check gives null.
        return i < 0 ? null : GetLevel(i + 1);
    }

    public static RecordLevel? GetPreviousLevel(string? level_id)
    {
        int i = GetLevelIndex(level_id);
        return i <= 0 ? null : GetLevel(i - 1);
    }

    /// <summary>
    /// When several rows share a visual, the earliest one wins.
    /// </summary>
    public static RecordLevel? GetLevelByVisual(string? visual) => Array.Find(levels, l => l.visual == visual);
}
