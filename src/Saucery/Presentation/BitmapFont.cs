using System.Numerics;

namespace Saucery.Presentation;

/// <summary>
/// What text layout needs of a bitmap font: advances and line height from the metrics atlas, the size
/// each glyph draws at from the font's own atlas, and the glyph 'I' that measures the gaps of wrapped
/// text. Look-ups are remembered, so laying out a text allocates nothing per character.
/// </summary>
public sealed class BitmapFont
{
    /// <summary>Sets the line height and, in wrapped text, the gap between words.</summary>
    public const char LineGlyph = 'I';
    /// <summary>A space advances as far as this glyph.</summary>
    public const char SpaceGlyph = 'i';
    /// <summary>Lends its metrics to a character the font lacks.</summary>
    public const char MissingGlyph = '?';

    private readonly TextureMapPlist _metrics;
    private readonly TextureMapPlist? _glyphs;
    private readonly TextureMapPlist _spaces;
    private readonly Dictionary<char, FontGlyph> _found = new();

    /// <param name="materialName">the material the glyph sprites are drawn with</param>
    /// <param name="metrics">the base atlas: advances and line height</param>
    /// <param name="glyphs">the atlas of the material's texture; none draws nothing</param>
    /// <param name="spaces">the atlas whose 'I' measures the gaps of wrapped text</param>
    /// <param name="sizeBase">the font size at which one glyph pixel is one world unit</param>
    public BitmapFont(string materialName, TextureMapPlist metrics, TextureMapPlist? glyphs, TextureMapPlist spaces, int sizeBase)
    {
        MaterialName = materialName;
        (_metrics, _glyphs, _spaces, SizeBase) = (metrics, glyphs, spaces, sizeBase);
        SpaceSize = _spaces.getItem(FONT.getPicName(LineGlyph))?.spriteSize ?? Vector2.Zero;
        LineGlyphHeight = Find(LineGlyph).Metrics?.spriteSize.Y ?? 0;
    }

    public string MaterialName { get; }

    public int SizeBase { get; }

    /// <summary>The 'I' of the gap atlas at base size.</summary>
    public Vector2 SpaceSize { get; }

    /// <summary>The height of 'I' in the metrics atlas.</summary>
    public float LineGlyphHeight { get; }

    /// <summary>True when the font was made from exactly these atlases.</summary>
    public bool Uses(TextureMapPlist metrics, TextureMapPlist? glyphs, TextureMapPlist spaces) =>
        ReferenceEquals(metrics, _metrics) && ReferenceEquals(glyphs, _glyphs) && ReferenceEquals(spaces, _spaces);

    /// <summary>A character's frame name, metrics frame (none when missing) and drawn size.</summary>
    public FontGlyph Find(char c)
    {
        if (_found.TryGetValue(c, out var glyph)) return glyph;
        var name = FONT.getPicName(c);
        glyph = new FontGlyph(name, _metrics.getItem(name), _glyphs?.getItem(name)?.spriteSize ?? Vector2.Zero);
        _found[c] = glyph;
        return glyph;
    }
}
