/*
 * Checks the card game in which a round of cards is shown, closed and then has to be found again
 * by tapping, with stars lost for mistakes. MemoryBoard builds the page; Start takes the number of
 * cards and the order in which they are dealt, three to a round. Solve and Mistake first wait
 * until play is open, then tap right or wrong cards, and the tests step the host to watch the
 * page's counters, cards and analytics events. Turning, showing and winning take game time, so
 * many checks come after a step of a set length.
 */
using System.Globalization;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Memory;

/// <summary>
/// Wins are stored in the static ACCOUNT, so these tests must not run beside others that use the
/// game's static state.
/// </summary>
[Collection("game statics")]
public sealed class GamePuzzleFindTests : IDisposable
{
    // Two rounds: cards 0-2, then 3-5.
    private static readonly int[] TwoRounds = [0, 1, 2, 3, 4, 5];

    private readonly MemoryBoard _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Waits once, before the first tap, so the cards must belong to one round; a new round needs a
    /// new call.
    /// </summary>
    private void Solve(params int[] cards)
    {
        _board.WaitForPlay();
        foreach (int c in cards) _board.Tap(c);
    }

    /// <summary>A wrong tap during play, and the frames until it has counted.</summary>
    private void Mistake(int wrong)
    {
        _board.WaitForPlay();
        // The mistake counts only after the card has turned, so the old count is kept and the host
        // steps until it grows, for at most 60 frames.
        int before = _board.Page.failCount;
        _board.Host.ClickWorld(_board.Card(wrong).Transform.Position);
        Assert.True(_board.Host.StepUntil(() => _board.Page.failCount > before, 60));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(3, 0)] // the third mistake fails the level
    public void Stars_count_the_mistakes_and_the_third_fails(int mistakes, int stars)
    {
        _board.Start(6, TwoRounds);
        // Card 4 belongs to the second round, so it is wrong in the first. Each mistake costs one
        // of the three stars.
        for (int m = 0; m < mistakes; m++) Mistake(4);

        if (stars == 0)
        {
            _board.Host.StepSeconds(2);
            Assert.Equal((1, 0), (_board.Fails, _board.Wins));
            Assert.False(_board.Page.started);
            Assert.False(_board.Touchable(0));
            return;
        }
        Assert.Equal(stars, _board.Page.currStars());
        Solve(0, 1, 2);
        Solve(3, 4, 5);
        // The win comes a little after the last card, so the host runs on before the event and the
        // account are checked for the same number of stars.
        _board.Host.StepSeconds(1.5f);

        var win = Assert.Single(_board.Host.Analytics.Events, e => e.Parameters.ContainsKey("stars"));
        Assert.Equal(stars.ToString(CultureInfo.InvariantCulture), win.Parameters["stars"]);
        Assert.Equal(stars, ACCOUNT.GetStars(MemoryBoard.Level));
        Assert.Equal(0, _board.Fails);
        Assert.Equal(1f, ObjBase.GetAlpha(_board.Root.Transform.Children.First(c => c.SceneObject.Name == "picture").SceneObject), 2);
    }

    [Fact]
    public void A_mistake_after_two_cards_closes_them_shows_the_wrong_card_back_and_shows_the_round_again_after_a_second()
    {
        var page = _board.Start(6, TwoRounds);
        Solve(0, 1);
        Assert.True(_board.FaceUp(0) && _board.FaceUp(1));

        _board.Host.ClickWorld(_board.Card(3).Transform.Position);
        _board.Host.StepSeconds(0.15f); // past the edge of its turn
        // The wrong card turns over and still shows its back; the cards of the round show their faces.
        Assert.True(_board.Card(3).isOpen);
        Assert.True(_board.Card(3).objBackSide!.ActiveSelf);
        Assert.True(_board.FaceUp(0));
        Assert.True(_board.Host.StepUntil(() => page.failCount == 1, 30));
        // Time is taken from the moment the mistake counts, not from the click.
        double t0 = _board.Host.Time.Total;

        _board.Host.StepSeconds(0.25f);
        for (int c = 0; c < 4; c++) Assert.False(_board.Card(c).isOpen || _board.Card(c).flipping, "card " + c);
        // Steps to 0.95 s after the mistake, about 0.7 s more after the 0.25 above. The round is
        // still closed there and is showing 0.1 s later, so the one-second wait is met to within
        // about 0.05 s.
        _board.Host.StepSeconds((float)(t0 + 0.95 - _board.Host.Time.Total));
        Assert.False(page.showing || _board.Card(0).isOpen);
        _board.Host.StepSeconds(0.1f);
        Assert.True(page.showing);
        Assert.True(_board.Card(0).isOpen && _board.Card(1).isOpen && _board.Card(2).isOpen);
        Assert.False(_board.Card(3).isOpen);
    }

