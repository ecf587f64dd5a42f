using System.Numerics;
using Saucery.Presentation;

namespace Saucery.Tests.Presentation;

/// <summary>The layout function alone: a made-up font in memory, no engine, no scene.</summary>
public sealed class TextLayoutFunctionTests
{
    // Frame widths: A 39, B 50, I 20 (50 high), i 10, ? 30. At base size 90 an advance is width + 6:
    // A 45, B 56, space 16. A line is nearest(1.2 × 50) = 60 high; a break moves down nearest(1.15 × 60) = 69.
    private static readonly BitmapFont Font = MakeFont(('A', 39, 50), ('B', 50, 50), ('I', 20, 50), ('i', 10, 40), ('?', 30, 50));

    private static BitmapFont MakeFont(params (char C, int W, int H)[] glyphs)
    {
        var frames = glyphs.ToDictionary(g => FONT.getPicName(g.C), g => (object)new Dictionary<string, object>
        {
            ["textureRect"] = "{{0,0},{" + g.W + "," + g.H + "}}",
            ["spriteSize"] = "{" + g.W + "," + g.H + "}",
        });
        var atlas = new TextureMapPlist { plistFileName = FONT.BASE, hashTable = new() { ["frames"] = frames } };
        return new BitmapFont(FONT.BASE, atlas, atlas, atlas, FONT.SIZE_BASE);
    }

    private static (char, float, float)[] Lay(string text, FONT.Align align = FONT.Align.LEFT, FONT.VAlign valign = FONT.VAlign.TOP, int size = 90, int width = 0) =>
        TextLayout.Layout(Font, text, new TextBox(size, width), align, valign).Glyphs.Select(g => (g.Character, g.Position.X, g.Position.Y)).ToArray();

    [Theory]
    [InlineData(FONT.Align.LEFT, 22.5f, 73f)]
    [InlineData(FONT.Align.CENTER, 22.5f - 50.5f, 73f - 50.5f)]
    [InlineData(FONT.Align.RIGHT, 22.5f - 101, 73f - 101)]
    public void A_line_is_aligned_on_the_origin_by_its_total_advance(FONT.Align align, float a, float b) =>
        Assert.Equal([('A', a, 0f), ('B', b, 0f)], Lay("AB", align));

    [Theory]
    [InlineData("A\nB", FONT.VAlign.TOP, 0f, -69f)]
    [InlineData("A\\B", FONT.VAlign.MIDDLE, 34.5f, -34.5f)]
    [InlineData("A\nB", FONT.VAlign.BOTTOM, 69f, 0f)]
    [InlineData("A\n\nB", FONT.VAlign.TOP, 0f, -69f)] // an empty line has no height
    [InlineData("A\nB\n", FONT.VAlign.BOTTOM, 138f, 69f)] // a trailing break still moves the pen
    public void Line_breaks_step_down_by_the_line_height(string text, FONT.VAlign valign, float first, float second) =>
        Assert.Equal([('A', 22.5f, first), ('B', 28f, second)], Lay(text, valign: valign));

    [Fact]
    public void Each_line_is_aligned_by_its_own_width_and_spaces_only_advance()
    {
        // " A" is 61 wide, "B" 56: each line moves left by half its own width.
        Assert.Equal([('A', 16 + 22.5f - 30.5f, 0f), ('B', 28f - 28, -69f)], Lay(" A\nB", FONT.Align.CENTER));
        Assert.Equal([('A', 22.5f, 0f), ('B', 45 + 16 + 28f, 0f)], Lay("A\u00A0B"));
    }

    [Fact]
    public void A_single_block_is_in_font_pixels_and_scaled_as_a_whole()
    {
        var layout = TextLayout.Layout(Font, "A", new TextBox(45), FONT.Align.LEFT, FONT.VAlign.TOP);

        Assert.Equal((0.5f, 1f), (layout.BlockScale, layout.GlyphScale));
        Assert.Equal(new Vector2(22.5f, 0), layout.Glyphs[0].Position);
    }

    [Fact]
    public void A_glyph_the_font_lacks_is_reported_and_spaced_like_a_question_mark()
    {
        var missing = new List<char>();

        var layout = TextLayout.Layout(Font, "ЖA", new TextBox(90), FONT.Align.LEFT, FONT.VAlign.TOP, missing.Add);

        Assert.Equal(['Ж'], missing);
        Assert.Equal([new GlyphPlacement('Ж', new Vector2(18, 0)), new GlyphPlacement('A', new Vector2(36 + 22.5f, 0))], layout.Glyphs);
    }

    [Theory]
    [InlineData(98, 19.5f, -80f)] // 39 + gap 20 + 39 reaches the width: the word breaks off, starts at 0, 1.6 × 50 lower
    [InlineData(99, 78.5f, 0f)] // fits; 78 / 99 is not over 0.8, so the gap stays 20
    public void Words_wrap_when_the_next_one_with_its_gap_reaches_the_width(int width, float secondX, float secondY) =>
        Assert.Equal([('A', 19.5f, 0f), ('A', secondX, secondY)], Lay("A A", FONT.Align.CENTER, width: width));

    [Fact]
    public void A_line_that_was_broken_off_is_justified_to_the_width()
    {
        // The first line "A A" is spread to 120: the gap becomes 120 - 78 = 42.
        Assert.Equal([('A', 19.5f, 0f), ('A', 120 - 19.5f, 0f), ('A', 19.5f, -80f)], Lay("A A A", FONT.Align.CENTER, width: 120));
    }

    [Theory]
    [InlineData(220, 144.5f, 195f)] // 190 / 220 is over 0.8: spread, gap 30
    [InlineData(240, 134.5f, 185f)] // 190 / 240 is not: gap 20
    public void A_last_line_is_justified_only_when_more_than_four_fifths_full(int width, float secondA, float secondB)
    {
        // "AB" measures 95: from A's left edge at -47.5 to B's right edge at 47.5; each word is centred in its slot.
        Assert.Equal([('A', 19.5f, 0f), ('B', 70f, 0f), ('A', secondA, 0f), ('B', secondB, 0f)], Lay("AB AB", FONT.Align.CENTER, width: width));
    }

    [Fact]
    public void Wrapped_text_is_in_world_units_with_each_glyph_scaled()
    {
        // Size 45: words measure 19.5, the gap is 10 and lines are 1.6 × 25 apart.
        var layout = TextLayout.Layout(Font, "A A", new TextBox(45, 49), FONT.Align.CENTER, FONT.VAlign.TOP);

        Assert.Equal((1f, 0.5f), (layout.BlockScale, layout.GlyphScale));
        Assert.Equal([new Vector2(9.75f, 0), new Vector2(9.75f, -40)], layout.Glyphs.Select(g => g.Position));
    }

    [Theory]
    [InlineData("A\\B", -80f)]
    [InlineData("A\nB", -80f)]
    [InlineData("A\n\nB", -160f)] // an empty paragraph still takes a line
    public void Paragraphs_follow_each_other_a_line_apart(string text, float second)
    {
        Assert.Equal([('A', 19.5f, 0f), ('B', 25f, second)], Lay(text, FONT.Align.CENTER, width: 500));
    }
}
