namespace Saucery.ContentTools;

/// <summary>
/// The weather's and the props' sounds: gentle rain (a loop), leaves rustling, a confetti burst, an
/// apple landing on grass, steam hissing, a swinging sign creaking and a tree being shaken.
/// </summary>
public static partial class Effects
{
    private const double RainLength = 3.0;

    /// <summary>How much of the rain's own continuation is blended into its start, so the loop has no seam.</summary>
    private const double RainSeam = 0.4;

    private const int RainDrops = 70;

    /// <summary>A soft, steady patter: a quiet hiss of distant rain and little drops ticking on leaves, looping without a seam.</summary>
    private static float[] Rain()
    {
        int n = (int)(RainLength * Rate), seam = (int)(RainSeam * Rate);
        var noise = new Synth.Noise(71);
        // The hiss is rendered a little past the loop's end; that tail is blended into the start.
        var bed = new float[n + seam];
        var hiss = new Band(0.7, 1.0);
        OnePole lp = new(0.45), lp2 = new(0.45);
        for (int i = 0; i < bed.Length; i++)
        {
            // It swells and eases a little, three and seven times a loop, so the loop's length is not heard.
            double slow = 1 + (0.12 * Math.Sin(2 * Math.PI * i / n * 3)) + (0.08 * Math.Sin(2 * Math.PI * i / n * 7));
            bed[i] = (float)(lp2.Low(lp.Low(hiss.Next(noise.Next()))) * slow * 0.35);
        }
        var b = new float[n];
        for (int i = 0; i < n; i++)
        {
            double into = i < seam ? (double)i / seam : 1;
            b[i] = (float)((bed[i] * Math.Sqrt(into)) + (i < seam ? bed[n + i] * Math.Sqrt(1 - into) : 0));
        }
        // Drops at random moments, each a short high tick; one near the end rings on into the start.
        for (int k = 0; k < RainDrops; k++)
        {
            double at = (noise.Next() + 1) / 2 * RainLength;
            double hz = 1400 + ((noise.Next() + 1) * 1100);
            float amp = (float)(0.3 + ((noise.Next() + 1) * 0.12));
            Drip(b, at, hz, amp);
        }
        return Peak(b);
    }

    /// <summary>One raindrop on a leaf: a tiny tick that drops a little in pitch; its tail wraps round the loop.</summary>
    private static void Drip(float[] b, double at, double hz, float amp)
    {
        int s0 = (int)(at * Rate);
        double phase = 0;
        for (int i = 0; i < (int)(0.03 * Rate); i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * hz * (1 - (0.3 * Math.Min(1, t / 0.02))) / Rate;
            Synth.Add(b, s0 + i, (float)(Math.Sin(phase) * Math.Min(1, t / 0.001) * Math.Exp(-t * 160) * amp), true);
        }
    }

    private const double RustleLength = 0.6;

    /// <summary>A handful of leaves brushed: crinkly bursts of soft noise that swell quickly and die away.</summary>
    private static float[] Rustle()
    {
        var b = Buffer(RustleLength);
        var noise = new Synth.Noise(83);
        var band = new Band(0.9, 0.5);
        var soft = new Band(0.4, 0.8);
        var grains = new Grains(noise, 0.004, 0.018);
        for (int i = 0; i < b.Length; i++)
        {
            double u = (double)i / b.Length;
            double swell = u < 0.2 ? u / 0.2 : Math.Pow(1 - ((u - 0.2) / 0.8), 1.6);
            double x = noise.Next();
            b[i] = (float)(((band.Next(x) * grains.Next()) + (soft.Next(x) * 0.35)) * swell);
        }
        FadeTail(b, 0.03);
        return Peak(b);
    }

