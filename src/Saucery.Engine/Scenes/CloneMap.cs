namespace Saucery.Engine;

/// <summary>While a tree is copied: originals to their copies, so references inside the tree point into the copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy of an object, component or transform of the copied tree; anything else as it is.</summary>
    public T Remap<T>(T value) where T : class => _map.TryGetValue(value, out var copy) ? (T)copy : value;

    public object? RemapValue(object? value) => value is null ? null : _map.GetValueOrDefault(value, value);
}
