/*
 * Holds the one list of game and desktop assemblies that Register feeds to ComponentTypes and
 * AutoplayRun also searches for strategies.
 */
using System.Reflection;
using Saucery.Engine;

namespace Saucery.Desktop;

/// <summary>The assemblies whose components scene files may name.</summary>
public static class GameAssemblies
{
    public static readonly IReadOnlyList<Assembly> All = [typeof(global::Saucery.GameAssembly).Assembly, typeof(GameAssemblies).Assembly];

    public static void Register()
    {
        foreach (var assembly in All) ComponentTypes.Register(assembly);
    }
}
