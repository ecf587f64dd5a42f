using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>
/// Steps its object's atlas sprite through the frames <see cref="cadersName"/> + number + ".png",
/// on a timer or one per tap; started by taps, messages or other components.
/// </summary>
public class AnimatedSprite : TouchObject
{
    public string cadersName = "none";
    public int firstCader = 1;
    public int lastCader = 2;
    /// <summary>The frame held for <see cref="lastCaderDelay"/>; −1 means the last one.</summary>
    public int topCader = -1;
    public float caderDelay = 0.1f;
    public float lastCaderDelay = 0.1f;
    /// <summary>Seconds the first frame is held when a loop starts over.</summary>
    public float loopDelay;
    public bool frontAndBack = true;
    public bool loop;
    public bool startOnAwake;
    public bool switchOnTap;
    public string startMessage = "";
    public string messageToReset = "";
    public string messageToStop = "";
    /// <summary>Sent upwards at the step after a pass reached its end.</summary>
    public string onLoopMessage = "";

    [RuntimeOnly] public int currCader = -1;
    [RuntimeOnly] public int dir;
    [RuntimeOnly] public float lastCaderTime;
    [RuntimeOnly] public bool isLoopDelay;
    [RuntimeOnly] public bool goLoop;
    [RuntimeOnly] public SpriteTextureMap2D? spr;

    protected override void OnStart()
    {
        // The tap message is sent by this component itself.
        onTapMessageOn = false;
        currCader = firstCader;
        if (topCader < 0) topCader = lastCader;
        spr = SceneObject.GetComponent<SpriteTextureMap2D>();
        if (startOnAwake) dir = FrameRun.Forward;
        if (switchOnTap)
        {
            caderDelay = FrameRun.Never;
            lastCaderDelay = FrameRun.Never;
            loopDelay = FrameRun.Never;
        }
        updateCader();
    }

    public override void Update_This()
    {
        if (dir == FrameRun.Stopped || switchOnTap) return;
        float wait = FrameRun.Wait(currCader, firstCader, topCader, isLoopDelay, caderDelay, lastCaderDelay, loopDelay);
        if (Time.Now - lastCaderTime >= wait) switchCader();
    }

    public bool isPlaying() => dir != FrameRun.Stopped;

    /// <summary>One step of the run; a pass that ended at the previous step is reported now.</summary>
    public void switchCader()
    {
        isLoopDelay = false;
        lastCaderTime = Time.Now;
        var step = FrameRun.Step(currCader, dir, firstCader, lastCader, frontAndBack, loop);
        currCader = step.Current;
        dir = step.Dir;
        if (goLoop)
        {
            SendMessage(onLoopMessage);
            goLoop = false;
        }
        if (step.PassEnded) goLoop = true;
        if (step.LoopHold) isLoopDelay = true;
        updateCader();
    }

    public void updateCader() => spr?.setPictureName(FrameRun.PictureName(cadersName, currCader));

    /// <summary>Starts from the first frame without showing it, so the next step shows the second.</summary>
    public void Play()
    {
        Context.Log.Info("play --- " + SceneObject.Name);
        if (isPlaying()) return;
        dir = FrameRun.Forward;
        currCader = firstCader;
    }

    public override void onTapAction()
    {
        SendMessage(onTapMessage);
        Play();
        if (switchOnTap) switchCader();
    }

    public override void CatchMessage(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        if (message == startMessage) activateOnTap();
        if (message == messageToReset) ShowFirst();
        if (message == messageToStop)
        {
            ShowFirst();
            dir = FrameRun.Stopped;
        }
    }

    private void ShowFirst()
    {
        currCader = firstCader;
        updateCader();
    }
}
