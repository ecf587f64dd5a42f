using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>Spins its object a number of whole turns, once per tap or without end.</summary>
public class ObjectRotate : TouchObject
{
    public bool startOnAwake;
    public string messageToStart = "";
    public float rotationTime = 1f;
    public float rotationNumber = 1f;
    public bool loop;
    public bool linear;
    public int dir = 1;

    [RuntimeOnly] public float startTime = -1f;

    protected override void OnStart()
    {
        if (startOnAwake) activate();
    }

    public void activate()
    {
        if (startTime >= 0 && Time.Now <= startTime + rotationTime) return;
        startTime = Time.Now;
        float turns = rotationNumber * dir;
        if (rotationTime <= 0f)
        {
            // No time to spin in: turn at once, and do not loop, or a loop of no time would restart every frame.
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turns * SwingCurves.FullTurn * MathF.PI / 180f);
            return;
        }
        Tween.RotateBy(SceneObject, Hash(
            "z", turns,
            "time", rotationTime,
            "islocal", true,
            "looptype", loop ? LoopType.Loop : LoopType.None,
            "easetype", linear || loop ? Ease.Linear : Ease.EaseInOutSine,
            "oncomplete", (Action)onComplete)!);
    }

    /// <summary>The end of a spin, or of each cycle of a looping one.</summary>
    public void onComplete()
    {
        if (loop) activate();
    }

    public override void onTapAction() => activate();

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) activateOnTap();
    }
}
