using Saucery.Engine;

namespace Saucery.Behaviours.Effects;

/// <summary>Pulses its object: grows to <see cref="scaleTo"/> times its size and back, <see cref="ObjectScaleRun.number"/> times per run.</summary>
public class ObjectScale : ObjectScaleRun
{
    public float scaleTo = 1.5f;
    public bool startOnAwake;

    protected override void OnStart()
    {
        if (startOnAwake) activateOnTap();
    }

    /// <summary>Ends a run and puts the object back at the size it had when the run began.</summary>
    public void Stop()
    {
        if (onScale) EndRun();
    }

    protected override void ShowAt(float t) =>
        Transform.LocalScale = startScale * EffectCurves.PulseFactor(EffectCurves.Pulse(t, scaleTime, number), scaleTo);
}
