using Saucery.Behaviours.Flight;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Throw;

/// <summary>
/// What both throwing pages share: the items to throw in turn, the bars they fill, and what a landing
/// means: a hit or a miss marked, then the next throw, the fail after too many misses, or the finish.
/// </summary>
public abstract class ThrowGame : Game
{
    public AudioClip[] audioOnThrow = [];
    public string? onHitMessage;
    public string? onMissMessage;
    public string? targetName;
    public int maxFailCount = ThrowRules.DefaultMaxFails;
    public string? itemProtoSetName;
    public float floorY;
    public float g = BallisticPath.DefaultGravity;
    public string[] progressBarNames = [];

    [RuntimeOnly] public SceneObject? catapult;
    [RuntimeOnly] public SceneObject[] itemProtos = [];
    [RuntimeOnly] public int okCount;
    [RuntimeOnly] public int failCount;
    [RuntimeOnly] public SceneObject? throwItem;
    [RuntimeOnly] public ProgressBar[] progressBars = [];
    /// <summary>The flight under way; a new throw waits for it to end.</summary>
    [RuntimeOnly] public ObjectBallistic? flight;
    /// <summary>The end message went out: the page only waits for the win or fail to come back.</summary>
    [RuntimeOnly] public bool done;

    public int Thrown => okCount + failCount;

    public SceneObject? getThrowItem(int n) => n >= 0 && n < itemProtos.Length ? itemProtos[n] : null;

    /// <summary>Makes the next item ready to throw.</summary>
    protected abstract void NextThrow();

    public void onTarget()
    {
        onThrowComplete(1, 0);
        SendMessage(onHitMessage);
    }

    public void onFloor()
    {
        onThrowComplete(0, 1);
        SendMessage(onMissMessage);
    }

    public void onThrowComplete(int dOk, int dFail)
    {
        int index = Thrown;
        ThrowPage.MarkThrow(progressBars, index, dOk > 0, getThrowItem(index));
        okCount += dOk;
        failCount += dFail;
        if (throwItem is { IsDestroyed: false }) Delete(throwItem);
        throwItem = null;
        flight = null;
        switch (ThrowRules.AfterThrow(okCount, failCount, maxFailCount, itemProtos.Length))
        {
            case ThrowRules.Next.Fail:
                done = true;
                SendMessage(onFailMessage);
                break;
            case ThrowRules.Next.Throw:
                NextThrow();
                break;
            default:
                done = true;
                SendMessage(onFinishMessage);
                break;
        }
    }
}