    /// <summary>A tree shaken: the crown swishes three times, fuller and lower than a handful of leaves.</summary>
    private static float[] RustleTree()
    {
        var b = Buffer(0.9);
        var noise = new Synth.Noise(89);
        var body = new Band(0.35, 0.7);
        var crinkle = new Band(0.8, 0.5);
        var grains = new Grains(noise, 0.006, 0.02);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            // Three shakes, each a swish that builds and falls, the last one dying out.
            double shake = 0;
            for (int k = 0; k < 3; k++)
            {
                double u = (t - (k * 0.24)) / 0.32;
                if (u > 0 && u < 1) shake += Math.Sin(Math.PI * u) * Math.Sin(Math.PI * u) * (1 - (k * 0.22));
            }
            double x = noise.Next();
            double v = (body.Next(x) * 0.8) + (crinkle.Next(x) * grains.Next() * 0.9);
            b[i] = (float)(v * shake);
        }
        FadeTail(b, 0.05);
        return Peak(b);
    }

    private const double ConfettiLength = 1.3;

    /// <summary>The pops and sparkles of the burst: a major pentatonic, so they never clash.</summary>
    private static readonly int[] ConfettiNotes = [84, 86, 88, 91, 93, 96, 98, 100];

    /// <summary>A party popper without the bang: a round "pop", then little pops and bright twinkles scattering, and paper fluttering.</summary>
    private static float[] Confetti()
    {
        var b = Buffer(ConfettiLength);
        var noise = new Synth.Noise(101);
        // The opening pop: a sine swept up fast, with a puff of air.
        double phase = 0;
        var puff = new OnePole(0.3);
        for (int i = 0; i < (int)(0.12 * Rate); i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (260 + (1200 * t / 0.12)) / Rate;
            double v = (Math.Sin(phase) * 0.8) + (puff.Low(noise.Next()) * 0.6 * Math.Exp(-t * 60));
            b[i] += (float)(v * Math.Min(1, t / 0.002) * Math.Exp(-t * 28));
        }
        // Little pops, thinning out as the pieces spread.
        for (int k = 0; k < 14; k++)
        {
            double at = 0.08 + (Math.Pow((double)k / 14, 1.4) * 0.8) + ((noise.Next() + 1) * 0.015);
            LittlePop(b, at, 500 + ((noise.Next() + 1) * 500), 0.28f - (k * 0.012f));
        }
        for (int k = 0; k < 9; k++)
        {
            int note = ConfettiNotes[(int)((noise.Next() + 1) / 2 * (ConfettiNotes.Length - 0.01))];
            Synth.Mallet(b, Rate, 0.1 + (k * 0.09), Synth.NoteHz(note), 0.35, 0.14f, 10, false);
        }
        // The paper fluttering down: a light, wavering rustle under it all.
        var flutter = new Band(0.7, 0.5);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double env = Math.Min(1, t / 0.15) * Math.Max(0, 1 - (t / ConfettiLength)) * (0.6 + (0.4 * Math.Sin(2 * Math.PI * 11 * t)));
            b[i] += (float)(flutter.Next(noise.Next()) * env * 0.12);
        }
        FadeTail(b, 0.1);
        return Peak(b);
    }

    /// <summary>A tiny round pop: a quick upward blip.</summary>
    private static void LittlePop(float[] b, double at, double hz, float amp)
    {
        int s0 = (int)(at * Rate);
        double phase = 0;
        for (int i = 0; i < (int)(0.06 * Rate); i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * hz * (1 + (t / 0.06)) / Rate;
            Synth.Add(b, s0 + i, (float)(Math.Sin(phase) * Math.Min(1, t / 0.002) * Math.Exp(-t * 70) * amp), false);
        }
    }

    private const double ThudLength = 0.35;

    /// <summary>An apple landing on grass: a low, soft thump that sags in pitch, with a brush of the blades.</summary>
    private static float[] Thud()
    {
        var b = Buffer(ThudLength);
        var noise = new Synth.Noise(107);
        var grass = new Band(0.22, 0.6);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (85 + (90 * Math.Exp(-t * 35))) / Rate;
            double thump = (Math.Sin(phase) + (0.2 * Math.Sin(2 * phase))) * Math.Min(1, t / 0.004) * Math.Exp(-t * 20);
            double brush = grass.Next(noise.Next()) * Math.Min(1, t / 0.003) * Math.Exp(-t * 55);
            b[i] = (float)((thump * 0.8) + (brush * 0.5));
        }
        FadeTail(b, 0.04);
        return Peak(b);
    }

    private const double SizzleLength = 1.5;

    /// <summary>Steam hissing from a pot: a bright soft hiss that rises quickly, flickers with tiny crackles, then sighs away.</summary>
    private static float[] Sizzle()
    {
        var b = Buffer(SizzleLength);
        var noise = new Synth.Noise(113);
        var high = new OnePole(0.45);
        var smooth = new OnePole(0.65);
        var crackle = new Band(0.9, 0.3);
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double env = Math.Min(1, t / 0.08) * (t < 0.7 ? 1 : Math.Max(0, 1 - ((t - 0.7) / (SizzleLength - 0.7)))) * (0.85 + (0.15 * Math.Sin(2 * Math.PI * 5 * t)));
            double x = noise.Next();
            double hiss = smooth.Low(high.High(x));
            b[i] = (float)(hiss * env * 0.6);
        }
        for (int k = 0; k < 18; k++)
        {
            double at = (noise.Next() + 1) / 2 * 1.0;
            int s0 = (int)(at * Rate);
            for (int i = 0; i < (int)(0.008 * Rate); i++)
            {
                double t = (double)i / Rate;
                Synth.Add(b, s0 + i, (float)(crackle.Next(noise.Next()) * Math.Exp(-t * 600) * 0.35), false);
            }
        }
        FadeTail(b, 0.05);
        return Peak(b);
    }

    private const double CreakLength = 0.7;

    /// <summary>The resonances of a wooden board, damped so each slip is a short knock and the slips' rate is what is heard.</summary>
    private static readonly (double Hz, double Amp, double Decay)[] BoardModes = [(480, 1, 260), (930, 0.55, 330), (1560, 0.25, 420)];

    /// <summary>
    /// A swinging sign's gentle creak: the hook sticks and slips in its ring, a little unevenly, a
    /// couple of hundred times a second, the rate rising through the swing and falling back; each slip
    /// knocks the board's wood. The pitch stays low and round, never a squeal.
    /// </summary>
    private static float[] Creak()
    {
        var b = Buffer(CreakLength);
        var noise = new Synth.Noise(127);
        double t = 0.03;
        while (t < CreakLength - 0.1)
        {
            double u = (t - 0.03) / (CreakLength - 0.13);
            double rate = (150 + (130 * Math.Sin(Math.PI * Math.Pow(u, 0.8)))) * (1 + (0.08 * noise.Next()));
            double amp = Math.Sin(Math.PI * u) * (0.75 + (0.25 * noise.Next()));
            int s0 = (int)(t * Rate);
            for (int i = 0; i < (int)(0.02 * Rate); i++)
            {
                double s = (double)i / Rate;
                double v = 0;
                foreach (var (hz, a, decay) in BoardModes)
                    v += Math.Sin(2 * Math.PI * hz * s) * a * Math.Exp(-s * decay);
                Synth.Add(b, s0 + i, (float)(v * Math.Min(1, s / 0.0005) * amp * 0.2), false);
            }
            t += 1 / rate;
        }
        FadeTail(b, 0.08);
        return Peak(b);
    }

    /// <summary>Scales a sound so its loudest sample is 0.9: sox normalises it, this only keeps it from clipping first.</summary>
    private static float[] Peak(float[] b)
    {
        float max = 0;
        foreach (float v in b) max = Math.Max(max, Math.Abs(v));
        if (max > 0)
        {
            for (int i = 0; i < b.Length; i++) b[i] *= 0.9f / max;
        }
        return b;
    }

    /// <summary>A state-variable band-pass: <c>f</c> sets the centre (0.2 is about 700 Hz, 0.9 about 3.3 kHz), <c>damping</c> its width.</summary>
    private sealed class Band(double f, double damping)
    {
        private double _low, _band;

        public double Next(double x)
        {
            double high = x - _low - (damping * _band);
            _band += f * high;
            _low += f * _band;
            return _band;
        }
    }

    /// <summary>A one-pole filter: <c>a</c> near 1 lets almost everything through the low side.</summary>
    private sealed class OnePole(double a)
    {
        private double _low;

        public double Low(double x) => _low += a * (x - _low);

        public double High(double x) => x - Low(x);
    }

    /// <summary>
    /// A train of little grains, each rising and falling over a random length between the two given
    /// (seconds): multiplied into noise it makes the crinkle of dry leaves.
    /// </summary>
    private sealed class Grains(Synth.Noise noise, double shortest, double longest)
    {
        private int _left, _length;
        private double _amp;

        public double Next()
        {
            if (_left <= 0)
            {
                _length = Math.Max(1, (int)((shortest + ((noise.Next() + 1) / 2 * (longest - shortest))) * Rate));
                _left = _length;
                _amp = 0.25 + ((noise.Next() + 1) / 2 * 0.75);
            }
            double u = 1 - ((double)_left / _length);
            _left--;
            return _amp * Math.Sin(Math.PI * u);
        }
    }
}
