using System.Numerics;

namespace Saucery.MiniGames.Jigsaw;

/// <summary>The jigsaw's arithmetic: which place a tile lies on, when the picture is whole, shuffles and drops.</summary>
public static class JigsawRules
{
    /// <summary>A tile this close to a place (in x and in y) lies on it.</summary>
    public const float PlaceTolerance = 10f;

    public static bool Near(Vector3 a, Vector3 b, float tolerance = PlaceTolerance) =>
        MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance;

    /// <summary>For each tile the number of the home place it lies on (the last one that matches; 0 when none).</summary>
    public static int[] Arrangement(IReadOnlyList<Vector3> tilePlaces, IReadOnlyList<Vector3> homes)
    {
        var ixs = new int[tilePlaces.Count];
        for (int i = 0; i < tilePlaces.Count; i++)
            for (int h = 0; h < homes.Count; h++)
                if (Near(tilePlaces[i], homes[h])) ixs[i] = h;
        return ixs;
    }

    public static bool IsSolved(IReadOnlyList<Vector3> tilePlaces, IReadOnlyList<Vector3> homes)
    {
        for (int i = 0; i < tilePlaces.Count; i++)
            if (!Near(tilePlaces[i], homes[i])) return false;
        return true;
    }

    /// <summary>The swaps of one shuffle: tile i trades places with a random tile, i included, for every i in order.</summary>
    public static int[] ShuffleSwaps(int count, Random random)
    {
        var swaps = new int[count];
        for (int i = 0; i < count; i++) swaps[i] = random.Next(count);
        return swaps;
    }

    /// <summary>Which home each tile ends on after the swaps, starting from every tile at home.</summary>
    public static int[] ApplySwaps(int[] swaps)
    {
        var at = Enumerable.Range(0, swaps.Length).ToArray();
        for (int i = 0; i < swaps.Length; i++) (at[i], at[swaps[i]]) = (at[swaps[i]], at[i]);
        return at;
    }

    public static bool IsIdentity(int[] arrangement)
    {
        for (int i = 0; i < arrangement.Length; i++)
            if (arrangement[i] != i) return false;
        return true;
    }

    /// <summary>A stored arrangement fits a jigsaw of <paramref name="count"/> tiles when it puts each tile on its own place.</summary>
    public static bool IsPermutation(int[]? arrangement, int count)
    {
        if (arrangement is null || arrangement.Length != count) return false;
        var seen = new bool[count];
        foreach (int h in arrangement)
        {
            if (h < 0 || h >= count || seen[h]) return false;
            seen[h] = true;
        }
        return true;
    }

    /// <summary>
    /// The tile a dropped tile trades places with: the first other tile (in index order) whose place
    /// lies closer to the drop than half a tile in x and in y; -1 when it was dropped on none.
    /// </summary>
    public static int SwapPartner(int dropped, Vector3 dropPoint, IReadOnlyList<Vector3> places, Vector2 tileSize)
    {
        for (int k = 0; k < places.Count; k++)
        {
            if (k == dropped) continue;
            if (MathF.Abs(places[k].X - dropPoint.X) < tileSize.X / 2 && MathF.Abs(places[k].Y - dropPoint.Y) < tileSize.Y / 2) return k;
        }
        return -1;
    }
}
