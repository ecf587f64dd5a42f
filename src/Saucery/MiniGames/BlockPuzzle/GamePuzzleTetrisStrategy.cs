using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.BlockPuzzle;

/// <summary>
/// Plays the block puzzle as a child would: looks where the loose piece's picture belongs and presses
/// the on-screen button that brings it a cell nearer (left or right first, then up or down), turns it
/// with the button riding on it until it stands the right way, and waits for each press to be heard.
/// Now and then it uses the arrow keys or Enter instead, as a child at a keyboard does. On a first go
/// it watches the finger once before pressing.
/// </summary>
public sealed class GamePuzzleTetrisStrategy : LevelStrategy<GamePuzzleTetris>
{
    /// <summary>One press in this many is given on the keyboard.</summary>
    public const int KeyEvery = 5;

    protected override IEnumerable<PlayStep> Play(GamePuzzleTetris page, PlayerHands hands)
    {
        int presses = 0;
        yield return hands.WaitUntil("the block puzzle to start", () => !Component.IsAlive(page) || (page.started && Game.pauseCount == 0 && page.currItem is not null));
        if (page.help == BlockHelp.Showing && page.helper is { } finger)
            yield return hands.Wait(finger.fadeTime * 2 + finger.moveTime);
        while (Open(page))
        {
            if (page.complete)
            {
                if (page.buttonOk is { ActiveInHierarchy: true } ok)
                {
                    yield return hands.WaitSettled(ok);
                    yield return hands.Tap(ok);
                }
                yield return hands.WaitUntil("the win", () => !Open(page), 10);
                yield break;
            }
            if (page.currItem is not { enabled: true } item || Game.pauseCount > 0 || Tweens(item))
            {
                yield return hands.WaitFrames(1);
                continue;
            }
            var button = page.NextMoveButton(item);
            if (button is null)
            {
                // Home and the right way round: the check after the last sound settles it.
                yield return hands.WaitUntil("the piece to settle", () => !Open(page) || page.currItem != item || !item.enabled || page.complete);
                continue;
            }
            presses++;
            var key = KeyOf(page, button);
            yield return presses % KeyEvery == 0 && key is { } k ? hands.Press(k) : hands.Tap(button);
            yield return hands.WaitUntil("the press to be heard", () => !Open(page) || page.checkTime < 0);
        }
    }

    private static bool Open(GamePuzzleTetris page) => Component.IsAlive(page) && !page.won && !(page.complete && page.buttonOk is null);

    private static bool Tweens(GamePuzzleTetris_Item item) => Tween.Count(item.SceneObject) > 0;

    private static Key? KeyOf(GamePuzzleTetris page, SceneObject button) =>
        button == page.buttonLeft ? Key.Left :
        button == page.buttonRight ? Key.Right :
        button == page.buttonUp ? Key.Up :
        button == page.buttonDown ? Key.Down :
        button == page.buttonRotate ? Key.Enter : null;
}
