using System.Numerics;
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Presentation;

/// <summary>Shows a non-negative integer as a centred row of digit sprites.</summary>
public sealed class SpriteNumber2D : ObjBase
{
    public const int Slots = 50;

    /// <summary>Digit sprites by place; index 0 is the units.</summary>
    [RuntimeOnly] public SceneObject?[] sprs = new SceneObject?[Slots];
    public string prefix = "num-";
    [RuntimeOnly] public int currValue = -1;

    public void setValue(int n)
    {
        if (n < 0) return;
        if (n == 0) Clear();
        currValue = n;
        if (n > 0)
        {
            for (int slot = Math.Max(1, (int)Math.Ceiling(Math.Log10(n))); slot < Slots; slot++) DeleteSlot(slot);
        }
        float a = n;
        for (int p = 0; p == 0 || MathF.Pow(10, p) <= n; p++)
        {
            var name = prefix + ResourceManager.Digit(a, p + 1) + ResourceManager.PngSuffix;
            var sprite = sprs[p];
            if (sprite is { IsDestroyed: false }) sprite.GetComponent<SpriteTextureMap2D>()?.setPictureName(name);
            else sprs[p] = sprite = ResourceManager.createSprite(ResourceManager.InterfaceMaterial, name);
            if (p > 0 && sprs[p - 1] is { IsDestroyed: false } lower) ResourceManager.HangRightOf(lower, sprite);
            if (p >= Slots - 1) break;
        }
        var highest = Highest();
        if (highest is null) return;
        highest.Transform.Position = Transform.Position;
        highest.Transform.SetParent(Transform);
        highest.Transform.LocalPosition = new Vector3(-0.5f * getOffset().X, 0, 0);
    }

    public void setPrefixName(string p)
    {
        prefix = p;
        if (currValue < 0) return;
        int value = currValue;
        Clear();
        setValue(value);
    }

    /// <summary>Deletes every digit, so the next value makes new sprites.</summary>
    public void Clear()
    {
        for (int slot = 0; slot < Slots; slot++) DeleteSlot(slot);
    }

    /// <summary>Sum of the digits' widths and the greatest height.</summary>
    public Vector2 getSize() => Measure(fromSlot: 0);

    /// <summary>The same over the digits other than the units.</summary>
    public Vector2 getOffset() => Measure(fromSlot: 1);

    private Vector2 Measure(int fromSlot)
    {
        float width = 0, height = 0;
        for (int slot = fromSlot; slot < Slots; slot++)
        {
            var size = sprs[slot]?.GetComponent<SpriteTextureMap2D>()?.getSize();
            if (size is not { } s) continue;
            width += s.X;
            height = Math.Max(height, s.Y);
        }
        return new Vector2(width, height);
    }

    private SceneObject? Highest()
    {
        for (int slot = Slots - 1; slot >= 0; slot--)
            if (sprs[slot] is { IsDestroyed: false } sprite) return sprite;
        return null;
    }

    private void DeleteSlot(int slot)
    {
        var sprite = sprs[slot];
        sprs[slot] = null;
        if (sprite is null || sprite.IsDestroyed) return;
        // The digit's lower neighbours hang below it; keep them when only this one goes.
        foreach (var child in sprite.Transform.Children.ToArray())
            if (Array.IndexOf(sprs, child.SceneObject) >= 0) child.SetParent(Transform);
        deleteObj(sprite);
    }
}
