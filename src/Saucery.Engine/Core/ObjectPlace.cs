namespace Saucery.Engine;

internal enum ObjectPlace
{
    /// <summary>At the root of the active scene, live at once.</summary>
    ActiveScene,
    /// <summary>Outside every scene until a loader places it; its components wait.</summary>
    Detached,
    /// <summary>A template's object kept in the resources; it never runs.</summary>
    Prototype,
}
