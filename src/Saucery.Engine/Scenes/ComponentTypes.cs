/*
 * Turns a component name from a scene file into a Type by searching the loaded and registered
 * assemblies. Find answers from Cache and calls Scan on a miss; Scan leaves the reason in
 * Ambiguous when several classes match, and Find reads it back for the caller's message.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Saucery.Engine;

/// <summary>Finds component classes by the names scene files give them.</summary>
public static class ComponentTypes
{
    private static readonly ConcurrentDictionary<string, Type?> Cache = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string> Ambiguous = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Assembly, bool> Registered = new();

    /// <summary>Makes an assembly's components known even before anything has loaded it.</summary>
    public static void Register(Assembly assembly)
    {
        // Failed lookups are cached as null too, so a new assembly must empty the cache or its
        // names would stay unknown.
        if (Registered.TryAdd(assembly, true)) Cache.Clear();
    }

    /// <summary>By simple name ("MeshRenderer") or full name ("Saucery.Engine.MeshRenderer").</summary>
    public static Type? Find(string name, out string? problem)
    {
        var type = Cache.GetOrAdd(name, Scan);
        problem = type is null ? (Ambiguous.TryGetValue(name, out var why) ? why : "unknown component") : null;
        return type;
    }

    private static Type? Scan(string name)
    {
        var matches = new List<Type>();
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Concat(Registered.Keys).Distinct();
        foreach (var assembly in assemblies)
        {
            if (assembly.IsDynamic || !References(assembly)) continue;
            Type[] types;
            // When some types cannot be loaded, the ones that could are still searched.
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.IsAbstract || !typeof(Component).IsAssignableFrom(t)) continue;
                // Nested classes have '+' in their full name, so "Game.Outer+Inner" can also be
                // written "Game.Outer.Inner".
                if (t.Name == name || t.FullName == name || t.FullName?.Replace('+', '.') == name) matches.Add(t);
            }
        }
        if (matches.Count == 1) return matches[0];
        if (matches.Count > 1)
        {
            Ambiguous[name] = "ambiguous component name, matches " + string.Join(", ", matches.Select(m => m.FullName));
        }
        return null;
    }

    /// <summary>
    /// Only an assembly that references the engine directly, or the engine itself, passes; this
    /// spares Scan from listing the types of the rest.
    /// </summary>
    private static bool References(Assembly assembly)
    {
        var engine = typeof(Component).Assembly;
        if (assembly == engine) return true;
        return assembly.GetReferencedAssemblies().Any(a => a.Name == engine.GetName().Name);
    }
}
