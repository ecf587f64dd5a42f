/*
 * Supplies the position side of a vector tween, placing the object on the straight line between
 * From and To.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>Moves an object, in world space or in its parent's.</summary>
internal sealed class PositionTween(SceneObject target, VectorGoal goal, bool isLocal) : VectorTween(target, goal)
{
    /// <summary>
    /// Must use the same space as Apply, or the start would be misplaced under a moved parent.
    /// </summary>
    protected override Vector3 Read(Transform transform) => isLocal ? transform.LocalPosition : transform.Position;

    protected override void Apply(float fraction)
    {
        var p = Vector3.Lerp(From, To, fraction);
        if (isLocal) Target.Transform.LocalPosition = p;
        else Target.Transform.Position = p;
    }
}
