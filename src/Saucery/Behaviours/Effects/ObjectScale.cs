using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Pulses its object: grows to <see cref="scaleTo"/> times its size and back, <see cref="number"/> times per run.</summary>
public class ObjectScale : TouchObject
{
    public string startMessage = "";
    public float scaleTo = 1.5f;
    public float scaleTime = 1f;
    public int number = 1;
    public bool startOnAwake;
    public bool loop;

    [RuntimeOnly] public Vector3 startScale;
    [RuntimeOnly] public float startTime = -1;
    [RuntimeOnly] public bool onScale;

    protected override void OnStart()
    {
        if (startOnAwake) activateOnTap();
    }

    public void Play() => activateOnTap();

    /// <summary>Ends a run and puts the object back at the size it had when the run began.</summary>
    public void Stop()
    {
        if (!onScale) return;
        onScale = false;
        Transform.LocalScale = startScale;
        onTapMessageOn = true;
    }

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
        // Taps during a run must not send the tap message again.
        onTapMessageOn = false;
        float t = Time.Now - startTime;
        if (t < scaleTime)
        {
            Transform.LocalScale = startScale * EffectCurves.PulseFactor(EffectCurves.Pulse(t, scaleTime, number), scaleTo);
        }
        else if (loop)
        {
            startTime = Time.Now;
        }
        else
        {
            Stop();
        }
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(startMessage) && message == startMessage) activateOnTap();
    }
}
