using Saucery.Engine;

namespace Saucery.Behaviours.Motion;

/// <summary>Moves its object along a line from wherever it stands; without looping it stays at the end it reached.</summary>
public class ObjectMoveAccelerator : LineMover
{
    protected override void OnCreate()
    {
        if (startFromAwake) moveStart();
        else Place(moveFrom, Transform.LocalPosition.Z);
    }

    protected override void OnStart() => scl = Transform.LocalScale;

    protected override void OnEnd(LineEnd end)
    {
        bool far = end == LineEnd.Far;
        if (loop) Place(far ? moveFrom : moveTo, 0f);
        else
        {
            Place(far ? moveTo : moveFrom, 0f);
            onMove = false;
        }
    }
}
