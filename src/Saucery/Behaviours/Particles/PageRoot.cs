using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.Behaviours.Particles;

/// <summary>
/// Where an effect hangs what it throws off. The pages are children of the persistent "Root", so the
/// top of the tree would outlive them: the page itself is the top that counts.
/// </summary>
public static class PageRoot
{
    /// <summary>The top-most ancestor below "Root", or the top-most ancestor when the object is not under it.</summary>
    public static SceneObject Of(SceneObject obj)
    {
        var root = ObjBase.Root;
        var top = obj;
        for (var p = obj.Parent; p is not null && p != root; p = p.Parent) top = p;
        return top;
    }

    /// <summary>
    /// The object that takes the puffs and pieces of <paramref name="obj"/>: its page, or the page's parent
    /// when the object is the page itself, since what it throws off must not die with it. Null: the scene's root.
    /// </summary>
    public static SceneObject? HolderFor(SceneObject obj)
    {
        var page = Of(obj);
        return page != obj ? page : obj.Parent;
    }
}
