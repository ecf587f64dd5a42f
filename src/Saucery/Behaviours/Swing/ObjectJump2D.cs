/*
 * Runs one hop per tap or start message. onTapAction records place, scale and time and gets start
 * speeds and decelerations from SwingCurves; Update_This works out position and scale from these
 * and the elapsed time, not from the last frame, so the frame rate does not change the path. When
 * the time is up, both are put back exactly.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>Hops its object out along a vector while it grows, and back to its start.</summary>
public class ObjectJump2D : TouchObject
{
    public string messageToStart = "";
    public Vector3 jumpVector = new(100f, 100f, 0f);
    /// <summary>
    /// The size reached at mid-hop on all three axes, not a factor. From 1 to 1.5 over 1 s, vs is 2
    /// and ws 4, so at 0.5 s the growth is 1 - 0.5 = 0.5.
    /// </summary>
    public float scaleTo = 1f;
    public float jumpTime = 1f;

    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public Vector3 startScale = Vector3.One;
    [RuntimeOnly] public float vx, vy, wx, wy;
    [RuntimeOnly] public Vector3 vs, ws;
    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public bool onJump;

    protected override void OnStart() => startPos = Transform.LocalPosition;

    public override void onTapAction()
    {
        // A second start in mid-hop would take the place and scale of that moment as home.
        if (onJump) return;
        startScale = Transform.LocalScale;
        startPos = Transform.LocalPosition;
        startTime = Time.Now;
        onJump = true;
        (vx, wx) = SwingCurves.HopSpeeds(jumpVector.X, jumpTime);
        (vy, wy) = SwingCurves.HopSpeeds(jumpVector.Y, jumpTime);
        (vs, ws) = SwingCurves.HopScaleSpeeds(scaleTo * Vector3.One - startScale, jumpTime);
    }

    public override void Update_This()
    {
        if (!onJump) return;
        float t = Time.Now - startTime;
        if (t < SwingCurves.JumpDuration(jumpTime))
        {
            Transform.LocalPosition = new Vector3(
                startPos.X + SwingCurves.JumpHeightAt(t, vx, wx),
                startPos.Y + SwingCurves.JumpHeightAt(t, vy, wy),
                startPos.Z);
            Transform.LocalScale = startScale + vs * t - ws * t * t / 2f;
            return;
        }
        Transform.LocalPosition = startPos;
        Transform.LocalScale = startScale;
        onJump = false;
        onTapMessageOn = true;
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) onTapAction();
    }
}
