/*
 * Checks the queue collection from the outside: which thing is wanted, what a right or wrong tap
 * does, when hints come and what a pause holds back. Each test has QueueBoard build a page, taps
 * things through the host's input and steps simulated time, then reads the page's counters, the
 * recorder's messages and the colliders. Flight and sound lengths are fixed by the board, so the
 * waits are worked out from them and must change with them. The level and the pause count are
 * static, hence the shared collection.
 */
using Saucery.Engine;

namespace Saucery.Tests.MiniGames.Collection;

[Collection("game statics")]
public sealed class GameCollectionQueueTests : IDisposable
{
    private readonly QueueBoard _board = new();

    public void Dispose() => _board.Dispose();

    private HeadlessHost Host => _board.Host;

    /// <summary>
    /// Seconds since the page's own start, not since the host's; hint times are measured on this
    /// clock.
    /// </summary>
    private float PlayTime => (float)(Host.Time.Total - _board.Page.startTime);

    /// <summary>
    /// Stops at the first frame at or after t, so a check can run up to one frame late. The step
    /// limit turns a clock that stands still into a failure.
    /// </summary>
    private void StepToPlayTime(float t) => Assert.True(Host.StepUntil(() => PlayTime >= t, 100_000));

    [Fact]
    public void A_right_thing_lands_in_its_place_and_the_next_name_waits_for_the_answers_sound()
    {
        var page = _board.Start(["carrot", "tomato"]);
        Host.Step(2);
        Assert.Equal(page.queue[0].getText(), _board.InformerText);
        var carrot = _board.Things[0];

        _board.Tap(carrot);
        Host.Step();
        Assert.False(_board.Touchable(_board.Things[1])); // nothing is tapped while a thing flies
        Host.StepSeconds(0.5f); // 400 units at 1000 a second

        Assert.False(carrot.ActiveSelf);
        Assert.True(_board.Root.Transform.Find("TARGETS")!.Find("carrot")!.SceneObject.ActiveSelf);
        Assert.Equal(1, page.count);
        Assert.Contains(QueueBoard.Ok, _board.Messages.Caught);
        Assert.Equal("...", _board.InformerText); // while the right answer's sound plays
        Assert.True(_board.Touchable(_board.Things[1]));
        // The sound lasts 0.5 seconds from the landing at about 0.4. The first wait ended near
        // 0.5, so 0.6 more goes past the sound's end at about 0.9.
        Host.StepSeconds(0.6f);
        Assert.Equal(page.queue[1].getText(), _board.InformerText);
    }

    [Fact]
    public void The_last_thing_placed_wins_the_level()
    {
        // Level halves the silver time for gold, so three stars need a win within 15 seconds.
        var page = _board.Start(["carrot", "tomato"], level: QueueBoard.Level(30, 60));
        _board.TapAndSettle(_board.Things[0]);
        _board.TapAndSettle(_board.Things[1]);
        Host.StepSeconds(1.5f);

        Assert.True(page.finished);
        Assert.Contains(QueueBoard.Finished, _board.Messages.Caught);
        // Only the win event is expected to carry stars; a second one would fail here.
        var win = Assert.Single(Host.Analytics.Events, e => e.Parameters.ContainsKey("stars"));
        Assert.Equal("3", win.Parameters["stars"]); // well inside the gold time
        Assert.Equal("", _board.InformerText);
    }

    [Fact]
    public void Any_thing_of_the_wanted_kind_counts_not_only_the_one_in_the_queue()
    {
        var page = _board.Start(["carrot", "tomato", "carrot"]);

        // The queue's first entry is the carrot at index 0, but the other carrot is tapped. That
        // one must go and the first must stay.
        _board.TapAndSettle(_board.Things[2]);

        Assert.Equal(1, page.count);
        Assert.False(_board.Things[2].ActiveSelf);
        Assert.True(_board.Things[0].ActiveSelf);
    }

    [Fact]
    public void Without_an_informer_the_page_still_plays_to_the_win()
    {
        var page = _board.Start(["carrot", "tomato"], informer: false);

        _board.TapAndSettle(_board.Things[0]);
        _board.TapAndSettle(_board.Things[1]);

        Assert.True(page.finished);
    }

