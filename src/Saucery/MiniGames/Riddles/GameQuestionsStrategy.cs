using Saucery.Engine;
using Saucery.GameFlow;

namespace Saucery.MiniGames.Riddles;

/// <summary>Plays riddles as a child would: listens to the riddle to its end, then taps the picture of the answer.</summary>
public sealed class GameQuestionsStrategy : LevelStrategy<GameQuestions>
{
    protected override IEnumerable<PlayStep> Play(GameQuestions page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the riddles to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("the riddle to be read", () => !Open(page) || Read(page));
            if (!Open(page)) break;
            var card = page.items[page.currItemN];
            yield return hands.Tap(card);
            yield return hands.WaitUntil("the answer", () => !Open(page) || page.answered);
        }
    }

    private static bool Open(GameQuestions page) => Component.IsAlive(page) && !page.finished;

    /// <summary>The cards have grown and nothing is being said or waiting to be said.</summary>
    private static bool Read(GameQuestions page) =>
        !page.answered && page.currItemN >= 0 && page.onCompleteAudioAction is null
        && page.GetComponent<AudioSource>() is not { IsPlaying: true }
        && page.items[page.currItemN].Transform.LocalScale.X >= 0.99f;
}
