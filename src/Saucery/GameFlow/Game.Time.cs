using System.Globalization;
using Saucery.Progress;

namespace Saucery.GameFlow;

// Stars from the playing time, and the time as the clock and the result line show it.
public abstract partial class Game
{
    public const int SecondsPerMinute = 60;

    /// <summary>While playing: 3 up to the gold time, 2 up to silver, 1 up to copper, then 0; nothing without a time limit.</summary>
    public static int StarsWhilePlaying(float t, float gold, float silver, float cooper)
    {
        if (cooper <= 0) return 0;
        if (t <= gold) return 3;
        if (t <= silver) return 2;
        return t <= cooper ? 1 : 0;
    }

    /// <summary>For a win: 3 under the gold time, 2 under silver, else 1; a win is never worth nothing.</summary>
    public static int StarsForWin(float t, float gold, float silver)
    {
        if (t < gold) return 3;
        return t < silver ? 2 : 1;
    }

    /// <summary>The clock form (45, 1:05) or the written form (45 sec, 1min 05 sec) in the current language.</summary>
    public static string getTimeMinSec(float time, bool dig)
    {
        int m = (int)MathF.Floor(time / SecondsPerMinute);
        int s = (int)MathF.Floor(time - SecondsPerMinute * m);
        string sec = s.ToString(CultureInfo.InvariantCulture);
        string twoDigits = s.ToString("00", CultureInfo.InvariantCulture);
        string min = m.ToString(CultureInfo.InvariantCulture);
        if (dig) return m <= 0 ? sec : min + ":" + twoDigits;
        string secWord = Localized("sec");
        return m <= 0 ? sec + " " + secWord : min + Localized("min") + " " + twoDigits + " " + secWord;
    }

    protected static string Localized(string key) => RecordLocalization.getStringLoc(key).getString() ?? key;
}
