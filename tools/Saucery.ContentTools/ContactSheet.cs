/*
 * Draws a labelled grid of an atlas's frames for checking by eye. Write first works out thumbnail,
 * cell and page sizes from the untrimmed pictures, then draws each cell from the packed texture.
 * Because pixels come from the texture and not from the source pictures, a wrong placement or trim
 * offset shows up on the page. The atlas must hold at least one frame.
 */
using SkiaSharp;

namespace Saucery.ContentTools;

/// <summary>
/// A page showing every frame of an atlas, cut back out of the packed texture by its
/// description, on a checker board with its name below.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 10;
    private const int LabelHeight = 22;

    public static void Write(AtlasBuilder.Result atlas, string path)
    {
        int largest = atlas.Frames.Max(p => Math.Max(p.Sprite.SourceW, p.Sprite.SourceH));
        // One or two frames are shown at up to 1024 pixels; larger sets get boxes of 64 to 180, so
        // a largest side of 300 becomes 180.
        int box = atlas.Frames.Count <= 2 ? Math.Min(largest, 1024) : Math.Clamp(largest, 64, 180);
        // Aims at a page about 1600 wide: a box of 180 gives 1600 / 196 = 8 columns, while a box
        // of 64 would give 20 and is held to 10.
        int columns = Math.Max(1, Math.Min(Columns, 1600 / (box + 16)));
        // Cells are as tall as the tallest thumbnail, so wide pictures leave no empty bands.
        int thumbH = (int)Math.Ceiling(atlas.Frames.Max(p => p.Sprite.SourceH * Math.Min(1f, Math.Min((float)box / p.Sprite.SourceW, (float)box / p.Sprite.SourceH))));
        int cellW = box + 16;
        int cellH = thumbH + 16 + LabelHeight;
        // Rounds up, so 11 frames in 10 columns take 2 rows.
        int rows = (atlas.Frames.Count + columns - 1) / columns;
        // Each cell carries its gap on the right; the extra 16 is the left margin.
        int width = (columns * cellW) + 16;
        int height = (rows * cellH) + 16;

        using var bitmap = ToBitmap(atlas.Texture);
        using var texture = SKImage.FromBitmap(bitmap);
        using var typeface = SKTypeface.FromFile(FontFiles.Regular) ?? throw new InvalidDataException("label font");
        using var font = new SKFont(typeface, 13);
        using var textPaint = new SKPaint { Color = new SKColor(0x3B, 0x2A, 0x4A), IsAntialias = true };
        using var light = new SKPaint { Color = new SKColor(0xF4, 0xF1, 0xEA) };
        using var dark = new SKPaint { Color = new SKColor(0xD8, 0xD2, 0xC8) };
        using var frameLine = new SKPaint { Color = new SKColor(0xB0, 0xA8, 0x9C), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        using var imagePaint = new SKPaint { IsAntialias = true };

        var sheet = SkiaRaster.Draw(width, height, canvas =>
        {
            canvas.Clear(SKColors.White);
            for (int i = 0; i < atlas.Frames.Count; i++)
            {
                var p = atlas.Frames[i];
                var s = p.Sprite;
                float cx = 16 + ((i % columns) * cellW);
                float cy = 16 + ((i / columns) * cellH);
                // Never above 1, so small pictures are not enlarged: 360x90 in a box of 180
                // becomes 180x45. The formula must stay the same as for thumbH, or a thumbnail
                // could outgrow its cell.
                float scale = Math.Min(1f, Math.Min((float)box / s.SourceW, (float)box / s.SourceH));
                float w = s.SourceW * scale, h = s.SourceH * scale;
                float ox = cx + ((box - w) / 2), oy = cy + ((thumbH - h) / 2);
                var area = new SKRect(ox, oy, ox + w, oy + h);
                canvas.Save();
                // The 8-pixel squares run past the picture's right and bottom edges and are cut
                // off here.
                canvas.ClipRect(area);
                for (int ty = 0; ty * 8 < h + 8; ty++)
                {
                    for (int tx = 0; tx * 8 < w + 8; tx++)
                    {
                        canvas.DrawRect(ox + (tx * 8), oy + (ty * 8), 8, 8, ((tx + ty) % 2 == 0) ? light : dark);
                    }
                }
                var src = SKRect.Create(p.X, p.Y, s.TrimW, s.TrimH);
                // Shifts the trimmed part back to its place in the whole picture, so the borders
                // that were cut away appear as bare checker board.
                var dst = SKRect.Create(ox + (s.TrimX * scale), oy + (s.TrimY * scale), s.TrimW * scale, s.TrimH * scale);
                canvas.DrawImage(texture, src, dst, new SKSamplingOptions(SKCubicResampler.Mitchell), imagePaint);
                canvas.Restore();
                canvas.DrawRect(area, frameLine);
                string label = s.Name.EndsWith(".png", StringComparison.Ordinal) ? s.Name[..^4] : s.Name;
                // The y given is the text's baseline, 16 below the thumbnail area and within the
                // space LabelHeight adds to the cell.
                canvas.DrawText(label, cx + (box / 2f), cy + thumbH + 16, SKTextAlign.Center, font, textPaint);
            }
        });
        PngFile.Write(path, sheet);
    }

    /// <summary>
    /// Copies the bytes unchanged, so the bitmap's format must match RgbaImage: four bytes per
    /// pixel, red first, alpha not multiplied in. The caller disposes the bitmap.
    /// </summary>
    private static SKBitmap ToBitmap(RgbaImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }
}
