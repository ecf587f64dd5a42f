/*
 * Drives the sorting page on a table built in code and checks its tosses, catches, losses,
 * progress bar, help finger and pausing. Start returns with the first piece in the air; a test
 * then ends that toss with CatchCurrent or LetFall and has to say Toss itself to get the next. A
 * catch takes two steps: the message starts the flight to the friend, and okCount rises on
 * arrival. While no one is called, currentN is -1.
 */
using Saucery.Behaviours.Effects;
using Saucery.Engine;
using Saucery.MiniGames.Sorting;
using Saucery.Services;

namespace Saucery.Tests.MiniGames.Sorting;

[Collection("game statics")]
public sealed class GameSortingTests : IDisposable
{
    private readonly SortingTable _table = new();

    public void Dispose() => _table.Dispose();

    private HeadlessHost Host => _table.Host;

    [Fact]
    public void With_a_stack_of_ten_the_first_toss_lasts_1_9_seconds_and_the_tenth_1_second()
    {
        var page = _table.Start();
        // Start has already made the first toss, so its time is taken here and the loop adds the
        // other nine.
        var times = new List<float> { page.jumper!.jumpTime };
        for (int i = 1; i < 10; i++)
        {
            _table.CatchCurrent();
            _table.Say(SortingTable.Toss);
            times.Add(page.jumper.jumpTime);
        }

        // The same values as SortingRules.JumpTime gives for a slowest time of 2, a quickest of 1
        // and ten pieces: 2 - 0.1 for the first and 2 - 1 for the tenth.
        Assert.Equal(1.9f, times[0], 4);
        Assert.Equal(1.0f, times[9], 4);
        Assert.Equal(times.OrderByDescending(t => t), times); // each quicker than the one before
        Assert.Equal(0, _table.ActivePieces);
        // Past the last piece the start message tells that the stack is done.
        _table.CatchCurrent();
        // The tenth piece had to be caught first, because a toss message is ignored while a piece
        // is in the air.
        _table.Say(SortingTable.Toss);
        Assert.Equal(1, _table.Count(SortingTable.Finished));
    }

    [Fact]
    public void The_top_piece_is_tossed_from_its_own_height_and_leaves_the_stack()
    {
        var page = _table.Start();

        Assert.False(_table.Pieces[9].ActiveSelf);
        Assert.Equal(9, _table.ActivePieces);
        // Piece 9 stands 10 * 9 = 90 above the jumper's place, and the toss has to start from
        // there.
        Assert.Equal(SortingTable.JumperAt.Y + 90, page.jumper!.startPos.Y, 3);
        Assert.Equal(1, _table.Count("ask-" + page.currentN));
    }

    [Fact]
    public void A_choice_with_nothing_in_the_air_is_ignored()
    {
        var page = _table.Start();
        _table.CatchCurrent();

        for (int i = 0; i < SortingTable.Receivers; i++) _table.Say("catch-" + i);
        Host.StepSeconds(0.5f);

        // These are the values the one catch left behind: the three picks added no catch, no loss
        // and no toss.
        Assert.Equal((1, 0, -1, 1), (page.okCount, page.failCount, page.currentN, page.count));
        Assert.NotEqual("soft-no", page.audioSource?.Clip?.Name);
        // Summed over the friends, because the one called is picked at random; the single message
        // comes from the catch above.
        Assert.Equal(1, _table.Count("yum-0") + _table.Count("yum-1") + _table.Count("yum-2"));
    }

    [Fact]
    public void The_third_loss_only_ends_the_call_and_the_fourth_rebuilds_the_stack_and_fails()
    {
        var page = _table.Start();
        for (int loss = 1; loss <= 3; loss++)
        {
            // Read before the fall, since currentN is back at -1 once the loss counts.
            int called = page.currentN;
            // The same friend may be called more than once, so the end of the call is counted from
            // its earlier value and not from zero.
            int done = _table.Count("done-" + called);
            _table.LetFall();
            Assert.Equal((loss, -1), (page.failCount, page.currentN));
            Assert.Equal(done + 1, _table.Count("done-" + called));
            _table.Say(SortingTable.Toss);
        }
        Assert.Equal(0, _table.Count(SortingTable.Failed));
        // Four tosses are out by now, the first and one after each loss: 10 - 4 = 6 pieces remain.
        Assert.Equal(6, _table.ActivePieces);

        _table.LetFall();

        Assert.Equal(1, _table.Count(SortingTable.Failed));
        // The fourth loss is not left standing as 4: the counters go back to zero with the rebuilt
        // stack. That is why LetFall also watches for the fail message and not just for a higher
        // failCount.
        Assert.Equal((0, 0, 0, -1), (page.count, page.failCount, page.okCount, page.currentN));
        Assert.Equal(10, _table.ActivePieces);
        Assert.Equal(System.Numerics.Vector3.Zero, page.jumper!.Transform.LocalScale);
    }

