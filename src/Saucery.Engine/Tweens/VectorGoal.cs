using System.Numerics;

namespace Saucery.Engine;

/// <summary>Where a position, scale or rotation tween ends: a whole vector, some axes (the others stay), or an offset.</summary>
internal readonly record struct VectorGoal(Vector3? To, float? X, float? Y, float? Z, Vector3? By)
{
    public Vector3 EndFrom(Vector3 start)
    {
        if (By is { } by) return start + by;
        var v = To ?? start;
        return new Vector3(X ?? v.X, Y ?? v.Y, Z ?? v.Z);
    }
}
