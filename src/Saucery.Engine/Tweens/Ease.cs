namespace Saucery.Engine;

public enum Ease
{
    Linear,
    EaseInOutSine,
    /// <summary>Fast start, soft landing; the default.</summary>
    EaseOutExpo,
}

public enum LoopType { None, Loop, PingPong }

public static class Easing
{
    /// <summary>The eased fraction for a time fraction t in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.EaseInOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            _ => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        };
    }

    /// <summary>Reads easing names as content and code write them: "linear", "easeInOutSine", "easeOutExpo".</summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.EaseOutExpo;
        if (string.IsNullOrEmpty(name)) return false;
        // A failed parse leaves the enum's zero (linear), and digits parse to any number: both fall back to the default.
        if (Enum.TryParse(name, ignoreCase: true, out Ease parsed) && Enum.IsDefined(parsed) && !char.IsAsciiDigit(name[0]))
        {
            ease = parsed;
            return true;
        }
        return false;
    }
}
