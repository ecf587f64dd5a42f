using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Messages;

/// <summary>
/// The global find by name over every loaded scene and the persistent root: active objects only. A name
/// with "/" is a path of names down the tree ("kitchen/shelf/pot"); one that starts with "/" starts at a
/// root object.
/// </summary>
public static class SceneSearch
{
    public static SceneObject? Find(EngineContext context, string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var path = name.Split('/');
        bool fromRoot = path[0].Length == 0;
        if (fromRoot) path = path[1..];
        if (path.Length == 0 || path.Any(p => p.Length == 0)) return null;
        foreach (var root in Roots(context))
            if (Find(root, path, fromRoot) is { } found) return found;
        return null;
    }

    /// <summary>The root objects of every loaded scene, and "Root" when no loaded scene holds it.</summary>
    public static IEnumerable<SceneObject> Roots(EngineContext context)
    {
        foreach (var scene in context.Scenes.LoadedScenes)
            foreach (var root in scene.RootObjects.ToArray())
                yield return root;
        if (ObjBase.Root is { } persistent && (persistent.Scene is not { } home || !context.Scenes.LoadedScenes.Contains(home)))
            yield return persistent;
    }

    /// <summary>Every component of the type on an active object anywhere in the scenes.</summary>
    public static List<T> All<T>(EngineContext context) where T : class
    {
        var all = new List<T>();
        foreach (var root in Roots(context))
            if (!root.IsDestroyed) all.AddRange(root.GetComponentsInChildren<T>());
        return all;
    }

    private static SceneObject? Find(SceneObject obj, string[] path, bool rootOnly)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return null;
        if (obj.Name == path[0] && Down(obj, path, 1) is { } found) return found;
        if (rootOnly) return null;
        foreach (var child in obj.Transform.Children)
            if (Find(child.SceneObject, path, false) is { } deeper) return deeper;
        return null;
    }

    private static SceneObject? Down(SceneObject obj, string[] path, int next)
    {
        if (next == path.Length) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var c = child.SceneObject;
            if (c.Name == path[next] && c.ActiveInHierarchy && Down(c, path, next + 1) is { } found) return found;
        }
        return null;
    }
}
