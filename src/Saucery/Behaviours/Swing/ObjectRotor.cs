/*
 * Follows the finger by its angle about the dial's centre. onTouchAction stores the contact and
 * the dial's angle at the grab; while touched is set, Update_This compares the present contact
 * with the stored one and turns the dial to match. started gates both steps: OnStart sets it when
 * no start message is named, and messages can switch it. A contact of NULL_VECTOR2 ends the drag.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>A dial: a finger on it turns it about its centre, optionally only between two angles.</summary>
public class ObjectRotor : TouchObject
{
    public string messageToStart = "";
    public string messageToStop = "";

    /// <summary>Keep the dial between <see cref="minAngle"/> and <see cref="maxAngle"/> (degrees in [−180, 180]).</summary>
    public bool limitAngle;
    public float minAngle = -180f;
    public float maxAngle = 180f;

    [RuntimeOnly] public bool started;
    [RuntimeOnly] public bool touched;
    [RuntimeOnly] public Vector2 startTouchPos = NULL_VECTOR2;
    [RuntimeOnly] public float startAngle;

    /// <summary>The dial's angle about z in degrees, in (−180, 180].</summary>
    public float Angle => SwingCurves.WrapSigned(Transform.EulerAngles.Z);

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(messageToStart)) started = true;
    }

    public override void onTouchAction()
    {
        // A grab holds until release; taking it anew during a drag would move the reference the
        // target is measured from.
        if (!started || touched) return;
        var contact = getTouchPointScreen();
        if (contact == NULL_VECTOR2) return;
        touched = true;
        startTouchPos = contact;
        startAngle = Transform.EulerAngles.Z;
    }

    public override void Update_This()
    {
        if (!started || !touched) return;
        var contact = getTouchPointScreen();
        if (contact == NULL_VECTOR2)
        {
            touched = false;
            startTouchPos = NULL_VECTOR2;
            return;
        }
        var camera = Context.MainCamera;
        if (camera is null || startTouchPos == NULL_VECTOR2) return;
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        // Measured from the grab and not from the last frame, so small errors do not add up.
        float target = SwingCurves.RotorTarget(startAngle, camera.ScreenToWorld2(contact) - centre, camera.ScreenToWorld2(startTouchPos) - centre);
        // With limits of -90 and 90, a dial at 80 and a target of 120, the turn is cut from 40 to
        // 10.
        float turn = limitAngle
            ? SwingCurves.RotorTurn(Transform.EulerAngles.Z, target, minAngle, maxAngle)
            : SwingCurves.RotorTurn(Transform.EulerAngles.Z, target);
        if (turn != 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f) * Transform.Rotation;
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart) started = true;
        else if (message == messageToStop) started = false;
    }
}
