/*
 * Plays the riddle page by taps on a RiddleBoard and checks which cards take a tap, what is
 * counted and sent, and when the riddle is read aloud. Start opens the first riddle; a right
 * answer closes all the cards and shows the button, and a tap on the button brings the next riddle
 * with its cards touchable again. Sound runs on the host's stepped time, so the tests about
 * reading step the host before they look at the clip.
 */
using Saucery.MiniGames.Riddles;

namespace Saucery.Tests.MiniGames.Riddles;

[Collection("game statics")]
public sealed class GameQuestionsTests : IDisposable
{
    private readonly RiddleBoard _board = new();

    public void Dispose() => _board.Dispose();

    private bool Touchable(int card) => _board.Cards[card].GetComponent<Saucery.Engine.Collider>()!.Enabled;

    /// <summary>Taps the answer, then the next-riddle button, and lets the new cards grow.</summary>
    private void AnswerAndGoOn()
    {
        // The order matters: the button goes on from an answered riddle, and the new cards need
        // time to grow before the next tap.
        _board.TapCard(_board.Answer);
        _board.Tap(_board.Button);
        _board.Grow();
    }

    [Fact]
    public void Twelve_riddles_in_a_row_are_all_different_and_no_wrong_card_shows_the_answer()
    {
        var page = _board.Start();
        var seen = new List<RecordQuestion>();
        for (int r = 0; r < GameQuestions.questions.Length; r++)
        {
            // The riddle is held in a local because the page moves on to another one in
            // AnswerAndGoOn.
            var riddle = page.question!;
            seen.Add(riddle);
            Assert.Equal(riddle.answerVisual, _board.PictureOf(_board.Answer));
            var wrong = _board.WrongCards.Select(_board.PictureOf).ToArray();
            Assert.DoesNotContain(riddle.answerVisual, wrong);
            Assert.Equal(wrong.Length, wrong.Distinct().Count()); // the atlas has frames enough for all
            AnswerAndGoOn();
            // The count is checked in every round, so a finish sent twice or missed shows at the
            // riddle that caused it, not just in the total.
            Assert.Equal(r + 1, _board.Count(RiddleBoard.FinishMessage));
        }

        Assert.Equal(GameQuestions.questions.Length, seen.Distinct().Count());
        Assert.Equal(GameQuestions.questions.Length, _board.Count(RiddleBoard.FinishMessage));
    }

    [Fact]
    public void A_tap_on_the_riddle_while_it_is_read_does_not_start_the_reading_again()
    {
        var page = _board.Start();
        // The intro plays first, so the test waits for the clip with the riddle's own audio name
        // before it notes the play count and the time.
        Assert.True(_board.Host.StepUntil(() => _board.Sound.Clip?.Name == page.question!.askAudio && _board.Sound.IsPlaying, 300), "the riddle was not read");
        int plays = _board.Plays;
        float length = _board.Sound.Clip!.Length;
        double readFrom = _board.Host.Time.Total;

        _board.Tap(_board.Riddle, 0.3f);

        Assert.Equal(plays, _board.Plays);
        // The play count shows that the clip was not started again; the time shows that the tap
        // did not cut it short either, since it must end one clip length after the reading began.
        Assert.True(_board.Host.StepUntil(() => !_board.Sound.IsPlaying, 3000));
        Assert.True(Math.Abs(_board.Host.Time.Total - readFrom - length) < 0.1, $"read for {_board.Host.Time.Total - readFrom} s, the clip is {length} s");

        _board.Tap(_board.Riddle); // read and silent: now it is read again
        Assert.Equal(plays + 1, _board.Plays);
    }

