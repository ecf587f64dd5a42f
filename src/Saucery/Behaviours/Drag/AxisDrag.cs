using System.Numerics;

namespace Saucery.Behaviours.Drag;

/// <summary>The computations of a drag along fixed directions: which direction a movement picks, and how far it may go.</summary>
public static class AxisDrag
{
    /// <summary>No direction is chosen before the finger has moved this share of the first direction's length.</summary>
    public const float LockFraction = 0.05f;

    /// <summary>Dropped this close to home (as a share of the first direction's length), the direction is free again.</summary>
    public const float ReleaseFraction = 0.2f;

    /// <summary>The direction a movement <paramref name="m"/> locks to; zero while it is too short or points along none.</summary>
    public static Vector3 getNearAxis(Vector3 m, IReadOnlyList<Vector3> axes)
    {
        if (axes.Count == 0 || m.Length() < LockFraction * axes[0].Length()) return Vector3.Zero;
        if (axes.Count == 1) return axes[0];
        var best = Vector3.Zero;
        float bestLength = 0;
        foreach (var axis in axes)
        {
            float length = axis.Length();
            if (length == 0) continue;
            // Only the part of the movement that goes the axis's own way counts.
            float along = Vector3.Dot(m, axis) / length;
            if (along > bestLength)
            {
                best = axis;
                bestLength = along;
            }
        }
        return best;
    }

    /// <summary>The part of <paramref name="m"/> along <paramref name="axis"/>; zero for a zero axis.</summary>
    public static Vector3 Project(Vector3 m, Vector3 axis)
    {
        float lengthSquared = axis.LengthSquared();
        return lengthSquared == 0 ? Vector3.Zero : Vector3.Dot(m, axis) / lengthSquared * axis;
    }

    /// <summary>
    /// The movement <paramref name="dv"/> from <paramref name="pos"/>, cut so that the object's place along the axis
    /// stays within |axis| of home: on either side with <paramref name="mirror"/>, else between home and home + axis.
    /// Only the place along the axis is held; an object lying beside the line keeps its distance from it.
    /// </summary>
    public static Vector3 getDV(Vector3 home, Vector3 pos, Vector3 dv, Vector3 axis, bool mirror)
    {
        float length = axis.Length();
        if (length == 0) return Vector3.Zero;
        var unit = axis / length;
        float along = Vector3.Dot(pos + dv - home, unit);
        float held = Math.Clamp(along, mirror ? -length : 0f, length);
        return dv + (held - along) * unit;
    }
}
