namespace Engine;

/// <summary>
/// Marks a non-public field as part of the object's stored data: templates fill it and clones copy it, as they do
/// public fields. Fields without it (and public fields marked <see cref="NonSerializedAttribute"/>) are runtime state.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
