using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Shell;

/// <summary>The full-screen dimming overlay: darkens before a page closes, brightens when the next one starts.</summary>
public sealed class Darkness : ObjBase
{
    public float fadeTime = 1f;
    public float maxAlpha = 1f;
    public string? messageToStart;
    public string? messageToFadeUp;
    public string? messageToFadeDown;
    public string? messageFadeUpFinish;
    public string? messageFadeDownFinish;
    public bool downOnAwake;

    [RuntimeOnly] public Action? onComplete;
    [RuntimeOnly] public float alfa;
    [RuntimeOnly] public bool toKill;

    protected override void OnCreate()
    {
        if (downOnAwake) setAlpha(0);
    }

    protected override void OnUpdate()
    {
        if (!toKill) return;
        toKill = false;
        if (string.IsNullOrEmpty(messageToFadeUp)) SceneObject.SetActive(false);
    }

    public void fadeUp() => fadeUp(null);

    /// <summary>From clear to <see cref="maxAlpha"/> over <see cref="fadeTime"/>, linear; then the action.</summary>
    public void fadeUp(Action? onCompleteAction)
    {
        onComplete = onCompleteAction;
        toKill = false; // a brightening that just ended must not switch the new darkening off
        SetAlpha(0);
        alfa = maxAlpha;
        Tween.FadeTo(SceneObject, Hash("alpha", alfa, "time", fadeTime, "easetype", Ease.Linear, "oncomplete", nameof(fadeUpComplete))!);
    }

    public void fadeDown() => fadeDown(null);

    /// <summary>To clear over <see cref="fadeTime"/>, or at once when already clear; then the action.</summary>
    public void fadeDown(Action? onCompleteAction)
    {
        onComplete = onCompleteAction;
        alfa = 0;
        if (GetAlpha() > 0)
        {
            Tween.FadeTo(SceneObject, Hash("alpha", 0f, "time", fadeTime, "easetype", Ease.Linear, "oncomplete", nameof(fadeDownComplete))!);
            return;
        }
        SetAlpha(0);
        fadeDownComplete();
    }

    public void fadeUpComplete()
    {
        SendMessage(messageFadeUpFinish);
        RunAction();
    }

    public void fadeDownComplete()
    {
        SendMessage(messageFadeDownFinish);
        RunAction();
        toKill = true;
    }

    private void RunAction()
    {
        var action = onComplete;
        onComplete = null;
        action?.Invoke();
    }

    public void startFade()
    {
        if (alfa > 0) fadeDown();
        else fadeUp();
    }

    public void setAlpha(float a)
    {
        alfa = a;
        SetAlpha(a);
    }

    public float getAlpha() => alfa;

    public override void CatchMessage(string message)
    {
        if (message == messageToStart) startFade();
        if (message == messageToFadeUp) fadeUp();
        if (message == messageToFadeDown) fadeDown();
    }
}
