/*
 * Checks the heating page's rules on ovens built in code by HeatingBoard. A test builds a board,
 * stores earlier results in ACCOUNT where it needs them, and calls Start, which sets the current
 * level, wakes the page and waits until play has begun. From there it moves needles by tapping
 * switches, by writing device angles, or through HoldUntil, which rewrites the angles before each
 * frame and returns the frames stepped, so times are checked as frames times the frame length. The
 * last two theories check the automatic player: when it wants a heater on, and how it reads a
 * needle.
 */
using Saucery.Behaviours.Effects;
using Saucery.GameFlow.Buttons;
using Saucery.MiniGames.Heating;
using Saucery.Progress;

namespace Saucery.Tests.MiniGames.Heating;

/// <summary>
/// The level, the pause count and the account are static, and xUnit runs the tests of one
/// collection one after another, so classes sharing this collection name don't disturb each other's
/// values.
/// </summary>
[Collection("game statics")]
public sealed class GameHeatingTests
{
    /// <summary>
    /// The green runs from 90 to 270 degrees here, so 180 is its middle and 20 lies well below it.
    /// </summary>
    private const float Mid = 180f, Cold = 20f;

    /// <summary>
    /// A gold time of 60 less ten seconds gives 50 to fill the bar. One failure leaves five heating
    /// cycles, two bring them to three, and four take no more away. Three cycles share 50 seconds
    /// at about 16.7 each, the fastest sweep in those rows; in each row the slowest is about one
    /// and a half times the fastest.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10.6f, 15.9f)]
    [InlineData(1, 5, 10.6f, 15.9f)]
    [InlineData(2, 3, 16.7f, 25.0f)]
    [InlineData(4, 3, 16.7f, 25.0f)]
    public void Needles_sweep_in_their_share_of_the_gold_time_and_slower_after_two_failures_in_a_row(int failsInRow, int heatCount, float fastest, float slowest)
    {
        // Twelve gauges instead of the usual two make it very unlikely that random paces all come
        // out equal and fail the distinctness check.
        using var board = new HeatingBoard(heaters: 12);
        // A result of no stars counts as a failure. It has to be stored before Start, since the
        // page has its cycle count ready when Start returns.
        for (int i = 0; i < failsInRow; i++) ACCOUNT.AddResults(HeatingBoard.LevelId, 0);

        var page = board.Start(HeatingBoard.Level(gold: 60));

        Assert.Equal(heatCount, page.heatCount);
        Assert.Equal(50f, page.heatTime);
        var sweeps = page.devices.Select(d => d.heatTime).ToArray();
        Assert.All(sweeps, s => Assert.InRange(s, fastest - 0.05f, slowest + 0.05f));
        Assert.True(sweeps.Distinct().Count() > 1, "each gauge draws its own pace");
        Assert.All(page.devices, d => Assert.Equal((90f, 270f, 350f), (d.heatAngle, d.overheatAngle, d.maxAngle)));
    }

    [Fact]
    public void Many_failures_in_a_row_never_take_the_heating_cycles_below_one()
    {
        // Two failures or more take five cycles down to three, so a page set to two would land on
        // zero, and a share of the time divided by zero cycles has no meaning. The set-up action
        // runs before the page wakes, so its 2 is the count the failures are taken from.
        using var board = new HeatingBoard();
        for (int i = 0; i < 3; i++) ACCOUNT.AddResults(HeatingBoard.LevelId, 0);
        var page = board.Start(setUp: p => p.heatCount = 2);
        Assert.Equal(1, page.heatCount);
    }

    /// <summary>
    /// The filling time is 50 seconds times gauges over gauges in the green: 50 * 2 / 1 = 100, and
    /// 50 * 4 / 2 = 100 as well, so the share matters and not the number. Stars follow the level's
    /// times: 50 is within the gold 60, while 100 is past the silver 90 but within the bronze 120.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 50f, 3)]
    [InlineData(2, 1, 100f, 1)]
    [InlineData(4, 2, 100f, 1)]
    public void The_bar_fills_in_the_gold_time_less_ten_seconds_at_the_share_of_needles_in_the_green(int gauges, int inGreen, float seconds, int stars)
    {
        using var board = new HeatingBoard(heaters: gauges);
        var page = board.Start(HeatingBoard.Level(gold: 60));
        float dt = board.Host.FrameTime;

        // The cap leaves 120 frames to spare. If the bar never filled, HoldUntil would return the
        // cap and the check on the seconds would fail instead of the test hanging.
        int frames = board.HoldUntil(i => i < inGreen ? Mid : Cold, () => page.finished, (int)(seconds / dt) + 120);

        Assert.Equal(seconds, frames * dt, 0.1f);
        Assert.Equal(1, board.Wins);
        Assert.Equal(stars, HeatingBoard.Stars);
        Assert.Equal(GameHeating.BarCells, page.progress!.GetCount(), 0.01f);
    }

