using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Collection;

/// <summary>Plays the collection as a child would: drags each thing onto its own target, one after another.</summary>
public sealed class GameCollectionStrategy : LevelStrategy<GameCollection>
{
    /// <summary>Half a second a thing: a small hand carries it more slowly than a tap.</summary>
    public const int DragFrames = 30;
    public const int SettleFrames = 20;

    protected override IEnumerable<PlayStep> Play(GameCollection page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the collection to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0 && Next(page) >= 0));
        while (Open(page) && Next(page) is int i and >= 0)
        {
            var drag = page.items[i]!;
            yield return hands.WaitUntil("the thing to be free", () => !Open(page) || (!drag.isBack && drag.SceneObject.GetComponent<Collider>() is { Enabled: true }));
            if (!Open(page)) break;
            yield return hands.Drag(drag.SceneObject, page.targets[i]!.Transform.Position, DragFrames);
            yield return hands.WaitFrames(SettleFrames);
        }
    }

    private static bool Open(GameCollection page) => Component.IsAlive(page) && !page.finished;

    private static int Next(GameCollection page) => Array.FindIndex(page.items, d => d is not null);
}
