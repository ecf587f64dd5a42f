using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Select;

/// <summary>Plays the select game as a child who knows a good vegetable: looks at each round once it stands, and taps the good one.</summary>
public sealed class GameSelectStrategy : LevelStrategy<GameSelect>
{
    /// <summary>A moment to look the round over before touching.</summary>
    public const double LookTime = 0.4;

    protected override IEnumerable<PlayStep> Play(GameSelect page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the rounds to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("a round to stand", () => !Open(page) || Right(page, hands) is not null);
            if (!Open(page)) break;
            yield return hands.Wait(LookTime);
            if (Right(page, hands) is not { } right) continue;
            yield return hands.Tap(right);
            yield return hands.WaitUntil("the round to end", () => !Open(page) || !page.roundOpen);
        }
    }

    private static bool Open(GameSelect page) => Component.IsAlive(page) && page.started;

    /// <summary>The good one among the dealt round's things, once it shows whole.</summary>
    private static SceneObject? Right(GameSelect page, PlayerHands hands)
    {
        if (!page.roundOpen || page.currItems is not { Length: > 0 } round) return null;
        return round.FirstOrDefault(t => t.ActiveInHierarchy && GameSelect.IsRight(t) && ObjBase.GetAlpha(t) >= 0.99f && hands.Sees(t));
    }
}
