/*
 * Checks how texts and pictures follow the chosen language. RecordLocalization finds an entry in a
 * table from the data folder, in one shipped as a resource or among the built-in entries, and
 * StringLocalized then picks one of its two strings by PUBLIC.language. Two components do the same
 * for scene objects: one switches children on and off, the other swaps a sprite's picture. They
 * react while the host steps, so those tests set the language first, step, and only then look at
 * the objects.
 */
using System.Text;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.Progress;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a table written into this
    /// host's data folder does not reach the next case.
    /// </summary>
    private readonly GameHost _game = new(withCamera: false);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Matching takes the whole text: "sec" and "seconds" are separate entries, as are "missed" and
    /// "You missed". An entry's key may differ from its English text, as "loading" does, and an
    /// unknown key comes back as its own text in both languages.
    /// </summary>
    [Theory]
    [InlineData("sec", "sec", "сек")]
    [InlineData("seconds", "seconds", "секунд")]
    [InlineData("missed", "missed", "пропущено")]
    [InlineData("You missed", "You missed", "Вам не хватает")]
    [InlineData("loading", "LOADING...", "ЗАГРУЗКА...")]
    [InlineData("abc", "abc", "abc")]
    public void Lookups_find_the_first_entry_by_key_or_english_text(string key, string en, string ru)
    {
        var s = RecordLocalization.getStringLoc(key);
        Assert.Equal((en, ru), (s.en, s.ru));
    }

    [Fact]
    public void A_key_found_nowhere_carries_itself_as_key()
    {
        Assert.Equal("abc", RecordLocalization.getStringLoc("abc").key);
    }

    /// <summary>
    /// Unknown falls to English, so a game whose language is not yet set shows English texts.
    /// </summary>
    [Theory]
    [InlineData(Language.Unknown, "time")]
    [InlineData(Language.English, "time")]
    [InlineData(Language.Russian, "время")]
    public void GetString_picks_Russian_only_for_Russian(Language language, string expected)
    {
        PUBLIC.language = language;
        Assert.Equal(expected, RecordLocalization.getStringLoc("time").getString());
    }

    [Fact]
    public void A_table_in_the_data_folder_hides_the_built_in_entry_and_the_rest_stays()
    {
        var xml = """
            <?xml version="1.0" encoding="utf-8"?>
            <ArrayOfStringLocalized xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
              <StringLocalized>
                <key>time</key>
                <en>clock</en>
                <ru>часы</ru>
              </StringLocalized>
            </ArrayOfStringLocalized>
            """;
        File.WriteAllText(Path.Combine(_game.Host.DataFolder, RecordLocalization.FileName()), xml, new UTF8Encoding(true));

        // Tables are combined entry by entry: "time" comes from the file, while "min", which the
        // file lacks, still comes from the built-in entries.
        Assert.Equal("clock", RecordLocalization.getStringLoc("time").en);
        Assert.Equal("мин", RecordLocalization.getStringLoc("min").ru);
    }

    [Fact]
    public void A_shipped_table_is_used_when_the_data_folder_has_none()
    {
        _game.AddResource("xml/0-localizations.xml", """
            <?xml version="1.0" encoding="utf-8"?>
            <ArrayOfStringLocalized><StringLocalized><key>sec</key><en>s</en><ru>с</ru></StringLocalized></ArrayOfStringLocalized>
            """);

        Assert.Equal("с", RecordLocalization.getStringLoc("sec").ru);
        Assert.Equal("секунд", RecordLocalization.getStringLoc("seconds").ru);
    }

    [Fact]
    public void Summ_appends_to_both_versions()
    {
        // The constructor takes the Russian text first and the English second, while ToString
        // prints English first. A plain string is added to both versions.
        var s = StringLocalized.Summ(new StringLocalized("раз", "one"), "!");
        Assert.Equal(("one!", "раз!"), (s.en, s.ru));
        var both = StringLocalized.Summ(new StringLocalized("а", "a"), new StringLocalized("б", "b"));
        Assert.Equal("[ab, аб]", both.ToString());
    }

    [Fact]
    public void The_complex_component_shows_only_the_children_of_the_language()
    {
        var holder = _game.Make("holder");
        var en = _game.Make("sign-en", holder);
        var ru = _game.Make("sign-ru", holder);
        // A child whose name has no language suffix is hidden in both languages, so nothing meant
        // to stay visible may be placed directly under such a holder.
        var other = _game.Make("sign", holder);
        holder.AddComponent<ObjectLocalizedComplex>();

        PUBLIC.language = Language.Russian;
        _game.Host.Step();
        Assert.Equal((false, true, false), (en.ActiveSelf, ru.ActiveSelf, other.ActiveSelf));

        PUBLIC.language = Language.English;
        // The language is looked at again after the first frame, so a switch during play takes
        // effect with the next step.
        _game.Host.Step();
        Assert.Equal((true, false, false), (en.ActiveSelf, ru.ActiveSelf, other.ActiveSelf));
    }
}

public sealed class LocalizedPictureTests
{
    [Fact]
    public void A_localized_sprite_shows_its_Russian_variant_in_Russian()
    {
        using var game = new GameHost(withCamera: false, realContent: true);
        var obj = ResourceManager.createSprite("interface", "btn-lang-en");
        obj.AddComponent<ObjectLocalized>();
        var sprite = obj.GetComponent<SpriteTextureMap2D>()!;

        PUBLIC.language = Language.Russian;
        game.Host.Step(2);
        // The variant's name is the base name plus "-ru" before the extension. The base here
        // already ends in "-en", which is part of the name and is not replaced.
        Assert.Equal("btn-lang-en-ru.png", sprite.pictureName);

        PUBLIC.language = Language.English;
        game.Host.Step();
        // Going back needs the base name to be kept; adding suffixes to the current picture's name
        // could not restore it.
        Assert.Equal("btn-lang-en.png", sprite.pictureName);
        // The logged text is compared letter for letter, including its spelling, so message and
        // test must change together.
        Assert.True(game.Host.Log.Contains("ObjectLocolized.updateSprite, picName=btn-lang-en.png lang=English"));
    }
}
