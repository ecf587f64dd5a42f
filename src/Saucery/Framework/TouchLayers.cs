using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>
/// The layers open over the page, newest last. While one is open a touch reaches only what lies under
/// the newest, and only once it has settled: the page's buttons and objects, and older layers, get nothing.
/// </summary>
public static class TouchLayers
{
    private sealed class State
    {
        public readonly List<ITouchLayer> Open = new();
    }

    private static List<ITouchLayer> Open => EngineContext.RequireCurrent().Statics<State>().Open;

    /// <summary>Puts the layer on top, or moves it there when it is open already.</summary>
    public static void Raise(ITouchLayer layer)
    {
        var open = Open;
        open.Remove(layer);
        open.Add(layer);
    }

    public static void Remove(ITouchLayer layer) => Open.Remove(layer);

    /// <summary>The newest layer still open; null when the page is bare.</summary>
    public static ITouchLayer? Top
    {
        get
        {
            var open = Open;
            open.RemoveAll(layer => layer.SceneObject.IsDestroyed || layer is Component { IsDestroyed: true });
            return open.Count == 0 ? null : open[^1];
        }
    }

    /// <summary>Whether a touch on the object gets to it.</summary>
    public static bool Reaches(SceneObject obj)
    {
        var top = Top;
        return top is null || (top.TakesTouches && obj.Transform.IsChildOf(top.SceneObject.Transform));
    }
}
