namespace Saucery.ContentTools;

/// <summary>The maze's sounds: a caterpillar caught, and the exit reached with things still to pick up.</summary>
public static partial class Effects
{
    private const double CatchLength = 0.4;

    /// <summary>When the bell comes in after the "boop".</summary>
    private const double CatchDing = 0.09;

    private const double BumpLength = 0.3;

    /// <summary>A caterpillar caught: a round upward "boop" and a bright little bell on top.</summary>
    private static float[] Catch()
    {
        var b = Buffer(CatchLength);
        double phase = 0;
        for (int i = 0; i < (int)(0.12 * Rate); i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (330 + (330 * Math.Min(1, t / 0.07))) / Rate;
            double env = Math.Min(1, t / 0.004) * Math.Exp(-t * 22);
            b[i] = (float)((Math.Sin(phase) + (0.25 * Math.Sin(2 * phase))) * env * 0.7);
        }
        Synth.Mallet(b, Rate, CatchDing, Synth.NoteHz(88), CatchLength - CatchDing, 0.4f, 9, false);
        Synth.Mallet(b, Rate, CatchDing, Synth.NoteHz(100), CatchLength - CatchDing, 0.12f, 14, false);
        FadeTail(b, 0.05);
        return b;
    }

    /// <summary>Not yet: a soft low "bonk", like a ball against a wooden gate, with no sting in it.</summary>
    private static float[] Bump()
    {
        var b = Buffer(BumpLength);
        var noise = new Synth.Noise(61);
        double phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            // The pitch sags a little after the knock, which makes it sound soft and rubbery.
            phase += 2 * Math.PI * (130 + (70 * Math.Exp(-t * 30))) / Rate;
            lp += 0.12 * (noise.Next() - lp);
            double tone = (Math.Sin(phase) + (0.35 * Math.Sin(2 * phase))) * Math.Exp(-t * 14);
            double knock = lp * Math.Exp(-t * 90);
            b[i] = (float)(((tone * 0.8) + knock) * Math.Min(1, t / 0.003));
        }
        FadeTail(b, 0.04);
        return b;
    }

    /// <summary>Eases the last <paramref name="seconds"/> out so the sound ends in silence.</summary>
    private static void FadeTail(float[] b, double seconds)
    {
        int fade = Math.Min(b.Length, (int)(seconds * Rate));
        for (int i = 0; i < fade; i++)
        {
            b[b.Length - 1 - i] *= (float)i / fade;
        }
    }
}
