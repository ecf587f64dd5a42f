namespace Saucery.ContentTools;

/// <summary>The memory cards' sound: a card turning over.</summary>
public static partial class Effects
{
    private const double FlipLength = 0.15;

    /// <summary>The swish peaks a little before the middle: a card turns fast, then settles.</summary>
    private const double FlipPeak = 0.055;

    /// <summary>
    /// A card turning: a soft quick swish of paper through the air, its band sweeping up and back
    /// down, with a faint flutter and the lightest touch as it lands.
    /// </summary>
    private static float[] Flip()
    {
        var b = Buffer(FlipLength);
        var noise = new Synth.Noise(67);
        double lp = 0, bp = 0, soft = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double rise = t < FlipPeak ? t / FlipPeak : Math.Max(0, (FlipLength - t) / (FlipLength - FlipPeak));
            // A state-variable band-pass whose centre follows the swish: paper is brighter than air.
            double cutoff = 0.12 + (0.33 * rise);
            double hp = noise.Next() - lp - (0.9 * bp);
            bp += cutoff * hp;
            lp += cutoff * bp;
            double flutter = 1 - (0.25 * (0.5 + (0.5 * Math.Sin(2 * Math.PI * 70 * t))));
            double env = Math.Pow(rise, 1.6) * flutter;
            // The landing: a muffled tick of the card's edge on the table.
            soft += 0.3 * (noise.Next() - soft);
            double land = t > 0.11 ? soft * 0.5 * Math.Exp(-(t - 0.11) * 220) : 0;
            double fadeOut = Math.Min(1, (FlipLength - t) / 0.01);
            b[i] = (float)(((bp * env * 0.6) + land) * fadeOut);
        }
        return b;
    }
}
