namespace Saucery.Framework;

/// <summary>
/// Puts its object under "Root" when it is made, as a page puts itself: a scene without a page (a showcase)
/// then talks on the message bus, its taps reaching the dispatcher and its broadcasts reaching it back.
/// </summary>
public sealed class ObjectUnderRoot : ObjBase
{
    protected override void OnCreate()
    {
        initROOT();
        if (Root is { } root && Transform.Parent != root.Transform) Transform.SetParent(root.Transform);
    }
}
