using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Jigsaw;

/// <summary>Plays a jigsaw as a child would: a touch to end the demonstration, then each misplaced tile dragged onto its place.</summary>
public sealed class GamePuzzleStrategy : LevelStrategy<GamePuzzle>
{
    public const int SettleFrames = 2;
    /// <summary>Half a second a tile: a small hand carries a piece more slowly than a tap.</summary>
    public const int DragFrames = 30;

    protected override IEnumerable<PlayStep> Play(GamePuzzle page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the jigsaw to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        if (Helper(page) is { } helper)
        {
            // A child watches the finger once before touching the screen.
            yield return hands.Wait(DemoPath.Cycle);
            yield return hands.Tap(helper.SceneObject);
            yield return hands.WaitUntil("the demonstration to end", () => Helper(page) is null);
        }
        while (Open(page))
        {
            yield return hands.WaitUntil("the tiles to settle", () => !Open(page) || Settled(page));
            if (!Open(page)) break;
            int i = FirstMisplaced(page);
            if (i < 0)
            {
                yield return hands.WaitFrames(SettleFrames);
                continue;
            }
            var home = page.container is { } c ? c.Transform.TransformPoint(page.itemsStartPos[i]) : page.itemsStartPos[i];
            yield return hands.Drag(page.items[i].SceneObject, home, DragFrames);
            yield return hands.WaitFrames(SettleFrames);
        }
        if (page.buttonFinish is { } button)
        {
            yield return hands.WaitUntil("the finish button", () => button.IsDestroyed || (button.ActiveInHierarchy && ObjBase.GetAlpha(button) >= 0.99f));
            if (!button.IsDestroyed) yield return hands.Tap(button);
        }
    }

    private static bool Open(GamePuzzle page) => Component.IsAlive(page) && !page.finish;

    private static GamePuzzle_Helper? Helper(GamePuzzle page) =>
        page.SceneObject.GetComponentsInChildren<GamePuzzle_Helper>().FirstOrDefault(h => Component.IsAlive(h) && !h.toKill);

    /// <summary>No tile in the hand or sliding, and every tile touchable again.</summary>
    private static bool Settled(GamePuzzle page) =>
        page.currentItemId == 0 && page.items.All(t => !t.isDrag && !t.isBack && !t.frozen && t.SceneObject.GetComponent<Collider>() is { Enabled: true });

    private static int FirstMisplaced(GamePuzzle page)
    {
        for (int i = 0; i < page.items.Length; i++)
            if (!JigsawRules.Near(page.items[i].basePosition, page.itemsStartPos[i])) return i;
        return -1;
    }
}
