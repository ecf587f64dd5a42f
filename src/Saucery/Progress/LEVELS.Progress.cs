namespace Saucery.Progress;

public static partial class LEVELS
{
    /// <summary>
    /// Where the player should go on: the first level not yet won after a won one; -1 when the last
    /// level is won; 0 when nothing is.
    /// </summary>
    public static int GetLastLevelIndex()
    {
        var rows = levels;
        for (int i = 1; i < rows.Length; i++)
        {
            int stars = ACCOUNT.GetStars(rows[i].id);
            if (stars <= 0 && ACCOUNT.GetStars(rows[i - 1].id) > 0) return i;
            if (stars > 0 && i == rows.Length - 1) return -1;
        }
        return 0;
    }
}
