namespace Engine;

/// <summary>One stored object of a bundle: its name, the kind of decoder that reads it and its bytes.</summary>
public sealed record BundleEntry(string name, string kind, byte[] data);
