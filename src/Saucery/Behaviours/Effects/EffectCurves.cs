using System.Numerics;

namespace Saucery.Behaviours.Effects;

/// <summary>The curves of the effect components, as pure functions of time or offset.</summary>
public static class EffectCurves
{
    /// <summary>One pulse: out to the peak and back.</summary>
    public const float FullPulse = 2f * MathF.PI;

    /// <summary>Half a pulse: out to the peak only.</summary>
    public const float HalfPulse = MathF.PI;

    /// <summary>Seconds of one fade cycle: one half for a one-way fade, both halves otherwise.</summary>
    public static float FadeCycle(float fadeTime, bool oneWay) => oneWay ? fadeTime : 2f * fadeTime;

    /// <summary>
    /// The alpha t seconds into a fade: a sine rise from the minimum (or fall from the maximum) over
    /// <paramref name="fadeTime"/>, and back over as long again; t is held to the cycle.
    /// </summary>
    public static float FadeAlpha(float t, float fadeTime, bool oneWay, bool fadeUpFirst, float alphaMin, float alphaMax)
    {
        float cycle = FadeCycle(fadeTime, oneWay);
        float x = Math.Clamp(t, 0f, cycle) * MathF.PI / (2f * fadeTime);
        float s = MathF.Sin(x);
        // sin(π) is a hair below zero in floats; keep the curve inside its range.
        float f = Math.Clamp(fadeUpFirst ? s : 1f - s, 0f, 1f);
        return alphaMin + (alphaMax - alphaMin) * f;
    }

    /// <summary>Where a pulse stands t seconds into a run of <paramref name="number"/> pulses: 0 at rest, 1 at the peak.</summary>
    public static float Pulse(float t, float scaleTime, int number, bool half = false)
    {
        float c = MathF.Cos(t * (half ? HalfPulse : FullPulse) * number / scaleTime);
        return (1f - c) / 2f;
    }

    /// <summary>The scale factor at a pulse position k, growing to <paramref name="peak"/> at k = 1.</summary>
    public static float PulseFactor(float k, float peak) => k * (peak - 1f) + 1f;

    /// <summary>
    /// The alpha of an object shown while the scroll offset lies in [xMin, xMax]: it fades in and out
    /// over <paramref name="fadeSize"/> at each end (the far end wins where they overlap); null outside.
    /// </summary>
    public static float? RangeAlpha(float offset, float xMin, float xMax, float fadeSize)
    {
        if (offset < xMin || offset > xMax) return null;
        float b = 1f;
        if (offset <= xMin + fadeSize) b = (offset - xMin) / fadeSize;
        if (offset >= xMax - fadeSize) b = (xMax - offset) / fadeSize;
        return b;
    }

    /// <summary>
    /// One frame of a steady grow (dir 1) or shrink (dir −1) between two sizes, crossing the whole way
    /// in <paramref name="scaleTime"/>; each axis stays between its two ends.
    /// </summary>
    public static Vector2 StepBetween(Vector2 current, int dir, Vector2 min, Vector2 max, float dt, float scaleTime)
    {
        var next = current + dir * (max - min) * dt / scaleTime;
        return new Vector2(
            Math.Clamp(next.X, MathF.Min(min.X, max.X), MathF.Max(min.X, max.X)),
            Math.Clamp(next.Y, MathF.Min(min.Y, max.Y), MathF.Max(min.Y, max.Y)));
    }
}
