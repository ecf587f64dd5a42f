namespace Saucery.ContentTools;

/// <summary>
/// Cheerful background loops: a melody over a chord progression, a bass and light percussion.
/// Each tune is rendered into a buffer exactly one loop long, with note tails wrapping to the
/// start, so the clip repeats without a seam.
/// </summary>
public static class Music
{
    public const int Rate = 32000;

    private enum Voice { Mallet, Flute, MusicBox }

    private sealed record Tune(string Name, int Tonic, double Bpm, int[][] Chords, Voice Lead, uint Seed, bool Shuffle, bool Drums = true);

    // Chords as scale degrees (0 = I, 3 = IV, 4 = V, 5 = vi) for 8 bars.
    private static readonly Tune[] Tunes =
    [
        new("garden", 60, 132, [[0], [3], [4], [0], [5], [3], [4], [0]], Voice.Mallet, 3, false),
        new("kitchen", 65, 128, [[0], [5], [3], [4], [0], [3], [1], [4]], Voice.Mallet, 21, true),
        new("glade", 67, 104, [[0], [3], [4], [5], [4], [0]], Voice.Flute, 8, false),
        new("map", 62, 112, [[0], [4], [5], [3], [4], [0]], Voice.MusicBox, 14, false),
        new("song", 64, 138, [[0], [3], [4], [0]], Voice.Flute, 33, false),
    ];

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    public static void Run(string musicDir)
    {
        Directory.CreateDirectory(musicDir);
        string temp = Path.Combine(Path.GetTempPath(), "saucery-music");
        Directory.CreateDirectory(temp);
        foreach (var tune in Tunes)
        {
            var samples = Render(tune);
            string wav = Path.Combine(temp, tune.Name + ".wav");
            WavFile.Write(wav, samples, Rate);
            AudioEncoder.EncodeOgg(wav, Path.Combine(musicDir, "music-" + tune.Name + ".ogg"), Rate, "3");
            File.Delete(wav);
            Console.WriteLine($"music: {tune.Name}, {samples.Length / (double)Rate:0.0} s");
        }
    }

    /// <summary>
    /// One loop of a tune in the same voices as the background music, for a story video: the lead
    /// ("Mallet", "Flute" or "MusicBox"), key, pace, chords and seed given; drums off for a quiet one.
    /// </summary>
    public static float[] Loop(string lead, int tonic, double bpm, int[][] chords, uint seed, bool drums) =>
        Render(new Tune("video", tonic, bpm, chords, Enum.Parse<Voice>(lead), seed, false, drums));

    private static int ScaleNote(int tonic, int degree)
    {
        int octave = (int)Math.Floor(degree / 7.0);
        int d = degree - (octave * 7);
        return tonic + (octave * 12) + Major[d];
    }

