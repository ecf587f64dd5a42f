using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.MiniGames.Peeling;

/// <summary>
/// One piece of peel. A finger that touches it starts a swipe; while the finger moves on in the allowed
/// direction the piece fades by the distance from where the swipe began, and at 0.2 it is gone. A new
/// swipe starts from the alpha the last one left.
/// </summary>
public class GamePeelingItem : TouchObject
{
    public float dragAngleMin = -45f;
    public float dragAngleMax = 45f;
    public float maxDragDist = 100f;

    /// <summary>Told the piece's id and its new alpha when a stroke fades it.</summary>
    [RuntimeOnly] public Action<int, float>? onPeel;
    /// <summary>Told the piece's id once per swipe that goes the wrong way before it has peeled anything.</summary>
    [RuntimeOnly] public Action<int>? onWrongWay;
    [RuntimeOnly] public Vector2 startTouchPointScreen = NULL_VECTOR2;
    [RuntimeOnly] public bool isTouched;
    [RuntimeOnly] public float alphaLast = 1f;
    [RuntimeOnly] public bool peeledThisSwipe;
    [RuntimeOnly] public bool wrongWayTold;

    /// <summary>The direction a stroke should take, degrees: the middle of the allowed range.</summary>
    public float RightDirection => PeelRules.Middle(dragAngleMin, dragAngleMax);

    public override void onTouchAction() => isTouched = true;

    public override void Update_This()
    {
        if (!isTouched)
        {
            startTouchPointScreen = NULL_VECTOR2;
            alphaLast = GetAlpha();
            return;
        }
        var now = getTouchPointScreen();
        // Checked first: a touch that ended in the frame it began must not leave the piece waiting for
        // the next contact anywhere on the screen to start its swipe.
        if (now == NULL_VECTOR2)
        {
            isTouched = false;
            startTouchPointScreen = NULL_VECTOR2;
            return;
        }
        if (startTouchPointScreen == NULL_VECTOR2)
        {
            startTouchPointScreen = now;
            peeledThisSwipe = wrongWayTold = false;
            return;
        }
        var d = screenToWorld3(new Vector3(now - startTouchPointScreen, 0f));
        var v = new Vector2(d.X, d.Y);
        if (v.LengthSquared() == 0) return;
        if (!PeelRules.InRange(PeelRules.Direction(v), dragAngleMin, dragAngleMax))
        {
            TellWrongWay(v.Length());
            return;
        }
        // A finger that comes back towards where it began does not put the peel back on.
        float alpha = MathF.Min(GetAlpha(), PeelRules.Faded(alphaLast, v.Length(), maxDragDist));
        SetAlpha(alpha);
        if (alpha < 1f)
        {
            peeledThisSwipe = true;
            onPeel?.Invoke(SceneObject.InstanceId, alpha);
        }
        if (PeelRules.IsGone(alpha)) Delete();
    }

    private void TellWrongWay(float length)
    {
        if (wrongWayTold || peeledThisSwipe || length < maxDragDist * PeelRules.WrongWayShare) return;
        wrongWayTold = true;
        onWrongWay?.Invoke(SceneObject.InstanceId);
    }
}