    [Fact]
    public void A_lost_piece_falls_below_the_screen_before_it_counts()
    {
        var page = _table.Start();
        float lowest = float.MaxValue;
        // The condition also notes the piece's height at each look, up to the one where the loss
        // has been counted.
        Assert.True(Host.StepUntil(() =>
        {
            lowest = MathF.Min(lowest, page.jumper!.Transform.Position.Y);
            return page.failCount > 0;
        }, 60 * 20));

        Assert.True(lowest <= -384 - page.jumpScreenDY, "lost at y " + lowest);
    }

    [Fact]
    public void The_bar_counts_caught_and_lost_pieces_alike_and_crosses_the_lost_ones()
    {
        var page = _table.Start();
        _table.CatchCurrent();
        _table.Say(SortingTable.Toss);
        _table.LetFall();
        _table.Say(SortingTable.Toss);
        _table.CatchCurrent();

        Assert.Equal(3f, _table.Bar.GetCount());
        // Crosses go by the order of the tosses: 0 was caught, 1 lost, 2 caught. The array may end
        // before index 2, so its length is checked first.
        var crossed = _table.Bar.itemsCrossed!;
        Assert.Null(crossed[0]);
        Assert.NotNull(crossed[1]);
        Assert.True(crossed.Length < 3 || crossed[2] is null);
        Assert.Equal(10, _table.Bar.items!.Length);
        Assert.Equal((2, 1), (page.okCount, page.failCount));
    }

