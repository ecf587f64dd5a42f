using Saucery.Engine;

namespace Saucery.Framework;

// Tree queries. "Deep" means all descendants, never the starting object; names compare exactly.
public abstract partial class ObjBase
{
    public SceneObject? findWithNameDeep(string findName) => findWithNameDeep(SceneObject, findName);

    /// <summary>The first descendant of that name in depth-first pre-order, or null.</summary>
    public static SceneObject? findWithNameDeep(SceneObject? objParent, string findName)
    {
        if (objParent is null) return null;
        foreach (var child in objParent.Transform.Children)
        {
            if (child.SceneObject.Name == findName) return child.SceneObject;
            var found = findWithNameDeep(child.SceneObject, findName);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All descendants of that name in the same order; a hit's own subtree is not searched.</summary>
    public static List<SceneObject> findWithNameDeepArray(SceneObject? objParent, string findName)
    {
        var hits = new List<SceneObject>();
        if (objParent is not null) CollectByName(objParent, findName, hits);
        return hits;
    }

    private static void CollectByName(SceneObject parent, string name, List<SceneObject> hits)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (child.SceneObject.Name == name) hits.Add(child.SceneObject);
            else CollectByName(child.SceneObject, name, hits);
        }
    }

    public SceneObject[]? findWithNameDeepSet(string findName) => findWithNameDeepSet(SceneObject, findName);

    /// <summary>The same hits as an array; null, not empty, when there are none.</summary>
    public static SceneObject[]? findWithNameDeepSet(SceneObject? objParent, string findName)
    {
        var hits = findWithNameDeepArray(objParent, findName);
        return hits.Count == 0 ? null : hits.ToArray();
    }

    public List<SceneObject>? GetChildsList() => GetChildsList(SceneObject);

    /// <summary>The direct children in order; null when there are none.</summary>
    public static List<SceneObject>? GetChildsList(SceneObject? objParent)
    {
        if (objParent is null || objParent.Transform.ChildCount == 0) return null;
        var list = new List<SceneObject>(objParent.Transform.ChildCount);
        foreach (var child in objParent.Transform.Children) list.Add(child.SceneObject);
        return list;
    }

    /// <summary>The direct children of the first descendant named <paramref name="containerName"/>.</summary>
    public static List<SceneObject>? GetChildsList(SceneObject? parentObj, string containerName) =>
        GetChildsList(findWithNameDeep(parentObj, containerName));

    public SceneObject[]? GetChilds() => GetChilds(SceneObject);

    public static SceneObject[]? GetChilds(SceneObject? parentObj) => GetChildsList(parentObj)?.ToArray();

    public static SceneObject[]? GetChilds(SceneObject? parentObj, string containerName) =>
        GetChildsList(parentObj, containerName)?.ToArray();

    public int getChildCount() => GetChildCount(SceneObject);

    /// <summary>All descendants, at every depth; 0 for null.</summary>
    public static int GetChildCount(SceneObject? obj)
    {
        if (obj is null) return 0;
        int count = 0;
        foreach (var child in obj.Transform.Children) count += 1 + GetChildCount(child.SceneObject);
        return count;
    }

    /// <summary>The object itself when its id matches, else the first descendant with that id.</summary>
    public static SceneObject? findObjectById(SceneObject? objParent, int id)
    {
        if (objParent is null) return null;
        if (objParent.InstanceId == id) return objParent;
        foreach (var child in objParent.Transform.Children)
        {
            var found = findObjectById(child.SceneObject, id);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first non-null element with that id.</summary>
    public static SceneObject? findObjectById(IEnumerable<SceneObject?>? objs, int id)
    {
        if (objs is null) return null;
        foreach (var obj in objs)
            if (obj is not null && obj.InstanceId == id) return obj;
        return null;
    }
}
