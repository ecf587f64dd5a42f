/*
 * Reflects over a component type once to learn which members content may set by name, and keeps
 * the answer for the life of the process. For builds the map on the first request; FieldBinder
 * then uses Find to turn a JSON key into a member and SetValue to write the converted value.
 * Nullability answers are cached separately, per member.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Saucery.Engine;

/// <summary>The designer-set members of a type: public fields, [Serialized] fields, and public settable properties.</summary>
internal sealed class FieldMap
{
    private static readonly ConcurrentDictionary<Type, FieldMap> Cache = new();

    private readonly Dictionary<string, MemberInfo> _byName = new(StringComparer.Ordinal);

    /// <summary>The fields copied by instantiation (properties are left to the component's own copy).</summary>
    public FieldInfo[] CopiedFields { get; }

    private FieldMap(Type type)
    {
        var copied = new List<FieldInfo>();
        // Reflection on a derived type leaves out the private fields of its bases, so the walk
        // asks each type for its own declared members and climbs. It stops below Component, whose
        // own members are not mapped.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(RuntimeOnlyAttribute)) || f.IsDefined(typeof(NonSerializedAttribute))) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializedAttribute))) continue;
                // The most derived type comes first, so its field wins over a base field of the
                // same name, which is then neither found nor copied.
                if (_byName.TryAdd(f.Name, f)) copied.Add(f);
            }
        }
        // Properties come second, so a field keeps its name even against a property of a more
        // derived type.
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.SetMethod is not { IsPublic: true } || p.GetIndexParameters().Length > 0 || p.IsDefined(typeof(RuntimeOnlyAttribute))) continue;
                _byName.TryAdd(p.Name, p);
            }
        }
        CopiedFields = copied.ToArray();
    }

    public static FieldMap For(Type type) => Cache.GetOrAdd(type, static t => new FieldMap(t));

    public MemberInfo? Find(string name) => _byName.GetValueOrDefault(name);

    public static Type MemberType(MemberInfo member) => member switch
    {
        FieldInfo f => f.FieldType,
        PropertyInfo p => p.PropertyType,
        _ => throw new ArgumentException("not a field or property", nameof(member)),
    };

    private static readonly ConcurrentDictionary<MemberInfo, NullabilityInfo> Nullabilities = new();

    /// <summary>Whether the member, and the items of a list it holds, are declared as maybe null.</summary>
    public static NullabilityInfo Nullability(MemberInfo member) =>
        Nullabilities.GetOrAdd(member, static m => m switch
        {
            // The context is not safe to share between threads; the answers are.
            FieldInfo f => new NullabilityInfoContext().Create(f),
            PropertyInfo p => new NullabilityInfoContext().Create(p),
            _ => throw new ArgumentException("not a field or property", nameof(member)),
        });

    /// <summary>
    /// An exception from a property setter arrives wrapped in TargetInvocationException;
    /// FieldBinder unwraps it for its message.
    /// </summary>
    public static void SetValue(MemberInfo member, object target, object? value)
    {
        switch (member)
        {
            case FieldInfo f: f.SetValue(target, value); break;
            case PropertyInfo p: p.SetValue(target, value); break;
        }
    }
}
