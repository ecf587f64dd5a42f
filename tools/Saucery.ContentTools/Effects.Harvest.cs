namespace Saucery.ContentTools;

/// <summary>The plum harvest's sounds: a plum landing in the basket, and the Hungry One munching one.</summary>
public static partial class Effects
{
    private const double PlopLength = 0.3;
    private const double MunchBite = 0.11;
    private const int MunchBites = 3;

    /// <summary>A soft round thud with a falling pitch, and the basket's wicker creaking once after it.</summary>
    private static float[] Plop()
    {
        var b = Buffer(PlopLength);
        var noise = new Synth.Noise(23);
        double phase = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (120 + (260 * Math.Exp(-t * 30))) / Rate;
            double thud = Math.Sin(phase) * Math.Min(1, t / 0.003) * Math.Exp(-t * 18);
            lp += 0.25 * (noise.Next() - lp);
            double creak = t > 0.06 ? lp * 0.35 * Math.Exp(-(t - 0.06) * 40) : 0;
            b[i] = (float)((thud * 0.8) + creak);
        }
        return b;
    }

    /// <summary>Three quick crunchy bites, each a burst of filtered noise over a little low knock.</summary>
    private static float[] Munch()
    {
        var b = Buffer(MunchBite * MunchBites + 0.05);
        var noise = new Synth.Noise(41);
        double bp = 0, lp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double inBite = t % MunchBite;
            bool biting = t < MunchBite * MunchBites;
            double env = biting ? Math.Min(1, inBite / 0.004) * Math.Exp(-inBite * 45) : 0;
            double hp = noise.Next() - lp - (0.8 * bp);
            bp += 0.35 * hp;
            lp += 0.35 * bp;
            double knock = Math.Sin(2 * Math.PI * 150 * inBite) * Math.Exp(-inBite * 60);
            b[i] = (float)(((bp * 0.55) + (knock * 0.4)) * env);
        }
        return b;
    }
}
