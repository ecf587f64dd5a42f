namespace Saucery.Engine;

/// <summary>
/// The least a whole-number field set by a scene file may hold, such as a spacing that divides a length
/// into a count of things. A smaller value is logged with the file, object and field, and the least is used.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AtLeastAttribute(int min) : Attribute
{
    public int Min { get; } = min;
}