    [Fact]
    public void The_start_message_while_a_piece_is_in_the_air_tosses_no_other()
    {
        var page = _table.Start();
        int called = page.currentN;

        _table.Say(SortingTable.Toss);
        _table.Say(SortingTable.Toss);

        // Start's own toss is the one counted; the two extra messages neither took a piece nor
        // called another friend.
        Assert.Equal((1, called), (page.count, page.currentN));
        Assert.Equal(9, _table.ActivePieces);
        Assert.True(page.jumper!.onJump);
        Assert.Equal(1, _table.Messages.Caught.Count(m => m.StartsWith("ask-", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_clock_stars_and_start_report_begin_at_the_first_toss_and_the_time_limit_fails_the_level()
    {
        // The first toss replaces the base's start, and it starts the clock: without it the level would
        // show no stars, report no start and never run out of time.
        var page = _table.Start(SortingTable.Level, p => p.maxFailCount = 1000);
        Assert.True(page.started);
        Assert.True(page.startTime >= 0);
        Assert.Equal(3, page.currStars());
        _table.CatchCurrent();
        _table.Say(SortingTable.Toss);
        Assert.Equal(1, _table.Events(FLURRY.EVENT_SCENE_START));

        // Goes one second past the level's time limit. The raised maxFailCount rules out failing
        // by lost pieces, so the clock is what ends the level.
        Host.StepSeconds(SortingTable.Level.timeCooper + 1);

        Assert.Equal(1, _table.Events(FLURRY.EVENT_FAIL));
        Assert.False(page.started);
        // A piece that lands after the end counts for nothing, and no more tosses come.
        int count = page.count;
        // The end has cleared started, so this message must leave the count alone.
        _table.Say(SortingTable.Toss);
        Assert.Equal(count, page.count);
    }

    [Fact]
    public void A_second_pick_while_the_piece_flies_to_the_friend_neither_delays_it_nor_counts_it_twice()
    {
        var page = _table.Start();
        int called = page.currentN;
        _table.Say("catch-" + called);
        Host.StepSeconds(0.15f);

        _table.Say("catch-" + called);
        // Ends 0.05 seconds after the first pick's flight is due, but 0.1 seconds before a flight
        // restarted by the second pick would be, so a restart would still show okCount at 0.
        Host.StepSeconds(GameSorting.EatMoveTime - 0.15f + 0.05f);

        Assert.Equal((1, -1), (page.okCount, page.currentN));
        Assert.Equal(1f, _table.Bar.GetCount());
        Assert.Equal(1, _table.Count("done-" + called));
        Assert.Equal(1, _table.Count("yum-" + called));
        var at = _table.Friends[called].Transform.Position;
        Assert.Equal(at.X, page.jumper!.Transform.Position.X, 1);
        Assert.Equal(at.Y, page.jumper.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_wrong_friend_gets_a_soft_no_and_the_bubble_of_the_one_called_pulses()
    {
        var page = _table.Start();
        int called = page.currentN;
        // Wraps round, so with friend 2 called the wrong one is friend 0.
        int wrong = (called + 1) % SortingTable.Receivers;

        _table.Say("catch-" + wrong);

        Assert.Equal("soft-no", page.audioSource?.Clip?.Name);
        Assert.True(page.audioSource!.IsPlaying);
        Assert.True(_table.Bubbles[called].GetComponent<ObjectScale>() is { onScale: true });
        Assert.Null(_table.Bubbles[wrong].GetComponent<ObjectScale>());
        Assert.Equal((0, called), (page.okCount, page.currentN)); // still in the air, still to be caught
        _table.CatchCurrent();
        // The component stays on the bubble after the catch; only its pulse is switched off.
        Assert.False(_table.Bubbles[called].GetComponent<ObjectScale>()!.onScale);
    }

    /// <summary>
    /// Makes a finger for the page to use. It has to exist before Start, which hands it over in the
    /// set-up step.
    /// </summary>
    private Saucery.MiniGames.Harvest.HelpFinger_Line Finger()
    {
        var finger = _table.Game.Make("finger");
        finger.Transform.Position = new System.Numerics.Vector3(0, 0, -6);
        return finger.AddComponent<Saucery.MiniGames.Harvest.HelpFinger_Line>();
    }

    [Fact]
    public void A_child_new_to_the_game_is_shown_the_friend_who_asks_until_the_first_touch()
    {
        var finger = Finger();
        var page = _table.Start(SortingTable.Level, p => p.helper = finger);
        // Read after Start, because it is the toss that chooses who asks.
        var asked = _table.Friends[page.currentN].Transform.Position;

        Assert.True(finger.SceneObject.ActiveSelf);
        // Depth is left out: the finger is made at z -6, while the friends stand at 0.
        Assert.Equal((asked.X, asked.Y), (finger.posTo.X, finger.posTo.Y));
        Host.StepSeconds(0.5f);
        Assert.True(finger.SceneObject.ActiveSelf); // it keeps showing while nobody touches

        Host.ClickWorld(new System.Numerics.Vector3(-450, 300, 0)); // anywhere, even off every friend
        Assert.False(finger.SceneObject.ActiveSelf);
        _table.CatchCurrent();
        _table.Say(SortingTable.Toss);
        Assert.True(page.InAir);
        Assert.False(finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_child_who_has_played_the_level_before_gets_no_finger()
    {
        // Two stars on the account mark the level as played. They are stored before Start, so the
        // page finds them when it opens.
        Saucery.Progress.ACCOUNT.AddResults(SortingTable.Level.id, 2);
        var finger = Finger();

        var page = _table.Start(SortingTable.Level, p => p.helper = finger);

        // Shows that the toss has really happened, so the finger is absent by choice and not
        // because the test looked too early.
        Assert.True(page.InAir);
        Assert.False(page.helpOn);
        Assert.False(finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_menu_holds_the_piece_in_the_air_and_a_toss_asked_for_under_it_waits_for_it_to_close()
    {
        var page = _table.Start();
        Host.StepSeconds(0.3f);
        // A count above zero acts as an open menu without one being built. The step after it lets
        // the pause take hold before the height is read.
        Saucery.GameFlow.Game.pauseCount = 1;
        Host.Step();
        float y = page.jumper!.Transform.Position.Y;
        Host.StepSeconds(3f); // longer than the whole toss

        Assert.Equal(y, page.jumper.Transform.Position.Y, 3);
        Assert.Equal(0, page.failCount);
        // The pause is lifted for the catch, since the flight to the friend needs running time,
        // and then set again before the next toss is asked for.
        Saucery.GameFlow.Game.pauseCount = 0;
        _table.CatchCurrent();
        Saucery.GameFlow.Game.pauseCount = 1;
        Host.Step();
        _table.Say(SortingTable.Toss);
        Assert.False(page.InAir);

        Saucery.GameFlow.Game.pauseCount = 0;
        // Toss is not said again: the request made under the menu was kept, and count goes from 1
        // to 2.
        Host.Step(2);
        Assert.True(page.InAir);
        Assert.Equal(2, page.count);
    }
}
