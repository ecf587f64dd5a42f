namespace Saucery.ContentTools;

/// <summary>
/// A story video's sound track: its tune from the music synthesiser, as long as the pictures,
/// faded in and out, opened out to stereo with two short echoes, 16-bit interleaved.
/// </summary>
public static class VideoSound
{
    public const int Rate = Music.Rate;
    public const int SamplesPerFrame = Rate / VideoTimeline.Fps;

    private const double FadeIn = 0.8, FadeOut = 1.8;
    private const double EchoLeft = 0.019, EchoRight = 0.027, EchoLevel = 0.22;

    /// <summary>The loudest sample, 3 dB under full scale: AAC overshoots the peaks a little and must not clip.</summary>
    private const double Peak = 0.7;

    public static short[] Samples(StoryVideo video)
    {
        var t = video.Music;
        float[] loop = Music.Loop(t.Lead, t.Tonic, t.Bpm, t.Chords, t.Seed, t.Drums);
        int n = VideoTimeline.FrameCount(video) * SamplesPerFrame;
        // The loop is seamless, so a video longer than one loop just goes round it again.
        double Mono(int i) => i < 0 ? 0 : loop[i % loop.Length];
        int dl = (int)(EchoLeft * Rate), dr = (int)(EchoRight * Rate);
        var left = new double[n];
        var right = new double[n];
        double loudest = 1e-9;
        for (int i = 0; i < n; i++)
        {
            double s = i / (double)Rate;
            double env = VideoTimeline.Ease(s / FadeIn) * VideoTimeline.Ease((n / (double)Rate - s) / FadeOut);
            left[i] = (Mono(i) + (EchoLevel * Mono(i - dl))) * env;
            right[i] = (Mono(i) + (EchoLevel * Mono(i - dr))) * env;
            loudest = Math.Max(loudest, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }
        var pcm = new short[n * 2];
        double gain = Peak / loudest * short.MaxValue;
        for (int i = 0; i < n; i++)
        {
            pcm[2 * i] = (short)Math.Round(left[i] * gain);
            pcm[(2 * i) + 1] = (short)Math.Round(right[i] * gain);
        }
        return pcm;
    }
}
