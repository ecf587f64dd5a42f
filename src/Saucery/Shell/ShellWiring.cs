using System.Runtime.CompilerServices;
using Saucery.Framework;

namespace Saucery.Shell;

/// <summary>Hands the framework the shell's root dispatcher as soon as the game's assembly loads.</summary>
internal static class ShellWiring
{
#pragma warning disable CA2255 // the framework must find the dispatcher before any page or test touches "Root"
    [ModuleInitializer]
    internal static void Install() => RootDispatch.Install(root => root.AddComponent<ROOT>());
#pragma warning restore CA2255
}
