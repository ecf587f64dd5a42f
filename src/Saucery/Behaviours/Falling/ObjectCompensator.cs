using System.Numerics;
using Saucery.Framework;

namespace Saucery.Behaviours.Falling;

/// <summary>Pulls its object's turn back towards upright a little every frame, against its parent's swing.</summary>
public class ObjectCompensator : ObjBase
{
    public Vector3 rateXYZ = new(0.5f, 0.5f, 0.5f);

    protected override void OnUpdate()
    {
        if (Transform.Parent is null) return;
        var v = rateXYZ * Time.Delta;
        var l = Transform.LocalRotation;
        var w = Transform.Rotation;
        var q = new Quaternion(l.X - v.X * w.X, l.Y - v.Y * w.Y, l.Z - v.Z * w.Z, w.W);
        // The transform keeps it a pure turn; a quaternion worn down to nothing has no turn to keep.
        float length = q.Length();
        if (length < 1e-6f || !float.IsFinite(length)) return;
        Transform.LocalRotation = q;
    }
}
