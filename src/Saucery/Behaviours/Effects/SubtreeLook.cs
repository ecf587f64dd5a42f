using Saucery.Engine;

namespace Saucery.Behaviours.Effects;

/// <summary>What the effect components switch on an object: its renderer's alpha, collider and sound.</summary>
internal static class SubtreeLook
{
    public static void SetRendererAlpha(SceneObject obj, float a)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer?.SharedMaterial is null) return;
        var material = renderer.Material!;
        material.Color = material.Color.WithAlpha(a);
    }

    public static void SetColliderEnabled(SceneObject obj, bool on)
    {
        var collider = obj.GetComponent<Collider>();
        if (collider is not null) collider.Enabled = on;
    }

    /// <summary>The object and every descendant, depth first.</summary>
    public static void ForSubtree(SceneObject obj, Action<SceneObject> action)
    {
        action(obj);
        foreach (var child in obj.Transform.Children.ToArray()) ForSubtree(child.SceneObject, action);
    }
}
