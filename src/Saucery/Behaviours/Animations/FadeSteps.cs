namespace Saucery.Behaviours.Animations;

/// <summary>One frame of a material fade between two alphas, either way round, without a tree.</summary>
public static class FadeSteps
{
    /// <summary>
    /// The alpha after a frame: a positive <paramref name="da"/> moves towards <paramref name="to"/>, a
    /// negative one towards <paramref name="from"/>, whichever is the larger; the result stays between
    /// them. A zero fade time finishes the way at once.
    /// </summary>
    public static float Next(float alpha, float from, float to, float da, float frameTime, float fadeTime)
    {
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        if (da == 0) return Math.Clamp(alpha, lo, hi);
        float toward = da > 0 ? to : from;
        if (fadeTime <= 0) return toward;
        float step = MathF.Abs(da) * frameTime / fadeTime;
        float way = MathF.Sign(toward - alpha);
        return Math.Clamp(alpha + way * step, lo, hi);
    }
}
