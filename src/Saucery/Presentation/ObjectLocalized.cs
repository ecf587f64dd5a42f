/*
 * Remembers the sprite's starting picture name and builds each language's name from it, so
 * suffixes never pile up. OnUpdate polls the current language and calls updateSprite when it
 * differs from the one last applied.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;

namespace Saucery.Presentation;

/// <summary>Swaps its sprite's picture for the Russian variant ("-ru") while the language is Russian.</summary>
public sealed class ObjectLocalized : ObjBase
{
    [RuntimeOnly] public Language language;
    [RuntimeOnly] public string? basePicName;

    protected override void OnStart()
    {
        language = Localization.Current;
        basePicName = SceneObject.GetComponent<SpriteTextureMap2D>()?.pictureName;
        updateSprite();
    }

    protected override void OnUpdate()
    {
        if (Localization.Current == language) return;
        var renderer = SceneObject.GetComponent<MeshRenderer>();
        // Returning before language is stored keeps the difference alive, so the swap happens on
        // the first update after the renderer is enabled.
        if (renderer is null || !renderer.Enabled) return; // a hidden object waits until it is shown
        language = Localization.Current;
        updateSprite();
    }

    public void updateSprite()
    {
        var sprite = SceneObject.GetComponent<SpriteTextureMap2D>();
        if (sprite is null || basePicName is null) return;
        // The name is cut at its first dot: "flag.png" becomes "flag-ru.png" in Russian, and a
        // name without a dot is used whole.
        int dot = basePicName.IndexOf('.');
        var name = (dot >= 0 ? basePicName[..dot] : basePicName) + Localization.PictureSuffix + ".png";
        Context.Log.Info("ObjectLocolized.updateSprite, picName=" + name + " lang=" + language);
        sprite.setPictureName(name);
    }
}
