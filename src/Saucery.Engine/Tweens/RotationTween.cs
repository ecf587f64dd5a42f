using System.Numerics;

namespace Saucery.Engine;

/// <summary>Rotates an object in Euler degrees: by an offset as given, or to an angle the short way round.</summary>
internal sealed class RotationTween(SceneObject target, VectorGoal goal, bool isLocal) : VectorTween(target, goal)
{
    private const float FullTurn = 360f;
    private const float HalfTurn = 180f;

    protected override Vector3 Read(Transform transform) => isLocal ? transform.LocalEulerAngles : transform.EulerAngles;

    protected override void Apply(float fraction)
    {
        var r = Vector3.Lerp(From, To, fraction);
        if (isLocal) Target.Transform.LocalEulerAngles = r;
        else Target.Transform.EulerAngles = r;
    }

    protected override Vector3 End(Vector3 start, VectorGoal goal)
    {
        var end = goal.EndFrom(start);
        if (goal.By is not null) return end;
        return start + new Vector3(Shortest(start.X, end.X), Shortest(start.Y, end.Y), Shortest(start.Z, end.Z));
    }

    /// <summary>The turn from one angle to another of at most half a turn either way.</summary>
    public static float Shortest(float from, float to)
    {
        float d = (to - from) % FullTurn;
        if (d > HalfTurn) d -= FullTurn;
        if (d < -HalfTurn) d += FullTurn;
        return d;
    }
}