    [Fact]
    public void A_wrong_thing_flies_to_its_place_and_home_again_and_nothing_can_be_tapped_until_it_is_back()
    {
        var page = _board.Start(["carrot", "tomato"]);
        var tomato = _board.Things[1];
        var home = tomato.Transform.LocalPosition;

        _board.Tap(tomato);
        // A thing enters returning once it has reached the place and turns for home, so this waits
        // out the first half of the trip.
        Assert.True(Host.StepUntil(() => page.returning.Count > 0, 60), "the tomato did not arrive");
        Assert.Contains(QueueBoard.WrongMessage, _board.Messages.Caught);
        Host.StepSeconds(0.1f);
        Assert.False(_board.Touchable(_board.Things[0]));
        Assert.False(_board.Touchable(tomato));
        _board.Tap(_board.Things[0]); // the child taps the carrot while the tomato is on its way home
        Host.Step(3);
        // A tap that got through would have put the carrot in flights.
        Assert.Empty(page.flights);

        Assert.True(Host.StepUntil(() => page.returning.Count == 0, 60));
        Assert.Equal(home, tomato.Transform.LocalPosition);
        Assert.True(_board.Touchable(_board.Things[0]) && _board.Touchable(tomato));
        Assert.Equal(0, page.count);
        // A place is shown only when its thing has landed rightly, so the tomato's must still be
        // hidden.
        Assert.False(_board.Root.Transform.Find("TARGETS")!.Find("tomato")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_thing_with_no_free_place_is_wrong_and_play_goes_on()
    {
        // The apple is given no place, so it has nowhere to fly and the mistake must be reported
        // without a flight. A few frames are enough to see it.
        var page = _board.Start(["carrot", "apple"], places: ["carrot"]);

        _board.Tap(_board.Things[1]);
        Host.Step(3);

        Assert.Single(_board.Messages.Caught, QueueBoard.WrongMessage);
        Assert.True(_board.Touchable(_board.Things[0]));
        _board.TapAndSettle(_board.Things[0]);
        Assert.Equal(1, page.count);
    }

    [Fact]
    public void After_a_wrong_arrival_a_placed_thing_stays_untouchable_and_the_hint_points_at_one_still_there()
    {
        // Wanted: a carrot, the tomato, a carrot. Hints are due from the first second, every two seconds.
        var page = _board.Start(["carrot", "tomato", "carrot"], level: QueueBoard.Level(1, 10));
        var (carrotA, tomato, carrotB) = (_board.Things[0], _board.Things[1], _board.Things[2]);
        _board.TapAndSettle(carrotB);   // the first carrot asked for is answered with the other one
        _board.TapAndSettle(carrotA);   // wrong: the tomato is wanted
        // The wrong arrival makes the remaining things touchable again. That step must pass over
        // carrotB, which is already placed.
        Assert.False(_board.Touchable(carrotB));
        _board.TapAndSettle(tomato);
        Assert.Equal(2, page.count);

        // The third queue entry was made from carrotB, which is gone by now, so the hint has to
        // find another thing of the same kind.
        Assert.True(Host.StepUntil(() => _board.Pulsing(carrotA), 600), "no hint on the carrot still there");
        Assert.False(_board.Pulsing(carrotB));
    }

    [Fact]
    public void Hints_come_a_delay_after_silver_one_delay_apart_whatever_is_placed_meanwhile()
    {
        string[] nine = ["carrot", "tomato", "cabbage", "pumpkin", "turnip", "apple", "pear", "plum", "onion"];
        var page = _board.Start(nine, level: QueueBoard.Level(30, 60));

        // The delay is (60 - 30 - 3) / 9 = 3 seconds, so the first hint is due at 33. The checks
        // stand just before and just after that moment.
        StepToPlayTime(32.9f);
        Assert.DoesNotContain(_board.Things, _board.Pulsing);
        StepToPlayTime(33.05f);
        Assert.True(_board.Pulsing(_board.Things[0]));
        Assert.Equal(3f, page.helpDelay, 3); // 27 seconds over nine things, at the 30-second mark

        StepToPlayTime(34f);
        // Placing the carrot ends its hint but must not move the next one, still due at 33 + 3 =
        // 36.
        _board.TapAndSettle(_board.Things[0]);
        Assert.DoesNotContain(_board.Things, _board.Pulsing);
        StepToPlayTime(35.9f);
        Assert.DoesNotContain(_board.Things, _board.Pulsing);
        StepToPlayTime(36.05f);
        Assert.True(_board.Pulsing(_board.Things[1]));
        Assert.Equal(3f, page.helpDelay, 3); // kept: eight left would make it 3.375
        // The hint at 36 has just been given, and the same delay of 3 puts the next at 39.
        Assert.Equal(39f, page.nextHelpTime, 3);
    }

    [Fact]
    public void A_pause_holds_a_thing_in_the_air_and_it_lands_after()
    {
        var page = _board.Start(["carrot", "tomato"]);
        _board.Tap(_board.Things[0]);
        Host.StepSeconds(0.1f);
        var midway = _board.Things[0].Transform.Position;

        Saucery.GameFlow.Game.pauseCount = 1;
        // The flight takes 0.4 seconds and 0.1 has passed, so without the pause the thing would
        // land well within this second.
        Host.StepSeconds(1f);
        Assert.Equal(midway, _board.Things[0].Transform.Position);
        Assert.Equal(0, page.count);

        Saucery.GameFlow.Game.pauseCount = 0;
        // About 0.3 seconds of flight are left, and 0.5 covers them.
        Host.StepSeconds(0.5f);
        Assert.Equal(1, page.count);
    }
}