    private static float[] Render(Tune tune)
    {
        double beat = 60.0 / tune.Bpm;
        double bar = beat * 4;
        int bars = tune.Chords.Length * 2;
        var buf = new float[(int)Math.Round(bars * bar * Rate)];
        var noise = new Synth.Noise(tune.Seed * 977);
        var pick = new Synth.Noise(tune.Seed);
        var melody = Compose(tune, pick);

        for (int b = 0; b < bars; b++)
        {
            int root = tune.Chords[b % tune.Chords.Length][0];
            double t0 = b * bar;
            // Bass: root on 1, fifth on 3, a passing note on the last eighth now and then.
            int bassRoot = ScaleNote(tune.Tonic - 24, root);
            Synth.Bass(buf, Rate, t0, Synth.NoteHz(bassRoot), beat * 1.5, 0.34f, true);
            Synth.Bass(buf, Rate, t0 + (2 * beat), Synth.NoteHz(ScaleNote(tune.Tonic - 24, root + 4)), beat * 1.2, 0.28f, true);
            if (b % 2 == 1)
            {
                Synth.Bass(buf, Rate, t0 + (3.5 * beat), Synth.NoteHz(ScaleNote(tune.Tonic - 24, root + 2)), beat * 0.4, 0.22f, true);
            }
            // Soft chord pad on the off-beats.
            for (int k = 0; k < 4; k++)
            {
                double at = t0 + ((k + 0.5) * beat);
                foreach (int deg in new[] { root, root + 2, root + 4 })
                {
                    Synth.Mallet(buf, Rate, at, Synth.NoteHz(ScaleNote(tune.Tonic - 12, deg)), beat * 0.6, 0.045f, 9, true);
                }
            }
            // Percussion: kick on 1 and 3, clap on 2 and 4, hats on eighths.
            for (int k = 0; k < 8 && tune.Drums; k++)
            {
                double swing = tune.Shuffle && k % 2 == 1 ? beat * 0.16 : 0;
                double at = t0 + (k * beat / 2) + swing;
                if (k % 4 == 0) Synth.Kick(buf, Rate, at, 0.55f, true);
                if (k % 4 == 2) Synth.Clap(buf, Rate, at, 0.22f, noise, true);
                Synth.Hat(buf, Rate, at, k % 2 == 0 ? 0.10f : 0.07f, noise, true);
                if (tune.Lead == Voice.Flute && k % 2 == 1) Synth.Shaker(buf, Rate, at, 0.05f, noise, true);
            }
        }

        foreach (var (start, length, midi) in melody)
        {
            double hz = Synth.NoteHz(midi);
            switch (tune.Lead)
            {
                case Voice.Flute:
                    Synth.Flute(buf, Rate, start * beat, hz, length * beat * 0.9, 0.3f, true);
                    break;
                case Voice.MusicBox:
                    Synth.Mallet(buf, Rate, start * beat, hz * 2, 1.2, 0.22f, 4, true);
                    Synth.Mallet(buf, Rate, start * beat, hz, 0.8, 0.16f, 6, true);
                    break;
                default:
                    Synth.Mallet(buf, Rate, start * beat, hz, Math.Max(0.35, length * beat * 1.3), 0.36f, 6.5, true);
                    break;
            }
        }

        // Keep the loop point click-free: both ends of the buffer meet at zero-ish level.
        float peak = buf.Max(Math.Abs);
        for (int i = 0; i < buf.Length; i++)
        {
            buf[i] = (float)Math.Tanh(buf[i] / peak * 1.2) * 0.9f;
        }
        return buf;
    }

    /// <summary>Notes as (start beat, length in beats, midi). The second half repeats the first with a new ending.</summary>
    private static List<(double Start, double Length, int Midi)> Compose(Tune tune, Synth.Noise pick)
    {
        double[][] rhythms =
        [
            [0, 1, 2, 3],
            [0, 1, 1.5, 2, 3],
            [0, 0.5, 1, 2, 2.5, 3],
            [0, 1.5, 2, 3],
            [0, 1, 2, 2.5, 3, 3.5],
        ];
        var phrase = new List<(double, double, int)>();
        int bars = tune.Chords.Length;
        int degree = 7; // start an octave above the tonic
        for (int b = 0; b < bars; b++)
        {
            int root = tune.Chords[b][0];
            var rhythm = b == bars - 1 ? [0, 2] : rhythms[(int)((pick.Next() + 1) * 0.5 * rhythms.Length) % rhythms.Length];
            for (int k = 0; k < rhythm.Length; k++)
            {
                double start = rhythm[k];
                double end = k + 1 < rhythm.Length ? rhythm[k + 1] : 4;
                bool strong = start == 0 || start == 2;
                if (b == bars - 1 && k == rhythm.Length - 1)
                {
                    degree = 7;
                }
                else if (strong)
                {
                    // Land on a chord tone near the last note.
                    int best = degree, bestDist = int.MaxValue;
                    foreach (int ct in new[] { root, root + 2, root + 4, root + 7, root + 9, root + 11 })
                    {
                        int dist = Math.Abs(ct - degree) + (int)((pick.Next() + 1) * 1.5);
                        if (ct >= 4 && ct <= 12 && dist < bestDist) { best = ct; bestDist = dist; }
                    }
                    degree = best;
                }
                else
                {
                    int step = pick.Next() > 0 ? 1 : -1;
                    degree = Math.Clamp(degree + step, 4, 12);
                }
                phrase.Add(((b * 4) + start, end - start, degree));
            }
        }
        var notes = phrase.Select(n => (n.Item1, n.Item2, ScaleNote(tune.Tonic, n.Item3))).ToList();
        double half = bars * 4;
        foreach (var (s, l, d) in phrase)
        {
            // Second time round the next-to-last bars sing a third higher, then resolve.
            int degreeNow = s >= half - 8 && s < half - 4 ? d + 2 : d;
            notes.Add((s + half, l, ScaleNote(tune.Tonic, degreeNow)));
        }
        return notes;
    }
}
