/*
 * Update_This waits out the current frame's delay, then switchCader asks FrameRun for the next
 * step and shows its picture. The stepping works on indexes into caders, and only the picture name
 * uses the frame number stored there. The dir field is both the direction and the sign that a run
 * is on. With switchOnTap set the timer does nothing, and onTapAction calls switchCader itself.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Steps its object's atlas sprite through an explicit list of frame numbers.</summary>
public class AnimatedSpriteCaders : TouchObject
{
    public string cadersName = "none";
    public int[] caders = [1, 2, 1];
    /// <summary>The index held for <see cref="lastCaderDelay"/>; −1 means the last index.</summary>
    public int topIndex = -1;
    public float caderDelay = 0.1f;
    public float lastCaderDelay = 0.1f;
    public float loopDelay;
    public bool frontAndBack = true;
    public bool loop;
    public bool startOnAwake;
    public bool switchOnTap;
    public string startMessage = "";

    [RuntimeOnly] public int currIndex;
    [RuntimeOnly] public int dir;
    [RuntimeOnly] public float lastCaderTime;
    [RuntimeOnly] public bool isLoopDelay;
    [RuntimeOnly] public SpriteTextureMap2D? spr;

    /// <summary>
    /// Gives -1 for an empty list, which is why stepping is guarded by HasFrames.
    /// </summary>
    private int LastIndex => caders.Length - 1;

    // An empty list has nothing to show and never runs.
    private bool HasFrames => caders is { Length: > 0 };

    protected override void OnStart()
    {
        // onTapAction sends the tap message itself, under its own condition.
        onTapMessageOn = false;
        currIndex = 0;
        if (topIndex < 0) topIndex = LastIndex;
        spr = SceneObject.GetComponent<SpriteTextureMap2D>();
        if (startOnAwake && HasFrames) dir = FrameRun.Forward;
        if (switchOnTap)
        {
            caderDelay = FrameRun.Never;
            lastCaderDelay = FrameRun.Never;
            loopDelay = FrameRun.Never;
        }
    }

    public override void Update_This()
    {
        if (dir == FrameRun.Stopped || switchOnTap) return;
        float wait = FrameRun.Wait(currIndex, 0, topIndex, isLoopDelay, caderDelay, lastCaderDelay, loopDelay);
        if (Time.Now - lastCaderTime >= wait) switchCader();
    }

    public bool isPlaying() => dir != FrameRun.Stopped;

    public void switchCader()
    {
        if (!HasFrames)
        {
            // Ends the run, so Update_This stops calling in and caders is not read out of range.
            dir = FrameRun.Stopped;
            return;
        }
        isLoopDelay = false;
        lastCaderTime = Time.Now;
        var step = FrameRun.Step(currIndex, dir, 0, LastIndex, frontAndBack, loop);
        currIndex = step.Current;
        dir = step.Dir;
        if (step.LoopHold) isLoopDelay = true;
        // With caders 1, 2, 1, index 1 gives frame 2, while indexes 0 and 2 both give frame 1.
        var name = FrameRun.PictureName(cadersName, caders[currIndex]);
        Context.Log.Info(currIndex + " pic=" + name);
        spr?.setPictureName(name);
    }

    /// <summary>Starts over from the first index.</summary>
    public void Play()
    {
        // Resets the state even in the middle of a run, but leaves the shown picture alone until
        // the next switchCader.
        if (!HasFrames) return;
        dir = FrameRun.Forward;
        currIndex = 0;
    }

    public override void onTapAction()
    {
        // Checked before Play sets dir, so a tap during a run sends no message.
        if (!isPlaying()) SendMessage(onTapMessage);
        Play();
        if (switchOnTap) switchCader();
    }

    public override void CatchMessage(string message)
    {
        // An empty startMessage means no start by message.
        if (!string.IsNullOrEmpty(startMessage) && message == startMessage) activateOnTap();
    }
}
