/*
 * Drives a memory page through its public state, yielding play steps that wait, tap and wait
 * again. Each pass of the loop copies the cards Shown reports, waits for roundStarted, taps them
 * in turn and waits for the round to end. Each wait also ends when Open turns false, so a failed,
 * finished or destroyed page cannot hold the player.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Memory;

/// <summary>Plays memory cards as a child would: watches which cards turn up, taps them once they have turned back, then the finish button.</summary>
public sealed class GamePuzzleFindStrategy : LevelStrategy<GamePuzzleFind>
{
    protected override IEnumerable<PlayStep> Play(GamePuzzleFind page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the cards to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("cards to be shown", () => !Open(page) || Shown(page).Length > 0);
            if (!Open(page)) break;
            // Taken now as an array, because Shown returns nothing once a card starts turning
            // back.
            var remembered = Shown(page);
            yield return hands.WaitUntil("the shown cards to turn back", () => !Open(page) || page.roundStarted);
            foreach (var card in remembered)
            {
                if (!Open(page) || !page.roundStarted) break;
                yield return hands.Tap(card.SceneObject);
                yield return hands.WaitUntil("the card to turn", () => !Open(page) || !Component.IsAlive(card) || (card.isOpen && !card.flipping));
            }
            yield return hands.WaitUntil("the round to end", () => !Open(page) || !page.roundStarted);
        }
        // A page left through failCount skips the button, as only finish leads here.
        if (page.finish && page.buttonFinish is { } button)
        {
            yield return hands.WaitUntil("the finish button", () => button.IsDestroyed || (button.ActiveInHierarchy && ObjBase.GetAlpha(button) >= 0.99f));
            if (!button.IsDestroyed) yield return hands.Tap(button);
        }
    }

    private static bool Open(GamePuzzleFind page) => Component.IsAlive(page) && !page.finish && page.failCount < page.failCountMax;

    /// <summary>The cards face up and still during a showing: those are the ones to remember.</summary>
    private static GamePuzzleFind_Item[] Shown(GamePuzzleFind page)
    {
        if (!page.showing) return [];
        var cards = page.items.Where(i => Component.IsAlive(i)).Select(i => i!).ToArray();
        if (cards.Any(c => c.flipping)) return [];
        // isOpen is also true for a card opened outside the round, whose back stays active, so the
        // back decides.
        return cards.Where(c => c.isOpen && c.objBackSide is not { ActiveSelf: true }).ToArray();
    }
}
