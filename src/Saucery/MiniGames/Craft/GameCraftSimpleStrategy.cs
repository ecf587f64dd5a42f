/*
 * Plays the one-tap harvest page in a loop until it is won or gone, tapping the first ripe crop in
 * view each time a person is free.
 */
using Saucery.GameFlow;

namespace Saucery.MiniGames.Craft;

/// <summary>Taps a ripe crop whenever a friend is free to fetch it.</summary>
public sealed class GameCraftSimpleStrategy : LevelStrategy<GameCraftSimple>
{
    public const int SettleFrames = 2;

    protected override IEnumerable<PlayStep> Play(GameCraftSimple page, PlayerHands hands)
    {
        while (CraftField.Open(page))
        {
            // A closed page also ends the wait, which would otherwise never be met after the win;
            // hence the second check below.
            yield return hands.WaitUntil("a ripe crop and a free friend", () => !CraftField.Open(page) || CraftField.Running(page) &&
                (CraftField.RipeCrops(page, hands).Count > 0 && CraftField.FreePersons(page, hands).Count > 0));
            if (!CraftField.Open(page)) yield break;
            var target = CraftField.RipeCrops(page, hands).FirstOrDefault();
            if (target is not null) yield return hands.Tap(target.SceneObject);
            yield return hands.WaitFrames(SettleFrames);
        }
    }
}
