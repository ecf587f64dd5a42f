namespace Saucery.Engine;

/// <summary>A non-public field that scene files may set and that instantiation copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;

/// <summary>A public field or property that scene files never set and instantiation does not copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RuntimeOnlyAttribute : Attribute;
