using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Sends a timed list of messages once per start, then its stop message; at most one message a frame.</summary>
public class ObjectMessageOnTimeGenerator : ObjBase
{
    public string messageToStart = "";
    public string[] messageList = [];
    /// <summary>Seconds from the start, one per message, ascending.</summary>
    public float[] timeList = [];
    public string onStopMessage = "";

    [RuntimeOnly] public float startTime = -1f;
    [RuntimeOnly] public int currN;

    /// <summary>Messages that have a time; a list without any does nothing.</summary>
    private int Count => Math.Min(messageList.Length, timeList.Length);

    /// <summary>Starts the list from its beginning, also while it runs.</summary>
    public void Go()
    {
        startTime = Time.Now;
        currN = 0;
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart && startTime < 0) Go();
    }

    protected override void OnUpdate()
    {
        if (startTime < 0) return;
        if (Count == 0)
        {
            startTime = -1f;
            return;
        }
        if (currN >= Count || timeList[currN] > Time.Now - startTime) return;
        int n = currN++;
        Context.Log.Info($"ObjectMessageOnTimeGenerator: {SceneObject.Name} sends message {n}");
        SendMessage(messageList[n]);
        if (currN < Count) return;
        startTime = -1f;
        currN = 0;
        SendMessage(onStopMessage);
    }
}
