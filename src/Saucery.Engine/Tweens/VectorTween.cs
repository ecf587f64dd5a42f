using System.Numerics;

namespace Saucery.Engine;

/// <summary>A tween of a vector of the transform: its start is read as it begins, its end follows from the goal.</summary>
internal abstract class VectorTween(SceneObject target, VectorGoal goal) : RunningTween(target)
{
    protected Vector3 From;
    protected Vector3 To;

    public VectorGoal Goal { get; } = goal;

    protected abstract Vector3 Read(Transform transform);

    protected virtual Vector3 End(Vector3 start, VectorGoal goal) => goal.EndFrom(start);

    protected override void Begin()
    {
        From = Read(Target.Transform);
        To = End(From, Goal);
    }
}
