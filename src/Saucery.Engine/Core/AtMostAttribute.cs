namespace Saucery.Engine;

/// <summary>
/// The most a whole-number field set by a scene file may hold: counts that size a list, a bar or a pool.
/// A larger value is logged with the file, object and field, and the most is used instead.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtMostAttribute(int max) : Attribute
{
    public int Max { get; } = max;
}
