/*
 * Moves an object along a sine about the position it had when the run began. A tap, the matching
 * message or startOnAwake calls activate, which records that position, the time and a sign per
 * axis. Update_This then works out the place from the elapsed time and the recorded position, so
 * frame errors do not add up.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>Swings its object to and fro about where it stood, dying away unless it loops.</summary>
public class ObjectOscillator : TouchObject
{
    public string messageToStart = "";
    public string messageOnFinish = "";
    public float maxDX = 20f;
    public float maxDY = 20f;
    public float actionTime = 1f;
    public float oscillNum = 3f;
    public float dir;
    public bool startOnAwake;
    public bool loop;
    public bool half;

    [RuntimeOnly] public bool isON;
    [RuntimeOnly] public float startTime;
    [RuntimeOnly] public Vector3 startPosition;
    [RuntimeOnly] public float dirSignX = 1f;
    [RuntimeOnly] public float dirSignY = 1f;

    protected override void OnStart()
    {
        if (startOnAwake) activate();
    }

    public void activate()
    {
        if (isON) return;
        isON = true;
        // A non-zero dir is used as it stands, so −2 both mirrors and doubles the swing; at zero
        // each axis draws its own sign.
        dirSignX = dir != 0 ? dir : SwingCurves.RandomSign(Context.Random.NextSingle());
        dirSignY = dir != 0 ? dir : SwingCurves.RandomSign(Context.Random.NextSingle());
        startTime = Time.Now;
        startPosition = Transform.LocalPosition;
    }

    public override void Update_This()
    {
        if (!isON) return;
        float t = Time.Now - startTime;
        if (t >= actionTime)
        {
            Transform.LocalPosition = startPosition;
            // A looping run restarts only the clock, keeping its signs and start position, and
            // does not send messageOnFinish.
            if (loop) startTime = Time.Now;
            else
            {
                isON = false;
                SendMessage(messageOnFinish);
            }
            return;
        }
        // With the default settings and positive signs, t = 1/12 gives a sine of 1 and damping of
        // 11/12, so about 18.3 of the 20 units.
        var d = SwingCurves.OscillatorOffset(t, actionTime, oscillNum, new Vector2(maxDX, maxDY), new Vector2(dirSignX, dirSignY), loop, half);
        Transform.LocalPosition = startPosition + new Vector3(d, 0f);
    }

    public override void onTapAction() => activate();

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) activate();
    }
}
