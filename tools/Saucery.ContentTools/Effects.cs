/*
 * Renders each sound effect from arithmetic alone and leaves one Ogg file per table entry in the
 * target folder. Run calls the generators one after another, writes each returned buffer to a
 * temporary WAV file and has AudioEncoder turn that into the Ogg. A generator allocates its own
 * buffer and shares no running state with the others, only the sample rate. Some compute every
 * sample themselves with a running phase, others mix notes from Synth into the silent buffer.
 */
namespace Saucery.ContentTools;

/// <summary>The short interface and game sounds, synthesised.</summary>
public static partial class Effects
{
    /// <summary>
    /// Samples per second, for synthesis, WAV and Ogg alike. Whoosh's filter coefficients work per
    /// sample, so another rate would also change its colour.
    /// </summary>
    private const int Rate = 22050;

    public static void Run(string fxDir)
    {
        Directory.CreateDirectory(fxDir);
        // The name becomes the Ogg file's name, and the delegate puts off synthesis until the loop
        // reaches that entry.
        var sounds = new (string Name, Func<float[]> Make)[]
        {
            ("tap", Tap), ("correct", Correct), ("wrong", Wrong), ("win", Win), ("fail", Fail),
            ("pick-up", PickUp), ("whoosh", Whoosh), ("slide", Slide), ("pop", Pop), ("chop", Chop),
            ("select", Select), ("step", Steps), ("dig", Dig), ("harvest", Harvest), ("ding", Ding), ("wilt", Wilt), ("busy", Busy),
            ("snap", Snap), ("picture", Picture), ("flip", Flip),
            ("catch", Catch), ("bump", Bump),
            ("plop", Plop), ("munch", Munch),
            ("rain", Rain), ("rustle", Rustle), ("confetti", Confetti), ("thud", Thud), ("sizzle", Sizzle), ("creak", Creak), ("rustle-tree", RustleTree),
            ("soft-no", SoftNo),
            ("scrape", Scrape),
            ("rub", Rub), ("squeak", Squeak),
        };
        string temp = Path.Combine(Path.GetTempPath(), "saucery-fx");
        Directory.CreateDirectory(temp);
        foreach (var (name, make) in sounds)
        {
            string wav = Path.Combine(temp, name + ".wav");
            WavFile.Write(wav, make(), Rate);
            AudioEncoder.EncodeOgg(wav, Path.Combine(fxDir, name + ".ogg"), Rate, "4");
            File.Delete(wav);
        }
        Console.WriteLine($"effects: {sounds.Length} sounds");
    }

    /// <summary>
    /// Starts as silence, so notes can be added on top. The length is cut to whole samples: 0.25 s
    /// gives 5512, not 5512.5.
    /// </summary>
    private static float[] Buffer(double seconds) => new float[(int)(seconds * Rate)];

