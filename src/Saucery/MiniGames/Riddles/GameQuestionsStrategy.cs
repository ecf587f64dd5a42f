using Saucery.Engine;
using Saucery.GameFlow;
using Saucery.Presentation;

namespace Saucery.MiniGames.Riddles;

/// <summary>
/// Plays riddles as a child who knows the answers: listens to the riddle to its end, then taps the card
/// that shows the answer's picture. Which card it is, the child finds by looking at the cards.
/// </summary>
public sealed class GameQuestionsStrategy : LevelStrategy<GameQuestions>
{
    protected override IEnumerable<PlayStep> Play(GameQuestions page, PlayerHands hands)
    {
        yield return hands.WaitUntil("the riddles to start", () => !Open(page) || (page.started && GameFlow.Game.pauseCount == 0));
        while (Open(page))
        {
            yield return hands.WaitUntil("the riddle to be read", () => !Open(page) || (Read(page) && Answer(page, hands) is not null));
            if (!Open(page) || Answer(page, hands) is not { } card) break;
            yield return hands.Tap(card);
            yield return hands.WaitUntil("the answer", () => !Open(page) || page.answered);
        }
    }

    private static bool Open(GameQuestions page) => Component.IsAlive(page) && !page.finished;

    /// <summary>The riddle is asked and nothing is being said or waiting to be said.</summary>
    private static bool Read(GameQuestions page) =>
        !page.answered && page.question is not null && page.onCompleteAudioAction is null
        && page.GetComponent<AudioSource>() is not { IsPlaying: true };

    /// <summary>The card in the row, grown and in view, whose picture is the riddle's answer.</summary>
    private static SceneObject? Answer(GameQuestions page, PlayerHands hands) =>
        page.items.FirstOrDefault(card => card.Transform.LocalScale.X >= 0.99f && Picture(card) == page.question?.answerVisual && hands.Sees(card));

    private static string? Picture(SceneObject card) =>
        card.Transform.ChildCount > 0 ? card.Transform.GetChild(0).SceneObject.GetComponent<SpriteTextureMap2D>()?.pictureName : null;
}
