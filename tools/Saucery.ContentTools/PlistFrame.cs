namespace Saucery.ContentTools;

/// <summary>
/// One frame of an atlas description: where it lies in the texture, its kept size, the size of
/// the whole picture, the kept box inside that picture, and its centre's offset (y up).
/// </summary>
public sealed record PlistFrame(
    string Name,
    (int X, int Y, int W, int H) TextureRect,
    (int W, int H) Size,
    (int W, int H) SourceSize,
    (int X, int Y, int W, int H) ColorRect,
    (int X, int Y) Offset,
    bool Trimmed,
    bool Rotated = false);
