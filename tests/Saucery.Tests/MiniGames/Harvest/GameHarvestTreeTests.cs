/*
 * Plays the fruit-picking page on a prepared board with two fruits each of two kinds, yellow for
 * the basket and blue for the pip. A started fruit is ripe for 5 s and away for 3 s, over and
 * over, and a right drop sends it away early. Play opens with one fruit, and each early release
 * brings in the next in the order yellow 0, blue 0, yellow 1. The board drags through the host's
 * input, so colliders decide what can be grabbed.
 */
using System.Numerics;
using Saucery.Behaviours.Drag;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.MiniGames.Harvest;

namespace Saucery.Tests.MiniGames.Harvest;

/// <summary>
/// xUnit runs the tests of one collection one after another, which they need because
/// Game.pauseCount is static and shared.
/// </summary>
[Collection("game statics")]
public sealed class GameHarvestTreeTests : IDisposable
{
    /// <summary>
    /// The first pair indexes the kinds and their bars, the second the targets; a kind's right
    /// target has the same index.
    /// </summary>
    private const int Yellow = 0, Blue = 1, BasketT = 0, PipT = 1;
    private readonly HarvestBoard _board = new();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// A fruit is taken by touch only while its collider is enabled, whether or not it can be seen.
    /// </summary>
    private bool Touchable(int kind, int i) => _board.Item(kind, i).SceneObject.GetComponent<Collider>()!.Enabled;

    [Fact]
    public void A_fruit_started_at_ten_seconds_is_ripe_from_ten_to_fifteen_and_again_after_eighteen()
    {
        _board.Start();
        // The last fruit in line: with no drop made, the page has not started it, so Go below sets
        // its clock.
        var fruit = _board.Item(Blue, 1);
        _board.Host.StepUntil(() => _board.Host.Time.Now >= 10f);
        // The frame may land a little past ten seconds, so the table's times are shifted by the
        // real start.
        float start = _board.Host.Time.Now;
        fruit.Go();

        (float At, bool Ripe)[] expected = [(10.1f, true), (12.5f, true), (14.9f, true), (15.2f, false), (17.9f, false), (18.2f, true), (22.9f, true), (23.3f, false)];
        foreach (var (at, ripe) in expected)
        {
            // A cycle is 5 s ripe and 3 s away, so the edges are at 15, 18 and 23 s; the samples
            // lie 0.1 to 0.3 s beside them to allow for frames.
            _board.Host.StepUntil(() => _board.Host.Time.Now >= at - 10f + start);
            Assert.True(fruit.exist == ripe, $"{at} s: ripe {fruit.exist}");
        }
    }

