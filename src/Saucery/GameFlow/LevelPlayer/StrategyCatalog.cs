using System.Reflection;

namespace Saucery.GameFlow;

/// <summary>
/// The strategies of the given assemblies: every concrete <see cref="ILevelStrategy"/> with a public
/// constructor without arguments. A page is played by the strategy of its own type, else of the
/// nearest base type that has one.
/// </summary>
public sealed class StrategyCatalog
{
    private readonly Dictionary<Type, ILevelStrategy> _byPage = new();

    public StrategyCatalog(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(ILevelStrategy).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(Type.EmptyTypes) is null) continue;
            var strategy = (ILevelStrategy)Activator.CreateInstance(type)!;
            if (!_byPage.TryAdd(strategy.PageType, strategy))
                throw new InvalidOperationException($"two strategies play {strategy.PageType.Name}: {_byPage[strategy.PageType].GetType().Name} and {type.Name}");
        }
    }

    public IReadOnlyCollection<Type> PageTypes => _byPage.Keys;

    public ILevelStrategy? Find(Type pageType)
    {
        for (var t = pageType; t is not null && t != typeof(Game); t = t.BaseType)
            if (_byPage.TryGetValue(t, out var strategy)) return strategy;
        return null;
    }
}
