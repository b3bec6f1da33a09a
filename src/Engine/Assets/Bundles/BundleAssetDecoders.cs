namespace Engine;

/// <summary>
/// The closed set of decoders that turn stored entries into objects, by kind. "bytes" and "json" give a
/// <see cref="TextAsset"/>, "clip" an <see cref="AnimationClip"/>; other layers register their own kinds (templates, pictures) at start-up.
/// </summary>
public static class BundleAssetDecoders
{
    private static readonly Dictionary<string, Func<string, byte[], EngineObject?>> Decoders = new(
        StringComparer.Ordinal
    )
    {
        ["bytes"] = static (name, data) => Text(name, data),
        ["json"] = static (name, data) => Text(name, data),
        ["txt"] = static (name, data) => Text(name, data),
        [AnimationClipDecoder.Kind] = static (name, data) => AnimationClipDecoder.Decode(name, data),
    };

    private static readonly List<Action<IReadOnlyList<EngineObject>>> Linkers = [];

    private static TextAsset Text(string name, byte[] data) => new() { name = name, bytes = data };

    /// <summary>Adds a step that runs once all objects of a bundle are decoded, to bind objects to their siblings.</summary>
    public static void RegisterLinker(Action<IReadOnlyList<EngineObject>> linker)
    {
        if (!Linkers.Contains(linker))
            Linkers.Add(linker);
    }

    /// <summary>Runs every linker over the objects of one bundle.</summary>
    public static void Link(IReadOnlyList<EngineObject> objects)
    {
        foreach (var linker in Linkers)
            linker(objects);
    }

    /// <summary>Adds or replaces the decoder of a kind.</summary>
    public static void Register(string kind, Func<string, byte[], EngineObject?> decoder) => Decoders[kind] = decoder;

    public static bool IsKnown(string kind) => Decoders.ContainsKey(kind);

    /// <summary>The decoded object, or null for an unknown kind or a decoder that refused the bytes.</summary>
    public static EngineObject? Decode(string kind, string name, byte[] data)
    {
        if (!Decoders.TryGetValue(kind, out var decoder))
        {
            Log.Warning($"No decoder for \"{name}\" of kind \"{kind}\".");
            return null;
        }
        var decoded = decoder(name, data);
        if (decoded is not null)
            decoded.name = name;
        return decoded;
    }
}
