namespace Saucery.Engine;

/// <summary>The shader names the backends know.</summary>
public static class Shaders
{
    /// <summary>Texture times colour, alpha blended.</summary>
    public const string Transparent = "transparent";

    /// <summary>Like transparent, but texels whose alpha is below the material's "_Cutoff" are dropped.</summary>
    public const string Cutout = "cutout";

    /// <summary>Texture times colour, no blending.</summary>
    public const string Opaque = "opaque";
}
