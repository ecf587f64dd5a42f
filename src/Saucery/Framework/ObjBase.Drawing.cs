using System.Numerics;
using Saucery.Engine;

namespace Saucery.Framework;

// Alpha of subtrees, sprite redraws and mirroring.
public abstract partial class ObjBase
{
    public void SetAlpha(float a) => SetAlpha(SceneObject, a);

    /// <summary>Sets the alpha of the object's and every descendant's material colour, keeping the colour.</summary>
    public static void SetAlpha(SceneObject? obj, float a)
    {
        if (obj is null) return;
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer?.SharedMaterial is not null)
        {
            var material = renderer.Material!;
            material.Color = material.Color.WithAlpha(a);
        }
        // By index: the read-only view of the children would box an enumerator on every call, and puffs fade every frame.
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetAlpha(t.GetChild(i).SceneObject, a);
    }

    public float GetAlpha() => GetAlpha(SceneObject);

    /// <summary>The alpha of the first object with a material along the chain of first children; 1 when none.</summary>
    public static float GetAlpha(SceneObject? obj)
    {
        for (var o = obj; o is not null; o = o.Transform.ChildCount > 0 ? o.Transform.GetChild(0).SceneObject : null)
        {
            if (o.GetComponent<MeshRenderer>()?.SharedMaterial is { } material) return material.Color.A;
        }
        return 1f;
    }

    public void RedrawSprite() => RedrawSprite(SceneObject);

    /// <summary>Asks the sprite of the object and of every descendant to rebuild its quad.</summary>
    public static void RedrawSprite(SceneObject? obj)
    {
        if (obj is null) return;
        IRedrawableSprite? best = null;
        foreach (var component in obj.Components)
            if (component is IRedrawableSprite sprite && !component.IsDestroyed && (best is null || sprite.RedrawOrder < best.RedrawOrder))
                best = sprite;
        best?.Redraw();
        foreach (var child in obj.Transform.Children.ToArray()) RedrawSprite(child.SceneObject);
    }

    public void flip() => flip(SceneObject);

    /// <summary>Mirrors the object left to right (depth sign flipped, half a turn about its own vertical axis) and toggles <see cref="isFlipped"/>.</summary>
    public void flip(SceneObject? obj)
    {
        if (obj is null) return;
        var t = obj.Transform;
        var s = t.LocalScale;
        t.LocalScale = s with { Z = -s.Z };
        t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        isFlipped = !isFlipped;
    }

    public bool flipped() => isFlipped;
}
