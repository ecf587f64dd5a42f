using Saucery.Engine;
using Saucery.Framework;

namespace Saucery.GameFlow;

/// <summary>The pages the level player moves between.</summary>
public static class LevelPages
{
    /// <summary>The live page made last, or null.</summary>
    public static Game? Current(EngineContext context)
    {
        var root = ObjBase.Root;
        if (root is null) return null;
        Game? last = null;
        foreach (var child in root.Transform.Children)
            if (!child.SceneObject.IsDestroyed && child.SceneObject.GetComponent<Game>() is { } page) last = page;
        return last;
    }

    /// <summary>
    /// Goes where the message says as the level map does: the open page closes and sends it up, or,
    /// with no page open, the message goes to the dispatcher directly.
    /// </summary>
    public static void Leave(EngineContext context, string? message)
    {
        var page = Current(context);
        if (page is null)
        {
            ObjBase.SendMessageUp(message);
            return;
        }
        page.Close(message);
    }
}
