using System.Numerics;
using Saucery.Engine;

namespace Saucery.Behaviours.Motion;

/// <summary>Moves its object along a line from its start each run; reports when the movement stops.</summary>
public class ObjectMove : LineMover
{
    public string onFinishMessage = "";

    [RuntimeOnly] public Vector3 startPos;

    protected override void OnCreate()
    {
        scl = Transform.LocalScale;
        startPos = new Vector3(moveFrom.X, moveFrom.Y, Transform.LocalPosition.Z);
        if (startFromAwake) moveStart();
    }

    public override void moveStart()
    {
        Transform.LocalScale = scl;
        Transform.LocalPosition = startPos;
        base.moveStart();
    }

    protected override void OnEnd(LineEnd end)
    {
        Place(end == LineEnd.Far ? moveFrom : moveTo, 0f);
        if (!loop) onMove = false;
    }

    // Only the step that stops the movement reports it: a stopped tilt mover keeps stepping.
    protected override void AfterStep(bool wasMoving)
    {
        if (wasMoving && !onMove) SendMessage(onFinishMessage);
    }
}
