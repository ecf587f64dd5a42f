using System.Numerics;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Stretches the sprite on its object over the whole visible area, following size and orientation changes.</summary>
public sealed class Sprite2DFullScreen : ObjBase
{
    public Sprite2D? spr2D;
    public SpriteTextureMap2D? sprTex;

    protected override void OnStart()
    {
        spr2D = SceneObject.GetComponent<Sprite2D>();
        sprTex = SceneObject.GetComponent<SpriteTextureMap2D>();
        Fit();
    }

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        float rate = TouchObject.getRate();
        var full = new Vector2(Context.Screen.Width * rate, Context.Screen.Height * rate);
        if (spr2D is not null && spr2D.size != full) spr2D.setSize(full);
        // Scaling a frame that has not loaded (size 0) would divide by zero; it is fitted once it has a size.
        if (sprTex is not null && sprTex.size.X != 0 && sprTex.size.Y != 0 && sprTex.size * sprTex.scale != full) sprTex.setSize(full);
    }
}
