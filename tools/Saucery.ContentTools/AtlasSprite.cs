namespace Saucery.ContentTools;

/// <summary>
/// One frame waiting to be packed: its picture, the part of it that is kept (after trimming)
/// and the size it had before trimming.
/// </summary>
public sealed record AtlasSprite(string Name, RgbaImage Image, int TrimX, int TrimY, int TrimW, int TrimH)
{
    public int SourceW => Image.Width;
    public int SourceH => Image.Height;
    public bool Trimmed => TrimW != SourceW || TrimH != SourceH;

    /// <summary>A frame kept whole, as the bitmap fonts need (equal cells keep the baseline).</summary>
    public static AtlasSprite Whole(string name, RgbaImage image) => new(name, image, 0, 0, image.Width, image.Height);

    /// <summary>
    /// Cuts away clear borders. The kept box grows by a pixel where needed so that the offset
    /// of its centre from the picture's centre is a whole number of pixels.
    /// </summary>
    public static AtlasSprite Trim(string name, RgbaImage image)
    {
        var bounds = image.OpaqueBounds();
        if (bounds is null)
        {
            // A blank picture keeps a tiny clear frame at its centre.
            int bw = image.Width % 2 == 0 ? 2 : 1;
            int bh = image.Height % 2 == 0 ? 2 : 1;
            bw = Math.Min(bw, image.Width);
            bh = Math.Min(bh, image.Height);
            return new AtlasSprite(name, image, (image.Width - bw) / 2, (image.Height - bh) / 2, bw, bh);
        }
        var (x, y, w, h) = bounds.Value;
        (x, w) = EvenOut(x, w, image.Width);
        (y, h) = EvenOut(y, h, image.Height);
        return new AtlasSprite(name, image, x, y, w, h);
    }

    private static (int Start, int Length) EvenOut(int start, int length, int full)
    {
        // Offset of centres = start + length/2 - full/2; whole when (2*start + length - full) is even.
        if (((2 * start) + length - full) % 2 == 0)
        {
            return (start, length);
        }
        if (start + length < full)
        {
            return (start, length + 1);
        }
        return (start - 1, length + 1);
    }
}
