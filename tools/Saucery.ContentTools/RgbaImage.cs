/*
 * Holds a picture as one flat array, four bytes a pixel, so pixel (x, y) starts at ((y * Width) +
 * x) * 4. Pixels hands out the array itself, and code elsewhere fills it directly. OpaqueBounds
 * finds the visible part and CopyTo moves a region into another picture. BleedColours works in
 * place but leaves alpha alone, so the visible bounds are the same before and after it.
 */
namespace Saucery.ContentTools;

/// <summary>A picture in straight (not premultiplied) RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
    {
        Width = width;
        Height = height;
        // A new array is all zeros, so a picture starts out fully clear; SkiaRaster relies on this
        // when it skips clear pixels.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>
    /// Needs x within 0 to Width - 1: x equal to Width would land on the first pixel of the next
    /// row.
    /// </summary>
    public byte Alpha(int x, int y) => Pixels[((y * Width) + x) * 4 + 3];

    /// <summary>Copies a region of this picture into another at a position.</summary>
    public void CopyTo(RgbaImage target, int srcX, int srcY, int w, int h, int dstX, int dstY)
    {
        // Rows replace the target's bytes, alpha included, with no blending. The region must fit
        // both pictures, because a row that is too wide runs on into the next one.
        for (int row = 0; row < h; row++)
        {
            Buffer.BlockCopy(Pixels, (((srcY + row) * Width) + srcX) * 4,
                target.Pixels, (((dstY + row) * target.Width) + dstX) * 4, w * 4);
        }
    }

    /// <summary>The smallest rectangle holding every pixel with alpha above zero; null when all are clear.</summary>
    public (int X, int Y, int W, int H)? OpaqueBounds()
    {
        // The limits start inside out, so the first visible pixel sets all four, and maxX stays -1
        // only when there is none.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Pixels[((y * Width) + x) * 4 + 3] == 0)
                {
                    continue;
                }
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        // Both ends are inclusive, hence the + 1: visible columns 3 to 5 give a width of 3.
        return maxX < 0 ? null : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// Gives clear pixels the colour of their nearest visible neighbours, so bilinear
    /// filtering near an edge blends towards the picture's own colour rather than black.
    /// </summary>
    public void BleedColours(int passes)
    {
        // Marks the pixels whose colour may be spread: at first the visible ones, later also those
        // filled by earlier passes.
        var known = new bool[Width * Height];
        for (int i = 0; i < known.Length; i++)
        {
            known[i] = Pixels[i * 4 + 3] != 0;
        }
        var next = new List<int>();
        // Each pass widens the coloured rim by one pixel in all eight directions; zero passes
        // change nothing.
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    int i = (y * Width) + x;
                    if (known[i])
                    {
                        continue;
                    }
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                    {
                        int ny = y + dy;
                        if (ny < 0 || ny >= Height) continue;
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx;
                            if (nx < 0 || nx >= Width || (dx == 0 && dy == 0)) continue;
                            int j = (ny * Width) + nx;
                            if (!known[j]) continue;
                            r += Pixels[j * 4];
                            g += Pixels[j * 4 + 1];
                            b += Pixels[j * 4 + 2];
                            n++;
                        }
                    }
                    if (n > 0)
                    {
                        // Rounded mean of the known neighbours: reds 100 and 103 give (203 + 1) /
                        // 2 = 102. Alpha stays zero, so the pixel remains invisible.
                        Pixels[i * 4] = (byte)((r + (n / 2)) / n);
                        Pixels[i * 4 + 1] = (byte)((g + (n / 2)) / n);
                        Pixels[i * 4 + 2] = (byte)((b + (n / 2)) / n);
                        next.Add(i);
                    }
                }
            }
            // Nothing was filled, so either no pixel is left to fill or the picture is wholly
            // clear; further passes would do nothing.
            if (next.Count == 0)
            {
                break;
            }
            // Marked only after the whole scan. Marking at once would let a colour run right and
            // down across the picture within one pass.
            foreach (int i in next)
            {
                known[i] = true;
            }
        }
    }
}
