/*
 * Looks an object up by exact name, depth first, testing a parent before its children and
 * returning the first match. Loaded scenes are searched in their order, the persistent root after
 * them.
 */
using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Motion;

/// <summary>Finds an active object by name anywhere in the loaded scenes or under the persistent root.</summary>
public static class MotionSearch
{
    public static SceneObject? FindActive(EngineContext context, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var scene in context.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
                if (FindActive(root, name) is { } found) return found;
        return FindActive(ObjBase.Root, name);
    }

    public static SceneObject? FindActive(SceneObject? parent, string name)
    {
        // An inactive or destroyed object closes off its whole branch, so nothing beneath it can
        // match.
        if (parent is null || parent.IsDestroyed || !parent.ActiveInHierarchy) return null;
        if (parent.Name == name) return parent;
        foreach (var child in parent.Transform.Children)
            if (FindActive(child.SceneObject, name) is { } found) return found;
        return null;
    }
}
