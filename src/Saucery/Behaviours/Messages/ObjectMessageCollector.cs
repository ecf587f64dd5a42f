using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>Waits until every message of a set has been broadcast; a text listed twice must arrive twice.</summary>
public class ObjectMessageCollector : ObjBase
{
    public string[] messagesToCollect = [];
    public string onCompleteMessage = "";
    public bool resetOnFinish;

    [RuntimeOnly] public Action? onCompleteAction;

    /// <summary>The messages still awaited.</summary>
    [RuntimeOnly] public List<string> messages = [];

    protected override void OnStart() => Reset();

    /// <summary>Awaits the whole set again.</summary>
    public void Reset()
    {
        if (messagesToCollect.Length > 0) messages = [.. messagesToCollect];
    }

    public override void CatchMessage(string message)
    {
        if (messages.Count == 0) return;
        int i = messages.LastIndexOf(message);
        if (i < 0) return;
        messages.RemoveAt(i);
        if (messages.Count > 0) return;
        SendMessage(onCompleteMessage);
        onCompleteAction?.Invoke();
        if (resetOnFinish) Reset();
    }
}
