/*
 * Builds a tiny bitmap font inside a GameHost's content folder and checks where the glyph sprites
 * land when text is drawn by FONT.getText or by an ObjectText component. xUnit makes a new
 * instance for each test, so the constructor writes the plist, texture and material anew and
 * Dispose shuts that host down. Unwrapped text is read as local positions under the block, in font
 * pixels, and wrapped text as world positions. PUBLIC.language is static, so tests whose text
 * differs by language set it before the first redraw.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Presentation;

/// <summary>Text layout on a small made-up font whose glyph sizes make the arithmetic easy to follow.</summary>
public sealed class TextLayoutTests : IDisposable
{
    // Frame widths: A 39, B 50, I 20 (50 high), i 10, ? 30. At base size 90 an advance is width + 6.
    private static readonly (char C, int W, int H)[] Glyphs = [('A', 39, 50), ('B', 50, 50), ('I', 20, 50), ('i', 10, 40), ('?', 30, 50)];

    private readonly GameHost _game = new(withCamera: false);

    public TextLayoutTests()
    {
        // Frame k starts at x = 60k, and no glyph is wider than 50, so frames never overlap: 'B'
        // (k = 1) covers 60 to 110. The keys come from FONT.getPicName, so they match the names
        // the tests expect on the sprites.
        var frames = string.Concat(Glyphs.Select((g, k) =>
            "<key>" + FONT.getPicName(g.C) + "</key><dict>" +
            "<key>textureRect</key><string>{{" + k * 60 + ",0},{" + g.W + "," + g.H + "}}</string>" +
            "<key>spriteSize</key><string>{" + g.W + "," + g.H + "}</string>" +
            "<key>spriteSourceSize</key><string>{" + g.W + "," + g.H + "}</string></dict>"));
        _game.AddResource("font-base.plist", $"""<?xml version="1.0"?><plist version="1.0"><dict><key>frames</key><dict>{frames}</dict></dict></plist>""");
        // An existing image serves as the texture, since the tests compare names, positions, scale
        // and alpha but no pixels.
        File.Copy(Path.Combine(GameHost.RepoContent, "resources", "test-sprites.png"), Path.Combine(_game.ContentRoot, "resources", "font-base.png"));
        _game.AddResource("materials/font-base.json", """{ "shader": "transparent", "texture": "font-base" }""");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Children are taken in sibling order, which the tests read as text order. Positions are local
    /// to the block, before its own scale applies; a child without a sprite component would fail
    /// here.
    /// </summary>
    private static List<(string Pic, Vector3 Pos)> Glyph(SceneObject block) =>
        block.Transform.Children.Select(t => (t.SceneObject.GetComponent<SpriteTextureMap2D>()!.pictureName, t.LocalPosition)).ToList();

    /// <summary>
    /// The number is the decimal UTF-16 code padded to four digits: 'A' is 65, giving 0065, and 'Я'
    /// is U+042F, giving 1071.
    /// </summary>
    [Theory]
    [InlineData('A', "font-0065.png")]
    [InlineData('z', "font-0122.png")]
    [InlineData('!', "font-0033.png")]
    [InlineData('Я', "font-1071.png")]
    [InlineData('\u00A0', "font-0160.png")]
    public void Glyph_frames_are_named_by_their_code(char c, string name) => Assert.Equal(name, FONT.getPicName(c));

    [Fact]
    public void Spaces_make_no_sprite_and_advance_by_the_width_of_i_plus_six()
    {
        var block = FONT.getText(90, FONT.FontType.BASE, FONT.Align.LEFT, FONT.VAlign.TOP, "A B\u00A0A");

        var glyphs = Glyph(block);
        // Five characters give three sprites, because both kinds of space only move the pen, by 10
        // + 6 = 16.
        Assert.Equal(3, glyphs.Count);
        // A: advance 45, centre 22.5; space 16; B: advance 56, centre 45 + 16 + 28; no-break space 16; A.
        Assert.Equal([22.5f, 89f, 22.5f + 45 + 16 + 56 + 16], glyphs.Select(g => g.Pos.X));
        Assert.Equal(FONT.BlockName, block.Name);
    }

    [Fact]
    public void A_centred_line_of_advance_101_moves_left_by_50_and_a_half()
    {
        var block = FONT.getText(90, FONT.FontType.BASE, FONT.Align.CENTER, FONT.VAlign.TOP, "AB");

        // A lands at -28 and B at 22.5, so the advances run from -50.5 to 50.5.
        Assert.Equal([22.5f - 50.5f, 45 + 28 - 50.5f], Glyph(block).Select(g => g.Pos.X));
    }

    [Fact]
    public void A_right_aligned_line_ends_at_the_origin()
    {
        var block = FONT.getText(90, FONT.FontType.BASE, FONT.Align.RIGHT, FONT.VAlign.TOP, "AB");
        // B's centre is at 73 - 101 = -28, and half its advance of 56 brings the end of the line
        // to exactly 0.
        Assert.Equal([22.5f - 101, 73f - 101], Glyph(block).Select(g => g.Pos.X));
    }

    /// <summary>
    /// The lines stay 69 apart in each case. MIDDLE lifts both by half of that, and BOTTOM by all
    /// of it, which puts the last line at 0.
    /// </summary>
    [Theory]
    [InlineData(FONT.VAlign.TOP, 0f, -69f)]
    [InlineData(FONT.VAlign.MIDDLE, 34.5f, -34.5f)]
    [InlineData(FONT.VAlign.BOTTOM, 69f, 0f)]
    public void A_backslash_breaks_the_line_by_nearest_1_15_line_heights(FONT.VAlign valign, float firstY, float secondY)
    {
        // The line height is nearest(1.2 × 50) = 60; the next line is nearest(1.15 × 60) = 69 lower.
        var block = FONT.getText(90, FONT.FontType.BASE, FONT.Align.LEFT, valign, "AB\\BA");

        var ys = Glyph(block).Select(g => g.Pos.Y).ToList();
        // The C# literal holds a single backslash, so each line has two glyphs and each height
        // appears twice.
        Assert.Equal([firstY, firstY, secondY, secondY], ys);
    }

    [Fact]
    public void An_empty_line_adds_no_height_and_a_trailing_break_still_moves_the_pen()
    {
        var twoBreaks = FONT.getText(90, FONT.FontType.BASE, FONT.Align.LEFT, FONT.VAlign.TOP, "A\n\nB");
        // The second break ends a line without glyphs, whose height is 0, so it adds nothing: B is
        // at -69 and not at -138.
        Assert.Equal([0f, -69f], Glyph(twoBreaks).Select(g => g.Pos.Y));

        var trailing = FONT.getText(90, FONT.FontType.BASE, FONT.Align.LEFT, FONT.VAlign.BOTTOM, "A\n");
        // The break after A has already moved the pen down 69, and BOTTOM lifts the text by that
        // whole distance although nothing follows.
        Assert.Equal([69f], Glyph(trailing).Select(g => g.Pos.Y));
    }

    [Fact]
    public void A_missing_glyph_leaves_a_gap_as_wide_as_a_question_mark()
    {
        var block = FONT.getText(90, FONT.FontType.BASE, FONT.Align.LEFT, FONT.VAlign.TOP, "ЖA");

        var glyphs = Glyph(block);
        // The missing glyph still gets a child that carries the requested name (Ж is U+0416, or
        // 1046), so A is the second entry. The gap before it is 30 + 6 = 36.
        Assert.Equal("font-1046.png", glyphs[0].Pic);
        Assert.Equal(36f + 22.5f, glyphs[1].Pos.X);
        Assert.True(_game.Host.Log.Contains("FONT.getText error! picName=font-1046.png don't exist in fontMatName=font-base!"));
    }

    [Fact]
    public void Size_45_draws_the_block_at_half_scale()
    {
        var block = FONT.getText(45, FONT.FontType.BASE, FONT.Align.LEFT, FONT.VAlign.TOP, "A");
        Assert.Equal(new Vector3(0.5f), block.Transform.LocalScale);
        // This is half of the 20 × 50 frame of 'I', the measure that wrapped text uses for its
        // gaps and line steps.
        Assert.Equal(new Vector2(10, 25), FONT.getSpaceSize(45));
    }

    /// <summary>
    /// redraw comes last so that the block is built with all these settings. The default width of
    /// -1 gives a single unwrapped block.
    /// </summary>
    private ObjectText Text(string text, int width = -1, int size = 90)
    {
        var obj = _game.Make("label");
        var t = obj.AddComponent<ObjectText>();
        t.setTextAll(text);
        t.size = size;
        t.width = width;
        t.align = FONT.Align.CENTER;
        t.redraw();
        return t;
    }

    /// <summary>
    /// Searches at any depth and reads world positions, so the result does not depend on how
    /// wrapped text nests its glyphs.
    /// </summary>
    private static List<Vector3> WorldGlyphs(ObjectText t) =>
        t.textObject!.GetComponentsInChildren<SpriteTextureMap2D>().Select(s => s.Transform.Position).ToList();

    [Theory]
    [InlineData(98, 2)]
    [InlineData(99, 1)]
    public void Wrapping_breaks_when_the_next_word_with_its_gap_reaches_the_width(int width, int lines)
    {
        // Each word "A" measures 39; the gap is the width of 'I' (20): 39 + 20 + 39 = 98.
        var t = Text("A A", width);

        // Glyphs of one line share the same Y, so the number of distinct heights is the number of
        // lines.
        var ys = WorldGlyphs(t).Select(p => p.Y).Distinct().Count();
        Assert.Equal(lines, ys);
    }

    [Fact]
    public void A_broken_off_word_starts_at_zero_and_lines_are_1_6_spaces_apart()
    {
        var t = Text("A A", 98);

        var glyphs = WorldGlyphs(t);
        // 19.5 is half the word's 39, so the word's left edge is at 0 even though the alignment is
        // CENTER.
        Assert.Equal(new Vector3(19.5f, 0, 0), glyphs[0]);
        Assert.Equal(new Vector3(19.5f, -80, 0), glyphs[1]); // 1.6 × 50
        Assert.Equal(FONT.BlockName, t.textObject!.Name);
        Assert.Same(t.SceneObject, t.textObject.Parent);
    }

    [Fact]
    public void A_full_line_is_justified_to_the_width()
    {
        // "A A A" at width 120: the first two words fill 98, the third breaks off; the forced line spreads to 120.
        var t = Text("A A A", 120);

        var glyphs = WorldGlyphs(t);
        Assert.Equal(19.5f, glyphs[0].X, 3);
        // The gap grows to 120 - 78 = 42, so the second A is centred at 39 + 42 + 19.5 = 100.5.
        // Three decimals leave room for float rounding.
        Assert.Equal(120 - 19.5f, glyphs[1].X, 3);
        Assert.Equal(19.5f, glyphs[2].X, 3);
    }

    [Fact]
    public void A_language_change_redraws_the_text_on_the_next_frame()
    {
        var obj = _game.Make("label");
        var t = obj.AddComponent<ObjectText>();
        t.setText("A", "B");
        t.size = 90;
        PUBLIC.language = Language.English;
        t.redraw();
        var english = t.textObject;
        Assert.Equal("font-0065.png", Glyph(english!)[0].Pic);

        PUBLIC.language = Language.Russian;
        // No redraw is called here: the component has to notice the new language by itself during
        // one frame.
        _game.Host.Step();

        Assert.NotSame(english, t.textObject);
        Assert.Equal("font-0066.png", Glyph(t.textObject!)[0].Pic);
        // The replaced block is checked only after one more frame, by which time it must be
        // destroyed and gone from the children.
        _game.Host.Step();
        Assert.True(english!.IsDestroyed);
        Assert.Single(t.Transform.Children);
    }

    private static float[] GlyphAlphas(ObjectText t) =>
        t.textObject!.Transform.Children.Select(c => c.SceneObject.GetComponent<SpriteTextureMap2D>()!.getAlpha()).ToArray();

    // A faded-out message must stay hidden however it is redrawn: by a language change or a new value.
    [Theory]
    [InlineData(0f, "language")]
    [InlineData(0.4f, "language")]
    [InlineData(0f, "value")]
    public void A_redrawn_text_keeps_the_alpha_it_was_faded_to(float alpha, string redrawnBy)
    {
        PUBLIC.language = Language.English;
        var t = _game.Make("label").AddComponent<ObjectText>();
        t.setText("AB", "BA");
        t.size = 90;
        t.redraw();
        // The alpha is set on glyphs that the next redraw replaces, so it can only survive if the
        // new ones receive it.
        t.setAlpha(alpha);

        if (redrawnBy == "language")
        {
            PUBLIC.language = Language.Russian;
            _game.Host.Step();
            Assert.Equal("font-0066.png", Glyph(t.textObject!)[0].Pic);
        }
        else t.Text = "ABA";

        // "BA" has two glyphs and "ABA" three. The count proves that the redraw took place and
        // keeps the alpha check from passing on an empty list.
        Assert.Equal(redrawnBy == "language" ? 2 : 3, t.textObject!.Transform.ChildCount);
        Assert.All(GlyphAlphas(t), a => Assert.Equal(alpha, a));
    }

    [Fact]
    public void A_text_never_faded_is_redrawn_opaque()
    {
        PUBLIC.language = Language.English;
        var t = Text("A");
        t.Text = "AB";

        Assert.All(GlyphAlphas(t), a => Assert.Equal(1f, a));
    }

    [Fact]
    public void Russian_with_an_empty_Russian_text_draws_nothing()
    {
        PUBLIC.language = Language.Russian;
        var obj = _game.Make("label");
        var t = obj.AddComponent<ObjectText>();
        t.setText(new StringLocalized { en = "AB", ru = "" });
        t.redraw();
        // An empty Russian text does not fall back to the English one: the block is made, but
        // without glyphs.
        Assert.Equal(0, t.textObject!.Transform.ChildCount);
    }

    [Fact]
    public void Writable_values_redraw_at_once_and_leave_a_single_block()
    {
        var t = Text("A");
        t.Text = "AB";
        // No frame is stepped after the assignment, so the old block must leave the children
        // within the setter itself.
        Assert.Single(t.Transform.Children);
        Assert.Equal(2, t.textObject!.Transform.ChildCount);
        t.FontSize = 45;
        Assert.Equal(new Vector3(0.5f), t.textObject!.Transform.LocalScale);
    }
}
