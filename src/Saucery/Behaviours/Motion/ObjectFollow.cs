/*
 * Shifts the object by a share of how far a leader has moved since the start. OnStart looks the
 * leader up once and records both resting places. OnUpdate works from those fixed bases each
 * frame, so no error builds up.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Takes over a share of another object's displacement (and its turn), fading with the distance.</summary>
public class ObjectFollow : ObjBase
{
    public string objectName = "";
    public float rotationRate = 1f;
    public Vector3 moveRate = Vector3.One;
    public Vector3 fadeRate = Vector3.Zero;

    [RuntimeOnly] public SceneObject? objTo;
    [RuntimeOnly] public Vector3 posToBase;
    [RuntimeOnly] public Vector3 basePos;

    protected override void OnStart()
    {
        basePos = Transform.LocalPosition;
        objTo = MotionSearch.FindActive(Context, objectName);
        if (objTo is not null) posToBase = objTo.Transform.LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (objTo is null || objTo.IsDestroyed) return;
        if (rotationRate != 0) Transform.Rotation = objTo.Transform.Rotation;
        var d = objTo.Transform.LocalPosition - posToBase;
        if (moveRate.Length() > 0) Transform.LocalPosition = basePos + d * moveRate;
        if (fadeRate.Length() > 0 && GetComponent<MeshRenderer>() is { SharedMaterial: not null } renderer)
        {
            var material = renderer.Material!;
            // The fade uses the leader's displacement before moveRate is applied: with fadeRate
            // (0.1, 0, 0), 4 units along x give alpha 0.6, and 10 or more give 0.
            material.Color = material.Color.WithAlpha(MathF.Max(0f, 1f - (d * fadeRate).Length()));
        }
    }
}
