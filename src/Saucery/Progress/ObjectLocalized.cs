/*
 * Keeps a sprite's picture in step with the game language. OnStart remembers the language and the
 * original picture name, and OnUpdate calls updateSprite again once the language differs. Each new
 * name is built from the remembered one, since building on the current name would pile up
 * suffixes.
 */
using Saucery.Engine;
using Saucery.Framework;
using Saucery.Presentation;
using Saucery.Shell;

namespace Saucery.Progress;

/// <summary>Swaps its sprite's picture for the Russian variant ("-ru") while the language is Russian.</summary>
public sealed class ObjectLocalized : ObjBase
{
    [RuntimeOnly] public Language language;
    [RuntimeOnly] public string? basePicName;

    protected override void OnStart()
    {
        language = PUBLIC.language;
        basePicName = SceneObject.GetComponent<SpriteTextureMap2D>()?.pictureName;
        updateSprite();
    }

    protected override void OnUpdate()
    {
        if (PUBLIC.language == language) return;
        var renderer = SceneObject.GetComponent<MeshRenderer>();
        // Returning before language is stored leaves the difference in place, so the next update
        // tries again.
        if (renderer is null || !renderer.Enabled) return; // a hidden object waits until it is shown
        language = PUBLIC.language;
        updateSprite();
    }

    /// <summary>
    /// Does nothing without a sprite or before OnStart has stored the base name.
    /// </summary>
    public void updateSprite()
    {
        var sprite = SceneObject.GetComponent<SpriteTextureMap2D>();
        if (sprite is null || basePicName is null) return;
        // Cuts at the first dot, so "tree.png" becomes "tree" plus the suffix plus ".png"; any
        // other extension is replaced by ".png".
        int dot = basePicName.IndexOf('.');
        var name = (dot >= 0 ? basePicName[..dot] : basePicName) + PUBLIC.getLocalSuffix() + ".png";
        Context.Log.Info("ObjectLocolized.updateSprite, picName=" + name + " lang=" + language);
        sprite.setPictureName(name);
    }
}
