/*
 * Checks labels that copy a value into a text, the language switch and the text button, by reading
 * both the text fields and the glyph sprites drawn from them. Text() makes and draws a text with
 * an English and a Russian wording, and Glyphs() flattens a drawing into a string that can be
 * compared. The tests change shared state such as ACCOUNT or PUBLIC.language, or click a button,
 * then step the host and look at what followed. A redraw replaces textObject, so comparing
 * references shows whether one took place.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.GameFlow.Buttons;
using Saucery.Presentation;
using Saucery.Progress;
using Saucery.Shell;
using Saucery.Tests.Support;

namespace Saucery.Tests.GameFlow;

// These need the game's fonts, so they run on the real content.
public sealed class LabelAndLanguageTests : IDisposable
{
    private readonly GameHost _game = new(realContent: true);

    public void Dispose() => _game.Dispose();

    private HeadlessHost Host => _game.Host;

    private ObjectText Text(string name, SceneObject parent, string en, string ru)
    {
        var text = _game.Make(name, parent).AddComponent<ObjectText>();
        text.setText(en, ru);
        // Draws at once, so Glyphs() can read textObject without a host step in between.
        text.redraw();
        return text;
    }

    /// <summary>
    /// Lists the picture names in child order. It needs a text that has been drawn, as textObject
    /// is dereferenced without a check.
    /// </summary>
    private static string Glyphs(ObjectText text) =>
        string.Join(" ", text.textObject!.Transform.Children.Select(c => c.SceneObject.GetComponent<SpriteTextureMap2D>()!.pictureName));

    /// <summary>
    /// Lets a test choose what the label reads on each step, including an empty string.
    /// </summary>
    private sealed class SettableLabel : ControlText
    {
        public string? Value;
        public override string? getStringValue() => Value;
    }

    [Fact]
    public void The_score_label_redraws_only_when_its_text_changes()
    {
        var label = _game.Make("score").AddComponent<ControlScore>();
        var txt = Text("txt", label.SceneObject, "?", "?");
        Host.Step(2);
        // Kept by reference: five idle steps must leave this same block in place, and a new score
        // must replace it.
        var block = txt.textObject;
        Assert.Equal("score: 0", txt.text);

        Host.Step(5);
        Assert.Same(block, txt.textObject);

        ACCOUNT.AddScore(12);
        Host.Step();
        Assert.Equal("score: 12", txt.text);
        // The label writes the same string to both languages, so the Russian text also reads
        // "score: 12".
        Assert.Equal("score: 12", txt.textRus);
        Assert.NotSame(block, txt.textObject);
    }

    [Fact]
    public void A_label_with_an_empty_value_keeps_its_text()
    {
        var label = _game.Make("label").AddComponent<SettableLabel>();
        var txt = Text("txt", label.SceneObject, "?", "?");
        label.Value = "7";
        Host.Step(2);
        var block = txt.textObject;

        // An empty value is skipped, not drawn: the earlier "7" stays and the block is not
        // rebuilt.
        label.Value = "";
        Host.Step(2);

        Assert.Equal("7", txt.text);
        Assert.Same(block, txt.textObject);
    }

    [Fact]
    public void The_stars_label_sums_the_stars_of_all_levels()
    {
        var label = _game.Make("stars").AddComponent<ControlStars>();
        var txt = Text("txt", label.SceneObject, "?", "?");
        // Two levels with 3 and 2 stars make the 5 expected below.
        ACCOUNT.AddResults("scene-1", 3);
        ACCOUNT.AddResults("scene-2", 2);
        Host.Step(2);
        Assert.Equal("5", txt.text);
    }

    [Fact]
    public void A_language_switch_changes_the_language_saves_it_and_every_text_redraws()
    {
        // Starts in Russian so that the click on the English flag is a real change.
        PUBLIC.language = Language.Russian;
        var page = _game.Make("page");
        var title = Text("title", page, "cat", "кот");
        var task = Text("task", page, "Find the spoon", "Найди ложку");
        ControlLanguage Switch(Language language, float x)
        {
            var obj = _game.Make("flag-" + language);
            obj.Transform.Position = new Vector3(x, -300, 0);
            obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("flag");
            // The flags stand at -100 and 100 and are 100 wide, so their colliders do not overlap
            // and a click reaches one of them.
            obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
            var control = obj.AddComponent<ControlLanguage>();
            control.language = language;
            return control;
        }
        var russian = Switch(Language.Russian, -100);
        var english = Switch(Language.English, 100);
        Host.Step();
        string titleBefore = Glyphs(title), taskBefore = Glyphs(task);
        // Alpha marks the choice: 1 for the current language and 0.3 for the other. After the
        // click the two values must have changed places.
        Assert.Equal((1f, 0.3f), (russian.GetAlpha(), english.GetAlpha()));

        Host.ClickWorld(new Vector3(100, -300, 0));
        Host.Step();

        Assert.Equal(Language.English, PUBLIC.language);
        Assert.Equal((0.3f, 1f), (russian.GetAlpha(), english.GetAlpha()));
        Assert.NotEqual(titleBefore, Glyphs(title));
        Assert.NotEqual(taskBefore, Glyphs(task));
        // A difference alone could also come from a broken drawing, so the title is compared with
        // a new one drawn in English.
        Assert.Equal(Glyphs(Text("fresh-title", page, "cat", "кот")), Glyphs(title));
        // After the reset the language is taken from a loaded account record, which shows that the
        // switch saved it.
        ACCOUNT.Reset();
        Assert.Equal(Language.English, ACCOUNT.Load().record.language);
    }

    [Fact]
    public void Tapping_the_current_language_leaves_it_selected()
    {
        PUBLIC.language = Language.English;
        var obj = _game.Make("flag");
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        var control = obj.AddComponent<ControlLanguage>();
        control.language = Language.English;
        Host.Step();

        int taps = 0;
        control.onTapActionExtern = () => taps++;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material("flag");

        // The tap deselects it and the same step's follow-up selects it again.
        Host.ClickWorld(Vector3.Zero);

        Assert.Equal(1, taps);
        // One tap was counted, so the flag did react, yet it must end selected: some language has
        // to stay chosen.
        Assert.True(control.state);
        Assert.Equal(1f, control.GetAlpha());
        Assert.Equal(Language.English, PUBLIC.language);
    }

    [Fact]
    public void A_text_button_swaps_its_picture_and_label_style_on_a_tap()
    {
        var obj = _game.Make("tab");
        obj.AddComponent<BoxCollider>().Size = new Vector3(100, 100, 1);
        var sprite = obj.AddComponent<SpriteTextureMap2D>();
        var button = obj.AddComponent<ObjectButtonText>();
        (button.buttonOn, button.buttonOff, button.typeOn, button.typeOff) = ("tab-on.png", "tab-off.png", FONT.FontType.BOLD, FONT.FontType.BASE);
        var txt = Text("txt", obj, "Play", "Играть");
        button.SetState(true); // before the first frame: kept for it
        Host.Step();
        Assert.Equal(("tab-on.png", FONT.FontType.BOLD), (sprite.pictureName, txt.fontType));

        // The button was on, so this click turns it off, and both the picture and the label's font
        // style must follow.
        Host.ClickWorld(Vector3.Zero);

        Assert.False(button.GetState());
        Assert.Equal(("tab-off.png", FONT.FontType.BASE), (sprite.pictureName, txt.fontType));
    }
}