    [Fact]
    public void After_a_mistake_the_round_is_shown_in_full_and_needs_all_its_cards_again()
    {
        var page = _board.Start(6, TwoRounds);
        Solve(0, 1);
        Mistake(3);

        Assert.True(_board.Host.StepUntil(() => _board.FaceUp(0) && _board.FaceUp(1) && _board.FaceUp(2), 120));
        // Stops just short of the end of the showing, to prove that the cards stay open for the
        // length of showTime.
        _board.Host.StepSeconds(page.showTime - 0.05f);
        Assert.True(_board.FaceUp(0) && _board.FaceUp(1) && _board.FaceUp(2), "the showing closed early");
        _board.WaitForPlay();
        // The cards of the next round lie closed and touchable too, which is what makes a wrong
        // tap possible.
        for (int c = 0; c < 6; c++)
        {
            Assert.False(_board.Card(c).isOpen, "card " + c + " open in play");
            Assert.True(_board.Touchable(c), "card " + c + " untouchable in play");
        }

        _board.Tap(0);
        _board.Tap(1);
        // The two cards found before the mistake no longer count: after two new taps the round
        // still runs, and the third ends it. The list still holds 3 of the 6 cards, so the mistake
        // has not dealt the next round early.
        Assert.True(page.roundStarted);
        Assert.Equal(3, page.itemsIndexList.Count);
        _board.Tap(2);
        Assert.False(page.roundStarted);
        Assert.Equal(1, page.failCount);
    }

    public enum Moment { WhileACardTurns, AfterAMistake, BetweenRounds }

    [Theory]
    [InlineData(Moment.WhileACardTurns, 0)]
    [InlineData(Moment.AfterAMistake, 1)]
    [InlineData(Moment.BetweenRounds, 0)]
    public void A_tap_while_cards_turn_after_a_mistake_or_between_rounds_is_no_mistake(Moment moment, int mistakes)
    {
        var page = _board.Start(6, TwoRounds);
        _board.WaitForPlay();
        switch (moment)
        {
            case Moment.WhileACardTurns:
                // Clicks without waiting for the turn to end, so card 0 is still turning when card
                // 4 is tapped.
                _board.Host.ClickWorld(_board.Card(0).Transform.Position);
                Assert.True(_board.Card(0).flipping);
                break;
            case Moment.AfterAMistake:
                Mistake(3);
                break;
            case Moment.BetweenRounds:
                Solve(0, 1, 2);
                // Three cards are still undealt, so the second round has not begun when card 4 is
                // tapped.
                Assert.Equal(3, page.itemsIndexList.Count);
                break;
        }

        Assert.False(_board.Touchable(4));
        _board.Host.ClickWorld(_board.Card(4).Transform.Position);
        _board.Host.StepSeconds(0.3f);

        // The one mistake in the AfterAMistake case is the tap on card 3; the tap on card 4 adds
        // nothing.
        Assert.Equal(mistakes, page.failCount);
        Assert.False(_board.Card(4).isOpen);
    }

    [Fact]
    public void The_finish_button_stops_the_clock_and_the_win_comes_only_with_its_tap()
    {
        var page = _board.Start(3, [0, 1, 2], finishButton: true);
        Solve(0, 1, 2);
        Assert.True(page.finish);
        Assert.False(page.started);
        Assert.True(page.buttonFinish!.ActiveSelf);
        float done = page.timePuzzle;

        _board.Host.StepSeconds(10);
        Assert.Equal(0, _board.Wins);
        _board.Host.ClickWorld(page.buttonFinish.Transform.Position);
        _board.Host.Step(2);

        var win = Assert.Single(_board.Host.Analytics.Events, e => e.Parameters.ContainsKey("stars"));
        Assert.Equal("3", win.Parameters["stars"]);
        // The time of the last card, not of the tap ten seconds later.
        Assert.InRange(done, 0.5f, 5f);
        // A clock that ran on to the tap would show more than 10 s.
        Assert.InRange(float.Parse(win.Parameters["time"], CultureInfo.InvariantCulture), 0f, 5f);
    }

    [Fact]
    public void A_card_count_that_does_not_fill_the_last_round_deals_what_is_left()
    {
        // 5 cards make a round of 3 and one of 2, and the second must be over after its two cards.
        var page = _board.Start(5, [0, 1, 2, 3, 4]);
        Solve(0, 1, 2);

        Assert.True(_board.Host.StepUntil(() => _board.FaceUp(3) && _board.FaceUp(4), 300));
        Solve(3, 4);
        _board.Host.StepSeconds(1.5f);

        Assert.Equal(1, _board.Wins);
        Assert.Equal(3, ACCOUNT.GetStars(MemoryBoard.Level));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_card_is_dealt_twice_and_every_card_is_dealt(int seed)
    {
        // No order is given, so the seeded generator decides the deal and each seed can be
        // repeated.
        var page = _board.Start(9, [], setUp: p => p.random = new Random(seed));
        var dealt = new List<int>();
        for (int round = 0; round < 3; round++)
        {
            _board.WaitForPlay();
            // The deal is not known in advance, so the round's cards are read from the page: those
            // that are active and still alive.
            var cards = Enumerable.Range(0, 9).Where(i => page.items[i] is { active: true } c && Component.IsAlive(c)).ToArray();
            Assert.Equal(3, cards.Length);
            dealt.AddRange(cards);
            Solve(cards);
        }
        _board.Host.StepSeconds(1.5f);

        // Sorted, 3 rounds of 3 must give exactly 0 to 8, which rules out a repeat and a missing
        // card in one check.
        Assert.Equal(Enumerable.Range(0, 9), dealt.Order());
        Assert.Equal(1, _board.Wins);
    }
}
