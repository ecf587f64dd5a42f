using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Sends its message when a finger that came down on the object swipes across it far enough in one direction.</summary>
public class ObjectOnSlideMessage : TouchObject
{
    public string onSlideMessage = "";
    /// <summary>World units the finger must travel from where it came down.</summary>
    public float toActionLength = 100f;
    /// <summary>Degrees, counter-clockwise from +x.</summary>
    public float slideDirection;
    public bool activateOnce = true;

    [RuntimeOnly] public Vector2 firstTouchPos;

    public override void onTapAction() => firstTouchPos = getTouchPoint();

    public override void onSlideAction(Vector2 delta)
    {
        if (string.IsNullOrEmpty(onSlideMessage)) return;
        if (!MessageRules.SwipeMatches(getTouchPoint() - firstTouchPos, toActionLength, slideDirection)) return;
        string message = onSlideMessage;
        if (activateOnce) onSlideMessage = "";
        SendMessage(message);
    }
}
