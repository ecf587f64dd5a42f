using Saucery.Engine;

namespace Saucery.GameFlow;

/// <summary>Finds what the player can see: active objects by name in every loaded scene.</summary>
public static class SceneSearch
{
    public static SceneObject? FindActive(EngineContext context, string name)
    {
        foreach (var scene in context.Scenes.LoadedScenes)
        foreach (var root in scene.RootObjects)
            if (FindActive(root, name) is { } found) return found;
        return null;
    }

    public static SceneObject? FindActive(SceneObject? parent, string name)
    {
        if (parent is null || parent.IsDestroyed || !parent.ActiveInHierarchy) return null;
        if (parent.Name == name) return parent;
        foreach (var child in parent.Transform.Children)
            if (FindActive(child.SceneObject, name) is { } found) return found;
        return null;
    }

    /// <summary>Active descendants (and the object itself) whose names start with the prefix, in tree order.</summary>
    public static List<SceneObject> FindAllActive(SceneObject? parent, string namePrefix)
    {
        var found = new List<SceneObject>();
        Collect(parent, namePrefix, found);
        return found;
    }

    private static void Collect(SceneObject? obj, string prefix, List<SceneObject> into)
    {
        if (obj is null || obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        if (obj.Name.StartsWith(prefix, StringComparison.Ordinal)) into.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, prefix, into);
    }
}
