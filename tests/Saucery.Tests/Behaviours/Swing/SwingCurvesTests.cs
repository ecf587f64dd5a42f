/*
 * Checks the formulas behind the swinging components as plain functions of time and settings, with
 * no host or scene. The jump and hop tests first get a speed v and a deceleration w, then follow
 * the height v * t - w * t * t / 2 to its peak and back to zero. The rest check signs, wave
 * shapes, and the dial's and the tile's angles at hand-worked points.
 */
using System.Numerics;
using Saucery.Behaviours.Swing;

namespace Saucery.Tests.Behaviours.Swing;

public sealed class SwingCurvesTests
{
    [Fact]
    public void A_jump_200_high_over_a_second_peaks_half_way_and_lands_at_the_end()
    {
        // Peaking half way and landing at the end fixes both values: w = 8 * 200 / 1 = 1600 and v
        // = w * 1 / 2 = 800.
        var (v, w) = SwingCurves.JumpSpeeds(200f, 1f);

        Assert.Equal(1600f, w, 3);
        Assert.Equal(800f, v, 3);
        Assert.Equal(200f, SwingCurves.JumpHeightAt(0.5f, v, w), 3);
        Assert.Equal(0f, SwingCurves.JumpHeightAt(1f, v, w), 3);
        // At a quarter of the time the height is 200 - 50 = 150, still on the way up.
        Assert.True(SwingCurves.JumpHeightAt(0.25f, v, w) < 200f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_jump_of_no_time_still_has_finite_speeds(float jumpTime)
    {
        var (v, w) = SwingCurves.JumpSpeeds(200f, jumpTime);

        Assert.True(float.IsFinite(v) && float.IsFinite(w), $"v {v}, w {w}");
        // Zero and negative times are both treated as MinJumpTime, so that is when the jump is
        // back at height 0.
        Assert.Equal(0f, SwingCurves.JumpHeightAt(SwingCurves.MinJumpTime, v, w), 2);
    }

    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(-60f, 2f)]
    public void A_hop_reaches_its_offset_at_mid_hop_and_is_back_at_the_end(float offset, float time)
    {
        // A negative offset turns both signs: -60 over 2 s gives v = -120 and w = -120, so at 1 s
        // the offset is -120 + 60 = -60.
        var (v, w) = SwingCurves.HopSpeeds(offset, time);
        var (vs, ws) = SwingCurves.HopScaleSpeeds(new Vector3(0.5f), time);
        float mid = time / 2;

        Assert.Equal(offset, SwingCurves.JumpHeightAt(mid, v, w), 2);
        Assert.Equal(0f, SwingCurves.JumpHeightAt(time, v, w), 2);
        // The scale speeds are vectors and JumpHeightAt takes single numbers, so the same curve is
        // written out here.
        Assert.Equal(0.5f, (vs * mid - ws * mid * mid / 2).X, 4);
        Assert.Equal(0f, (vs * time - ws * time * time / 2).X, 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.49f, 1f)]
    [InlineData(0.5f, 1f)] // half rounds to even: 0
    [InlineData(0.51f, -1f)]
    [InlineData(1f, -1f)]
    public void A_random_sign_is_plus_or_minus_one(float u, float sign) => Assert.Equal(sign, SwingCurves.RandomSign(u));

    /// <summary>
    /// The x values are the undamped swing; the test applies the damping itself.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, false, 20f)]   // the peak of a single swing, damped to three quarters
    [InlineData(0.75f, true, false, -20f)]
    [InlineData(0.75f, true, true, 20f)]     // half: one side only
    [InlineData(0.75f, false, true, 20f)]
    public void The_oscillator_swings_by_its_amplitude_and_dies_away_without_loop(float t, bool loop, bool half, float x)
    {
        var d = SwingCurves.OscillatorOffset(t, 1f, 1f, new Vector2(20f, 0f), Vector2.One, loop, half);
        // Without loop the swing shrinks evenly to nothing over the run: 20 becomes 15 at t = 0.25
        // and 5 at t = 0.75.
        float expected = loop ? x : x * (1f - t);

        Assert.Equal(expected, d.X, 3);
        Assert.Equal(0f, d.Y, 3);
    }

    /// <summary>
    /// Two swings in one second make the phase q = 720 * t. At 0.4375 it is 315, half way from the
    /// trough at 270 back to zero, hence -22.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 45f)]   // q = 90
    [InlineData(0.25f, 0f)]     // q = 180
    [InlineData(0.375f, -45f)]  // q = 270
    [InlineData(0.4375f, -22.5f)]
    public void The_linear_shake_is_a_triangle_wave(float t, float angle) =>
        Assert.Equal(angle, SwingCurves.ShakeAngle(t, 1f, 2f, 1f, 45f, linear: true, loop: false, half: false), 3);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(3f, 0f)]
    public void A_shake_of_no_swings_or_no_time_has_no_angle(float shakeNum, float shakeTime)
    {
        // Both wave shapes divide by the time or the swing count in some form, so each is tried
        // with and without loop.
        foreach (bool linear in new[] { false, true })
            foreach (bool loop in new[] { false, true })
                Assert.Equal(0f, SwingCurves.ShakeAngle(0.3f, shakeTime, shakeNum, 1f, 45f, linear, loop, half: false));
    }

    /// <summary>
    /// The finger's present direction comes before the grabbed one. In the second case it goes from
    /// +y to +x, a turn of -90, and 30 - 90 = -60.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 90f)]     // finger from +x to +y: a quarter turn left
    [InlineData(30f, 1f, 0f, 0f, 1f, -60f)]
    [InlineData(0f, 0f, -1f, 1f, 0f, -90f)]
    public void The_dial_turns_with_the_finger_from_where_it_was_grabbed(float start, float nx, float ny, float gx, float gy, float target) =>
        Assert.Equal(target, SwingCurves.RotorTarget(start, new Vector2(nx, ny), new Vector2(gx, gy)), 3);

    /// <summary>
    /// The result is the change to apply, not the new angle. From 80 towards 200 the short way is
    /// +120, but only 10 is left before the limit of 90. Null means no limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, null, null, 90f)]
    [InlineData(350f, 10f, null, null, 20f)]          // the short way round
    [InlineData(10f, 350f, null, null, -20f)]
    [InlineData(0f, 120f, -90f, 90f, 90f)]            // stops at the limit
    [InlineData(80f, 200f, -90f, 90f, 10f)]           // does not pass through the forbidden arc
    [InlineData(-80f, -200f, -90f, 90f, -10f)]
    [InlineData(0f, 0f, -90f, 90f, 0f)]
    public void The_dial_turn_is_the_short_way_and_stays_within_its_limits(float current, float target, float? min, float? max, float turn) =>
        Assert.Equal(turn, SwingCurves.RotorTurn(current, target, min, max), 3);

    /// <summary>
    /// The result is wrapped, so 270 + 90 gives 0 and not 360, and 350 + 45 gives 35.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(270f, 90f, 0f)]
    [InlineData(180f, -90f, 90f)]
    [InlineData(350f, 45f, 35f)]
    public void A_tap_turns_into_a_full_circle(float rotation, float step, float next) =>
        Assert.Equal(next, SwingCurves.NextTapRotation(rotation, step), 3);
}
