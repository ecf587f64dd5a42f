using System.Numerics;

namespace Saucery.Presentation;

/// <summary>
/// Where the glyphs of a text go, from a font, the text, its box and its alignment; nothing here touches
/// the scene. A single block: glyphs advance by their metrics frame, lines break at '\n' and '\\'.
/// Wrapped: each word is laid out as a block, words fill lines of the box's width, and every line that
/// was broken off is justified to the width.
/// </summary>
public static class TextLayout
{
    /// <summary>Glyphs stand sizeBase divided by this apart.</summary>
    public const float AdvanceGapDivisor = 15f;
    /// <summary>A line is this many times as high as the glyph 'I'.</summary>
    public const float LineHeightOfI = 1.2f;
    /// <summary>A line break moves the pen down this many line heights.</summary>
    public const float LineBreakStep = 1.15f;
    /// <summary>Wrapped lines lie this many space heights apart.</summary>
    public const float WrappedLineStep = 1.6f;
    /// <summary>A paragraph's last line of several words is justified once its words fill more than this share of the width.</summary>
    public const float JustifyFullness = 0.8f;

    /// <param name="missing">told of each character whose metrics the font lacks (its gap is as wide as '?')</param>
    public static TextLayoutResult Layout(BitmapFont font, string? text, TextBox box, FONT.Align align, FONT.VAlign valign, Action<char>? missing = null)
    {
        text ??= "";
        float scale = (float)box.Size / font.SizeBase;
        var glyphs = new GlyphPlacement[CountGlyphs(text)];
        if (!box.Wraps)
        {
            LayBlock(font, text, align, valign, glyphs, missing);
            return new TextLayoutResult(glyphs, scale, 1f);
        }
        var words = new WordSlot[CountWords(text)];
        char separator = text.Contains('\\') ? '\\' : '\n';
        int count = 0;
        float h = 0;
        foreach (var range in text.AsSpan().Split(separator))
            h += LayParagraph(font, text.AsSpan()[range], box, scale, align, valign, glyphs, ref count, words, h, missing);
        return new TextLayoutResult(glyphs, 1f, scale);
    }

    /// <summary>
    /// One block in base-font pixels into <paramref name="dest"/>; returns the glyphs written. Lines are
    /// aligned on the origin; the block is moved up for MIDDLE and BOTTOM.
    /// </summary>
    private static int LayBlock(BitmapFont font, ReadOnlySpan<char> text, FONT.Align align, FONT.VAlign valign, Span<GlyphPlacement> dest, Action<char>? missing)
    {
        int x = 0, y = 0, lh = 0, count = 0, rowStart = 0;
        foreach (char c in text)
        {
            if (FONT.isEnter(c))
            {
                ShiftRow(dest[rowStart..count], align, x);
                rowStart = count;
                y = FONT.nearest(y - LineBreakStep * lh);
                lh = 0;
                x = 0;
                continue;
            }
            bool space = FONT.isSpace(c);
            char metricsChar = space ? BitmapFont.SpaceGlyph : c;
            var metrics = font.Find(metricsChar).Metrics;
            if (metrics is null)
            {
                missing?.Invoke(metricsChar);
                metrics = font.Find(BitmapFont.MissingGlyph).Metrics;
            }
            int advance = FONT.nearest(font.SizeBase / AdvanceGapDivisor + (metrics?.GetTextureSize().X ?? 0));
            if (lh == 0) lh = FONT.nearest(LineHeightOfI * font.LineGlyphHeight);
            if (!space) dest[count++] = new GlyphPlacement(c, new Vector2(advance * 0.5f + x, y));
            x += advance;
        }
        ShiftRow(dest[rowStart..count], align, x);
        float up = valign switch
        {
            FONT.VAlign.MIDDLE => MathF.Abs(y / 2f),
            FONT.VAlign.BOTTOM => MathF.Abs(y),
            _ => 0f,
        };
        if (up != 0)
            for (int i = 0; i < count; i++) dest[i] = dest[i] with { Position = dest[i].Position + new Vector2(0, up) };
        return count;
    }

    /// <summary>Right-aligned lines end at the origin, centred ones are centred on it, left ones start at it.</summary>
    public static float RowShift(FONT.Align align, int rowWidth) => align switch
    {
        FONT.Align.RIGHT => rowWidth,
        FONT.Align.CENTER => rowWidth / 2f,
        _ => 0f,
    };

