namespace Saucery.ContentTools;

/// <summary>
/// The story videos' timing, as pure functions of the time: easing, where each shot starts, where
/// the camera looks, where a friend stands and which frame of the cast he shows.
/// </summary>
public static class VideoTimeline
{
    public const int Width = 1024, Height = 768, Fps = 25;

    /// <summary>Two shots overlap by this much while the second fades in over the first.</summary>
    public const double Crossfade = 0.8;

    /// <summary>The first picture comes up out of black.</summary>
    public const double FadeIn = 0.5;

    /// <summary>The last shot's camera comes to rest this long before the end, so the video settles.</summary>
    public const double Settle = 1.6;

    /// <summary>Frame height of the cast's flip-book sets, and where their feet are.</summary>
    public const double CastW = 240, CastH = 410, CastFeetY = 398;

    private const double StepTime = 0.15;
    private static readonly int[] WalkCycle = [1, 2, 3, 2];
    private const double WalkBob = 7;
    private const double HopPeriod = 0.7, HopHeight = 60;
    private const double WavePeriod = 0.3;

    /// <summary>Sine in-out: starts and ends at rest, no jump in speed.</summary>
    public static double Ease(double u)
    {
        u = Math.Clamp(u, 0, 1);
        return 0.5 - (0.5 * Math.Cos(Math.PI * u));
    }

    public static double Length(StoryVideo video) => video.Shots.Sum(s => s.Length) - ((video.Shots.Length - 1) * Crossfade);

    public static int FrameCount(StoryVideo video) => (int)Math.Round(Length(video) * Fps);

    public static double ShotStart(StoryVideo video, int shot) => video.Shots.Take(shot).Sum(s => s.Length - Crossfade);

    /// <summary>The camera of a shot at a time from the shot's start; the last shot stops moving Settle before its end.</summary>
    public static StoryVideo.View Camera(StoryVideo.Shot shot, double t, bool last)
    {
        double moveEnd = last ? shot.Length - Settle : shot.Length;
        double u = Ease(t / moveEnd);
        return new StoryVideo.View(Lerp(shot.From.X, shot.To.X, u), Lerp(shot.From.Y, shot.To.Y, u), Lerp(shot.From.W, shot.To.W, u));
    }

    /// <summary>Which shots show at a video time, each with its own time and opacity (the later one fades in over the earlier).</summary>
    public static IEnumerable<(int Shot, double Time, double Alpha)> Showing(StoryVideo video, double t)
    {
        for (int i = 0; i < video.Shots.Length; i++)
        {
            double start = ShotStart(video, i);
            double local = t - start;
            bool last = i == video.Shots.Length - 1;
            if (local < 0 || (local >= video.Shots[i].Length && !last))
            {
                continue;
            }
            double alpha = i == 0 ? Ease(t / FadeIn) : Ease(local / Crossfade);
            yield return (i, local, alpha);
        }
    }

    /// <summary>Where a friend's feet are (y grows down; a hop lifts him), and his frame, e.g. "pip-walk-2".</summary>
    public static (double X, double Y, string Frame) Pose(StoryVideo.Actor a, double t)
    {
        string name = a.Friend;
        if (a.Act == StoryVideo.Act.Sleep)
        {
            return (a.ToX, a.Y, $"{name}-sleep-{1 + ((int)Math.Floor(t / 1.1) % 2)}");
        }
        if (t < a.WalkStart)
        {
            return (a.FromX, a.Y, Idle(name, t));
        }
        if (t < a.WalkEnd)
        {
            double u = (t - a.WalkStart) / (a.WalkEnd - a.WalkStart);
            // Mostly an even pace (the feet must not slide), eased just enough to start and stop softly.
            double x = Lerp(a.FromX, a.ToX, (0.6 * u) + (0.4 * Ease(u)));
            double walked = t - a.WalkStart;
            int frame = WalkCycle[(int)Math.Floor(walked / StepTime) % WalkCycle.Length];
            // The bob grows in over the first step and dies away over the last, so he does not drop onto his spot.
            double soft = Math.Min(1, Math.Min(walked, a.WalkEnd - t) / StepTime);
            double bob = WalkBob * soft * Math.Abs(Math.Sin(Math.PI * (walked - (StepTime / 2)) / (2 * StepTime)));
            return (x, a.Y - bob, $"{name}-walk-{frame}");
        }
        if (t >= a.ActStart && t < a.ActEnd)
        {
            double s = t - a.ActStart;
            switch (a.Act)
            {
                case StoryVideo.Act.Wave:
                    int wave = s < 0.15 ? 1 : s < 0.35 ? 2 : 3 + ((int)Math.Floor((s - 0.35) / WavePeriod) % 2);
                    return (a.ToX, a.Y, $"{name}-happy-{wave}");
                case StoryVideo.Act.Hop:
                    return Hop(a, name, s);
                case StoryVideo.Act.Work:
                    int work = WalkCycle[(int)Math.Floor(s / 0.25) % WalkCycle.Length];
                    return (a.ToX, a.Y, $"{name}-work-{work}");
            }
        }
        return (a.ToX, a.Y, Idle(name, t));
    }

    private static (double X, double Y, string Frame) Hop(StoryVideo.Actor a, string name, double s)
    {
        // Only whole hops: the last one that would not land before ActEnd is not started.
        double inHop = s % HopPeriod;
        if (s - inHop + HopPeriod > a.ActEnd - a.ActStart + 1e-9 || inHop < 0.15 || inHop >= 0.6)
        {
            return (a.ToX, a.Y, $"{name}-happy-1");
        }
        double u = (inHop - 0.15) / 0.45;
        return (a.ToX, a.Y - (HopHeight * 4 * u * (1 - u)), $"{name}-happy-2");
    }

    /// <summary>Standing: breathe in, hold, a blink now and then; each friend on his own beat.</summary>
    private static string Idle(string name, double t)
    {
        double offset = name.Length * 0.77;
        double s = (t + offset) % 3.2;
        int frame = s < 1.6 ? 1 : s < 2.0 ? 2 : s < 2.6 ? 3 : s < 2.75 ? 4 : 1;
        return $"{name}-idle-{frame}";
    }

    private static double Lerp(double a, double b, double u) => a + ((b - a) * u);
}
