using System.Numerics;

namespace Saucery.Presentation;

/// <summary>One character of a laid-out text and the centre of its glyph in the block's units.</summary>
public readonly record struct GlyphPlacement(char Character, Vector2 Position);
