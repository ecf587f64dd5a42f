namespace Saucery.MiniGames.SmallGames;

/// <summary>How a dirty spot fades as it is rubbed.</summary>
public static class GameCleanerRules
{
    /// <summary>A spot rubbed as far as its larger side has faded by this share.</summary>
    public const float FadeShare = 0.9f;

    /// <summary>Below this alpha a spot is gone.</summary>
    public const float GoneAlpha = 0.1f;

    /// <summary>The alpha of a spot after <paramref name="s"/> units of rubbing out of <paramref name="sMax"/>.</summary>
    public static float Alpha(float s, float sMax) => sMax <= 0 ? 0f : MathF.Max(0f, 1f - FadeShare * s / sMax);

    public static bool Clean(float s, float sMax) => s >= sMax || Alpha(s, sMax) < GoneAlpha;
}
