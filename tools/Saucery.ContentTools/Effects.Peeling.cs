namespace Saucery.ContentTools;

/// <summary>The peeling level's sound: the peeler scraping along a vegetable's skin.</summary>
public static partial class Effects
{
    private const double ScrapeLength = 0.34;
    /// <summary>The blade catches the skin this many times a second: the scrape's grain.</summary>
    private const double ScrapeGrainHz = 46;

    /// <summary>
    /// Noise through a soft band around 2.4 kHz, rising and falling over one stroke, with a quick grain as
    /// the blade catches and lets go: a dry, gentle "shhk", never a hiss.
    /// </summary>
    private static float[] Scrape()
    {
        var b = Buffer(ScrapeLength);
        var noise = new Synth.Noise(23);
        // A two-pole band-pass (resonator) around the centre frequency.
        double f = 2400, q = 0.94;
        double c = 2 * q * Math.Cos(2 * Math.PI * f / Rate), y1 = 0, y2 = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            double y = noise.Next() + (c * y1) - (q * q * y2);
            y2 = y1;
            y1 = y;
            double stroke = Math.Sin(Math.PI * t / ScrapeLength);
            double grain = 0.55 + (0.45 * Math.Abs(Math.Sin(Math.PI * ScrapeGrainHz * t)));
            b[i] = (float)(y * 0.05 * stroke * stroke * grain);
        }
        return b;
    }
}
