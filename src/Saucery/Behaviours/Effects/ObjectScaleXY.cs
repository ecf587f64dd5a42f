using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Pulses its object by its own factor per axis; a half run grows once and stays at the peak.</summary>
public class ObjectScaleXY : TouchObject
{
    public string startMessage = "";
    public float scaleX = 1.5f;
    public float scaleY = 1.5f;
    public float scaleTime = 1f;
    public int number = 1;
    public bool startFromAwake;
    public bool loop;
    public bool half;

    [RuntimeOnly] public Vector3 startScale;
    [RuntimeOnly] public float startTime = -1;
    [RuntimeOnly] public bool onScale;

    protected override void OnStart()
    {
        if (startFromAwake) activateOnTap();
    }

    public void Play() => activateOnTap();

    public override void onTapAction()
    {
        if (onScale) return;
        startScale = Transform.LocalScale;
        startTime = Time.Now;
        onScale = true;
    }

    public override void Update_This()
    {
        if (!onScale) return;
        onTapMessageOn = false;
        float t = Time.Now - startTime;
        if (t < scaleTime)
        {
            Show(EffectCurves.Pulse(t, scaleTime, number, half));
        }
        else if (loop)
        {
            startTime = Time.Now;
        }
        else
        {
            // A half run ends at the peak; frames rarely land on it exactly, so put it there.
            if (half) Show(1f);
            else Transform.LocalScale = startScale;
            onScale = false;
            onTapMessageOn = true;
        }
    }

    private void Show(float k) =>
        Transform.LocalScale = new Vector3(
            startScale.X * EffectCurves.PulseFactor(k, scaleX),
            startScale.Y * EffectCurves.PulseFactor(k, scaleY),
            startScale.Z);

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(startMessage) && message == startMessage) activateOnTap();
    }
}
