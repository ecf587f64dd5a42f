using System.Numerics;
using Saucery.Engine;

namespace Saucery.Presentation;

/// <summary>The conversions both sprite kinds make between pixels, units and fractions.</summary>
internal static class SpriteUnits
{
    /// <summary>The size in pixels of the renderer's main texture, or zero without one.</summary>
    public static Vector2 TextureSize(MeshRenderer? renderer) =>
        renderer?.SharedMaterial?.MainTexture is { } tex ? new Vector2(tex.Width, tex.Height) : Vector2.Zero;

    /// <summary>A rectangle in pixels as fractions of the texture; without a texture the pixels stay.</summary>
    public static Rect ToFractions(Rect pixels, Vector2 texture) =>
        texture == Vector2.Zero ? pixels : new Rect(pixels.X / texture.X, pixels.Y / texture.Y, pixels.Width / texture.X, pixels.Height / texture.Y);

    public static Rect ToPixels(Rect fractions, Vector2 texture) =>
        texture == Vector2.Zero ? fractions : new Rect(fractions.X * texture.X, fractions.Y * texture.Y, fractions.Width * texture.X, fractions.Height * texture.Y);

    /// <summary>A point in units as a fraction of the size; ignored (false) when the size has a zero side.</summary>
    public static bool TryFraction(Vector2 units, Vector2 size, out Vector2 fraction)
    {
        fraction = default;
        if (size.X == 0 || size.Y == 0) return false;
        fraction = units / size;
        return true;
    }
}
