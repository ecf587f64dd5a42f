using Saucery.Framework;

namespace Saucery.GameFlow.Buttons;

/// <summary>A touchable button with an on and off state.</summary>
public class ObjectButtonClass : TouchObject
{
    /// <summary>The state the button starts in.</summary>
    public bool onAwakeOn;

    public virtual void SetState(bool on) { }

    public virtual bool GetState() => false;

    /// <summary>Called after a tap has changed the shown state.</summary>
    public virtual void onTap() { }
}
