using System.Globalization;
using System.Numerics;

namespace Saucery.MiniGames.Maze;

/// <summary>The maze's computations: depth scale, walking directions and times, reading the path list, where creatures start and go.</summary>
public static class MazeRules
{
    /// <summary>Separators a path entry may use between its two marker numbers, tried in this order.</summary>
    public static readonly char[] LineSeparators = ['-', ',', ' '];

    /// <summary>Creatures start no earlier in the node list than this fraction of it, in mazes larger than <see cref="SmallMaze"/>.</summary>
    public const int PlacementDivisor = 5;
    public const int SmallMaze = 5;

    /// <summary>Walker and creature meet when closer than this in x and y.</summary>
    public const float CatchDistance = 50f;

    public static readonly Vector3 Left = new(-1, 0, 0);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);

    /// <summary>
    /// 1 on the lowest row, <paramref name="scaleFar"/> on the highest, straight in between, clamped to
    /// 0..1. A maze on one row has no depth: everything is at rate 1.
    /// </summary>
    public static float ScaleRate(float y, float yNear, float yFar, float scaleFar)
    {
        float span = yFar - yNear;
        if (span == 0 || !float.IsFinite(span)) return 1f;
        return Math.Clamp(1f - (1f - scaleFar) * (y - yNear) / span, 0f, 1f);
    }

    /// <summary>
    /// Whether the step points less than 45 degrees away from the axis: its part along the axis is
    /// positive and strictly larger than its part across it. Exactly 45 degrees is not walkable.
    /// </summary>
    public static bool WithinAxis(Vector3 step, Vector3 axis)
    {
        var flat = new Vector2(step.X, step.Y);
        var a = Vector2.Normalize(new Vector2(axis.X, axis.Y));
        float along = Vector2.Dot(flat, a);
        float across = MathF.Abs(flat.X * a.Y - flat.Y * a.X);
        return along > 0 && along > across;
    }

    /// <summary>The index of the first neighbour within 45 degrees of the axis, or -1.</summary>
    public static int DirectionTarget(Vector3 from, IReadOnlyList<Vector3> neighbours, Vector3 axis)
    {
        for (int i = 0; i < neighbours.Count; i++)
            if (WithinAxis(neighbours[i] - from, axis)) return i;
        return -1;
    }

    /// <summary>The walking speed for a step: the horizontal one when it goes more across than up or down.</summary>
    public static float StepSpeed(Vector3 step, Vector2 speed) =>
        MathF.Abs(step.X) > MathF.Abs(step.Y) ? MathF.Abs(speed.X) : MathF.Abs(speed.Y);

    /// <summary>Seconds for a step ending where the scale rate is <paramref name="rate"/>; far steps are slower. Negative when the walker cannot move.</summary>
    public static float WalkTime(Vector3 step, Vector2 speed, float rate)
    {
        float v = StepSpeed(step, speed) * rate;
        if (v <= 0 || !float.IsFinite(v)) return -1f;
        return new Vector2(step.X, step.Y).Length() / v;
    }

    /// <summary>A creature's time for a step: across and up-down parts at their own speeds.</summary>
    public static float CreatureTime(Vector3 step, Vector2 speed)
    {
        float t = 0;
        if (step.X != 0) t += speed.X > 0 ? MathF.Abs(step.X) / speed.X : 0;
        if (step.Y != 0) t += speed.Y > 0 ? MathF.Abs(step.Y) / speed.Y : 0;
        return t;
    }

    /// <summary>The positive part of the direction along the neighbour's axis; 0 against or across it.</summary>
    public static float Projection(Vector3 dir, Vector3 axis)
    {
        if (axis.LengthSquared() == 0) return 0;
        return Math.Max(0f, Vector3.Dot(dir, Vector3.Normalize(axis)));
    }

    /// <summary>The parts of a path entry: split by "-", else ",", else a blank; null when it holds none of them.</summary>
    public static string[]? SplitLine(string? entry)
    {
        if (entry is null) return null;
        foreach (var c in LineSeparators)
            if (entry.Contains(c)) return entry.Split(c, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return null;
    }

    /// <summary>The two marker numbers of a path entry ("3-7", "3,7", "3 7"), or null when it does not start with two numbers.</summary>
    public static (int From, int To)? ParseLine(string? entry)
    {
        var parts = SplitLine(entry);
        if (parts is not { Length: >= 2 }) return null;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)) return null;
        if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b)) return null;
        return (a, b);
    }

    /// <summary>The range of node-list indices a creature may start on, upper end exclusive; empty when too few are left.</summary>
    public static (int Lo, int Hi) PlacementRange(int candidates)
    {
        int lo = candidates <= SmallMaze ? 1 : Math.Max(1, candidates / PlacementDivisor);
        return (lo, candidates - 1);
    }

    /// <summary>
    /// Where a creature goes next: anywhere before its first move or at a dead end; otherwise not back
    /// and not where another creature is heading, or, when that leaves nothing, anywhere but back.
    /// Returns the neighbour index.
    /// </summary>
    public static int NextPoint<T>(IReadOnlyList<T> neighbours, T? last, IReadOnlyCollection<T> othersNext, Random random) where T : class
    {
        if (last is null || neighbours.Count <= 1) return random.Next(neighbours.Count);
        var free = new List<int>();
        var notBack = new List<int>();
        for (int i = 0; i < neighbours.Count; i++)
        {
            if (ReferenceEquals(neighbours[i], last)) continue;
            notBack.Add(i);
            if (!othersNext.Contains(neighbours[i])) free.Add(i);
        }
        var pool = free.Count > 0 ? free : notBack;
        return pool[random.Next(pool.Count)];
    }

    /// <summary>Whether a creature walking <paramref name="creatureFrom"/> to <paramref name="creatureTo"/> is on the walker's segment, either way.</summary>
    public static bool SameSegment<T>(T creatureFrom, T creatureTo, T walkerFrom, T walkerTo) where T : class =>
        (ReferenceEquals(creatureFrom, walkerTo) && ReferenceEquals(creatureTo, walkerFrom))
        || (ReferenceEquals(creatureFrom, walkerFrom) && ReferenceEquals(creatureTo, walkerTo));

    public static bool Close(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Length() < CatchDistance;

    /// <summary>
    /// A rotation that turns the forward axis along <paramref name="forward"/> and the up axis towards the
    /// camera (which looks along +z): a template's local x-z plane then lies flat in the picture.
    /// </summary>
    public static Quaternion FaceAlong(Vector3 forward)
    {
        var f = new Vector3(forward.X, forward.Y, 0);
        if (f.LengthSquared() == 0) return Quaternion.Identity;
        f = Vector3.Normalize(f);
        var up = -Vector3.UnitZ;
        var right = Vector3.Cross(up, f);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
