/*
 * Mixes single notes and drum hits into a float buffer that the caller owns. Each voice turns its
 * start and length from seconds into sample counts, computes wave times envelope for each sample
 * and hands it to Add, which sums it with what is there and deals with the buffer's ends. Nothing
 * is limited here, so overlapping voices can sum beyond 1. Hat, Shaker and Clap advance the Noise
 * they are given, so the order of calls sharing one Noise changes the sound.
 */
namespace Saucery.ContentTools;

/// <summary>Small sound-making helpers shared by the effects and the music.</summary>
public static class Synth
{
    /// <summary>
    /// Note 69 is 440 Hz and every 12 steps double it: 81 gives 880, 57 gives 220.
    /// </summary>
    public static double NoteHz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    /// <summary>A repeatable noise source (never the shared random generator).</summary>
    public sealed class Noise(uint seed)
    {
        /// <summary>
        /// Zero would stay zero through every shift and xor, so seed 0 is replaced and gives the
        /// same sequence as seed 1.
        /// </summary>
        private uint _state = seed == 0 ? 1u : seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return (_state / (float)uint.MaxValue * 2f) - 1f;
        }
    }

    /// <summary>Adds into a buffer; with wrap on, samples past the end continue at the start (for loops).</summary>
    public static void Add(float[] buffer, int index, float value, bool wrap)
    {
        if (wrap)
        {
            // The remainder keeps the sign of the index, hence the second round: with 100 samples,
            // -1 becomes 99 and 105 becomes 5. The buffer must not be empty. Without wrap, samples
            // outside the buffer are dropped.
            buffer[((index % buffer.Length) + buffer.Length) % buffer.Length] += value;
        }
        else if (index >= 0 && index < buffer.Length)
        {
            buffer[index] += value;
        }
    }

    /// <summary>A soft mallet tone: sine with a little second and third harmonic, quick attack, exponential decay.</summary>
    public static void Mallet(float[] buf, int rate, double start, double hz, double length, float amp, double decay, bool wrap)
    {
        int s0 = (int)(start * rate);
        int n = (int)(length * rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            // A 4 ms rise from zero avoids a click at the start. There is no closing fade, so
            // decay and length together decide how quiet the tone is when it stops.
            double env = Math.Min(1.0, t / 0.004) * Math.Exp(-t * decay);
            double ph = 2 * Math.PI * hz * t;
            // The second harmonic has a decay of its own, so the tone grows purer as it rings.
            double v = Math.Sin(ph) + (0.25 * Math.Sin(2 * ph) * Math.Exp(-t * 8)) + (0.08 * Math.Sin(3 * ph));
            Add(buf, s0 + i, (float)(v * env * amp), wrap);
        }
    }

    /// <summary>A flute-like tone with soft attack and vibrato.</summary>
    public static void Flute(float[] buf, int rate, double start, double hz, double length, float amp, bool wrap)
    {
        int s0 = (int)(start * rate);
        // The extra 0.06 s holds the release: the envelope falls in a straight line after length
        // and is at half 0.03 s later.
        int n = (int)((length + 0.06) * rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double env = Math.Min(1.0, t / 0.04) * (t < length ? 1.0 : Math.Max(0, 1 - ((t - length) / 0.06)));
            // Vibrato of 0.6 percent either way, 5.5 times a second, growing in over the first 0.2
            // s.
            double vib = 1 + (0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.2));
            // The pitch varies, so the phase is summed sample by sample; computing it as pitch
            // times t would distort the vibrato as t grows.
            phase += 2 * Math.PI * hz * vib / rate;
            double v = Math.Sin(phase) + (0.18 * Math.Sin(2 * phase)) + (0.05 * Math.Sin(3 * phase));
            Add(buf, s0 + i, (float)(v * env * amp), wrap);
        }
    }

    /// <summary>A round bass: triangle wave with a short pluck envelope.</summary>
    public static void Bass(float[] buf, int rate, double start, double hz, double length, float amp, bool wrap)
    {
        int s0 = (int)(start * rate);
        int n = (int)((length + 0.03) * rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double p = (hz * t) % 1.0;
            // p is the position within one cycle: 0 gives -1, 0.25 gives 0, 0.5 gives 1 and 0.75
            // gives 0 again.
            double tri = p < 0.5 ? (4 * p) - 1 : 3 - (4 * p);
            double env = Math.Min(1.0, t / 0.005) * Math.Exp(-t * 2.5) * (t < length ? 1 : Math.Max(0, 1 - ((t - length) / 0.03)));
            Add(buf, s0 + i, (float)(tri * env * amp), wrap);
        }
    }

    /// <summary>
    /// A sine whose pitch drops from 140 Hz towards 50 Hz; after 0.1 s it is near 54.5 Hz. The
    /// phase is summed for the same reason as in Flute.
    /// </summary>
    public static void Kick(float[] buf, int rate, double start, float amp, bool wrap)
    {
        int s0 = (int)(start * rate);
        int n = (int)(0.18 * rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double hz = 50 + (90 * Math.Exp(-t * 30));
            phase += 2 * Math.PI * hz / rate;
            Add(buf, s0 + i, (float)(Math.Sin(phase) * Math.Exp(-t * 18) * amp), wrap);
        }
    }

    public static void Hat(float[] buf, int rate, double start, float amp, Noise noise, bool wrap)
    {
        int s0 = (int)(start * rate);
        int n = (int)(0.05 * rate);
        float prev = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            // Drawn for each sample even if Add drops it, so the noise moves on equally far
            // wherever the hit lies.
            float x = noise.Next();
            float hp = x - prev; // crude high-pass keeps it light
            prev = x;
            Add(buf, s0 + i, (float)(hp * Math.Exp(-t * 70) * amp), wrap);
        }
    }

    /// <summary>
    /// Noise with a 10 ms rise instead of a hard start, which makes it softer than Hat.
    /// </summary>
    public static void Shaker(float[] buf, int rate, double start, float amp, Noise noise, bool wrap)
    {
        int s0 = (int)(start * rate);
        int n = (int)(0.09 * rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            double env = Math.Min(1, t / 0.01) * Math.Exp(-t * 40);
            Add(buf, s0 + i, (float)(noise.Next() * env * amp * 0.5), wrap);
        }
    }

    public static void Clap(float[] buf, int rate, double start, float amp, Noise noise, bool wrap)
    {
        int s0 = (int)(start * rate);
        int n = (int)(0.15 * rate);
        float lp = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / rate;
            // The second factor adds a narrow bump around 12 ms, where the envelope reaches about
            // 0.74 * 1.6 = 1.19, like a second hand landing.
            double env = Math.Exp(-t * 25) * (1 + (0.6 * Math.Exp(-((t - 0.012) * (t - 0.012)) / 0.00002)));
            // Moves halfway to each new noise value, which dulls the highest frequencies.
            lp += 0.5f * (noise.Next() - lp);
            Add(buf, s0 + i, (float)(lp * env * amp), wrap);
        }
    }
}
