/*
 * Plays the two-tap harvest page by following its state: in PERSON_SELECT it taps a free person,
 * and in TARGET_SELECT the ripe crop nearest to the chosen one. Each tap is followed by a few
 * frames, and the page is read afresh before the next decision.
 */
using Saucery.GameFlow;

namespace Saucery.MiniGames.Craft;

/// <summary>Plays the harvest field as a child would: a free friend, then the ripe crop nearest to it.</summary>
public sealed class GameCraftStrategy : LevelStrategy<GameCraft>
{
    public const int SettleFrames = 2;

    protected override IEnumerable<PlayStep> Play(GameCraft page, PlayerHands hands)
    {
        while (CraftField.Open(page))
        {
            // In TARGET_SELECT a person is already chosen, so a ripe crop is enough; demanding a
            // free one too could stall the loop.
            yield return hands.WaitUntil("a ripe crop and a free friend", () => !CraftField.Open(page) || CraftField.Running(page) &&
                (CraftField.RipeCrops(page, hands).Count > 0 && (page.state == GameCraft.State.TARGET_SELECT ||
                    (page.state == GameCraft.State.PERSON_SELECT && CraftField.FreePersons(page, hands).Count > 0))));
            if (!CraftField.Open(page)) yield break;
            if (page.state == GameCraft.State.PERSON_SELECT)
            {
                var crop = CraftField.RipeCrops(page, hands)[0];
                var free = CraftField.FreePersons(page, hands);
                if (free.Count == 0)
                {
                    yield return hands.WaitFrames(SettleFrames);
                    continue;
                }
                yield return hands.Tap(CraftField.NearestTo(free, crop).SceneObject);
                yield return hands.WaitFrames(SettleFrames);
            }
            // Read again because frames have passed since the person was tapped: the crop may be
            // gone, or the page may not have accepted the choice.
            var ripe = CraftField.RipeCrops(page, hands);
            if (page.state != GameCraft.State.TARGET_SELECT || ripe.Count == 0 || page.currPerson is not { } person)
            {
                // A frame passes before looking again, so the wait never spins within one frame.
                yield return hands.WaitFrames(SettleFrames);
                continue;
            }
            // Measured from the person the page really chose, so the target can differ from the
            // crop used to pick that person.
            var target = ripe.OrderBy(c => System.Numerics.Vector3.Distance(c.Transform.Position, person.Transform.Position)).First();
            yield return hands.Tap(target.SceneObject);
            yield return hands.WaitFrames(SettleFrames);
        }
    }
}
