/*
 * Collects the characters the game has to draw, from fixed alphabets and from the level and string
 * tables, and looks up a glyph for each in every listed font. RequiredCharacters feeds both tests:
 * one checks that the glyphs exist, the other that their sizes match those of font-base.
 */
using Saucery.Presentation;
using Saucery.Tests.Support;

namespace Saucery.Tests.Content;

/// <summary>Every character the game's texts use must have a glyph in every font.</summary>
public sealed class FontContentTests
{
    /// <summary>
    /// Written by hand: a font left out of this list is not checked by either test.
    /// </summary>
    public static readonly string[] Fonts =
    [
        "font-glow-black", "font-glow-white", "font-base", "font-bold",
        "font-base-brown", "font-base-orange", "font-base-black", "font-bold-brown",
    ];

    /// <summary>Glyph frames are named by the UTF-16 code in decimal, padded to four digits.</summary>
    public static string GlyphName(char c) => "font-" + ((int)c).ToString("D4", System.Globalization.CultureInfo.InvariantCulture) + ".png";

    /// <summary>The alphabets, digits and punctuation, and every character of the level and localization tables.</summary>
    private static IEnumerable<char> RequiredCharacters() => Alphabets().Concat(TableCharacters()).Distinct();

    private static IEnumerable<char> TableCharacters()
    {
        var texts = Saucery.Progress.LEVELS.GetLevels()
            .SelectMany(l => new[] { l.txt_title, l.txt_intro, l.txt_finish, l.txt_fail })
            .Concat(Saucery.Progress.BuiltInStrings.Table())
            .SelectMany(s => new[] { s.en, s.ru });
        // A missing translation counts as empty text. Line breaks and plain spaces are skipped, as
        // they need no glyph of their own.
        return texts.SelectMany(t => t ?? "").Where(c => !Saucery.Presentation.FONT.isEnter(c) && c != ' ');
    }

    private static IEnumerable<char> Alphabets()
    {
        // The code range runs from А to я without a gap, but Ё and ё lie outside it and are added
        // by themselves.
        for (char c = 'А'; c <= 'я'; c++) yield return c;
        yield return 'Ё';
        yield return 'ё';
        for (char c = 'A'; c <= 'Z'; c++) yield return c;
        for (char c = 'a'; c <= 'z'; c++) yield return c;
        for (char c = '0'; c <= '9'; c++) yield return c;
        // The no-break space is listed, so unlike the plain space it must have a glyph.
        foreach (var c in ".,!?:;-+=%()\"'«»—…/\u00A0") yield return c;
    }

    public static TheoryData<string> FontNames() => new(Fonts);

    [Theory]
    [MemberData(nameof(FontNames))]
    public void Every_needed_character_has_a_glyph(string font)
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var atlas = ResourceManager.getAtlas(font);

        // Reports the character beside its file name, for example 'A' (font-0065.png).
        var missing = RequiredCharacters().Where(c => atlas.getItem(GlyphName(c)) is null).Select(c => $"'{c}' ({GlyphName(c)})").ToList();

        Assert.Empty(missing);
        Assert.NotNull(atlas.getItem(GlyphName('I'))); // line height and space size
        Assert.NotNull(atlas.getItem(GlyphName('i'))); // width of a space
    }

    [Fact]
    public void All_fonts_share_the_base_font_metrics()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var baseAtlas = ResourceManager.getAtlas("font-base");
        foreach (var font in Fonts)
        {
            var atlas = ResourceManager.getAtlas(font);
            // Relies on every glyph being present: a missing one throws here, while the test above
            // names it.
            foreach (var c in RequiredCharacters())
                Assert.Equal(baseAtlas.getItem(GlyphName(c))!.spriteSize, atlas.getItem(GlyphName(c))!.spriteSize);
        }
    }
}
