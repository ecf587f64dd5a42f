using Saucery.Engine;

namespace Saucery.Behaviours.Animations;

/// <summary>
/// Fades its renderer's own material from <see cref="alphaFrom"/> to <see cref="alphaTo"/> (either
/// may be the larger), optionally back again and round in a loop, and reports the end.
/// </summary>
public class ObjectAnimatorFade : ObjectAnimatorClass
{
    public float fadeTime = 1f;
    public float alphaFrom;
    public float alphaTo = 1f;
    public bool playOnAwake;

    /// <summary>+<see cref="fadeSpeed"/> towards <see cref="alphaTo"/>, −<see cref="fadeSpeed"/> back, 0 idle.</summary>
    [RuntimeOnly] public float da;
    [RuntimeOnly] public float fadeSpeed = 1f;
    [RuntimeOnly] public bool pause;

    // Kept for an object without a renderer, so the fade still runs its course and reports.
    private float _alpha;

    protected override void OnStart()
    {
        setAlpha(alphaFrom);
        if (playOnAwake) activateOnTap();
    }

    public override void onTapAction()
    {
        if (da == 0) da = fadeSpeed;
    }

    public override void Play() => da = fadeSpeed;
    public override void Stop() => da = 0;
    public override void Pause() => pause = true;
    public override void UnPause() => pause = false;
    public override float getLength() => fadeTime;
    public override float getSpeed() => fadeSpeed;
    public override void setSpeed(float speed) => fadeSpeed = speed;

    public void fadeUp() => da = fadeSpeed;

    public void fadeDown() => da = -fadeSpeed;

    public void setAlpha(float a)
    {
        _alpha = a;
        if (SceneObject.GetComponent<MeshRenderer>() is { SharedMaterial: not null } renderer)
        {
            var material = renderer.Material!;
            material.Color = material.Color.WithAlpha(a);
        }
    }

    public float getAlpha() =>
        SceneObject.GetComponent<MeshRenderer>() is { SharedMaterial: not null } renderer ? renderer.Material!.Color.A : _alpha;

    public override void Update_This()
    {
        if (pause || da == 0) return;
        float a = FadeSteps.Next(getAlpha(), alphaFrom, alphaTo, da, Time.Delta, fadeTime);
        setAlpha(a);
        if (da > 0 && a == alphaTo)
        {
            if (frontAndBack) da = -da;
            else
            {
                da = 0;
                SendMessage(onFinishMessage);
            }
        }
        if (da < 0 && a == alphaFrom)
        {
            if (isLoop)
            {
                SendMessage(onLoopMessage);
                da = -da;
            }
            else
            {
                SendMessage(onFinishMessage);
                da = 0;
            }
        }
    }
}
