/*
 * Drives local scale in a straight line between From and To; the fraction arrives already eased,
 * so none is applied here.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>Scales an object (its local scale).</summary>
internal sealed class ScaleTween(SceneObject target, VectorGoal goal) : VectorTween(target, goal)
{
    protected override Vector3 Read(Transform transform) => transform.LocalScale;

    protected override void Apply(float fraction) => Target.Transform.LocalScale = Vector3.Lerp(From, To, fraction);
}
