using System.Numerics;
using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// Plays the cleaning as a child would: picks a dirty spot it can see and rubs it with short slides to
/// and fro, each starting on the spot's picture off its middle, until it is gone, then the next.
/// On a first go it watches the finger rub once before trying.
/// </summary>
public sealed class GameCleanerStrategy : LevelStrategy<GameCleaner>
{
    public const int StrokeFrames = 10;
    /// <summary>A slide goes this share of the spot's larger side.</summary>
    public const float StrokeShare = 0.45f;
    public const int MaxStrokes = 60;

    protected override IEnumerable<PlayStep> Play(GameCleaner page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the cleaning to start", () => !Open(page) || page.PlayRuns);
        if (page.HelpShowing && page.helper is { } help) yield return hands.Wait(2 * help.fadeTime + help.moveTime);
        int strokes = 0;
        float dir = 1;
        GameCleaner_Item? spot = null;
        while (Open(page) && strokes < MaxStrokes * Math.Max(1, page.spots.Length))
        {
            // A child rubs the spot begun on until it is gone, though it has faded, then looks for the next.
            if (spot is null || !Component.IsAlive(spot) || spot.Clean)
                spot = page.spots.FirstOrDefault(s => Component.IsAlive(s) && !s.Clean && hands.Sees(s.SceneObject));
            if (spot is null) break;
            var at = spot.Transform.Position;
            float reach = StrokeShare * MathF.Max(spot.RubNeeded(), 1f);
            yield return hands.Drag(spot.SceneObject, at + new Vector3(dir * reach, 0.2f * reach, 0), StrokeFrames);
            yield return hands.WaitFrames(1);
            dir = -dir;
            strokes++;
        }
    }

    private static bool Open(GameCleaner page) => Component.IsAlive(page) && !page.finished;
}
