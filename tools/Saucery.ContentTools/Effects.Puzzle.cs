namespace Saucery.ContentTools;

/// <summary>The jigsaw's sounds: a tile set down in its place, and the whole picture put together.</summary>
public static partial class Effects
{
    private const double SnapLength = 0.15;

    /// <summary>The resonances of a small wooden block: hollow, not ringing, so a tap does not startle.</summary>
    private static readonly (double Hz, double Amp, double Decay)[] WoodModes = [(640, 0.55, 70), (1130, 0.3, 95), (1870, 0.12, 130), (210, 0.4, 45)];

    private const double PictureLength = 1.2;

    private const double RunStep = 0.065;

    /// <summary>The rising run (a major pentatonic, so no two notes clash) and the chord it lands on.</summary>
    private static readonly int[] RunNotes = [72, 74, 76, 79, 81, 84, 86, 88, 91];

    private static readonly int[] LandingChord = [84, 88, 91, 96];

    /// <summary>A tile set down: a soft wooden knock with a breath of felt, all over in a moment.</summary>
    private static float[] Snap()
    {
        var b = Buffer(SnapLength);
        var noise = new Synth.Noise(41);
        double lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double v = 0;
            foreach (var (hz, amp, decay) in WoodModes)
            {
                v += Math.Sin(2 * Math.PI * hz * t) * amp * Math.Exp(-t * decay);
            }
            // A muffled brush of noise for the contact, low-passed so it is a "tock", not a click.
            lp += 0.2 * (noise.Next() - lp);
            v += lp * 0.6 * Math.Exp(-t * 160);
            double attack = Math.Min(1, t / 0.0015);
            double fadeOut = Math.Min(1, (SnapLength - t) / 0.02);
            b[i] = (float)(v * attack * fadeOut * 0.7);
        }
        return b;
    }

    /// <summary>The picture is whole: a quick bright run upwards, a soft chord and a sprinkle of sparkles above it.</summary>
    private static float[] Picture()
    {
        var b = Buffer(PictureLength);
        for (int k = 0; k < RunNotes.Length; k++)
        {
            Synth.Mallet(b, Rate, k * RunStep, Synth.NoteHz(RunNotes[k]), 0.5, 0.32f, 7, false);
        }
        double land = RunNotes.Length * RunStep;
        foreach (int n in LandingChord)
        {
            Synth.Mallet(b, Rate, land, Synth.NoteHz(n), PictureLength - land, 0.2f, 3.2, false);
        }
        var noise = new Synth.Noise(53);
        for (int k = 0; k < 10; k++)
        {
            double hz = Synth.NoteHz(96 + (int)((noise.Next() + 1) * 3));
            Synth.Mallet(b, Rate, land + 0.03 + (k * 0.045), hz, 0.3, 0.06f, 12, false);
        }
        // Ease out the last tail so the buffer ends in silence.
        int fade = (int)(0.15 * Rate);
        for (int i = 0; i < fade; i++)
        {
            b[b.Length - 1 - i] *= (float)i / fade;
        }
        return b;
    }
}
