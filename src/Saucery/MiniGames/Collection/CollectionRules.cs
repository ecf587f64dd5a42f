using System.Numerics;

namespace Saucery.MiniGames.Collection;

/// <summary>The collection pages' arithmetic: the order things are asked for, flight times, nearness and the hint schedule.</summary>
public static class CollectionRules
{
    /// <summary>Hints are spread over the time between silver and copper, less this much, so the last one is not at the buzzer.</summary>
    public const float HintMargin = 3f;
    public const float MinHintDelay = 2f;

    /// <summary>
    /// Shuffles so that like things rarely follow each other: each entry in turn takes a random position of
    /// the list built so far, pushing the one there to the end, unless a neighbour of that position is of its
    /// kind (then it goes to the end itself). The first two entries are simply appended.
    /// </summary>
    public static List<T> MixQueue<T>(IReadOnlyList<T> list, Func<T, string?> kind, Random random)
    {
        var mixed = new List<T>(list.Count);
        foreach (var entry in list)
        {
            if (mixed.Count < 2)
            {
                mixed.Add(entry);
                continue;
            }
            int k = random.Next(mixed.Count);
            string? type = kind(entry);
            bool likeNeighbour = (k > 0 && kind(mixed[k - 1]) == type) || (k + 1 < mixed.Count && kind(mixed[k + 1]) == type);
            if (likeNeighbour)
            {
                mixed.Add(entry);
                continue;
            }
            mixed.Add(mixed[k]);
            mixed[k] = entry;
        }
        return mixed;
    }

    /// <summary>Seconds of a straight flight at <paramref name="speed"/> units a second, measured in x and y only.</summary>
    public static float FlightTime(Vector3 from, Vector3 to, float speed) =>
        speed <= 0 ? 0 : PlanarDistance(from, to) / speed;

    public static float PlanarDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static bool Within(Vector3 a, Vector3 b, float radius) => PlanarDistance(a, b) <= radius;

    /// <summary>The time between hints, spread over what is left to find once hints are due.</summary>
    public static float HintDelay(float timeSilver, float timeCooper, int thingsLeft) =>
        MathF.Max(MinHintDelay, timeCooper - timeSilver - HintMargin) / Math.Max(1, thingsLeft);
}
