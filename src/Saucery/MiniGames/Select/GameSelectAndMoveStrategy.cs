/*
 * Each pass waits until the things are still, drags the first remaining right thing to the target,
 * and relies on the page's release handler to take it out of the list.
 */
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Select;

/// <summary>Plays the sorting as a child would: carries each right thing to the target, one at a time, leaving the wrong ones where they lie.</summary>
public sealed class GameSelectAndMoveStrategy : LevelStrategy<GameSelectAndMove>
{
    public const int DragFrames = 30;
    public const int SettleFrames = 2;

    protected override IEnumerable<PlayStep> Play(GameSelectAndMove page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the sorting to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page) && page.target is { } target)
        {
            // A closed page ends this wait too, so Open is checked again before anything is
            // dragged.
            yield return hands.WaitUntil("the things to settle", () => !Open(page) || Settled(page));
            if (!Open(page) || page.items is not { Count: > 0 } left) break;
            yield return hands.Drag(left[0], target.Transform.Position, DragFrames);
            yield return hands.WaitFrames(SettleFrames);
        }
    }

    /// <summary>
    /// Catching the last right thing sets items to null, which ends the loop.
    /// </summary>
    private static bool Open(GameSelectAndMove page) => Component.IsAlive(page) && page.started && page.items is not null;

    /// <summary>
    /// One thing still dragged, returning or frozen by another's grab holds up the next drag; a
    /// thing without ObjectDrag counts as settled.
    /// </summary>
    private static bool Settled(GameSelectAndMove page) =>
        (page.items ?? []).Concat(page.others).All(t => t.GetComponent<ObjectDrag>() is not { } d || (!d.isDrag && !d.isBack && !d.frozen));
}
