using SkiaSharp;

namespace Saucery.ContentTools;

/// <summary>
/// Draws the eight bitmap fonts. Every font holds the same glyphs in cells of the same size,
/// so all share the metrics of "font-base": a cell is as tall as the tallest ink plus the room
/// a glow needs, and as wide as the glyph's ink (regular or bold, whichever is wider) plus that room.
/// </summary>
public static class FontBuilder
{
    /// <summary>Em size in pixels: a text of size 90 shows the glyphs at their pixel size, as a 90 px font.</summary>
    public const float EmSize = 90f;

    /// <summary>Room around the ink for outlines and glows, the same in every font.</summary>
    public const int Margin = 6;

    private sealed record Style(string Name, bool Bold, SKColor Fill, SKColor? Outline, float OutlineWidth, SKColor? Glow, float GlowSigma);

    private static readonly Style[] Styles =
    [
        new("font-base", false, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x5B, 0x3A, 0x5E), 4f, null, 0),
        new("font-bold", true, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0x6E, 0x3B, 0x1F), 5.5f, null, 0),
        new("font-glow-black", false, new SKColor(0xFF, 0xFF, 0xFF), null, 0, new SKColor(0x1E, 0x12, 0x24), 1.5f),
        new("font-glow-white", false, new SKColor(0x4A, 0x2C, 0x52), null, 0, new SKColor(0xFF, 0xFF, 0xFF), 1.5f),
        new("font-base-brown", false, new SKColor(0x7A, 0x47, 0x24), null, 0, null, 0),
        new("font-base-orange", false, new SKColor(0xF5, 0x8A, 0x1F), new SKColor(0x9E, 0x4A, 0x12), 3f, null, 0),
        new("font-base-black", false, new SKColor(0x2E, 0x24, 0x33), null, 0, null, 0),
        new("font-bold-brown", true, new SKColor(0x7A, 0x47, 0x24), null, 0, null, 0),
    ];

    /// <summary>The characters every font holds.</summary>
    public static IReadOnlyList<char> Charset()
    {
        var set = new SortedSet<char>();
        for (char c = ' '; c <= '~'; c++) set.Add(c);
        set.Add('\u00A0');
        for (char c = 'А'; c <= 'я'; c++) set.Add(c);
        foreach (char c in "ЁёЇїІіЄєҐґ«»—–“”„‘’…№©°•×÷€") set.Add(c);
        return set.ToList();
    }

    public static string FrameName(char c) => "font-" + ((int)c).ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + ".png";

    public static void Run(string resourcesDir, string sheetsDir)
    {
        using var regular = SKTypeface.FromFile(FontFiles.Regular) ?? throw new InvalidDataException("regular font");
        using var bold = SKTypeface.FromFile(FontFiles.Bold) ?? throw new InvalidDataException("bold font");
        using var regularFont = MakeFont(regular);
        using var boldFont = MakeFont(bold);

        var chars = Charset().Where(c => IsBlank(c) || (Covers(regularFont, c) && Covers(boldFont, c))).ToList();
        foreach (char c in Charset().Except(chars))
        {
            Console.WriteLine($"fonts: U+{(int)c:X4} is not in the font, left out");
        }

        // One cell height for all glyphs keeps the baseline in the same place in every frame.
        float top = 0, bottom = 0;
        foreach (char c in chars.Where(c => !IsBlank(c)))
        {
            foreach (var f in new[] { regularFont, boldFont })
            {
                var b = Ink(f, c);
                top = Math.Min(top, b.Top);
                bottom = Math.Max(bottom, b.Bottom);
            }
        }
        int inkTop = (int)Math.Floor(top);
        int cellH = (int)Math.Ceiling(bottom) - inkTop + (2 * Margin);
        float baseline = Margin - inkTop;

        var cells = new Dictionary<char, int>();
        foreach (char c in chars)
        {
            if (IsBlank(c))
            {
                cells[c] = (int)Math.Round(EmSize * 0.3f);
                continue;
            }
            float w = Math.Max(Ink(regularFont, c).Width, Ink(boldFont, c).Width);
            cells[c] = (int)Math.Ceiling(w) + (2 * Margin);
        }

        var samples = new List<(string, IReadOnlyDictionary<char, RgbaImage>)>();
        foreach (var style in Styles)
        {
            var font = style.Bold ? bold : regular;
            var sprites = new AtlasSprite[chars.Count];
            Parallel.For(0, chars.Count, i =>
            {
                char c = chars[i];
                sprites[i] = AtlasSprite.Whole(FrameName(c), DrawGlyph(font, style, c, cells[c], cellH, baseline));
            });
            var result = AtlasBuilder.Build(style.Name, sprites, resourcesDir, "the Cantarell font (tools/Saucery.ContentTools/FontBuilder.cs)");
            ContactSheet.Write(result, Path.Combine(sheetsDir, style.Name + ".png"));
            samples.Add((style.Name, chars.Select((c, i) => (c, sprites[i].Image)).ToDictionary(p => p.c, p => p.Image)));
        }
        FontSample.Write(samples, Path.Combine(sheetsDir, "font-sample.png"));
    }

    private static bool IsBlank(char c) => c == ' ' || c == '\u00A0';

    private static bool Covers(SKFont font, char c) => font.GetGlyph(c) != 0;

    private static SKFont MakeFont(SKTypeface typeface) => new(typeface, EmSize)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
    };

    private static SKRect Ink(SKFont font, char c)
    {
        using var path = font.GetTextPath(c.ToString(), new SKPoint(0, 0));
        return path.Bounds;
    }

    private static RgbaImage DrawGlyph(SKTypeface typeface, Style style, char c, int cellW, int cellH, float baseline)
    {
        if (IsBlank(c))
        {
            return new RgbaImage(cellW, cellH);
        }
        using var font = MakeFont(typeface);
        var ink = Ink(font, c);
        // Centre the ink in the cell: regular and bold glyphs share one cell.
        float penX = (cellW / 2f) - ((ink.Left + ink.Right) / 2f);
        using var path = font.GetTextPath(c.ToString(), new SKPoint(penX, baseline));
        return SkiaRaster.Draw(cellW, cellH, canvas =>
        {
            if (style.Glow is { } glow)
            {
                using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, style.GlowSigma);
                using var glowPaint = new SKPaint
                {
                    Color = glow, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = 5f, StrokeJoin = SKStrokeJoin.Round, MaskFilter = blur,
                };
                // Several passes make the glow dense enough to read on any background.
                for (int pass = 0; pass < 3; pass++)
                {
                    canvas.DrawPath(path, glowPaint);
                }
            }
            if (style.Outline is { } outline)
            {
                using var outlinePaint = new SKPaint
                {
                    Color = outline, IsAntialias = true, Style = SKPaintStyle.StrokeAndFill,
                    StrokeWidth = style.OutlineWidth * 2f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
                };
                canvas.DrawPath(path, outlinePaint);
            }
            using var fill = new SKPaint { Color = style.Fill, IsAntialias = true, Style = SKPaintStyle.Fill };
            canvas.DrawPath(path, fill);
        });
    }
}