    [Fact]
    public void A_wrong_tap_during_the_intro_cancels_the_reading_that_was_to_follow()
    {
        var page = _board.Start();
        _board.TapCard(_board.WrongCards[0]);

        // Half a second past the intro is when the reading would already have begun, so a reading
        // that was still pending would show in the clip name.
        _board.Host.StepSeconds(RiddleBoard.IntroLength + 0.5f);

        Assert.Null(page.onCompleteAudioAction);
        Assert.NotEqual(page.question!.askAudio, _board.Sound.Clip?.Name);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)] // three wrong cards: the bar stays full
    public void Every_wrong_card_vanishes_and_counts_and_the_bar_stops_at_its_size(int maxFailCount, int bar)
    {
        var page = _board.Start(p => p.maxFailCount = maxFailCount);
        foreach (int card in _board.WrongCards) _board.TapCard(card);
        _board.Grow();

        // The fail count has no cap but the bar does: with a limit of 2, the third wrong card
        // still makes failCount 3 and sends a third message, while the bar holds at 2.
        Assert.Equal(3, page.failCount);
        Assert.Equal(bar, page.progressBar!.GetCount());
        Assert.Equal(3, _board.Count(RiddleBoard.FailMessage));
        Assert.All(_board.WrongCards, c => Assert.Equal(0, _board.Cards[c].Transform.LocalScale.X, 3));
        Assert.Equal(1, _board.Cards[_board.Answer].Transform.LocalScale.X, 3);
        Assert.Equal(0, _board.Count(RiddleBoard.FinishMessage));
    }

    [Fact]
    public void A_shrinking_wrong_card_takes_no_second_tap()
    {
        var page = _board.Start();
        int card = _board.WrongCards[0];

        // No time is allowed after this tap, so the second one reaches the card while it is still
        // large enough to hit. The collider must go off at the first tap, not when the card has
        // vanished.
        _board.TapCard(card, 0);
        Assert.True(_board.Cards[card].Transform.LocalScale.X > 0.5f, "the card should still show while it shrinks");
        _board.TapCard(card);

        Assert.Equal(1, page.failCount);
        Assert.Equal(1, _board.Count(RiddleBoard.FailMessage));
        Assert.False(Touchable(card));
    }

    [Fact]
    public void An_answered_riddle_takes_no_more_taps_on_any_card_until_the_next_one()
    {
        var page = _board.Start();
        int answer = _board.Answer;
        int wrong = _board.WrongCards[0];

        // The short wait puts the second tap right after the answer, when a repeat could send the
        // finish twice; the tap on a wrong card then checks that it no longer counts as a mistake.
        _board.TapCard(answer, 0.1f);
        _board.TapCard(answer);
        _board.TapCard(wrong);

        Assert.Equal(1, _board.Count(RiddleBoard.FinishMessage));
        Assert.Equal(0, page.failCount);
        Assert.True(_board.Button.ActiveSelf);
        Assert.Equal(1, _board.Cards[answer].Transform.LocalScale.X, 3); // the answer stays in view
        Assert.All(Enumerable.Range(0, _board.Cards.Length), c => Assert.False(Touchable(c)));

        _board.Tap(_board.Button);
        Assert.All(Enumerable.Range(0, _board.Cards.Length), c => Assert.True(Touchable(c)));
        Assert.False(page.answered);
    }

    /// <summary>
    /// The three rows are a message with no colon, one with nothing after the colon, and one with a
    /// word where the number belongs.
    /// </summary>
    [Theory]
    [InlineData("GameQuestions_MESSAGE_WRONG")]
    [InlineData("GameQuestions_MESSAGE_WRONG:")]
    [InlineData("GameQuestions_MESSAGE_WRONG:first")]
    public void A_wrong_message_without_a_card_number_is_logged_and_counts_nothing(string message)
    {
        var page = _board.Start();

        // The message goes straight to the page because a tap on a card would not send a malformed
        // one. The log entry must quote it, so that the faulty message can be found.
        page.CatchMessage(message);

        Assert.Equal(0, page.failCount);
        Assert.Contains(_board.Host.Log.Errors, e => e.Contains("without a card number", StringComparison.Ordinal) && e.Contains(message, StringComparison.Ordinal));
    }
}
