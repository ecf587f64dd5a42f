using System.Numerics;

namespace Saucery.Presentation;

/// <summary>A character of a bitmap font: its frame name, its metrics frame (none when missing) and the size it draws at.</summary>
public readonly record struct FontGlyph(string PicName, TextureMapItem? Metrics, Vector2 DrawnSize);
