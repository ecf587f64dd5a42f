using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// Plays the video page as a child: watches the video to its end; when the film picture stands in
/// for it, taps the picture to go on, as children do once they have seen it.
/// </summary>
public sealed class GameVideoPlayStrategy : LevelStrategy<GameVideoPlay>
{
    /// <summary>How long the child looks at the film picture before tapping it.</summary>
    public const double LookSeconds = 1.5;

    protected override IEnumerable<PlayStep> Play(GameVideoPlay page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the video page to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        if (!Open(page) || !page.showingMessage || SkipPicture(page) is not { } picture) yield break;
        yield return hands.Wait(LookSeconds);
        if (Open(page) && page.showingMessage && hands.Sees(picture)) yield return hands.Tap(picture);
        yield return hands.WaitUntil("the video page to end", () => !Open(page));
    }

    /// <summary>The picture of the film message that goes on when tapped.</summary>
    private static SceneObject? SkipPicture(GameVideoPlay page) =>
        page.message?.GetComponentsInChildren<TouchObject>().FirstOrDefault(t => t.onTapMessage == GameVideoPlay.SkipMessage)?.SceneObject;

    private static bool Open(GameVideoPlay page) => Component.IsAlive(page) && !page.finished;
}
