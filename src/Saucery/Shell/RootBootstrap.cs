using Saucery.Framework;

namespace Saucery.Shell;

/// <summary>
/// Makes "Root" and its dispatcher when created, for a scene that has no page to do it, and
/// brightens the screen on its first frame as a page would.
/// </summary>
public sealed class RootBootstrap : ObjBase
{
    protected override void OnCreate() => initROOT();

    protected override void OnStart() => PUBLIC.downDarkness(null);
}
