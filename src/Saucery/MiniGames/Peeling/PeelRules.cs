using System.Numerics;
using Saucery.Behaviours.Drag;

namespace Saucery.MiniGames.Peeling;

/// <summary>The peeling game's arithmetic: which strokes count, how much they fade a piece, which peeling frame shows.</summary>
public static class PeelRules
{
    /// <summary>A piece this faint or fainter is gone.</summary>
    public const float RemoveAlpha = 0.2f;
    /// <summary>Float rounding must not keep a piece that a stroke of exactly the right length took to 0.2.</summary>
    private const float AlphaSlack = 1e-5f;
    private const float FullTurn = 360f;
    /// <summary>A stroke the wrong way is answered once it has gone this share of the swipe length: shorter ones are a finger settling.</summary>
    public const float WrongWayShare = 0.5f;

    /// <summary>
    /// True when the direction (degrees) lies in the range that runs anticlockwise from <paramref name="min"/> to
    /// <paramref name="max"/>. A range whose ends cross ±180 (170 to −170) is the short way round through 180,
    /// and one that spans a whole turn takes every direction.
    /// </summary>
    public static bool InRange(float angle, float min, float max)
    {
        if (max - min >= FullTurn) return true;
        float span = Wrap(max - min);
        return Wrap(angle - min) <= span;
    }

    /// <summary>The direction in the middle of the range, in (−180, 180].</summary>
    public static float Middle(float min, float max)
    {
        float mid = min + Wrap(max - min) / 2f;
        mid = Wrap(mid);
        return mid > 180f ? mid - FullTurn : mid;
    }

    /// <summary>A page range of 0 to 0 is a range never set: the pieces keep their own.</summary>
    public static bool IsUnset(float min, float max) => min == 0f && max == 0f;

    public static float Direction(Vector2 v) => SwipeAngle.Direction(v);

    /// <summary>The unit vector of a direction in degrees.</summary>
    public static Vector2 Unit(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The alpha a stroke of the length leaves, from the alpha the piece had when the stroke began.</summary>
    public static float Faded(float alphaLast, float length, float maxDragDist) =>
        MathF.Max(0f, alphaLast - length / MathF.Max(maxDragDist, 1e-3f));

    public static bool IsGone(float alpha) => alpha <= RemoveAlpha + AlphaSlack;

    /// <summary>The peeling frame for a stroke d long: the first frame at 0, the last at the swipe length and beyond.</summary>
    public static int Frame(float d, float maxDragDist, int first, int last)
    {
        float k = MathF.Min(1f, d / MathF.Max(maxDragDist, 1e-3f));
        return first + (int)MathF.Round(k * (last - first), MidpointRounding.AwayFromZero);
    }

    private static float Wrap(float degrees)
    {
        float w = degrees % FullTurn;
        return w < 0 ? w + FullTurn : w;
    }
}