    private static void ShiftRow(Span<GlyphPlacement> row, FONT.Align align, int rowWidth)
    {
        float shift = RowShift(align, rowWidth);
        if (shift == 0) return;
        for (int i = 0; i < row.Length; i++) row[i] = row[i] with { Position = row[i].Position - new Vector2(shift, 0) };
    }

    /// <summary>A word laid out as a block: where its glyphs are and how wide it measures, unscaled.</summary>
    private record struct WordSlot(int First, int Count, float Width);

    /// <summary>One paragraph at depth <paramref name="top"/>; returns its height (its lines × the line step).</summary>
    private static float LayParagraph(BitmapFont font, ReadOnlySpan<char> paragraph, TextBox box, float scale, FONT.Align align, FONT.VAlign valign,
        GlyphPlacement[] glyphs, ref int count, WordSlot[] words, float top, Action<char>? missing)
    {
        var space = font.SpaceSize * box.Size / font.SizeBase;
        float y = 0, lw = 0;
        int lineWords = 0;
        foreach (var range in paragraph.Split(' '))
        {
            int n = LayBlock(font, paragraph[range], align, valign, glyphs.AsSpan(count), missing);
            var word = new WordSlot(count, n, MeasureWidth(font, glyphs.AsSpan(count, n)));
            count += n;
            float ww = word.Width * scale;
            if (lw > 0 && space.X + lw + ww >= box.Width)
            {
                PlaceLine(glyphs, words.AsSpan(0, lineWords), box.Width, space.X, scale, forced: true, y, top);
                y += WrappedLineStep * space.Y;
                lineWords = 0;
                lw = 0;
            }
            words[lineWords++] = word;
            lw = lw == 0 ? ww : lw + space.X + ww;
        }
        PlaceLine(glyphs, words.AsSpan(0, lineWords), box.Width, space.X, scale, forced: false, y, top);
        return y + WrappedLineStep * space.Y;
    }

    /// <summary>
    /// Words side by side from 0, each centred in its slot; a stretched line spreads them to exactly the
    /// width. Glyphs end in world units, the line <paramref name="lineY"/> below its paragraph's top, which lies
    /// <paramref name="top"/> below the block's.
    /// </summary>
    private static void PlaceLine(GlyphPlacement[] glyphs, ReadOnlySpan<WordSlot> words, int width, float gap, float scale, bool forced, float lineY, float top)
    {
        if (words.Length == 0) return;
        double total = 0; // summed in double, as the measure of the whole line always was
        foreach (var w in words) total += w.Width * scale;
        float sum = (float)total;
        if (forced || (sum / width > JustifyFullness && words.Length >= 2)) gap = Math.Max(0, (width - sum) / (words.Length - 1));
        float x = 0;
        foreach (var w in words)
        {
            float origin = x + w.Width / 2;
            for (int i = w.First; i < w.First + w.Count; i++)
            {
                var p = glyphs[i].Position;
                glyphs[i] = glyphs[i] with { Position = new Vector2(scale * (origin + p.X), scale * p.Y - lineY - top) };
            }
            x += w.Width + (scale == 0 ? 0 : gap / scale);
        }
    }

    /// <summary>The span of a word's glyphs, each its drawn width about its centre; 0 without glyphs.</summary>
    private static float MeasureWidth(BitmapFont font, ReadOnlySpan<GlyphPlacement> word)
    {
        if (word.Length == 0) return 0;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var g in word)
        {
            float half = font.Find(g.Character).DrawnSize.X / 2;
            min = MathF.Min(min, g.Position.X - half);
            max = MathF.Max(max, g.Position.X + half);
        }
        return max - min;
    }

    private static int CountGlyphs(string text)
    {
        int n = 0;
        foreach (char c in text)
            if (!FONT.isEnter(c) && !FONT.isSpace(c)) n++;
        return n;
    }

    // Every ' ' and line break can start a word: an upper bound on the words of any line.
    private static int CountWords(string text)
    {
        int n = 1;
        foreach (char c in text)
            if (c == ' ' || FONT.isEnter(c)) n++;
        return n;
    }
}
