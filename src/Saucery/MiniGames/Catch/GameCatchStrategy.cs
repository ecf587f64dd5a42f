using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Catch;

/// <summary>Plays the tap-to-catch page as a child would: each thing not caught yet that shows on the screen is tapped in turn.</summary>
public sealed class GameCatchStrategy : LevelStrategy<GameCatch>
{
    /// <summary>A small pause between taps, as a child looks for the next one.</summary>
    public const int LookFrames = 30;

    protected override IEnumerable<PlayStep> Play(GameCatch page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the page to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            var left = page.items.Where(o => o is { IsDestroyed: false }).Select(o => o!).ToList();
            if (left.Count == 0) break;
            var next = left.FirstOrDefault(hands.Sees);
            if (next is not null) yield return hands.Tap(next);
            yield return hands.WaitFrames(LookFrames);
        }
    }

    private static bool Open(GameCatch page) => Component.IsAlive(page) && page.ready && !page.finished;
}
