using System.Numerics;

namespace Saucery.Behaviours.Effects;

/// <summary>Pulses its object by its own factor per axis; a half run grows once and stays at the peak.</summary>
public class ObjectScaleXY : ObjectScaleRun
{
    public float scaleX = 1.5f;
    public float scaleY = 1.5f;
    public bool startFromAwake;
    public bool half;

    protected override void OnStart()
    {
        if (startFromAwake) activateOnTap();
    }

    protected override void ShowAt(float t) => Show(EffectCurves.Pulse(t, scaleTime, number, half));

    protected override void EndRun()
    {
        if (!half)
        {
            base.EndRun();
            return;
        }
        // A half run ends at the peak; frames rarely land on it exactly, so put it there.
        Show(1f);
        onScale = false;
        onTapMessageOn = true;
    }

    private void Show(float k) =>
        Transform.LocalScale = new Vector3(
            startScale.X * EffectCurves.PulseFactor(k, scaleX),
            startScale.Y * EffectCurves.PulseFactor(k, scaleY),
            startScale.Z);
}
