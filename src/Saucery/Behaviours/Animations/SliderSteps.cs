namespace Saucery.Behaviours.Animations;

/// <summary>The order of a slider's slides, numbered from 1, without a tree.</summary>
public static class SliderSteps
{
    /// <summary>
    /// One step: with <paramref name="frontAndBack"/> the slides run 1 … count … 1, without it
    /// 1 … count, 1; <paramref name="loop"/> goes round again, otherwise play ends back on slide 1.
    /// The number stays within 1 … count, so a single slide never asks for a missing second one.
    /// </summary>
    public static SliderStep Next(int slideNum, int dir, int count, bool frontAndBack, bool loop, bool playing = true)
    {
        count = Math.Max(1, count);
        slideNum += dir;
        if (!frontAndBack && dir < 0) (slideNum, dir) = (1, 1);
        if (slideNum >= count && dir > 0) dir = -1;
        if (slideNum <= 1)
        {
            if (loop && dir < 0) dir = 1;
            if (!loop) playing = false;
        }
        return new SliderStep(Math.Clamp(slideNum, 1, count), dir, playing);
    }

    /// <summary>How long a slide stays: the last one is held longer.</summary>
    public static float Delay(int slideNum, int count, float slideDelay, float slideLastDelay) =>
        slideNum == count ? slideLastDelay : slideDelay;
}
