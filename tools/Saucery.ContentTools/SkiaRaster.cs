/*
 * Gives drawing code a clear Skia canvas and returns the result as an RgbaImage. Draw runs the
 * callback, reads the premultiplied pixels back and passes them to Unpremultiply, because
 * RgbaImage holds straight alpha. DrawSvg takes its size from the loaded picture and then goes
 * through Draw as well.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Saucery.ContentTools;

/// <summary>Draws with Skia and hands back straight-alpha pictures.</summary>
public static class SkiaRaster
{
    public static RgbaImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("no drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        var premul = new byte[width * height * 4];
        // Skia writes through a raw address, so the array must not be moved meanwhile; the finally
        // block releases it even when reading fails.
        var handle = GCHandle.Alloc(premul, GCHandleType.Pinned);
        try
        {
            surface.ReadPixels(info, handle.AddrOfPinnedObject(), width * 4, 0, 0);
        }
        finally
        {
            handle.Free();
        }
        return Unpremultiply(width, height, premul);
    }

    /// <summary>Renders an SVG file at its own size (its width and height in pixels).</summary>
    public static RgbaImage DrawSvg(string path)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException($"cannot read SVG {path}");
        var rect = picture.CullRect;
        // Rounded up so that a partly covered last pixel is kept: 31.2 becomes 32.
        int w = (int)Math.Ceiling(rect.Width);
        int h = (int)Math.Ceiling(rect.Height);
        if (w <= 0 || h <= 0)
        {
            throw new InvalidDataException($"SVG {path} has no size");
        }
        return Draw(w, h, canvas =>
        {
            // The picture's box need not begin at (0, 0); the shift brings its top left corner
            // there.
            canvas.Translate(-rect.Left, -rect.Top);
            canvas.DrawPicture(picture);
        });
    }

    private static RgbaImage Unpremultiply(int width, int height, byte[] premul)
    {
        var image = new RgbaImage(width, height);
        var p = image.Pixels;
        for (int i = 0; i < premul.Length; i += 4)
        {
            int a = premul[i + 3];
            // Skipping clear pixels avoids dividing by zero and leaves them as zeros.
            if (a == 0)
            {
                continue;
            }
            p[i + 3] = (byte)a;
            for (int c = 0; c < 3; c++)
            {
                // Divides alpha out with rounding: 64 stored at alpha 128 gives (16320 + 64) / 128
                // = 128. The cap below keeps a result above 255 from wrapping in the cast.
                int v = ((premul[i + c] * 255) + (a / 2)) / a;
                p[i + c] = (byte)Math.Min(255, v);
            }
        }
        return image;
    }
}
