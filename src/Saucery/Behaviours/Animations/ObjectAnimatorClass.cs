using Saucery.Framework;

namespace Saucery.Behaviours.Animations;

/// <summary>Base of the animators driven by a start message; its controls do nothing until a subclass gives them a meaning.</summary>
public class ObjectAnimatorClass : TouchObject
{
    public string onFinishMessage = "";
    public string onLoopMessage = "";
    public string messageToStart = "";
    public float delayAnimation;
    public bool isLoop;
    public float onClickPause;
    public bool frontAndBack;

    public virtual void Play() { }
    public virtual void Stop() { }
    public virtual void Pause() { }
    public virtual void UnPause() { }
    public virtual float getLength() => 0f;
    public virtual float getSpeed() => 0f;
    public virtual void setSpeed(float speed) { }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(message) && message == messageToStart) activateOnTap();
    }
}
