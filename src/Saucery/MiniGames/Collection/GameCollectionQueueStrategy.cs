using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Collection;

/// <summary>Plays the collection queue as a child would: listens for the name, then taps a thing of that kind.</summary>
public sealed class GameCollectionQueueStrategy : LevelStrategy<GameCollectionQueue>
{
    /// <summary>A moment to look for the thing once its name is heard.</summary>
    public const int LookFrames = 10;

    protected override IEnumerable<PlayStep> Play(GameCollectionQueue page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the collection to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            int wanted = page.count;
            yield return hands.WaitUntil("the next name", () => !Open(page) || (page.queueStr is null && Wanted(page) is not null));
            if (!Open(page)) break;
            yield return hands.WaitFrames(LookFrames);
            if (Wanted(page) is not { } thing) continue;
            yield return hands.Tap(thing);
            yield return hands.WaitUntil("the thing to land", () => !Open(page) || page.count > wanted || Settled(page));
        }
    }

    private static bool Open(GameCollectionQueue page) => Component.IsAlive(page) && !page.finished;

    private static bool Settled(GameCollectionQueue page) => page.flights.Count == 0 && page.returning.Count == 0;

    /// <summary>A tappable thing of the kind the page names now.</summary>
    private static SceneObject? Wanted(GameCollectionQueue page)
    {
        if (page.count >= page.queue.Length || !Settled(page)) return null;
        string? kind = page.queue[page.count].type;
        return page.items.FirstOrDefault(i => i.ActiveInHierarchy && i.GetComponent<ObjectInfo>()?.type == kind && i.GetComponent<Collider>() is { Enabled: true });
    }
}
