using System.Numerics;

namespace Saucery.MiniGames.Jigsaw;

/// <summary>The finger's loop in the jigsaw demonstration: rest, carry the tile towards its place, rest, bring it back.</summary>
public static class DemoPath
{
    public const float RestTime = 0.5f;
    public const float CarryTime = 1.1f;
    public const float ReturnTime = 0.6f;
    public const float Cycle = (2 * RestTime) + CarryTime + ReturnTime;
    /// <summary>The share of the way the finger carries the tile: most of it, so the drop reads as "there".</summary>
    public const float Reach = 0.85f;

    /// <summary>How far from its start the tile is at time <paramref name="t"/> into the loop.</summary>
    public static Vector3 Offset(float t, Vector3 way)
    {
        t %= Cycle;
        if (t < 0) t += Cycle;
        float share;
        if (t < RestTime) share = 0;
        else if (t < RestTime + CarryTime) share = Smooth((t - RestTime) / CarryTime);
        else if (t < (2 * RestTime) + CarryTime) share = 1;
        else share = 1 - Smooth((t - (2 * RestTime) - CarryTime) / ReturnTime);
        return way * (share * Reach);
    }

    private static float Smooth(float x) => 0.5f - (0.5f * MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f)));
}
