using Saucery.Engine;

namespace Saucery.Framework;

/// <summary>
/// How "Root" gets its dispatcher. The shell installs the maker once, as the game's assembly loads;
/// it is the same for every context, so there is nothing for tests to reset.
/// </summary>
public static class RootDispatch
{
    private static Func<SceneObject, IRootDispatcher>? _make;

    /// <summary>Sets the component maker for "Root"; the last one installed wins.</summary>
    public static void Install(Func<SceneObject, IRootDispatcher> make) => _make = make;

    internal static IRootDispatcher Attach(SceneObject root) =>
        (_make ?? throw new InvalidOperationException("no root dispatcher installed")).Invoke(root);
}
