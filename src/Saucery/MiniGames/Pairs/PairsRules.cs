using System.Numerics;

namespace Saucery.MiniGames.Pairs;

/// <summary>The pairs game's arithmetic: which twins a drop joins, how many pairs finish, where a pair sits.</summary>
public static class PairsRules
{
    /// <summary>Twins closer than this (in x and y, in the world) join.</summary>
    public const float DefaultCollectRadius = 100f;

    /// <summary>Half the things, rounded down: with an odd number one thing has no twin.</summary>
    public static int PairsNeeded(int things) => things / 2;

    public static bool Joins(Vector3 a, Vector3 b, float radius) =>
        Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < radius;

    /// <summary>The point between two things, in x and y; the depth is <paramref name="z"/>.</summary>
    public static Vector3 Middle(Vector3 a, Vector3 b, float z) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2, z);

    /// <summary>
    /// Where the upper thing rests on the lower one, in the lower one's space: at its own depth difference
    /// <paramref name="dz"/>, and with the thing in front (the smaller depth) <paramref name="offset"/> screen
    /// units from the one behind; <paramref name="lowerScale"/> turns screen units into the lower one's.
    /// </summary>
    public static Vector3 UpperPlace(float dz, Vector2 offset, Vector2 lowerScale)
    {
        var shift = dz <= 0 ? offset : -offset;
        return new Vector3(shift.X / lowerScale.X, shift.Y / lowerScale.Y, dz);
    }

    /// <summary>
    /// The pairs one release makes, as (upper, lower) indices in order: each free thing is checked against
    /// every other free thing of its name, in the same space, and joins at most one, the first close enough.
    /// A thing already in a pair (<paramref name="paired"/>) or gone (a null name) joins nothing more.
    /// </summary>
    public static List<(int Upper, int Lower)> FindPairs(IReadOnlyList<string?> names, IReadOnlyList<Vector3> world, IReadOnlyList<bool> paired, float radius)
    {
        var taken = paired.ToArray();
        var pairs = new List<(int, int)>();
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] is null || taken[i]) continue;
            for (int j = 0; j < names.Count; j++)
            {
                if (j == i || names[j] != names[i] || taken[j]) continue;
                if (!Joins(world[i], world[j], radius)) continue;
                pairs.Add((i, j));
                taken[i] = taken[j] = true;
                break;
            }
        }
        return pairs;
    }
}
