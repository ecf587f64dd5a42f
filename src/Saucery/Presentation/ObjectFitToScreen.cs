/*
 * Picks one resize routine at start, by what the object carries: a Sprite2D first, then a
 * SpriteTextureMap2D, otherwise the bare transform. The choice is kept in onResize and run again
 * on every update, so a changed screen size is followed without an event. Sprites are given the
 * view's size itself, while a plain object is scaled relative to the Camera2D target size.
 */
using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Stretches a sprite or an object to the view's width and/or height, every frame.</summary>
public sealed class ObjectFitToScreen : Behaviour
{
    public bool fitX = true;
    public bool fitY = true;
    public bool proportional;

    [RuntimeOnly] public Action? onResize;
    [RuntimeOnly] public Sprite2D? spr;
    [RuntimeOnly] public SpriteTextureMap2D? sprTex;
    [RuntimeOnly] public Vector3 scale;

    protected override void OnStart()
    {
        spr = SceneObject.GetComponent<Sprite2D>();
        sprTex = spr is null ? SceneObject.GetComponent<SpriteTextureMap2D>() : null;
        if (spr is not null) onResize = onResizeSprite2D;
        else if (sprTex is not null) onResize = onResizeSpriteTextureMap;
        else
        {
            // The starting scale is kept because onResizeObj multiplies it anew each frame;
            // scaling the current value would compound.
            scale = Transform.LocalScale;
            onResize = onResizeObj;
        }
        onResize();
    }

    protected override void OnUpdate() => onResize?.Invoke();

    private Vector2 View
    {
        get
        {
            float rate = TouchObject.getRate();
            return new Vector2(Context.Screen.Width * rate, Context.Screen.Height * rate);
        }
    }

    public void onResizeSprite2D()
    {
        if (spr is null) return;
        var view = View;
        var s = spr.size;
        if (fitX)
        {
            s.X = view.X;
            if (proportional) s.Y = s.X;
        }
        // Runs after the width, so with both fits and proportional on, the height decides both
        // sides.
        if (fitY)
        {
            s.Y = view.Y;
            if (proportional) s.X = s.Y;
        }
        spr.setSize(s);
    }

    public void onResizeSpriteTextureMap()
    {
        if (sprTex is null) return;
        var view = View;
        var s = sprTex.getSize();
        // A zero side is not stretched, so an unloaded picture still reads as empty below.
        if (fitX && s.X != 0)
        {
            s.X = view.X;
            if (proportional) s.Y = s.X;
        }
        if (fitY && s.Y != 0)
        {
            s.Y = view.Y;
            if (proportional) s.X = s.Y;
        }
        if (s.X == 0 || s.Y == 0) return; // no frame yet: nothing to scale
        if (sprTex.size * sprTex.scale != s) sprTex.setSize(s);
    }

    /// <summary>
    /// Scale factors are relative to the target size: a view 1536 wide gives 1536 / 1024 = 1.5 on
    /// X.
    /// </summary>
    public void onResizeObj()
    {
        var view = View;
        float fx = 1, fy = 1;
        if (fitX)
        {
            fx = view.X / Camera2D.targetWidth;
            fy = proportional ? fx : 1;
        }
        if (fitY)
        {
            fy = view.Y / Camera2D.targetHeight;
            if (proportional) fx = fy;
        }
        Transform.LocalScale = new Vector3(fx * scale.X, fy * scale.Y, scale.Z);
    }
}
