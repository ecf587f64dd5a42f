namespace Saucery.Behaviours.Animations;

/// <summary>When a still page dozes off, and which frames its friends sleep on.</summary>
public static class DozeRules
{
    /// <summary>Seconds without a touch or a key before the friends doze off.</summary>
    public const float DozeAfter = 120f;

    /// <summary>The set every friend's sleeping frames are named by: "bruno-sleep-1".</summary>
    public const string SleepSet = "sleep";

    /// <summary>The frame a dozing friend rests on.</summary>
    public const int RestFrame = 1;

    public static bool ShouldDoze(float secondsUntouched, float dozeAfter) =>
        dozeAfter > 0 && secondsUntouched >= dozeAfter;

    /// <summary>
    /// The sleeping set of a friend's set: "bruno-idle-" sleeps as "bruno-sleep-". A name without a
    /// friend's part ("none", "-x-", "") has none.
    /// </summary>
    public static string? SleepName(string? cadersName)
    {
        if (string.IsNullOrEmpty(cadersName)) return null;
        int dash = cadersName.IndexOf('-');
        if (dash <= 0) return null;
        return cadersName[..dash] + "-" + SleepSet + "-";
    }
}
