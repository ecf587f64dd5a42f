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
            yield return hands.WaitUntil("a round to stand", () => !Open(page) || Right(page) is not null);
            if (!Open(page)) break;
            yield return hands.Wait(LookTime);
            if (Right(page) is not { } right) continue;
            yield return hands.Tap(right);
            yield return hands.WaitUntil("the round to end", () => !Open(page) || !page.roundOpen);
        }
    }

    private static bool Open(GameSelect page) => Component.IsAlive(page) && page.started;

    /// <summary>The good one of a dealt round, once it shows whole.</summary>
    private static SceneObject? Right(GameSelect page)
    {
        if (!page.roundOpen || page.currItems is not { Length: > 0 } round) return null;
        var right = round[0];
        return right.ActiveInHierarchy && GameSelect.IsRight(right) && ObjBase.GetAlpha(right) >= 0.99f ? right : null;
    }
}
