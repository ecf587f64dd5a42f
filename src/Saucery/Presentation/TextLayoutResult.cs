namespace Saucery.Presentation;

/// <summary>
/// The glyphs of a laid-out text. A single block is drawn in base-font pixels and scaled as a whole;
/// a wrapped block is in world units and each glyph carries the scale instead.
/// </summary>
public readonly record struct TextLayoutResult(GlyphPlacement[] Glyphs, float BlockScale, float GlyphScale);
