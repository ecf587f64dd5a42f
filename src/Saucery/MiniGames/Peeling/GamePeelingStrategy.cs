using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Peeling;

/// <summary>
/// Plays the peeling game as a child would: waits for each vegetable to settle in the middle, then
/// strokes its pieces of peel one after another the way the peel runs, each stroke starting on the
/// piece's picture off its middle and running well past a swipe length. On a first go it watches the
/// finger's demonstration once before the first stroke of each vegetable.
/// </summary>
public sealed class GamePeelingStrategy : LevelStrategy<GamePeeling>
{
    public const int StrokeFrames = 10;
    public const int SettleFrames = 3;
    /// <summary>How far a stroke runs, in swipe lengths: a child's stroke is long and loose.</summary>
    public const float StrokeLengths = 1.6f;

    protected override IEnumerable<PlayStep> Play(GamePeeling page, PlayerHands hands)
    {
        while (Open(page))
        {
            yield return hands.WaitUntil("a vegetable in the middle", () => !Open(page) || (page.started && Game.pauseCount == 0));
            if (!Open(page)) yield break;
            if (page.helpShowing)
            {
                // A child watches the finger once before trying it.
                yield return hands.Wait(page.helper is { } h ? h.fadeTime * 2 + h.moveTime : 1);
            }
            if (NextPiece(page, hands) is not { } piece)
            {
                yield return hands.WaitFrames(1);
                continue;
            }
            var way = PeelRules.Unit(piece.RightDirection) * piece.maxDragDist * StrokeLengths;
            yield return hands.Drag(piece.SceneObject, piece.Transform.Position + new Vector3(way, 0), StrokeFrames);
            yield return hands.WaitFrames(SettleFrames);
        }
    }

    private static bool Open(GamePeeling page) => Component.IsAlive(page) && !page.finished;

    /// <summary>The first piece of the current vegetable that a child can see.</summary>
    private static GamePeelingItem? NextPiece(GamePeeling page, PlayerHands hands) =>
        (page.items ?? [])
            .Where(p => p is { IsDestroyed: false } && hands.Sees(p))
            .Select(p => p!.GetComponent<GamePeelingItem>())
            .FirstOrDefault(p => p is not null);
}
