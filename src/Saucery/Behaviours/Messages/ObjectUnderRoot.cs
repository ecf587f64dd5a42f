using Saucery.Framework;
using Saucery.Shell;

namespace Saucery.Behaviours.Messages;

/// <summary>
/// Puts its object under "Root" when it is made, as a page puts itself, and brightens the screen on its first
/// frame, as a page does: a scene without a page (a showcase) then talks on the message bus, its taps reaching
/// the dispatcher and the broadcasts coming back to it.
/// </summary>
public sealed class ObjectUnderRoot : ObjBase
{
    protected override void OnCreate()
    {
        initROOT();
        if (Root is { } root && Transform.Parent != root.Transform) Transform.SetParent(root.Transform);
    }

    protected override void OnStart() => PUBLIC.downDarkness(null);
}
