using System.Collections.Concurrent;
using System.Reflection;

namespace Saucery.Engine;

/// <summary>Knows which behaviour types have a per-frame step, so the frame loop visits only those.</summary>
internal static class UpdateHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool HasUpdate(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    });
}
