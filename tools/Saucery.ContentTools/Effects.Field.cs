namespace Saucery.ContentTools;

/// <summary>The harvest field's sounds: choosing a friend, footsteps, digging, a crop coming out, the panel's count, wilting.</summary>
public static partial class Effects
{
    private const double StepGap = 0.26;

    private const int StepCount = 6;

    /// <summary>A friend picked: a soft upward "boop".</summary>
    private static float[] Select()
    {
        var b = Buffer(0.3);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (440 + (440 * Math.Min(1, t / 0.12))) / Rate;
            double env = Math.Min(1, t / 0.006) * Math.Exp(-t * 12);
            b[i] = (float)((Math.Sin(phase) + (0.3 * Math.Sin(2 * phase))) * env * 0.6);
        }
        return b;
    }

    /// <summary>Little padding footsteps on soft earth: a muffled thump with a brush of grass, alternating feet.</summary>
    private static float[] Steps()
    {
        var b = Buffer((StepCount * StepGap) + 0.2);
        var noise = new Synth.Noise(23);
        for (int k = 0; k < StepCount; k++)
        {
            int s0 = (int)(k * StepGap * Rate);
            double pitch = k % 2 == 0 ? 1 : 0.88;
            double phase = 0, lp = 0;
            for (int i = 0; i < (int)(0.12 * Rate); i++)
            {
                double t = (double)i / Rate;
                phase += 2 * Math.PI * (150 + (120 * Math.Exp(-t * 60))) * pitch / Rate;
                lp += 0.25 * (noise.Next() - lp);
                double v = (Math.Sin(phase) * Math.Exp(-t * 40) * 0.8) + (lp * Math.Exp(-t * 30) * 0.9);
                Synth.Add(b, s0 + i, (float)(v * Math.Min(1, t / 0.003) * 0.7), false);
            }
        }
        return b;
    }

    /// <summary>Three scoops of a small spade: a gritty scrape ending in a soft thud.</summary>
    private static float[] Dig()
    {
        var b = Buffer(2.0);
        var noise = new Synth.Noise(31);
        for (int k = 0; k < 3; k++)
        {
            int s0 = (int)(k * 0.6 * Rate);
            double bp = 0, lp = 0, phase = 0;
            for (int i = 0; i < (int)(0.34 * Rate); i++)
            {
                double t = (double)i / Rate;
                double cutoff = 0.18 + (0.1 * t / 0.34);
                double hp = noise.Next() - lp - (0.5 * bp);
                bp += cutoff * hp;
                lp += cutoff * bp;
                double scrape = bp * Math.Sin(Math.PI * Math.Min(1, t / 0.22)) * (t < 0.22 ? 1 : 0) * 0.6;
                double thudT = t - 0.22;
                phase += 2 * Math.PI * 95 / Rate;
                double thud = thudT < 0 ? 0 : Math.Sin(phase) * Math.Exp(-thudT * 28) * 0.8;
                Synth.Add(b, s0 + i, (float)(scrape + thud), false);
            }
        }
        return b;
    }

    /// <summary>The crop comes out of the ground: a round "plop" and two sparkles.</summary>
    private static float[] Harvest()
    {
        var b = Buffer(0.6);
        double phase = 0;
        for (int i = 0; i < (int)(0.18 * Rate); i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (220 + (900 * t / 0.18)) / Rate;
            b[i] = (float)(Math.Sin(phase) * Math.Min(1, t / 0.003) * Math.Exp(-t * 20) * 0.8);
        }
        Synth.Mallet(b, Rate, 0.12, Synth.NoteHz(88), 0.4, 0.25f, 10, false);
        Synth.Mallet(b, Rate, 0.2, Synth.NoteHz(93), 0.4, 0.2f, 10, false);
        return b;
    }

    /// <summary>A crop counted on its panel: a bright little bell.</summary>
    private static float[] Ding()
    {
        var b = Buffer(0.9);
        Synth.Mallet(b, Rate, 0, Synth.NoteHz(84), 0.9, 0.5f, 5, false);
        Synth.Mallet(b, Rate, 0, Synth.NoteHz(96), 0.6, 0.18f, 8, false);
        Synth.Mallet(b, Rate, 0.07, Synth.NoteHz(91), 0.7, 0.25f, 6, false);
        return b;
    }

    /// <summary>A crop left too long: a soft sliding sigh downwards.</summary>
    private static float[] Wilt()
    {
        var b = Buffer(0.8);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double hz = 520 * Math.Pow(2, -t / 0.8 * 1.2) * (1 + (0.015 * Math.Sin(2 * Math.PI * 7 * t)));
            phase += 2 * Math.PI * hz / Rate;
            double env = Math.Min(1, t / 0.04) * Math.Max(0, 1 - (t / 0.8));
            b[i] = (float)((Math.Sin(phase) + (0.15 * Math.Sin(2 * phase))) * env * 0.45);
        }
        return b;
    }

    /// <summary>Nobody is free: two gentle low "uh-uh" notes, not a buzzer.</summary>
    private static float[] Busy()
    {
        var b = Buffer(0.7);
        Synth.Flute(b, Rate, 0, Synth.NoteHz(64), 0.16, 0.5f, false);
        Synth.Flute(b, Rate, 0.26, Synth.NoteHz(60), 0.24, 0.5f, false);
        return b;
    }
}
