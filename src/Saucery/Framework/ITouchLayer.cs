using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>Something laid over the page, such as a menu or the parental gate, that takes the touches while it is open.</summary>
public interface ITouchLayer
{
    SceneObject SceneObject { get; }

    /// <summary>False while it slides in or out: then a touch reaches nothing, not even its own buttons.</summary>
    bool TakesTouches { get; }
}
