using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Memory;

/// <summary>
/// Plays memory cards as a child would: watches the board, remembers the faces it saw turned up, and
/// once they have all turned back taps those cards; then the finish button. It knows only what the
/// screen showed: a card's face counts once its back is gone and the card is drawn.
/// </summary>
public sealed class GamePuzzleFindStrategy : LevelStrategy<GamePuzzleFind>
{
    protected override IEnumerable<PlayStep> Play(GamePuzzleFind page, PlayerHands hands)
    {
        // What the child keeps in mind: faces seen this round, and the cards it has turned and that still show.
        var seen = new List<GamePuzzleFind_Item>();
        var found = new HashSet<GamePuzzleFind_Item>();
        bool Look()
        {
            found.RemoveWhere(c => !Component.IsAlive(c) || !FaceUp(c));
            foreach (var card in FacesUp(page))
                if (!found.Contains(card) && !seen.Contains(card)) seen.Add(card);
            return true;
        }
        // The first showing may begin while the intro menu goes, so the watching starts at once.
        yield return hands.WaitUntil("the cards to start", () => Look() && (!Open(page) || (page.started && GameFlow.Game.pauseCount == 0)));
        while (Open(page))
        {
            yield return hands.WaitUntil("cards to turn up and back", () => Look() &&
                (!Open(page) || (seen.Count > 0 && Still(page) && FacesUp(page).All(found.Contains))), PlayStep.DefaultTimeLimit * 2);
            var round = seen.ToList();
            seen.Clear();
            foreach (var card in round)
            {
                if (!Open(page)) break;
                if (!Component.IsAlive(card)) continue;
                yield return hands.Tap(card.SceneObject);
                // No new faces are looked for while the child turns its own cards.
                yield return hands.WaitUntil("the card to turn", () => !Open(page) || !Component.IsAlive(card) || (!card.flipping && FaceUp(card)));
                if (Component.IsAlive(card) && FaceUp(card)) found.Add(card);
            }
        }
        if (page.finish && page.buttonFinish is { } button)
        {
            yield return hands.WaitUntil("the finish button", () => button.IsDestroyed || (button.ActiveInHierarchy && ObjBase.GetAlpha(button) >= 0.99f));
            if (!button.IsDestroyed) yield return hands.Tap(button);
        }
    }

    private static bool Open(GamePuzzleFind page) => Component.IsAlive(page) && !page.finish && page.failCount < page.failCountMax;

    private static IEnumerable<GamePuzzleFind_Item> Cards(GamePuzzleFind page) =>
        page.items.Where(c => Component.IsAlive(c) && c!.SceneObject.ActiveInHierarchy).Select(c => c!);

    /// <summary>No card is turning over.</summary>
    private static bool Still(GamePuzzleFind page) => Cards(page).All(c => !c.flipping);

    private static IEnumerable<GamePuzzleFind_Item> FacesUp(GamePuzzleFind page) => Cards(page).Where(FaceUp);

    /// <summary>The face shows: the card is drawn clearly and its back is not over it.</summary>
    private static bool FaceUp(GamePuzzleFind_Item card) =>
        card.objBackSide is not { ActiveInHierarchy: true } && SeenPicture.Opacity(card.SceneObject) >= SeenPicture.SeenAlpha;
}
