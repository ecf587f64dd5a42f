using Saucery.Framework;

namespace Saucery.Shell;

/// <summary>Makes "Root" and its dispatcher when created, for a scene that has no page to do it.</summary>
public sealed class RootBootstrap : ObjBase
{
    protected override void OnCreate() => initROOT();
}
