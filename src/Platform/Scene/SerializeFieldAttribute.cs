namespace Platform.Scene;

/// <summary>
/// Marks a non-public field as scene data: <see cref="Cloner"/> copies it to clones like a public field.
/// Private fields without it are runtime state and start from their initial values in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

/// <summary>A public field that is runtime state only: clones do not copy it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonSerializedStateAttribute : Attribute;
