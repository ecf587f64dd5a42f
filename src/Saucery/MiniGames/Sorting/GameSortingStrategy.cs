using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Sorting;

/// <summary>
/// Plays the sorting game as a child would: watches for the friend whose bubble asks while a piece is in
/// the air, and taps that friend, somewhere on his picture. Without bubbles it goes by the call it hears.
/// </summary>
public sealed class GameSortingStrategy : LevelStrategy<GameSorting>
{
    /// <summary>A moment to see who asks once the piece is up.</summary>
    public const int LookFrames = 30;

    protected override IEnumerable<PlayStep> Play(GameSorting page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the tossing to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("a piece in the air and a friend asking", () => !Open(page) || Asking(page, hands) >= 0);
            if (!Open(page)) break;
            yield return hands.WaitFrames(LookFrames);
            int asking = Asking(page, hands);
            if (asking < 0 || Friend(page, asking) is not { } friend) continue;
            int tossed = page.count;
            yield return hands.Tap(friend);
            yield return hands.WaitUntil("the call to end", () => !Open(page) || !page.InAir || page.count != tossed);
        }
    }

    private static bool Open(GameSorting page) => Component.IsAlive(page) && !page.Over;

    /// <summary>The receiver whose bubble shows while the piece is up in view; -1 while none does.</summary>
    private static int Asking(GameSorting page, PlayerHands hands)
    {
        if (!page.InAir || page.eating || page.jumper is not { } jumper || !hands.Sees(jumper.SceneObject)) return -1;
        if (page.bubbles.Length == 0) return page.currentN;
        for (int i = 0; i < page.bubbles.Length; i++)
            if (page.bubbles[i] is { } bubble && hands.Sees(bubble)) return i;
        return -1;
    }

    /// <summary>What the child taps to pick receiver n: the thing in the page that says its pick when tapped.</summary>
    private static SceneObject? Friend(GameSorting page, int n)
    {
        if (n >= page.catchMessages.Length) return null;
        string pick = page.catchMessages[n];
        return page.SceneObject.GetComponentsInChildren<TouchObject>()
            .FirstOrDefault(t => t.onTapMessage == pick && t.SceneObject.ActiveInHierarchy && t.SceneObject.GetComponent<Collider>() is { Enabled: true })
            ?.SceneObject;
    }
}
