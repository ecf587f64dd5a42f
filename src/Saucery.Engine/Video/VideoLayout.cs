namespace Saucery.Engine;

/// <summary>Where the full-screen video and its skip button go, in screen pixels from the bottom-left.</summary>
public static class VideoLayout
{
    /// <summary>The skip button's side as a share of the screen's shorter side, within a size a finger can hit and that hides little of the film.</summary>
    public const float SkipButtonShare = 0.11f;
    public const float SkipButtonMin = 48f;
    public const float SkipButtonMax = 128f;
    /// <summary>The gap to the screen's edges, as a share of the button's side.</summary>
    public const float SkipButtonMargin = 0.3f;

    /// <summary>The picture as large as the screen allows with its proportions kept, centred; the rest stays white.</summary>
    public static Rect Picture(float screenWidth, float screenHeight, int videoWidth, int videoHeight)
    {
        if (videoWidth <= 0 || videoHeight <= 0 || screenWidth <= 0 || screenHeight <= 0) return new Rect(0, 0, screenWidth, screenHeight);
        float scale = Math.Min(screenWidth / videoWidth, screenHeight / videoHeight);
        float w = videoWidth * scale, h = videoHeight * scale;
        return new Rect((screenWidth - w) / 2, (screenHeight - h) / 2, w, h);
    }

    /// <summary>The skip button: a square in the top-right corner.</summary>
    public static Rect SkipButton(float screenWidth, float screenHeight)
    {
        float side = Math.Clamp(Math.Min(screenWidth, screenHeight) * SkipButtonShare, SkipButtonMin, SkipButtonMax);
        float margin = side * SkipButtonMargin;
        return new Rect(screenWidth - margin - side, screenHeight - margin - side, side, side);
    }
}