    [Fact]
    public void Play_begins_with_one_fruit_and_the_finger_shows_it_the_way()
    {
        var page = _board.Start();

        Assert.Equal(1, page.startedCount);
        Assert.True(_board.Item(Yellow, 0).exist);
        Assert.All(page.AllItems.Skip(1), i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.True(_board.Finger.ActiveSelf);
        // Only x and y are compared, since the finger may lie at another depth than the fruit.
        Assert.Equal(new Vector2(-100, 150), new Vector2(page.helper!.posFrom.X, page.helper.posFrom.Y));
        Assert.Equal(new Vector2(HarvestBoard.Basket.X, HarvestBoard.Basket.Y), new Vector2(page.helper.posTo.X, page.helper.posTo.Y));
    }

    [Fact]
    public void The_finger_shows_only_the_first_fruit_of_each_kind()
    {
        var page = _board.Start();

        _board.Drag(Yellow, 0, HarvestBoard.Basket);
        Assert.True(_board.Finger.ActiveSelf);
        // Yellow has been shown once, so the finger now leads from the first blue fruit to the
        // pip.
        Assert.Equal(HarvestBoard.Pip.X, page.helper!.posTo.X);
        Assert.Equal(_board.Item(Blue, 0).Transform.Position.X, page.helper.posFrom.X);

        _board.Ripen(Blue, 0);
        _board.Drag(Blue, 0, HarvestBoard.Pip);

        // The second release brings in a second yellow fruit, a kind already shown, so the finger
        // stays away.
        Assert.True(_board.Item(Yellow, 1).started);
        Assert.False(_board.Finger.ActiveSelf);
    }

    [Fact]
    public void A_right_drop_fills_its_bar_with_its_kinds_feedback_and_the_fruit_ripens_again_later()
    {
        _board.Start();

        _board.Drag(Yellow, 0, HarvestBoard.Basket);

        Assert.Equal(1f, _board.BarCount(Yellow));
        // A bar's count may start below zero, so it is raised to 0 before comparing.
        Assert.Equal(0f, Math.Max(0, _board.BarCount(Blue)));
        Assert.Equal("ok-yellow", _board.LastClip);
        Assert.Contains("yum-yellow", _board.Messages.Caught);
        var fruit = _board.Item(Yellow, 0);
        Assert.False(fruit.exist);
        // The picked fruit is hidden by its opacity, so its invisibility says nothing about
        // whether a touch could still hit it.
        Assert.Equal(0f, ObjBase.GetAlpha(fruit.SceneObject));
        // Just past the 3 s a fruit stays away.
        _board.Host.StepSeconds(3.1f);
        Assert.True(fruit.exist);
    }

    [Fact]
    public void A_right_drop_on_a_full_bar_still_counts_and_restarts_the_fruit()
    {
        var page = _board.Start();
        page.itemsBars[Yellow]!.SetCount(2);

        _board.Drag(Yellow, 0, HarvestBoard.Basket);

        // The count goes past a full bar from 2 to 3 and is not capped.
        Assert.Equal(3f, _board.BarCount(Yellow));
        Assert.False(_board.Item(Yellow, 0).exist);
        Assert.False(page.finished); // the blue bar is still empty
    }

    [Theory]
    [InlineData(Yellow, PipT, "no-pip")]
    [InlineData(Blue, BasketT, "no-basket")]
    public void A_fruit_on_the_other_kinds_target_gets_that_targets_own_no_and_counts_nothing(int kind, int target, string feedback)
    {
        _board.Start();
        // Blue is not in play at the start, so a first release is needed to bring it in.
        if (kind == Blue)
        {
            _board.Drag(Yellow, 0, new Vector3(0, -300, 0)); // a drop on the grass brings the blue plum in
            _board.Ripen(Blue, 0);
        }
        // Emptied so that the exact comparison below sees the messages of the tested drop alone.
        _board.Messages.Caught.Clear();

        _board.Drag(kind, 0, _board.Target(target).Transform.Position);

        Assert.Equal(feedback, _board.LastClip);
        Assert.Equal([feedback], _board.Messages.Caught);
        Assert.True(_board.BarCount(Yellow) <= 0 && _board.BarCount(Blue) <= 0);
        Assert.True(_board.Item(kind, 0).exist); // not restarted: it goes back to its branch still ripe
    }

    [Fact]
    public void A_drop_outside_every_target_counts_nothing_plays_nothing_and_still_starts_the_next_fruit()
    {
        var page = _board.Start();

        _board.Drag(Yellow, 0, new Vector3(0, -300, 0));

        Assert.Null(_board.LastClip);
        Assert.Empty(_board.Messages.Caught);
        Assert.True(_board.BarCount(Yellow) <= 0);
        // Any release starts the next fruit, right or wrong, so a child who misses is not left
        // with a single one.
        Assert.Equal(2, page.startedCount);
        Assert.True(_board.Item(Blue, 0).started);
    }

    [Fact]
    public void A_fruit_waiting_to_ripen_cannot_be_grabbed_after_another_is_released()
    {
        _board.Start();
        _board.Drag(Yellow, 0, HarvestBoard.Basket); // yellow 0 now waits, unseen, on its branch
        _board.Host.StepSeconds(0.5f);
        _board.Ripen(Blue, 0);

        _board.Drag(Blue, 0, HarvestBoard.Pip);
        // Releasing one fruit makes the others touchable again, and this one must be left out
        // because it is still away.
        Assert.False(Touchable(Yellow, 0));
        _board.Host.StepSeconds(0.5f);
        // Reaches for the spot where the unseen fruit hangs; the bar staying at 1 shows that
        // nothing was picked up.
        _board.Drag(Yellow, 0, HarvestBoard.Basket);

        Assert.Equal(1f, _board.BarCount(Yellow));
        // The ripe fruit that the blue drop brought in can be touched, so the release did switch
        // colliders back on.
        Assert.True(Touchable(Yellow, 1));
    }

    [Fact]
    public void A_drop_on_the_target_counts_whatever_else_lies_in_front_of_it()
    {
        // The bush is a constructor option, so this test needs a board of its own; the shared one
        // is never started.
        using var board = new HarvestBoard(bushByBasket: true);
        board.Start();

        board.Drag(Yellow, 0, HarvestBoard.Basket);

        Assert.Equal(1f, board.BarCount(Yellow));
        Assert.Equal("ok-yellow", board.LastClip);
    }

    [Fact]
    public void Tables_of_unequal_length_are_refused_with_a_log_line_and_the_page_plays_on()
    {
        // The callback leaves one bar name for two kinds before the page starts. The page then
        // keeps its lists empty.
        var page = _board.Start(p => p.itemBarsNames = ["bar-yellow"]);
        // A second of frames shows that updates with empty lists do not bring the page down.
        _board.Host.StepSeconds(1);

        Assert.Contains(_board.Host.Log.Errors, e => e.Contains("GameHarvestTree: the kinds' tables differ in length", StringComparison.Ordinal));
        Assert.True(Component.IsAlive(page));
        Assert.True(page.started);
        Assert.Empty(page.itemsLists);
    }

    [Fact]
    public void A_fruit_held_past_its_ripe_time_stays_ripe_until_it_is_let_go()
    {
        _board.Start();
        var fruit = _board.Item(Yellow, 0);
        var from = _board.Host.ToScreen(fruit.Transform.Position);
        _board.Host.Input.TouchBegin(0, from);
        // The moves are queued here and played out by the StepUntil below, one a frame: 360 of
        // them hold the fruit for 6 s, past its 5 s of ripeness.
        for (int f = 0; f < 60 * 6; f++) _board.Host.Input.TouchMove(0, from + new Vector2(0, 40));
        _board.Host.StepUntil(() => _board.Host.Input.IsIdle);
        Assert.True(fruit.exist);

        _board.Host.Input.TouchEnd(0);
        _board.Host.Step(3);

        // Its time ran out while it was held, so it goes within a few frames of the release.
        Assert.False(fruit.exist);
    }

    [Fact]
    public void Only_one_fruit_is_held_at_a_time_and_a_pause_stops_the_fruit_clocks()
    {
        var page = _board.Start();
        // A miss leaves yellow ripe on its branch, so two ripe fruits are there to compete for the
        // touch.
        _board.Drag(Yellow, 0, new Vector3(0, -300, 0));
        _board.Ripen(Blue, 0);
        var fruit = _board.Item(Yellow, 0);
        _board.Host.Input.TouchBegin(0, _board.Host.ToScreen(fruit.Transform.Position));
        _board.Host.Step(2);
        Assert.True(fruit.drag!.isDrag);
        // While one fruit is held the other's collider is off; it comes back after the release.
        Assert.False(Touchable(Blue, 0));
        _board.Host.Input.TouchEnd(0);
        _board.Host.Step(2);
        Assert.True(Touchable(Blue, 0));

        // Both ripe; a long pause must not let them drop.
        Saucery.GameFlow.Game.pauseCount++;
        // Twice as long as a fruit stays ripe, so a clock that ran on through the pause would have
        // dropped it.
        _board.Host.StepSeconds(10);
        Assert.True(_board.Item(Blue, 0).exist);
        Saucery.GameFlow.Game.pauseCount--;
        _board.Host.StepSeconds(1);
        Assert.True(_board.Item(Blue, 0).exist);
        Assert.True(page.started);
    }

    [Fact]
    public void The_drop_that_fills_the_last_bar_wins_once_and_freezes_the_fruit()
    {
        var page = _board.Start(level: "scene-3");
        // The limit of 20 rounds ends the loop when the page cannot be won, and the assertions
        // after it then fail.
        for (int round = 0; round < 20 && !page.finished; round++)
        {
            // The first two of all items are yellow and the rest blue. A fruit is taken only if it
            // is ripe, touchable and not on its way back to the branch.
            var ripe = page.AllItems.Select((item, n) => (item, kind: n < 2 ? Yellow : Blue))
                .FirstOrDefault(x => x.item.exist && x.item.SceneObject.GetComponent<Collider>()!.Enabled && !x.item.drag!.isBack);
            // With no match FirstOrDefault returns an empty tuple whose kind is 0, the same as
            // Yellow, so the item has to be tested.
            if (ripe.item is null)
            {
                _board.Host.StepSeconds(0.25f);
                continue;
            }
            _board.DragFrom(ripe.item.Transform.Position, ripe.kind == Yellow ? HarvestBoard.Basket : HarvestBoard.Pip);
        }

        Assert.True(page.finished);
        Assert.False(page.started);
        Assert.Equal(1, _board.Wins);
        // The win must stop the fruit, its touch area and its drag, or a later touch could still
        // move it.
        Assert.All(page.AllItems, i => Assert.True(i.frozen && !i.SceneObject.GetComponent<Collider>()!.Enabled));
        Assert.All(page.AllItems, i => Assert.True(i.SceneObject.GetComponent<ObjectDrag>()!.frozen));
    }
}
