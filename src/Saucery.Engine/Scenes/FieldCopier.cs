/*
 * Copies field values from one object to another of the same type, using the field list from
 * FieldMap. CopyValue decides for each value whether to remap, duplicate or share it, and calls
 * itself for elements and Copy for nested records.
 */
using System.Collections;
using System.Reflection;

namespace Saucery.Engine;

/// <summary>Copies the designer-set fields of a component into its copy, remapping references into the copied tree.</summary>
internal static class FieldCopier
{
    public static void Copy(object source, object target, CloneMap map)
    {
        foreach (var field in FieldMap.For(source.GetType()).CopiedFields)
            field.SetValue(target, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            // A reference into the copied tree becomes its copy; one to anything outside stays
            // shared.
            case SceneObject or Component or Transform: return map.RemapValue(value);
            case string: return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                // Elements follow the same rules, so a list of components is remapped item by
                // item.
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
        }
        var type = value.GetType();
        if (!type.IsValueType && type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            // Designer records held by value in scene files are copied, not shared.
            var copy = Activator.CreateInstance(type)!;
            Copy(value, copy, map);
            return copy;
        }
        // What is left, such as numbers, structs and resources like Texture, is assigned as it is.
        return value;
    }
}
