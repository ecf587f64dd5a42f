/*
 * A tap starts the first leg towards alphaTo; its completion callback starts the leg back to
 * alphaFrom, whose own callback clears isFading and sends onFinishMessage. While isFading is set,
 * messageToStart is ignored.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Effects;

/// <summary>Fades its object's subtree with a linear tween, and back unless it is one way.</summary>
public class ObjectFadeTween : TouchObject
{
    public float alpha;
    public float fadeTime = 1f;
    public string messageToStart = "";
    public string onFinishMessage = "";
    public bool oneWay = true;
    public bool fadeUpFirst;

    [RuntimeOnly] public float alphaFrom = 1f;
    [RuntimeOnly] public float alphaTo;
    [RuntimeOnly] public bool isFading;

    protected override void OnStart()
    {
        // Read before SetAlpha(0f) below, so a rise ends at the alpha the object came with: 0.8
        // gives a rise from 0 to 0.8, while a fall goes from 0.8 to alphaTo, 0 by default.
        float a = GetAlpha();
        if (fadeUpFirst)
        {
            alphaFrom = 0f;
            alphaTo = a;
            SetAlpha(0f);
        }
        else
        {
            alphaFrom = a;
        }
    }

    public override void onTapAction()
    {
        isFading = true;
        FadeTo(alphaTo, onFadeComplete);
    }

    public void onFadeComplete()
    {
        // A one-way fade stays busy: it is meant to run once.
        if (oneWay) return;
        FadeTo(alphaFrom, onComplete);
    }

    /// <summary>
    /// Passed to FadeTo for the return leg only, so a one-way fade does not send onFinishMessage.
    /// </summary>
    public void onComplete()
    {
        isFading = false;
        SendMessage(onFinishMessage);
    }

    private void FadeTo(float a, Action then) =>
        Tween.FadeTo(SceneObject, Hash("alpha", a, "time", fadeTime, "easetype", Ease.Linear, "oncomplete", then)!);

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart && !isFading) activateOnTap();
    }
}
