namespace Saucery.Presentation;

/// <summary>The pure rules of a frame run between a first and a last frame: the next frame and the wait before it.</summary>
public static class FrameRun
{
    public const int Forward = 1;
    public const int Backward = -1;
    public const int Stopped = 0;

    /// <summary>Large enough that time never advances a run stepped by taps.</summary>
    public const float Never = 10000000f;

    /// <summary>One step from <paramref name="current"/> in direction <paramref name="dir"/>.</summary>
    public static FrameStep Step(int current, int dir, int first, int last, bool frontAndBack, bool loop)
    {
        if (last < first) last = first;
        int next = Math.Min(last, Math.Max(first, current + dir));
        bool hold = false, ended = false;
        if (next == last)
        {
            if (frontAndBack) dir = Backward;
            else
            {
                // A forward loop starts over at once, so its last frame is never shown.
                if (loop) { next = first; hold = true; }
                else dir = Stopped;
                ended = true;
            }
        }
        if (next == first && dir < 0)
        {
            if (loop) { dir = Forward; hold = true; }
            else dir = Stopped;
        }
        return new FrameStep(next, dir, hold, ended);
    }

    /// <summary>Seconds the current frame stays before the next step.</summary>
    public static float Wait(int current, int first, int top, bool loopHold, float caderDelay, float lastCaderDelay, float loopDelay)
    {
        if (current == first && loopHold) return loopDelay;
        return current == top ? lastCaderDelay : caderDelay;
    }

    /// <summary>The atlas frame name of frame number <paramref name="number"/>.</summary>
    public static string PictureName(string prefix, int number) => prefix + number + ".png";
}
