using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Harvest;

/// <summary>
/// Plays the harvest as a child would: waits for a fruit to ripen and drags it to the target of its kind,
/// the one it has seen ripe the longest first.
/// </summary>
public sealed class GameHarvestTreeStrategy : LevelStrategy<GameHarvestTree>
{
    /// <summary>Half a second a fruit: a small hand carries it across the screen.</summary>
    public const int DragFrames = 30;
    public const int SettleFrames = 2;
    /// <summary>A child looks at the tree a moment before reaching for a plum.</summary>
    public const double LookTime = 0.8;

    protected override IEnumerable<PlayStep> Play(GameHarvestTree page, PlayerHands hands)
    {
        // When the child first saw each fruit ripe, as it watches the tree.
        var seenSince = new Dictionary<GameHarvestTreeItem, double>();
        (int Kind, GameHarvestTreeItem Item)? Look() => Ripe(page, hands, seenSince);
        yield return hands.WaitUntil("the harvest to start", () => !Open(page) || (page.started && Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("a ripe fruit", () => !Open(page) || Look() is not null);
            yield return hands.Wait(LookTime);
            if (Look() is not { } pick) continue;
            var target = page.targets[pick.Kind]!;
            yield return hands.Drag(pick.Item.SceneObject, target.Transform.Position, DragFrames);
            yield return hands.WaitFrames(SettleFrames);
        }
    }

    private static bool Open(GameHarvestTree page) => Component.IsAlive(page) && !page.finished;

    /// <summary>
    /// The fruit a child goes for now: ripe, touchable, resting on its branch in view, of a kind still wanted,
    /// the one seen ripe the longest first. Every ripe fruit in view is noted with the time it was first seen.
    /// </summary>
    private static (int Kind, GameHarvestTreeItem Item)? Ripe(GameHarvestTree page, PlayerHands hands, Dictionary<GameHarvestTreeItem, double> seenSince)
    {
        if (Game.pauseCount > 0) return null;
        (int Kind, GameHarvestTreeItem Item)? best = null;
        for (int k = 0; k < page.itemsLists.Length; k++)
        {
            if (page.targets[k] is null || page.itemsBars[k] is not { } bar || bar.currCount >= bar.maxCount) continue;
            foreach (var item in page.itemsLists[k])
            {
                if (!Takeable(item) || !hands.Sees(item.SceneObject))
                {
                    seenSince.Remove(item);
                    continue;
                }
                double since = seenSince.TryAdd(item, hands.Now) ? hands.Now : seenSince[item];
                if (best is null || since < seenSince[best.Value.Item]) best = (k, item);
            }
        }
        return best;
    }

    private static bool Takeable(GameHarvestTreeItem item) =>
        item.exist && item.SceneObject.ActiveInHierarchy && item.SceneObject.GetComponent<Collider>() is { Enabled: true }
        && item.SceneObject.GetComponent<ObjectDrag>() is { isBack: false, isDrag: false };
}
