/*
 * Rocks an object by an angle computed from the time since activate, laid over the rotation
 * recorded there. Update_This puts that rotation back before applying the new angle, so swings do
 * not pile up and a finished run ends where it began. A looping run starts again through activate.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>Rocks its object about its own centre, dying away unless it loops.</summary>
public class ObjectShaker : TouchObject
{
    public string messageToStart = "";
    public string messageToStop = "";
    public float angleMax = 45f;
    public float shakeTime = 1f;
    public float shakeNum = 1f;
    public float dir;
    public bool startOnAwake;
    public bool loop;
    public bool linear;
    public bool half;

    [RuntimeOnly] public bool isON;
    [RuntimeOnly] public float startTime;
    [RuntimeOnly] public Quaternion startRotation = Quaternion.Identity;
    [RuntimeOnly] public float dirSign = 1f;

    protected override void OnStart()
    {
        if (startOnAwake) activate();
    }

    public void activate()
    {
        if (isON) return;
        isON = true;
        startTime = Time.Now;
        startRotation = Transform.LocalRotation;
        dirSign = dir != 0 ? dir : SwingCurves.RandomSign(Context.Random.NextSingle());
    }

    public override void Update_This()
    {
        if (!isON) return;
        Transform.LocalRotation = startRotation;
        float t = Time.Now - startTime;
        if (t >= shakeTime)
        {
            isON = false;
            // isON has to be cleared first or activate would return at once; with dir at zero each
            // cycle draws a new sign.
            if (loop) activate();
            return;
        }
        // By default with dirSign 1, t = 0.25 gives 45 × 0.75 = 33.75 degrees; linear gives the
        // full 45, as it ignores both damping and half.
        float angle = SwingCurves.ShakeAngle(t, shakeTime, shakeNum, dirSign, angleMax, linear, loop, half);
        // About the axis pointing at the viewer through the object's own position: the position stays.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, angle * MathF.PI / 180f) * Transform.Rotation;
    }

    public override void onTapAction() => activate();

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart && !isON) activateOnTap();
        else if (message == messageToStop)
        {
            // Restored only during a run: before the first one startRotation is just the identity
            // and would wipe out the object's own rotation.
            if (isON) Transform.LocalRotation = startRotation;
            isON = false;
            startTime = 0f;
        }
    }
}
