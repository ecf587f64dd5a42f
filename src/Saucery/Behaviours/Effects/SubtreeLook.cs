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

    /// <summary>The object and every descendant, depth first; the action must not change the tree.</summary>
    public static void ForSubtree(SceneObject obj, Action<SceneObject> action) => ForSubtree(obj, action, static (o, a) => a(o));

    /// <summary>
    /// The same with a value handed to the action, so fades that run every frame can pass a static
    /// lambda and allocate nothing.
    /// </summary>
    public static void ForSubtree<T>(SceneObject obj, T state, Action<SceneObject, T> action)
    {
        action(obj, state);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) ForSubtree(children[i].SceneObject, state, action);
    }
}
