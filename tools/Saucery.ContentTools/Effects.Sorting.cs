namespace Saucery.ContentTools;

/// <summary>The lunch table's sound: the kind "uh-uh" for a tap on a friend who did not ask.</summary>
public static partial class Effects
{
    private const double SoftNoNote = 0.17;

    /// <summary>Two soft round hums, the second a little lower, like a gentle shake of the head: no buzz, no bite.</summary>
    private static float[] SoftNo()
    {
        var b = Buffer((SoftNoNote * 2) + 0.12);
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            double t = (double)i / Rate;
            bool second = t >= SoftNoNote + 0.04;
            double seg = second ? t - SoftNoNote - 0.04 : t;
            double hz = second ? 330 : 392;
            phase += 2 * Math.PI * hz / Rate;
            double env = seg > SoftNoNote + (second ? 0.12 : 0) ? 0 : Math.Sin(Math.PI * Math.Min(1, seg / (SoftNoNote + (second ? 0.12 : 0))));
            double v = Math.Sin(phase) + (0.12 * Math.Sin(2 * phase));
            b[i] = (float)(v * env * 0.32);
        }
        return b;
    }
}
