using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Collection;

/// <summary>
/// Plays the collection queue as a child would: reads the name the informer shows (or, with no informer,
/// the one it hears), then taps a thing of that kind that it can see.
/// </summary>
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
            yield return hands.WaitUntil("the next name", () => !Open(page) || (page.queueStr is null && Wanted(page, hands) is not null));
            if (!Open(page)) break;
            yield return hands.WaitFrames(LookFrames);
            if (Wanted(page, hands) is not { } thing) continue;
            yield return hands.Tap(thing);
            yield return hands.WaitUntil("the thing to land", () => !Open(page) || page.count > wanted || Settled(page));
        }
    }

    private static bool Open(GameCollectionQueue page) => Component.IsAlive(page) && !page.finished;

    private static bool Settled(GameCollectionQueue page) => page.flights.Count == 0 && page.returning.Count == 0;

    /// <summary>A thing in view, not in its place yet, whose name is the one named now.</summary>
    private static SceneObject? Wanted(GameCollectionQueue page, PlayerHands hands)
    {
        if (page.count >= page.queue.Length || !Settled(page)) return null;
        var named = Named(page);
        for (int i = 0; i < page.items.Length; i++)
        {
            var thing = page.items[i];
            if (!page.placed[i] && thing.ActiveInHierarchy && thing.GetComponent<ObjectInfo>() is { } info && named(info) && hands.Sees(thing)) return thing;
        }
        return null;
    }

    /// <summary>What the page names: the informer's text when there is one, else the name said aloud.</summary>
    private static Func<ObjectInfo, bool> Named(GameCollectionQueue page)
    {
        if (page.txtInformer is not { } informer) return info => info.type == page.queue[page.count].type;
        string shown = informer.text;
        return info => string.Equals(info.getText(), shown, StringComparison.OrdinalIgnoreCase);
    }
}
