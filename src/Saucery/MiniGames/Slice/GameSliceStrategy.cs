using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Slice;

/// <summary>
/// Plays the slicing game as a child would: watches the vegetables fly and, when one slows near the top
/// of its flight, swipes across it, starting on its picture off the middle and running well past its
/// side. On a first go it watches the finger's demonstration once before swiping the item it shows.
/// </summary>
public sealed class GameSliceStrategy : LevelStrategy<GameSlice>
{
    /// <summary>A swipe is quick: a few frames.</summary>
    public const int SwipeFrames = 8;
    public const int SettleFrames = 2;
    /// <summary>How far a swipe runs, scene units: twice the usual slice length, as a child sweeps across.</summary>
    public const float SwipeLength = 220f;
    /// <summary>A child can hit an item moving at most this fast (scene units a second): near the top of its flight.</summary>
    public const float CatchableSpeed = 360f;

    protected override IEnumerable<PlayStep> Play(GameSlice page, PlayerHands hands)
    {
        var last = new Dictionary<SceneObject, Vector3>();
        yield return hands.WaitUntil("the slicing to start", () => !Open(page) || (page.started && Game.pauseCount == 0));
        while (Open(page))
        {
            if (page.help == SliceHelp.Showing && page.helpItem is { IsDestroyed: false } shown)
            {
                // A child watches the finger once before trying it.
                yield return hands.Wait(page.helper is { } h ? h.fadeTime * 2 + h.moveTime : 1);
                if (Open(page) && !shown.IsDestroyed) yield return Swipe(page, hands, shown);
                yield return hands.WaitFrames(SettleFrames);
                continue;
            }
            var next = Catchable(page, hands, last);
            if (next is null)
            {
                yield return hands.WaitFrames(1);
                continue;
            }
            yield return Swipe(page, hands, next);
            yield return hands.WaitFrames(SettleFrames);
        }
    }

    private static bool Open(GameSlice page) => Component.IsAlive(page) && !page.finished;

    /// <summary>A swipe across the item, left to right or right to left as it lies nearer the one side.</summary>
    private static PlayStep Swipe(GameSlice page, PlayerHands hands, SceneObject item)
    {
        var at = item.Transform.Position;
        float dir = at.X > 0 ? -1 : 1;
        var way = new Vector3(dir * SwipeLength, SwipeLength * 0.25f, 0);
        return hands.Drag(item, at + way, SwipeFrames);
    }

    /// <summary>
    /// The item in view moving slowest, when it moves slowly enough to hit, judged from where it was last frame;
    /// every item in the air is noted for the next look.
    /// </summary>
    private static SceneObject? Catchable(GameSlice page, PlayerHands hands, Dictionary<SceneObject, Vector3> last)
    {
        if (Game.pauseCount > 0) return null;
        float dt = hands.Context.Time.Delta;
        SceneObject? best = null;
        float slowest = float.MaxValue;
        foreach (var item in page.itemsFlying)
        {
            if (item.IsDestroyed) continue;
            // On a first go the child waits for the finger to show what to do with the first one.
            if (page.help == SliceHelp.Waiting && item == page.helpItem) continue;
            var p = item.Transform.Position;
            bool known = last.TryGetValue(item, out var before);
            last[item] = p;
            if (!known || dt <= 0 || !hands.Sees(item)) continue;
            float speed = Vector3.Distance(p, before) / dt;
            if (speed > CatchableSpeed || speed >= slowest) continue;
            slowest = speed;
            best = item;
        }
        foreach (var gone in last.Keys.Where(k => k.IsDestroyed || !page.itemsFlying.Contains(k)).ToList()) last.Remove(gone);
        return best;
    }
}
