/*
 * Moves the object along a parabola worked out by SwingCurves. onTapAction records the place,
 * speeds and time and raises onJump; Update_This then sets the height from the elapsed time each
 * frame. A limited jump ends in Land, which puts the object back at startPos and may loop, while
 * an unlimited one falls on past startPos until FellOff finds it below the screen. Callbacks are
 * given the object's InstanceId.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Swing;

/// <summary>Jumps its object up and back down to where it took off, or up and off the bottom of the screen.</summary>
public class ObjectJump : TouchObject
{
    public AudioClip? audioOnLimit;
    public string messageToStart = "";
    public string messageToStop = "";
    public string onLoopMessage = "";
    public string onLimitMessage = "";
    public float jumpHeight = 200f;
    public float jumpTime = 1f;
    public bool startOnAwake;
    public bool loop;
    public bool limited = true;
    public float screenDY;

    [RuntimeOnly] public Action<int>? onJumpFinish;
    [RuntimeOnly] public Action<int>? onJumpLoop;
    [RuntimeOnly] public Action<int>? onJumpLimit;

    [RuntimeOnly] public Vector3 startPos;
    [RuntimeOnly] public float v;
    [RuntimeOnly] public float w;
    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public bool onJump;
    /// <summary>
    /// Read only when a limited jump lands, so a stop message lets the jump in the air finish
    /// first.
    /// </summary>
    [RuntimeOnly] public bool stopJump;

    protected override void OnStart()
    {
        if (startOnAwake) onTapAction();
    }

    public override void onTapAction()
    {
        // A restart in mid-air would take that place as startPos and shift the landing. With the
        // defaults (200 high, 1 s) v is 800 and w 1600, so at 0.5 s the height is 400 - 200 = 200.
        if (onJump) return;
        (v, w) = SwingCurves.JumpSpeeds(jumpHeight, jumpTime);
        startPos = Transform.LocalPosition;
        startTime = Time.Now;
        onJump = true;
    }

    public override void Update_This()
    {
        if (!onJump) return;
        onTapMessageOn = false;
        float t = Time.Now - startTime;
        float duration = SwingCurves.JumpDuration(jumpTime);
        if (t < duration || !limited)
            Transform.LocalPosition = startPos + new Vector3(0f, SwingCurves.JumpHeightAt(t, v, w), 0f);
        if (t < duration) return;

        if (limited) Land();
        else if (Transform.Position.Y + screenDY <= screenToWorldY(-Context.Screen.Height / 2f)) FellOff();
    }

    private void Land()
    {
        Transform.LocalPosition = startPos;
        if (!loop || stopJump)
        {
            // Ended before the callback so that a handler can start a new jump at once;
            // onTapAction refuses while onJump is set.
            EndJump();
            onJumpFinish?.Invoke(SceneObject.InstanceId);
            return;
        }
        startTime = Time.Now;
        onJumpLoop?.Invoke(SceneObject.InstanceId);
        SendMessage(onLoopMessage);
    }

    private void FellOff()
    {
        EndJump();
        playAudioClip(audioOnLimit);
        onJumpLimit?.Invoke(SceneObject.InstanceId);
        SendMessage(onLimitMessage);
    }

    private void EndJump()
    {
        onJump = false;
        onTapMessageOn = true;
    }

    public void StartJump()
    {
        stopJump = false;
        onTapAction();
        playAudioClip(audioAction);
    }

    /// <summary>Stops at once; the object stays where it is.</summary>
    public void StopJump() => EndJump();

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == messageToStart) StartJump();
        else if (message == messageToStop) stopJump = true;
    }
}
