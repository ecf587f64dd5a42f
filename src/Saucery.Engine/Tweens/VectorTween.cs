using System.Numerics;

namespace Saucery.Engine;

/// <summary>A tween of a vector of the transform, straight from its start to its end.</summary>
internal abstract class VectorTween(SceneObject target, VectorGoal goal) : RunningTween(target)
{
    protected Vector3 From;
    protected Vector3 To;

    public VectorGoal Goal { get; } = goal;

    protected abstract Vector3 Read(Transform transform);

    protected abstract void Write(Transform transform, Vector3 value);

    protected virtual Vector3 End(Vector3 start, VectorGoal goal) => goal.EndFrom(start);

    protected override void Begin()
    {
        From = Read(Target.Transform);
        To = End(From, Goal);
    }

    protected override void Apply(float fraction) => Write(Target.Transform, Vector3.Lerp(From, To, fraction));
}