    private static float[] Tap()
    {
        var b = Buffer(0.12);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            // The pitch falls from 1020 Hz towards 520 Hz. Adding up small phase steps keeps the
            // wave continuous while the frequency moves.
            phase += 2 * Math.PI * (520 + (500 * Math.Exp(-t * 60))) / Rate;
            // The 2 ms ramp starts the wave from zero without a click; the exponential then fades
            // it.
            b[i] = (float)(Math.Sin(phase) * Math.Min(1, t / 0.002) * Math.Exp(-t * 45));
        }
        return b;
    }

    private static float[] Pop()
    {
        var b = Buffer(0.2);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (300 + (1400 * t / 0.2)) / Rate;
            b[i] = (float)(Math.Sin(phase) * Math.Min(1, t / 0.003) * Math.Exp(-t * 22));
        }
        return b;
    }

    private static float[] Correct()
    {
        var b = Buffer(0.7);
        int[] notes = [76, 79, 84];
        for (int k = 0; k < notes.Length; k++)
        {
            // Each later note is shorter by its delay, so all three end at 0.6 s (0.18 + 0.42 for
            // the last), inside the 0.7 s buffer.
            Synth.Mallet(b, Rate, k * 0.09, Synth.NoteHz(notes[k]), 0.6 - (k * 0.09), 0.5f, 6, false);
        }
        return b;
    }

    private static float[] Wrong()
    {
        var b = Buffer(0.6);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double hz = t < 0.22 ? 240 : 180;
            phase += 2 * Math.PI * hz * (1 - (0.05 * t)) / Rate;
            // Time within the current tone. From 0.22 to 0.25 s it is negative, which the next
            // line turns into a short silence: t = 0.23 gives -0.02. The second attack then starts
            // at 0.25 s.
            double seg = t < 0.22 ? t : t - 0.25;
            double env = seg < 0 ? 0 : Math.Min(1, seg / 0.01) * Math.Exp(-seg * 7);
            double v = Math.Sin(phase) + (0.3 * Math.Sin(3 * phase)) + (0.15 * Math.Sin(5 * phase));
            b[i] = (float)(v * env * 0.5);
        }
        return b;
    }

    private static float[] Win()
    {
        var b = Buffer(1.8);
        int[] notes = [72, 76, 79, 84];
        for (int k = 0; k < notes.Length; k++)
        {
            Synth.Mallet(b, Rate, k * 0.13, Synth.NoteHz(notes[k]), 1.2, 0.4f, 3.5, false);
            Synth.Mallet(b, Rate, k * 0.13, Synth.NoteHz(notes[k] - 12), 1.0, 0.2f, 4, false);
        }
        // A final chord with sparkles on top.
        foreach (int n in new[] { 72, 76, 79, 84 })
        {
            Synth.Mallet(b, Rate, 0.55, Synth.NoteHz(n), 1.2, 0.25f, 2.5, false);
        }
        var noise = new Synth.Noise(7);
        for (int k = 0; k < 8; k++)
        {
            // Noise from -1 to 1 becomes a whole step from 0 to 8 above note 91: 0.3 gives 5.2,
            // cut to 5, so note 96.
            double hz = Synth.NoteHz(91 + (int)((noise.Next() + 1) * 4));
            Synth.Mallet(b, Rate, 0.6 + (k * 0.08), hz, 0.4, 0.08f, 9, false);
        }
        return b;
    }

    private static float[] Fail()
    {
        var b = Buffer(1.3);
        int[] notes = [67, 66, 65];
        for (int k = 0; k < notes.Length; k++)
        {
            // Each note lasts 0.26 s of its 0.3 s slot, and the last ends at 0.86 s, before the
            // closing tone at 0.9 s.
            Synth.Flute(b, Rate, k * 0.3, Synth.NoteHz(notes[k] - 12), 0.26, 0.45f, false);
        }
        double phase = 0;
        int s0 = (int)(0.9 * Rate);
        for (int i = s0; i < b.Length; i++)
        {
            double t = (double)(i - s0) / Rate;
            // The pitch sags by 12% a second while a 6 Hz vibrato sways it 2% either way.
            phase += 2 * Math.PI * Synth.NoteHz(52) * (1 - (0.12 * t)) * (1 + (0.02 * Math.Sin(2 * Math.PI * 6 * t))) / Rate;
            b[i] += (float)((Math.Sin(phase) + (0.2 * Math.Sin(2 * phase))) * Math.Min(1, t / 0.03) * Math.Exp(-t * 3) * 0.45);
        }
        return b;
    }

    private static float[] PickUp()
    {
        var b = Buffer(0.25);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (600 + (1600 * t / 0.25)) / Rate;
            b[i] = (float)((Math.Sin(phase) + (0.2 * Math.Sin(2 * phase))) * Math.Min(1, t / 0.005) * Math.Exp(-t * 14) * 0.6);
        }
        return b;
    }

    private static float[] Whoosh()
    {
        var b = Buffer(0.45);
        var noise = new Synth.Noise(11);
        double lp = 0, bp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double cutoff = 0.04 + (0.25 * Math.Sin(Math.PI * t / 0.45));
            // A swept state-variable filter makes the "air" rise and fall.
            double hp = noise.Next() - lp - (0.6 * bp);
            // The order matters: hp uses both states from the previous sample, then lp takes in
            // the bp just updated.
            bp += cutoff * hp;
            lp += cutoff * bp;
            double env = Math.Sin(Math.PI * t / 0.45);
            b[i] = (float)(bp * env * 0.7);
        }
        return b;
    }

    private static float[] Chop()
    {
        var b = Buffer(0.18);
        var noise = new Synth.Noise(5);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (180 + (200 * Math.Exp(-t * 50))) / Rate;
            // The noise fades under both exponentials, so it colours only the first contact and
            // leaves the tone to ring.
            b[i] = (float)(((Math.Sin(phase) * 0.7) + (noise.Next() * 0.5 * Math.Exp(-t * 80))) * Math.Exp(-t * 30));
        }
        return b;
    }

    private static float[] Slide()
    {
        var b = Buffer(0.5);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            // An exponential rise covers equal musical intervals in equal times: one and a half
            // octaves, from 300 to about 849 Hz.
            double hz = 300 * Math.Pow(2, t / 0.5 * 1.5);
            phase += 2 * Math.PI * hz / Rate;
            double env = Math.Min(1, t / 0.02) * Math.Max(0, 1 - (t / 0.5));
            b[i] = (float)((Math.Sin(phase) + (0.3 * Math.Sin(2 * phase))) * env * 0.5);
        }
        return b;
    }
}
