namespace Saucery.Behaviours.Effects;

/// <summary>
/// Ambient motion (a pulse that only says "here", nothing the child plays with) may move on fewer
/// steps than the frames: a slow pulse shown 30 times a second looks the same as at 60, and the
/// window has half the pictures to draw.
/// </summary>
public static class AmbientSteps
{
    /// <summary>Steps a second for ambient motion.</summary>
    public const int PerSecond = 30;

    /// <summary>The moment shown for <paramref name="t"/>: the start of its step; every frame's own moment when there are no steps (0).</summary>
    public static float Moment(float t, int stepsPerSecond) =>
        stepsPerSecond <= 0 ? t : MathF.Floor(t * stepsPerSecond) / stepsPerSecond;
}
