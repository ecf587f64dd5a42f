/*
 * Moves an object by tweens from home, its local place and scale read at start, towards home plus
 * moveVector. A tap, a start message, startOnAwake or a finished loop leads to onTapAction, which
 * chooses the target and duration and raises activated to shut out further starts. Go launches the
 * tweens, and onComplete lowers the flag, snaps the object home and either starts the next lap or
 * reports the end.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Tweens its object out along a vector from home on a tap or message, then jumps home.</summary>
public class ObjectMoveTo : TouchObject
{
    public bool startOnAwake;
    public string messageToStart = "";
    public string messageToReset = "";
    public Vector3 moveVector = Vector3.Zero;
    public Vector3 scaleTo = Vector3.One;
    public float moveTime = 1f;
    public bool loop;
    public float startPhase;
    public string onCompleteMessage = "";
    public string onLoopMessage = "";

    [RuntimeOnly] public Vector3 basePos;
    [RuntimeOnly] public Vector3 baseScale = Vector3.One;
    [RuntimeOnly] public bool activated;

    protected override void OnStart()
    {
        // Home is read before startPhase shifts the object, so the shift never becomes part of it.
        basePos = Transform.LocalPosition;
        baseScale = Transform.LocalScale;
        // A phase outside 0 to 1 asks for a random one. With moveVector (200, 0, 0), a phase of
        // 0.25 starts the object 50 units out, and its first looping leg covers the remaining 150.
        if (startPhase < 0 || startPhase > 1) startPhase = Context.Random.NextSingle();
        if (startPhase > 0) Transform.LocalPosition = basePos + moveVector * startPhase;
        if (startOnAwake) activateOnTap();
    }

    public override void onTapAction()
    {
        if (activated) return;
        var target = basePos + moveVector;
        // Home and the object's place are both local: a world position would put a mover under a
        // shifted parent "far from home" for ever.
        if (!loop && Vector3.Distance(Transform.LocalPosition, basePos) > MotionMath.HomeReach) target = basePos;
        float? dt = MotionMath.TweenTime(moveTime, Vector3.Distance(target, Transform.LocalPosition), moveVector.Length());
        // Returning before activated is set leaves the object open to a later start.
        if (dt is null)
        {
            Context.Log.Warning($"ObjectMoveTo: {SceneObject.Name} has no moveVector; it does not move");
            return;
        }
        activated = true;
        Go(target, baseScale * scaleTo, dt.Value);
    }

    public void Go(Vector3 target, Vector3 scale, float dt)
    {
        // Only the move tween carries the callback, so its end alone decides when the run is over.
        Tween.MoveTo(SceneObject, Hash("position", target, "islocal", true, "time", dt, "easetype", Ease.Linear, "oncomplete", (Action)onComplete)!);
        Tween.ScaleTo(SceneObject, Hash("scale", scale, "time", dt * MotionMath.ScaleTimeShare, "easetype", Ease.Linear)!);
    }

    public void onComplete()
    {
        // This has to come before the loop's restart, since onTapAction returns at once while
        // activated is true.
        activated = false;
        Transform.LocalPosition = basePos;
        Transform.LocalScale = baseScale;
        if (loop)
        {
            activateOnTap();
            SendMessage(onLoopMessage);
        }
        else
        {
            SendMessage(onCompleteMessage);
        }
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart && !activated) activateOnTap();
        // A reset is obeyed in mid-flight too. It goes through Go, so its end also reaches
        // onComplete: a looping object sets off again, another sends onCompleteMessage.
        if (message == messageToReset) Go(basePos, baseScale, 0f);
    }

    public override void onFreeze() => Tween.Pause(SceneObject);

    public override void onUnfreeze() => Tween.Resume(SceneObject);
}
