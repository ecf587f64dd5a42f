using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.HiddenObjects;

/// <summary>
/// Plays the hidden-objects game as a child would: looks over the room for a thing it can see that
/// still answers a touch, and taps it somewhere on the part that shows, one after another.
/// </summary>
public sealed class GameHiddenObjectStrategy : LevelStrategy<GameHiddenObject>
{
    /// <summary>A moment of looking before each tap.</summary>
    public const int LookFrames = 20;

    protected override IEnumerable<PlayStep> Play(GameHiddenObject page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the search to start", () => !Open(page) || (page.started && Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("a hidden thing in view", () => !Open(page) || Spotted(page, hands) is not null);
            if (!Open(page)) break;
            yield return hands.WaitFrames(LookFrames);
            if (Spotted(page, hands) is not { } thing) continue;
            yield return hands.Tap(thing);
            yield return hands.WaitUntil("the find to show", () => !Open(page) || !Answers(thing));
        }
    }

    private static bool Open(GameHiddenObject page) => Component.IsAlive(page) && !page.finished && !(page.startTime >= 0 && !page.started);

    /// <summary>The first thing of the hiding place that a child sees and that still answers a touch.</summary>
    private static SceneObject? Spotted(GameHiddenObject page, PlayerHands hands)
    {
        var container = SceneSearch.FindActive(page.SceneObject, page.itemsContainer);
        if (container is null) return null;
        return container.Transform.Children.Select(c => c.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && Answers(o) && hands.Sees(o));
    }

    private static bool Answers(SceneObject thing) => !thing.IsDestroyed && thing.GetComponent<Collider>() is { Enabled: true };
}