    [Fact]
    public void A_needle_in_the_overheat_zone_sinks_three_times_slower_than_one_below_it()
    {
        // No switch is tapped, so both needles only sink. From 340 the hot one loses about 11.7
        // degrees in the second and from 260 the warm one 35, so neither crosses the line at 270
        // and each keeps one speed throughout.
        using var board = new HeatingBoard();
        var page = board.Start();
        var (hot, warm) = (page.devices[0], page.devices[1]);
        hot.angle = 340f;
        warm.angle = 260f;

        board.Host.StepSeconds(1f);

        float hotDrop = 340f - hot.angle, warmDrop = 260f - warm.angle;
        Assert.Equal(350f / 30f, hotDrop, 0.3f);
        Assert.Equal(350f / 10f, warmDrop, 0.7f);
        Assert.Equal(3f, warmDrop / hotDrop, 0.1f);
    }

    [Fact]
    public void A_switch_turns_its_heater_on_and_off_and_the_needle_follows()
    {
        using var board = new HeatingBoard();
        var page = board.Start();

        board.Tap(1);
        Assert.True(page.devices[1].IsOn());
        Assert.False(page.devices[0].IsOn());
        Assert.True(board.Heaters[1].Transform.Find(GameHeating.FlameName)!.SceneObject.ActiveSelf);
        // Read after the tap, because Tap steps frames itself and the needle has already begun to
        // climb.
        float before = page.devices[1].angle;
        board.Host.StepSeconds(1f);
        // A full sweep of 350 degrees takes heatTime seconds, so one second adds 350 / heatTime.
        Assert.Equal(before + 350f / page.devices[1].heatTime, page.devices[1].angle, 1f);
        // The heater left off starts at zero and must not sink below it.
        Assert.Equal(0f, page.devices[0].angle);

        board.Tap(1);
        Assert.False(page.devices[1].IsOn());
        Assert.False(board.Heaters[1].Transform.Find(GameHeating.FlameName)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_switch_pulses_when_its_heater_must_go_on_and_when_it_must_go_off_and_the_heater_glows_in_the_green()
    {
        using var board = new HeatingBoard();
        var page = board.Start();
        board.Tap(1);
        // Heater 0 is off and cold, heater 1 is on and past 270: the two opposite reasons for a
        // switch to pulse, in one scene.
        page.devices[0].angle = Cold;
        page.devices[1].angle = 300f;
        board.Host.StepSeconds(0.1f);

        Assert.True(Pulsing(board.Switches[0]), "off and cold: switch it on");
        Assert.True(Pulsing(board.Switches[1]), "on and overheating: switch it off");
        Assert.True(Pulsing(board.Heaters[1]), "the overheating heater pulses");
        Assert.False(Pulsing(board.Heaters[0]));

        // The condition never holds, so this just keeps both needles at 180 for 30 frames, time
        // for the pulses to end. Switch 1 is still on, which shows that being on is no reason to
        // pulse in the green.
        board.HoldUntil(_ => Mid, () => false, 30);
        Assert.All(board.Switches, s => Assert.False(Pulsing(s)));
        Assert.All(board.Heaters, h => Assert.True(GameHeating.HeaterGlow(h)!.ActiveSelf));
    }

    /// <summary>
    /// False also for an object without an ObjectScale, so one that has not pulsed yet needs no
    /// case of its own.
    /// </summary>
    private static bool Pulsing(Saucery.Engine.SceneObject obj) => obj.GetComponent<ObjectScale>() is { onScale: true };

    // The pulse is a run of its own: restarted every frame it would stand still, and its tap
    // (with any sound or message of it) would come sixty times a second.
    [Fact]
    public void A_pulse_starts_only_when_none_is_running()
    {
        using var board = new HeatingBoard();
        // Put on before the page starts, so that the page's pulse runs on this component and the
        // counter sees its taps. Heater 0 stays off with its needle at zero, so its switch has
        // reason to pulse the whole time.
        var pulse = board.Switches[0].AddComponent<ObjectScale>();
        pulse.scaleTo = GameHeating.SwitchPulse;
        pulse.scaleTime = GameHeating.PulseTime;
        int runs = 0;
        pulse.onTapActionExtern = () => runs++;
        board.Start();

        board.Host.StepSeconds(1.2f);

        // The lower bound shows that the pulse repeats while the need lasts; a restart every frame
        // would give about 72 runs in 1.2 seconds.
        Assert.InRange(runs, 3, 5);
    }

    [Fact]
    public void The_needles_stand_still_under_the_pause_menu_and_go_on_after_it()
    {
        using var board = new HeatingBoard();
        var page = board.Start();
        board.Tap(0);
        page.devices[1].angle = 200f;
        try
        {
            Saucery.GameFlow.Game.pauseCount = 1;
            // One frame under the pause before the angles are read, so the comparison starts with
            // the pause in force. One needle would be climbing and the other sinking, so both
            // directions are covered.
            board.Host.Step();
            var (on, off, heat) = (page.devices[0].angle, page.devices[1].angle, page.heat);
            board.Host.StepSeconds(2f);
            Assert.Equal((on, off, heat), (page.devices[0].angle, page.devices[1].angle, page.heat));
        }
        finally
        {
            // The count is static: left at 1 after a failed assertion, it would pause the tests
            // that follow.
            Saucery.GameFlow.Game.pauseCount = 0;
        }
        float was = page.devices[0].angle;
        board.Host.StepSeconds(0.5f);
        Assert.True(page.devices[0].angle > was);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(8f)]
    public void A_gold_time_of_ten_seconds_or_less_neither_fills_the_bar_at_once_nor_never(float gold)
    {
        using var board = new HeatingBoard();
        var page = board.Start(HeatingBoard.Level(gold: gold, silver: 20, cooper: 600), p => p.untimedHeatTime = 30);

        // Less ten seconds, a gold time of 10 leaves 0 and one of 8 leaves -2, so the page takes
        // untimedHeatTime instead and logs the level's mistake.
        Assert.Equal(30f, page.heatTime);
        Assert.Contains(board.Host.Log.Errors, e => e.Contains("GameHeating", StringComparison.Ordinal) && e.Contains("gold", StringComparison.Ordinal));
        Assert.All(page.devices, d => Assert.True(float.IsFinite(d.heatTime) && d.heatTime > 0));
        board.HoldUntil(_ => Mid, () => false, 60);
        Assert.False(page.finished);
        // The 60 frames above used one second of the 30, so 29 remain; the cap of 40 seconds lies
        // beyond that.
        int frames = board.HoldUntil(_ => Mid, () => page.finished, 60 * 40);
        Assert.Equal(29f, frames * board.Host.FrameTime, 0.2f);
    }

    [Fact]
    public void A_scene_without_a_gold_time_fills_the_bar_in_its_own_time_without_a_complaint()
    {
        using var board = new HeatingBoard();
        // This level gives no times at all, which is an allowed case: the same fallback of 30
        // seconds, but no log line.
        var page = board.Start(new RecordLevel { id = HeatingBoard.LevelId, visual = HeatingBoard.LevelId }, p => p.untimedHeatTime = 30);
        Assert.Equal(30f, page.heatTime);
        Assert.DoesNotContain(board.Host.Log.Errors, e => e.Contains("GameHeating", StringComparison.Ordinal));
    }

    /// <summary>
    /// The smallest of the three numbers decides how many ovens are played: 3, 2 and 3 give 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(2, 3, 3, 2)]
    [InlineData(3, 3, 1, 1)]
    public void Heaters_switches_and_gauges_of_unequal_number_are_refused_with_a_log_line(int heaters, int switches, int gauges, int played)
    {
        using var board = new HeatingBoard(heaters, switches, gauges);
        var page = board.Start();

        Assert.Contains(board.Host.Log.Errors, e => e.Contains("GameHeating", StringComparison.Ordinal) && e.Contains("only the first", StringComparison.Ordinal));
        Assert.Equal(played, page.Count);
        Assert.Equal((played, played), (page.heaters.Length, page.switchers.Length));
        // The last oven kept must still answer its switch, and the harvest of seconds below must
        // be winnable with the kept ones alone; 60 * 60 frames are more than the 50 seconds
        // needed.
        board.Tap(played - 1);
        board.HoldUntil(_ => Mid, () => page.finished, 60 * 60);
        Assert.Equal(1, board.Wins);
    }

    [Fact]
    public void A_needle_leaving_the_green_is_answered_with_a_soft_sound_and_its_gauge_lit_until_it_is_back()
    {
        using var board = new HeatingBoard();
        var page = board.Start();
        // The needles are first brought into the green from zero. Entering it must not count as
        // leaving it.
        board.HoldUntil(_ => Mid, () => false, 5);
        Assert.All(board.Gauges, g => Assert.False(g.Transform.Find(GameHeating.GaugeGlowName)!.SceneObject.ActiveSelf));
        Assert.Equal(0, page.leaveCount);

        // Five frames outside must add one to leaveCount, not five: the leaving is counted, not
        // the time spent out.
        board.HoldUntil(i => i == 0 ? 300f : Mid, () => false, 5);

        Assert.Equal(1, page.leaveCount);
        Assert.Equal("soft-no", page.audioSource?.Clip?.Name);
        Assert.True(board.Gauges[0].Transform.Find(GameHeating.GaugeGlowName)!.SceneObject.ActiveSelf);
        Assert.False(board.Gauges[1].Transform.Find(GameHeating.GaugeGlowName)!.SceneObject.ActiveSelf);

        board.HoldUntil(_ => Mid, () => false, 5);
        Assert.False(board.Gauges[0].Transform.Find(GameHeating.GaugeGlowName)!.SceneObject.ActiveSelf);
        Assert.Equal(1, page.leaveCount);
    }

    [Fact]
    public void The_finger_shows_a_press_on_the_first_go_until_a_switch_is_touched_away_from_menus_and_not_after_a_result()
    {
        using (var board = new HeatingBoard())
        {
            var page = board.Start();
            Assert.True(page.HelpShowing);
            board.Host.StepSeconds(2f);
            Assert.True(page.HelpShowing);
            try
            {
                Saucery.GameFlow.Game.pauseCount = 1;
                board.Host.Step(2);
                Assert.False(page.HelpShowing);
            }
            finally
            {
                Saucery.GameFlow.Game.pauseCount = 0;
            }
            board.Host.Step(2);
            Assert.True(page.HelpShowing);
            board.Tap(1);
            Assert.False(page.HelpShowing);
        }
        // A second board, built after the first is disposed, with a stored result of two stars: a
        // child who has won before gets no finger.
        using (var again = new HeatingBoard())
        {
            ACCOUNT.AddResults(HeatingBoard.LevelId, 2);
            var page = again.Start();
            Assert.False(page.HelpShowing);
        }
    }

    /// <summary>
    /// At 160 the answer depends on the switch: off stays off and on stays on. That gap between the
    /// two turning points keeps the player from flipping the switch every frame.
    /// </summary>
    [Theory]
    [InlineData(90f, false, true)]
    [InlineData(140f, false, true)]
    [InlineData(160f, false, false)]
    [InlineData(160f, true, true)]
    [InlineData(200f, true, false)]
    [InlineData(300f, true, false)]
    public void The_player_switches_on_low_in_the_green_and_off_high_in_it(float angle, bool on, bool wants) =>
        Assert.Equal(wants, GameHeatingStrategy.Wants(angle, 90f, 270f, on));

    /// <summary>
    /// As a rotation, 349 degrees looks the same as -11, so that row checks that a needle near its
    /// end is not read as one below zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(56f, 3f)]
    [InlineData(56f, 100f)]
    [InlineData(0f, 349f)]
    public void The_player_reads_the_needle_from_its_picture(float start, float angle)
    {
        using var board = new HeatingBoard();
        var arrow = board.Gauges[0].Transform.Find(Saucery.MiniGames.Heating.GameHeatingDevice.ArrowName)!.SceneObject;
        // Turned before Start, because the device takes its startAngle from the arrow as the scene
        // drew it.
        arrow.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, start * MathF.PI / 180f);
        var page = board.Start();
        var device = page.devices[0];
        device.angle = angle;
        // Drawn directly, without a frame in between, as a frame would let the needle sink from
        // the angle under test.
        device.ShowNeedle();
        Assert.Equal(start, device.startAngle, 0.01f);
        Assert.Equal(angle, GameHeatingStrategy.ShownAngle(device)!.Value, 0.05f);
    }
}
