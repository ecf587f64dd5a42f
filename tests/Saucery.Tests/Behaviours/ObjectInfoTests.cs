/*
 * Checks that ObjectInfo gives the text and sound of the current language and that a scene can
 * fill its type field.
 */
using Saucery.Behaviours;
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Tests.Support;

namespace Saucery.Tests.Behaviours;

public sealed class ObjectInfoTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Language.Russian, "морковка", "say-ru")]
    [InlineData(Language.English, "carrot", "say-en")]
    public void The_name_and_its_sound_follow_the_language(Language language, string text, string clip)
    {
        var info = _game.Make("thing").AddComponent<ObjectInfo>();
        info.txt_rus = "морковка";
        info.txt_eng = "carrot";
        info.audio_rus = new AudioClip("say-ru", 1);
        info.audio_eng = new AudioClip("say-en", 1);
        // Set after the component and its fields, so the language must be looked up when the text
        // is asked for and not when the object wakes. It is static, so each case sets its own.
        Localization.Current = language;

        Assert.Equal(text, info.getText());
        Assert.Equal(clip, info.getAudio()!.Name);
        // Both texts come back together, whichever language is current.
        Assert.Equal(("морковка", "carrot"), (info.getTextLocalized().ru, info.getTextLocalized().en));
    }

    [Fact]
    public void A_scene_sets_the_kind_under_its_own_key()
    {
        // In a component entry the key "type" already names the class to create, so the field of
        // that name is filled from "Kind".
        _game.AddScene("info", """
            { "objects": [ { "name": "thing", "components": [ { "type": "ObjectInfo", "Kind": "carrot", "txt_eng": "carrot" } ] } ] }
            """);
        _game.Host.LoadScene("info");

        var info = _game.Context.Scenes.GetScene("info")!.RootObjects.Single().GetComponent<ObjectInfo>()!;
        Assert.Equal("carrot", info.type);
        Assert.Empty(_game.Host.Log.Errors);
    }
}
