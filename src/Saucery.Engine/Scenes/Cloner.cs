/*
 * Copies an object tree in two passes and brings the copy to life. CopyTree first makes every
 * object and component and records each original with its copy in the CloneMap; only then does
 * CopyTo fill the components, so a reference to any part of the tree finds its copy whatever the
 * order. The finished tree is placed in a scene, moved if asked, and activated last.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>Instantiation: a copy of an object tree, woken once the whole copy is bound.</summary>
internal sealed class Cloner
{
    private readonly EngineContext _context;

    public Cloner(EngineContext context) => _context = context;

    public SceneObject Instantiate(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"cannot instantiate destroyed {original.Name}");
        var map = new CloneMap();
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyTree(original, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            // A failing component is logged and keeps whatever was copied so far; the others are
            // still copied.
            try { from.CopyTo(to, map); }
            catch (Exception e) { _context.Log.Error($"copying {from} failed: {e.Message}"); }
        }
        if (original.IsPrototype || original.Parent is null) copy.Transform.CopyPlacementFrom(original.Transform);
        else
        {
            // A live child keeps its world placement when copied out of its parent.
            copy.Transform.LocalPosition = original.Transform.Position;
            // For example, with no rotation or scaling, a child at local x 2 under a parent at x
            // 10 gives a copy with local x 12.
            copy.Transform.LocalRotation = original.Transform.Rotation;
            copy.Transform.LocalScale = original.Transform.LossyScale;
        }
        // The active scene matters only when parent is null; otherwise PlaceRoot uses the parent's
        // scene.
        _context.Scenes.ActiveScene.PlaceRoot(copy, parent);
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
        _context.Life.UpdateActivation(copy);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(_context, source.Name, ObjectPlace.Detached)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.CopyPlacementFrom(source.Transform);
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        if (parent is not null) copy.Transform.Attach(parent.Transform, worldPositionStays: false);
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed) continue;
            // Needs a public parameterless constructor; without one this throws and the whole
            // instantiation stops.
            var c = (Component)Activator.CreateInstance(component.GetType())!;
            _context.Life.Attach(copy, c);
            if (component is Behaviour b) ((Behaviour)c).Enabled = b.Enabled;
            map.Add(component, c);
            pairs.Add((component, c));
        }
        foreach (var child in source.Transform.ChildList) CopyTree(child.SceneObject, copy, map, pairs);
        return copy;
    }
}
