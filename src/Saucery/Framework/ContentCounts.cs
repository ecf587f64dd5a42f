using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>
/// Holds a count that sizes a list, a bar or a pool of objects to its stated most, so a slip in the
/// content (10000000 for 3) costs a line in the log rather than all the memory there is. Scene files
/// are held at load by <see cref="AtMostAttribute"/>; this is for counts the game works out or is handed.
/// </summary>
public static class ContentCounts
{
    /// <summary>The count, or <paramref name="max"/> (logged with the object and what was counted) when it is larger.</summary>
    public static int Clamp(Component owner, string what, int count, int max)
    {
        if (count <= max) return count;
        owner.Context.Log.Error($"object \"{owner.SceneObject.Path}\": {owner.GetType().Name}: {what} {count} is more than {max}, the most it may be; {max} is used");
        return max;
    }
}
