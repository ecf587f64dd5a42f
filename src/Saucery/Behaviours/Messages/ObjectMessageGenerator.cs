using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Sends one message at random intervals; its start message or a tap starts it and stops it again.</summary>
public class ObjectMessageGenerator : TouchObject
{
    public string messageToStart = "";
    public bool startOnAwake;
    public string messageToThrow = "";
    public float minDelay = 1f;
    public float maxDelay = 2f;

    [RuntimeOnly] public bool isPlaying;
    [RuntimeOnly] public float lastTime;
    [RuntimeOnly] public float randomDelta;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (startOnAwake) activate();
    }

    /// <summary>Starts a stopped generator and stops a running one.</summary>
    public void activate()
    {
        isPlaying = !isPlaying;
        if (!isPlaying) return;
        lastTime = Time.Now;
        randomDelta = NextDelay();
    }

    private float NextDelay() => MessageRules.Uniform(Context.Random.NextSingle(), minDelay, maxDelay);

    public override void Update_This()
    {
        if (!isPlaying || Time.Now - lastTime < randomDelta) return;
        SendMessage(messageToThrow);
        randomDelta = NextDelay();
        lastTime = Time.Now;
    }

    public override void onTapAction() => activate();

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart) activate();
    }
}
