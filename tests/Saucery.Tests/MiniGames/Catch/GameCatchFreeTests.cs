/*
 * Plays the catching page in a CatchField and checks its pace, lanes, catcher moves, misses,
 * endings and pause. Settings that shape a level go into the callback of Start, which applies them
 * before the page becomes active and returns once play has started. The tests then step the host,
 * press keys or hold buttons, and read the page's counters, items and catcher position. Endings
 * are seen through analytics events and the stars kept by the account.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.MiniGames.Catch;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Catch;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the current level,
/// pause count and account are static.
/// </summary>
[Collection("game statics")]
public sealed class GameCatchFreeTests
{
    /// <summary>Fast and frequent, so a whole level takes a few seconds.</summary>
    private static void Quick(GameCatchFree page)
    {
        // With minimum and maximum equal, neither the share counted nor earlier failures can
        // change the pace. At 2000 a second the 550 units down to the catcher take under 0.3
        // seconds.
        page.itemSpeedMin = page.itemSpeedMax = 2000;
        page.itemDelayMax = page.itemDelayMin = 0.2f;
    }

    [Theory]
    [InlineData(0, 300, 1)]
    [InlineData(1, 200, 2)]
    [InlineData(2, 100, 3)]
    [InlineData(3, 100, 3)]
    public void The_failures_in_a_row_kept_by_the_account_calm_the_level(int fails, float speedMax, float delayMin)
    {
        using var field = new CatchField([0]);
        // A result of 0 stars is what the account takes as a failure. These must be in before
        // Start, where the page works out its eased limits.
        for (int i = 0; i < fails; i++) ACCOUNT.AddResults(CatchField.Level, 0);

        var page = field.Start();

        Assert.Equal((speedMax, delayMin), (page.itemSpeedMax, page.itemDelayMin));
        page.count = page.maxCount; // the end of the level's pace
        Assert.Equal(speedMax, page.getValue(page.itemSpeedMin, page.itemSpeedMax), 3);
    }

    [Fact]
    public void An_item_started_at_10_of_20_falls_at_200_and_the_next_follows_after_2_seconds()
    {
        using var field = new CatchField([0], catcherX: 300);
        var page = field.Start(p => p.itemDelayMax = 3);
        field.Host.StepUntil(() => page.items.Count == 1);
        page.count = 10;
        page.nextItemTime = field.Host.Time.Now; // the next thing is due now, with half the level counted

        field.Host.Step();
        var item = page.items[^1];
        float y0 = item.Transform.Position.Y;
        // Read in the frame the item starts, so the whole delay is still ahead: halfway from 3 to
        // 1 is 2 seconds.
        float due = page.nextItemTime - field.Host.Time.Now;
        field.Host.StepSeconds(0.5f);

        Assert.Equal(2, page.items.Count);
        Assert.Equal(100f, y0 - item.Transform.Position.Y, 0); // 200 a second for half a second
        Assert.Equal(2f, due, 2);
    }

    [Fact]
    public void Templates_under_the_radius_apart_share_a_lane_and_the_catcher_snaps_to_the_nearest()
    {
        using var field = new CatchField([200, -200, 260, -120, 0], catcherX: -70);

        var page = field.Start();

        // 260 is 60 from 200 and -120 is 80 from -200, so both are dropped and three lanes remain,
        // sorted by x. The catcher at -70 is nearer to 0 than to -200, hence index 1.
        Assert.Equal([-200f, 0f, 200f], page.startPlaces.Select(p => p.X));
        Assert.Equal(1, page.catcherIndex);
        Assert.Equal(0f, field.Catcher.Transform.Position.X);
        Assert.Equal(CatchField.CatcherY, field.Catcher.Transform.Position.Y);
    }

    [Fact]
    public void One_thing_is_caught_a_frame()
    {
        using var field = new CatchField([0]);
        // A delay of 100 seconds keeps scheduled things away after the first, so the two started
        // by hand below are the only ones to catch.
        var page = field.Start(p => p.itemDelayMax = p.itemDelayMin = 100);
        field.Catcher.Transform.Position = new Vector3(0, CatchField.Top, 0); // right under the lane's top
        field.Host.StepUntil(() => page.count == 1);

        page.startItem();
        page.startItem();
        // Both things are within reach in this frame, yet the count goes from 1 to 2, and the
        // other waits for the next step.
        field.Host.Step();
        Assert.Equal(2, page.count);
        field.Host.Step();
        Assert.Equal(3, page.count);
    }

    [Fact]
    public void A_held_button_moves_one_lane_per_move_time_until_the_last_lane()
    {
        using var field = new CatchField([-300, -100, 100, 300], catcherX: -300);
        var page = field.Start(p => p.itemDelayMax = p.itemDelayMin = 100);

        // A lane change once begun runs to its end after the finger is lifted, so this short hold
        // still moves a whole lane.
        field.Hold(CatchField.ButtonRightAt, 10); // shorter than one lane change
        field.Host.StepSeconds(0.5f);
        Assert.Equal(1, page.catcherIndex);
        Assert.Equal(-100f, field.Catcher.Transform.Position.X, 1);

        field.Hold(CatchField.ButtonRightAt, 24); // a little over one lane change: a second one starts
        field.Host.StepSeconds(0.5f);
        Assert.Equal(3, page.catcherIndex);

        // The catcher is already in the last lane, index 3, so a long hold must neither run past
        // it nor wrap round.
        field.Hold(CatchField.ButtonRightAt, 120);
        field.Host.StepSeconds(0.5f);
        Assert.Equal(3, page.catcherIndex);
        Assert.Equal(300f, field.Catcher.Transform.Position.X, 1);

        field.Press(Key.Left);
        field.Host.StepSeconds(0.5f);
        Assert.Equal(2, page.catcherIndex);
    }

    [Fact]
    public void A_decoy_the_catcher_touches_falls_on_and_is_gone_without_effect()
    {
        // The last argument names template 0 as the decoy. It is the one template, so the decoy
        // falls right onto the catcher.
        using var field = new CatchField([0], 0, 0);
        var page = field.Start(p => p.itemDelayMax = p.itemDelayMin = 100);
        field.Host.Step();
        var decoy = Assert.Single(page.falling!.Transform.Children).SceneObject;

        Assert.True(field.Host.StepUntil(() => decoy.IsDestroyed, 60 * 10));

        Assert.Equal((0, 0), (page.count, page.failCount));
        Assert.True(decoy.Transform.Position.Y < CatchField.CatcherY - 99); // it went all the way down
    }

    [Fact]
    public void Three_misses_fail_the_level_though_every_other_item_is_caught()
    {
        // Two lanes and a catcher that never moves: half the things fall past him.
        using var field = new CatchField([-200, 200], catcherX: -200);
        var page = field.Start(p => { Quick(p); p.maxCount = 6; });

        Assert.True(field.Host.StepUntil(() => field.Fails == 1, 60 * 20));

        Assert.Equal(3, page.failCount);
        // The count includes misses. Each pair of things holds one for the empty lane, so the
        // third miss is the fifth or sixth thing.
        Assert.InRange(page.count, 5, 6); // one miss in every pair of lanes dealt
        Assert.Equal(0, field.Wins);
        Assert.Equal(0, ACCOUNT.GetStars(CatchField.Level));
    }

    [Fact]
    public void The_win_needs_max_count_counted_with_fewer_misses_than_the_limit_and_its_stars_count_them()
    {
        using var field = new CatchField([-200, 200], catcherX: -200);
        // The same six things with three misses, but a limit of 4 keeps the level alive until the
        // sixth is counted, and one star is left.
        var page = field.Start(p => { Quick(p); p.maxCount = 6; p.maxFailCount = 4; });

        Assert.True(field.Host.StepUntil(() => field.Wins == 1, 60 * 20));

        Assert.Equal((3, 6), (page.failCount, page.count));
        Assert.Equal(1, ACCOUNT.GetStars(CatchField.Level));
        Assert.True(field.Host.StepUntil(() => page.falling!.Transform.ChildCount == 0, 60)); // the rest fly away
    }

    [Fact]
    public void Without_sounds_the_catches_still_end_the_level_at_once()
    {
        using var field = new CatchField([0]);
        // A single lane puts the catcher under everything that falls, so four things mean four
        // catches, no miss and three stars.
        var page = field.Start(p => { Quick(p); p.maxCount = 4; });

        Assert.True(field.Host.StepUntil(() => field.Wins == 1, 60 * 10));

        Assert.Equal((4, 0), (page.count, page.failCount));
        Assert.Equal(3, ACCOUNT.GetStars(CatchField.Level));
    }

    [Fact]
    public void A_pause_holds_the_falling_and_the_next_items_time()
    {
        using var field = new CatchField([-200, 200], catcherX: -200);
        // At 200 a second the 550 units to the catcher take about 2.75 seconds, less than the
        // delay of 3, so one thing is in the air at a time.
        var page = field.Start(p => { p.itemSpeedMin = p.itemSpeedMax = 200; p.itemDelayMax = p.itemDelayMin = 3; });
        field.Host.Step();
        var item = Assert.Single(page.items);
        // The lane of the first thing is not fixed. If it is the catcher's own, he steps aside,
        // because the end of the test needs a miss.
        if (item.Transform.Position.X < 0) field.Press(Key.Right); // out of the way: this one would be missed
        field.Host.StepSeconds(0.5f);
        float y = item.Transform.Position.Y;

        GameFlowPause(1);
        field.Host.StepSeconds(10); // far longer than the fall
        Assert.Equal(y, item.Transform.Position.Y, 1);
        Assert.Equal(0, page.failCount);
        GameFlowPause(0);
        field.Host.StepSeconds(1f);

        // Half a second before the pause and one after it make 1.5 of the 3 seconds; the ten
        // paused seconds must not count.
        Assert.Single(page.items); // the next one is still about 1.5 s away
        Assert.False(item.IsDestroyed);
        Assert.True(field.Host.StepUntil(() => page.items.Count == 2, 120));
        Assert.True(field.Host.StepUntil(() => page.failCount == 1, 60 * 5)); // and the held one falls on to be missed
    }

    /// <summary>
    /// Writes the static count directly: 1 holds play and 0 lets it go on.
    /// </summary>
    private static void GameFlowPause(int count) => Saucery.GameFlow.Game.pauseCount = count;
}
