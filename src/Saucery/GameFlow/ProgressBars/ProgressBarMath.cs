namespace Saucery.GameFlow;

/// <summary>What the bar kinds show for a count, as plain numbers.</summary>
public static class ProgressBarMath
{
    /// <summary>The share of the bar that is full, 0 to 1; an empty bar (no maximum) is 0.</summary>
    public static float Fraction(float count, int maxCount, bool inverted = false)
    {
        float f = maxCount > 0 ? Math.Clamp(count / maxCount, 0f, 1f) : 0f;
        return inverted ? 1f - f : f;
    }

    /// <summary>The needle's angle for the count, from <paramref name="angleMin"/> at 0 to <paramref name="angleMax"/> when full.</summary>
    public static float NeedleAngle(float count, int maxCount, float angleMin, float angleMax) =>
        angleMin + Fraction(count, maxCount) * (angleMax - angleMin);

    /// <summary>The needle's turn about the view axis in [0, 360): a positive angle turns it clockwise.</summary>
    public static float NeedleRotation(float angle) => angle > 0 ? 360f - angle : -angle;

    /// <summary>The slider pointer's x: from −width/2 when empty to +width/2 when full.</summary>
    public static float SliderX(float count, int maxCount, float scaleWidth) =>
        maxCount > 0 ? scaleWidth * count / maxCount - scaleWidth * 0.5f : -scaleWidth * 0.5f;

    /// <summary>How many tagged objects show: each crossed-out unit hides one more share.</summary>
    public static int TagsShown(float count, int countCross, int itemCount, int maxCount)
    {
        if (maxCount <= 0) return 0;
        int n = (int)MathF.Floor((count - countCross) * itemCount / maxCount);
        return Math.Clamp(n, 0, itemCount);
    }
}
