using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.GameFlow.Buttons;

namespace Saucery.MiniGames.SmallGames;

/// <summary>
/// Plays the song page as a child: when the music is off and the song waits, presses the music
/// button on its picture; then listens to the song to its end.
/// </summary>
public sealed class GameSongStrategy : LevelStrategy<GameSong>
{
    /// <summary>Longer than any song of the game.</summary>
    public const double SongLimit = 90;

    protected override IEnumerable<PlayStep> Play(GameSong page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the song page to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        if (Open(page) && !page.songStarted)
        {
            yield return hands.WaitUntil("the music button", () => !Open(page) || page.songStarted || MusicButton(page, hands) is not null);
            if (Open(page) && !page.songStarted && MusicButton(page, hands) is { } button)
            {
                yield return hands.Tap(button);
                yield return hands.WaitUntil("the song to start", () => !Open(page) || page.songStarted);
            }
        }
        yield return hands.WaitUntil("the song to end", () => !Open(page), SongLimit);
    }

    private static bool Open(GameSong page) => Component.IsAlive(page) && !page.finished;

    /// <summary>The music switch on the page, when it is in view.</summary>
    private static SceneObject? MusicButton(GameSong page, PlayerHands hands) =>
        page.SceneObject.GetComponentsInChildren<ControlMusic>().Select(c => c.SceneObject).FirstOrDefault(hands.Sees);
}
