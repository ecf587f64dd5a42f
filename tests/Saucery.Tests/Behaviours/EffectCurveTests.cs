/*
 * Checks the pure curve functions behind the visual effects against values worked out by hand.
 * They take the elapsed time or offset and their settings as arguments, so no game or frame loop
 * is needed. Most comparisons allow for float rounding; the end points that must be hit exactly do
 * not.
 */
using System.Numerics;
using Saucery.Behaviours.Effects;

namespace Saucery.Tests.Behaviours;

public sealed class EffectCurveTests
{
    [Theory]
    // one-way rise over one second follows sin(t·π/2)
    [InlineData(0f, true, true, 0f)]
    [InlineData(0.5f, true, true, 0.70710677f)]
    [InlineData(1f, true, true, 1f)]
    [InlineData(3f, true, true, 1f)] // held at the end
    // one-way fall
    [InlineData(0.5f, true, false, 0.29289323f)]
    [InlineData(1f, true, false, 0f)]
    // there and back: up at the middle, down again at the end
    [InlineData(1f, false, true, 1f)]
    [InlineData(2f, false, true, 0f)]
    [InlineData(1f, false, false, 0f)]
    [InlineData(2f, false, false, 1f)]
    public void Fade_alpha_follows_a_sine_over_the_cycle(float t, bool oneWay, bool fadeUpFirst, float expected)
    {
        // The fall mirrors the rise: at half time it is 1 - 0.7071 = 0.2929.
        Assert.Equal(expected, EffectCurves.FadeAlpha(t, 1f, oneWay, fadeUpFirst, 0f, 1f), 5);
    }

    [Fact]
    public void Fade_alpha_stays_inside_its_range()
    {
        for (float t = 0; t <= 4f; t += 0.01f)
        {
            float a = EffectCurves.FadeAlpha(t, 2f, oneWay: false, fadeUpFirst: true, 0.2f, 0.8f);
            Assert.InRange(a, 0.2f, 0.8f);
        }
        // Asks for the end of the cycle directly, since adding 0.01 again and again may miss 4 by
        // rounding.
        Assert.Equal(0.2f, EffectCurves.FadeAlpha(4f, 2f, false, true, 0.2f, 0.8f));
    }

    [Theory]
    [InlineData(0f, 1, false, 0f)]
    [InlineData(0.5f, 1, false, 1f)]
    [InlineData(1f, 1, false, 0f)]
    [InlineData(0.25f, 2, false, 1f)]
    [InlineData(0.5f, 2, false, 0f)]
    [InlineData(0.5f, 1, true, 0.5f)]
    [InlineData(1f, 1, true, 1f)]
    public void Pulse_rises_to_the_peak_and_back_number_times(float t, int number, bool half, float expected)
    {
        // Two pulses share the one second, so the first peaks at 0.25 and is over at 0.5. A half
        // pulse spends the whole time rising.
        Assert.Equal(expected, EffectCurves.Pulse(t, 1f, number, half), 5);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1.5f)]
    [InlineData(0.5f, 1.25f)]
    public void Pulse_factor_runs_from_one_to_the_peak(float k, float expected)
    {
        // Halfway to a peak of 1.5 is 1 + 0.5 · 0.5 = 1.25.
        Assert.Equal(expected, EffectCurves.PulseFactor(k, 1.5f), 5);
    }

    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(250f, 1f)]
    [InlineData(450f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(500f, 0f)]
    [InlineData(100f, 1f)]
    public void Range_alpha_fades_in_and_out_at_the_ends(float offset, float expected)
    {
        // The edges belong to the range: 0 and 500 give alpha 0, not null.
        Assert.Equal(expected, EffectCurves.RangeAlpha(offset, 0f, 500f, 100f)!.Value, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(600f)]
    public void Range_alpha_is_none_outside_the_range(float offset)
    {
        Assert.Null(EffectCurves.RangeAlpha(offset, 0f, 500f, 100f));
    }

    [Fact]
    public void In_a_short_range_the_far_end_wins()
    {
        // 0..100 with fade zones of 100: at 30 the near end says 0.3, the far end 0.7
        Assert.Equal(0.7f, EffectCurves.RangeAlpha(30f, 0f, 100f, 100f)!.Value, 5);
    }

    [Fact]
    public void Step_between_moves_by_the_frame_share_and_stops_at_the_ends()
    {
        var min = Vector2.Zero;
        var max = new Vector2(1f, 2f);
        // A frame of 0.5 in a time of 2 is a quarter of the span (1, 2), hence (0.25, 0.5).
        Assert.Equal(new Vector2(0.25f, 0.5f), EffectCurves.StepBetween(min, 1, min, max, 0.5f, 2f));
        Assert.Equal(max, EffectCurves.StepBetween(new Vector2(0.9f, 1.9f), 1, min, max, 0.5f, 2f));
        Assert.Equal(min, EffectCurves.StepBetween(new Vector2(0.1f, 0.1f), -1, min, max, 0.5f, 2f));
    }
}
