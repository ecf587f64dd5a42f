using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>
/// Sends the entries of a list, in order or at random: on taps, on a start message, and on a timer that
/// runs once the first entry has gone out when both <see cref="minDT"/> and <see cref="maxDT"/> are above 0.
/// </summary>
public class ObjectMessageSetGenerator : TouchObject
{
    public string[] messagesToThrow = [];
    public bool randomize;
    public bool throwOnTap;
    public string messageToStart = "";
    public bool startOnAwake;
    public float minDT = 1f;
    public float maxDT = 2f;

    [RuntimeOnly] public int currN;
    [RuntimeOnly] public float lastThrowTime = -1f;
    [RuntimeOnly] public float DT = -1f;

    protected override void OnStart()
    {
        DrawDT();
        if (startOnAwake) ThrowMessage();
    }

    private void DrawDT() =>
        DT = minDT > 0 && maxDT > 0 ? MessageRules.Uniform(Context.Random.NextSingle(), minDT, maxDT) : -1f;

    public void ThrowMessage()
    {
        if (messagesToThrow.Length == 0) return;
        if (currN >= messagesToThrow.Length) currN = 0;
        string message = messagesToThrow[currN];
        currN = randomize ? Context.Random.Next(messagesToThrow.Length) : currN + 1;
        if (currN >= messagesToThrow.Length) currN = 0;
        lastThrowTime = Time.Now;
        DrawDT();
        SendMessage(message);
    }

    public override void Update_This()
    {
        if (lastThrowTime >= 0 && DT > 0 && Time.Now - lastThrowTime > DT) ThrowMessage();
    }

    public override void onTapAction()
    {
        if (throwOnTap) ThrowMessage();
    }

    public override void CatchMessage(string message)
    {
        if (!string.IsNullOrEmpty(messageToStart) && message == messageToStart && lastThrowTime < 0) ThrowMessage();
    }
}
