/*
 * Runs a timed alpha fade that starts on load, by tap or by message. Go records the start time,
 * and Update_This turns the elapsed time into an alpha through EffectCurves, which setAlpha puts
 * on the renderers. A run ends by setting stop, after which a tap or message may start another; a
 * looping run restarts its clock instead.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Fades its object (and its children) along a sine, one way or there and back.</summary>
public class ObjectFade : TouchObject
{
    public bool startOnAwake;
    public bool loop;
    public bool fadeChilds = true;
    public float fadeTime = 1f;
    public string messageToStart = "";
    public string messageFadeFinish = "";
    public string messageRiseFinish = "";
    public float alphaMin;
    public float alphaMax = 1f;
    public bool fadeUpFirst;
    public bool oneWay;
    public bool blockTapAction;
    public bool randomStartPhase;
    public bool disableColliderOnTransparent;

    [RuntimeOnly] public float alpha;
    [RuntimeOnly] public float startPhaseTime = -1;
    [RuntimeOnly] public bool stop;
    [RuntimeOnly] public bool started;

    private float Cycle => EffectCurves.FadeCycle(fadeTime, oneWay);

    private bool Running => started && !stop;

    protected override void OnStart()
    {
        // A rising fade waits at its minimum until Go; a falling one leaves the look alone until
        // its first update.
        if (fadeUpFirst) setAlpha(alphaMin);
        if (startOnAwake) Go();
    }

    public void Go()
    {
        startPhaseTime = Time.Now;
        // Backdating the start enters the curve partway: with a 2 s cycle, a draw of 0.25 begins
        // 0.5 s in.
        if (randomStartPhase) startPhaseTime -= Context.Random.NextSingle() * Cycle;
        stop = false;
        started = true;
    }

    public override void Update_This()
    {
        if (!Running) return;
        float t = Time.Now - startPhaseTime;
        // FadeAlpha holds t to the cycle, so a late last frame still lands on the end value.
        float a = EffectCurves.FadeAlpha(t, fadeTime, oneWay, fadeUpFirst, alphaMin, alphaMax);
        if (t >= Cycle)
        {
            // A one-way fall ends at the minimum, a rise at the maximum; a round trip reports neither.
            if (oneWay) SendMessage(fadeUpFirst ? messageRiseFinish : messageFadeFinish);
            if (loop) startPhaseTime = Time.Now;
            else stop = true;
        }
        setAlpha(a);
    }

    public void setAlpha(float a)
    {
        // A negative alphaMin keeps the object fully transparent for part of the curve.
        alpha = MathF.Max(0f, a);
        if (fadeChilds) SubtreeLook.ForSubtree(SceneObject, this, static (o, fade) => fade.Apply(o));
        else Apply(SceneObject);
    }

    private void Apply(SceneObject obj)
    {
        SubtreeLook.SetRendererAlpha(obj, alpha);
        if (disableColliderOnTransparent) SubtreeLook.SetColliderEnabled(obj, alpha > 0f);
    }

    public override void onTapAction()
    {
        if (Running || blockTapAction) return;
        Go();
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart && !Running) activateOnTap();
    }
}
