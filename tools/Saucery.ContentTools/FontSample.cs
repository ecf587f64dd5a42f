/*
 * Draws a few fixed text lines in each given font at half size, one block per font, and saves the
 * sheet as a PNG. Write sizes the sheet from the first font's cell height, then walks the lines
 * character by character, moving the pen by each glyph's advance. Image turns a glyph's pixels
 * into a Skia image once per font and character, in a cache that Write owns and disposes at the
 * end.
 */
using SkiaSharp;

namespace Saucery.ContentTools;

/// <summary>
/// Sets sample lines in every font the way the game lays text out (advance = 90/15 + glyph
/// width, glyphs centred on their advance, spaces as wide as 'i'), for checking by eye.
/// </summary>
public static class FontSample
{
    /// <summary>
    /// The number of lines sets the block height, but the sheet width is fixed, so a much longer
    /// line would run off the edge.
    /// </summary>
    private static readonly string[] Lines =
    [
        "ЗАГРУЗКА... 100%",
        "Привет! Собери картинку, ёжик?",
        "Hello, friends! «Щи» — №7",
    ];

    public static void Write(IReadOnlyList<(string Name, IReadOnlyDictionary<char, RgbaImage> Glyphs)> fonts, string path)
    {
        const float scale = 0.5f;
        // Needs at least one font, and an 'I' in the first; its height stands for every font.
        int cellH = fonts[0].Glyphs['I'].Height;
        int lineH = (int)Math.Round(1.2 * cellH, MidpointRounding.ToEven);
        // A cell height of 100 gives lineH 120 and a block of 120 * 3 * 0.5 + 20 = 200 pixels.
        int blockH = (int)((lineH * Lines.Length * scale) + 20);
        int width = 1100, height = (blockH * fonts.Count) + 20;
        var bitmaps = new Dictionary<(string, char), SKImage>();
        try
        {
            var sheet = SkiaRaster.Draw(width, height, canvas =>
            {
                canvas.Clear(new SKColor(0xFF, 0xF4, 0xDC));
                using var band = new SKPaint { Color = new SKColor(0x8F, 0xD3, 0xF4) };
                for (int f = 0; f < fonts.Count; f++)
                {
                    var (name, glyphs) = fonts[f];
                    float top = 10 + (f * blockH);
                    // Covers only the right half, so lines that cross the middle show on both
                    // backgrounds.
                    canvas.DrawRect(width / 2f, top, width / 2f, blockH - 6, band);
                    for (int l = 0; l < Lines.Length; l++)
                    {
                        float x = 20;
                        float y = top + (l * lineH * scale);
                        foreach (char c in Lines[l])
                        {
                            char metric = c == ' ' ? 'i' : c;
                            // A missing character takes the width of '?' but is not drawn, leaving
                            // a visible gap.
                            var g = glyphs.TryGetValue(metric, out var found) ? found : glyphs['?'];
                            int advance = (int)Math.Round((90 / 15.0) + g.Width, MidpointRounding.ToEven);
                            if (c != ' ' && glyphs.TryGetValue(c, out var glyph))
                            {
                                var image = Image(bitmaps, name, c, glyph);
                                // A 40 pixel glyph advances 46, so it is inset by 3 pixels, or 1.5
                                // after scaling.
                                float left = x + ((advance / 2f) - (glyph.Width / 2f)) * scale;
                                canvas.DrawImage(image, SKRect.Create(left, y, glyph.Width * scale, glyph.Height * scale), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                            }
                            x += advance * scale;
                        }
                    }
                }
            });
            PngFile.Write(path, sheet);
        }
        finally
        {
            foreach (var image in bitmaps.Values)
            {
                image.Dispose();
            }
        }
    }

    private static SKImage Image(Dictionary<(string, char), SKImage> cache, string font, char c, RgbaImage glyph)
    {
        if (!cache.TryGetValue((font, c), out var image))
        {
            // Must match the byte order and alpha form of glyph.Pixels, which is copied in
            // unconverted.
            var info = new SKImageInfo(glyph.Width, glyph.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            System.Runtime.InteropServices.Marshal.Copy(glyph.Pixels, 0, bitmap.GetPixels(), glyph.Pixels.Length);
            image = SKImage.FromBitmap(bitmap);
            cache[(font, c)] = image;
        }
        return image;
    }
}
