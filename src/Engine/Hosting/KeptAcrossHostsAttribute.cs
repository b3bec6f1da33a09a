namespace Engine;

/// <summary>
/// Marks an engine static that outlives an engine host on purpose (the platform's seams and settings, caches of what
/// any host would make alike, ids unique in the process); the reason says which.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event)]
internal sealed class KeptAcrossHostsAttribute(string reason) : Attribute
{
    public string reason { get; } = reason;
}
