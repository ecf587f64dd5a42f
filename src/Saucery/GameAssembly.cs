using Saucery.Engine;

namespace Saucery;

/// <summary>Makes the game's component classes known to scene files.</summary>
public static class GameAssembly
{
    public static void Register() => ComponentTypes.Register(typeof(GameAssembly).Assembly);
}
