using System.Numerics;
using Saucery.Behaviours.Swing;
using Saucery.Engine;

namespace Saucery.MiniGames.Stove;

/// <summary>
/// The stove's knob: a dial turned by the finger that stops at off and at full flame, as a real
/// knob does. Turned back past off it stays off, turned on past full flame it stays there, so a
/// small slip never throws the flame from one end to the other. A finger that pushes on past a
/// stop slips on the knob: turning back moves it again at once.
/// </summary>
public class StoveKnob : ObjectRotor
{
    /// <summary>Readings this close to the angle are the same angle, read back through the rotation.</summary>
    public const float StopTolerance = 0.001f;

    /// <summary>The knob's angle between its stops, degrees.</summary>
    [RuntimeOnly] public float angle;

    protected override void OnStart()
    {
        base.OnStart();
        float reading = SwingCurves.Wrap360(Transform.EulerAngles.Z);
        angle = reading > StoveRules.OffWrapAngle ? StoveRules.OffAngle : Math.Clamp(reading, StoveRules.OffAngle, StoveRules.FullFlameAngle);
        if (angle != reading) SetAngle(angle);
    }

    public override void Update_This()
    {
        base.Update_This();
        float reading = SwingCurves.Wrap360(Transform.EulerAngles.Z);
        float next = StoveRules.KnobAngle(angle, reading);
        angle = next;
        if (MathF.Abs(SwingCurves.WrapSigned(reading - next)) < StopTolerance) return;
        SetAngle(next);
        if (!touched) return;
        // The finger goes on from here: what it turned past the stop is not owed back.
        startAngle = next;
        startTouchPos = getTouchPointScreen();
    }

    private void SetAngle(float degrees) =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
}
