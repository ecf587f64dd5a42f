namespace Saucery.MiniGames.Stove;

/// <summary>The help finger's round: fade in at the start, go round, fade out at the end, a short rest.</summary>
public static class StoveHelpPath
{
    /// <summary>How far along its way (0 to 1) the finger is t seconds into its showing, and how opaque.</summary>
    public static (float Along, float Alpha) At(float t, float fadeTime, float moveTime, float restTime)
    {
        float cycle = 2f * fadeTime + moveTime + restTime;
        if (cycle <= 0) return (0f, 1f);
        float u = t - cycle * MathF.Floor(t / cycle);
        if (u < fadeTime) return (0f, u / fadeTime);
        u -= fadeTime;
        if (u < moveTime) return (u / moveTime, 1f);
        u -= moveTime;
        if (u < fadeTime) return (1f, 1f - u / fadeTime);
        return (1f, 0f);
    }
}
