using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Pairs;

/// <summary>Plays the pairs page as a child would: each free thing dragged onto its free twin, one pair at a time.</summary>
public sealed class GamePareStrategy : LevelStrategy<GamePare>
{
    public const int SettleFrames = 2;
    /// <summary>Half a second a drag: a small hand carries a thing more slowly than a tap.</summary>
    public const int DragFrames = 30;

    protected override IEnumerable<PlayStep> Play(GamePare page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the pairs to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("the things to settle", () => !Open(page) || Settled(page));
            if (!Open(page)) break;
            if (NextTwins(page) is not var (thing, twin)) break;
            yield return hands.Drag(thing, twin.Transform.Position, DragFrames);
            yield return hands.WaitFrames(SettleFrames);
        }
    }

    private static bool Open(GamePare page) => Component.IsAlive(page) && !page.finish;

    /// <summary>Nothing in the hand or sliding, and every thing that may be picked up touchable again.</summary>
    private static bool Settled(GamePare page) =>
        page.heldId == 0 && page.items.All(t => t is null || (t.GetComponent<ObjectDrag>() is { isDrag: false, isBack: false } && t.GetComponent<Collider>() is { Enabled: true }));

    /// <summary>The first free thing that still has a free twin, and that twin.</summary>
    private static (SceneObject, SceneObject)? NextTwins(GamePare page)
    {
        var items = page.items;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] is not { } thing || page.paired[i]) continue;
            for (int j = 0; j < items.Length; j++)
                if (j != i && items[j] is { } twin && !page.paired[j] && twin.Name == thing.Name) return (thing, twin);
        }
        return null;
    }
}
