/*
 * Wraps a caller's option table in typed reads built on Get. An absent key, a null value and a
 * value of an unsupported type all come back as null, so callers add defaults with ??.
 */
using System.Numerics;

namespace Saucery.Engine;

/// <summary>The key-value table a tween call is given; keys case-insensitive.</summary>
internal readonly struct TweenOptions(IDictionary<string, object?> table)
{
    /// <summary>Keys every kind reads.</summary>
    public static readonly string[] CommonKeys =
        ["time", "delay", "easetype", "looptype", "oncomplete", "oncompletetarget", "oncompleteparams", "islocal", "name"];

    public object? Get(string key)
    {
        // The key as written is tried first; the scan then finds other casings, such as "Time" for
        // "time", when the table's own comparer is case-sensitive.
        if (table.TryGetValue(key, out var v)) return v;
        foreach (var (k, value) in table)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }

    /// <summary>
    /// A key stored with null counts as absent.
    /// </summary>
    public bool Has(string key) => Get(key) is not null;

    /// <summary>
    /// Boxed numbers must be matched by exact type; text is not parsed, so "2" gives null.
    /// </summary>
    public float? Float(string key) => Get(key) switch
    {
        float f => f,
        double d => (float)d,
        int i => i,
        long l => l,
        decimal m => (float)m,
        _ => null,
    };

    public bool? Bool(string key) => Get(key) as bool?;

    /// <summary>
    /// A Vector2 gets z 0.
    /// </summary>
    public Vector3? Vector(string key) => Get(key) switch
    {
        Vector3 v => v,
        Vector2 v => new Vector3(v, 0),
        _ => null,
    };

    /// <summary>Logs each key that neither every kind nor this one reads: a misspelt key would otherwise be silently ignored.</summary>
    public void ReportUnknown(ILog log, string call, SceneObject obj, string[] kindKeys)
    {
        foreach (var key in table.Keys)
        {
            if (Known(key, CommonKeys) || Known(key, kindKeys)) continue;
            log.Warning($"{call} on \"{obj.Name}\": unknown option \"{key}\", ignored");
        }
    }

    private static bool Known(string key, string[] keys)
    {
        foreach (var k in keys)
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
