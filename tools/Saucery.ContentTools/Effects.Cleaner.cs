namespace Saucery.ContentTools;

/// <summary>The washing-up's sounds: a sponge rubbing a plate, and a clean dish's little squeak.</summary>
public static partial class Effects
{
    private const double RubStroke = 0.16;
    private const int RubStrokes = 2;

    /// <summary>Two soft to-and-fro swishes of band-passed noise, the second a little higher: a sponge on china.</summary>
    private static float[] Rub()
    {
        var b = Buffer(RubStroke * RubStrokes + 0.04);
        var noise = new Synth.Noise(131);
        double lp = 0, bp = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            int stroke = (int)(t / RubStroke);
            double inStroke = t - stroke * RubStroke;
            double env = stroke < RubStrokes ? Math.Sin(Math.PI * Math.Min(1, inStroke / RubStroke)) : 0;
            double k = stroke == 0 ? 0.18 : 0.24;
            double hp = noise.Next() - lp - (0.9 * bp);
            bp += k * hp;
            lp += k * bp;
            b[i] = (float)(bp * env * env * 0.55);
        }
        return b;
    }

    /// <summary>A clean dish: a quick rising squeak, bright and short.</summary>
    private static float[] Squeak()
    {
        var b = Buffer(0.22);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            phase += 2 * Math.PI * (1200 + (1400 * t / 0.22)) / Rate;
            double env = Math.Min(1, t / 0.01) * Math.Exp(-t * 14);
            b[i] = (float)((Math.Sin(phase) + (0.2 * Math.Sin(2 * phase))) * env * 0.35);
        }
        return b;
    }
}
