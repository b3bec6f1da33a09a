namespace Engine;

/// <summary>
/// A fetched content bundle. Its objects are decoded by <see cref="LoadAllAssetsAsync"/>; they are shared by every
/// user while the bundle is loaded, and <see cref="Unload"/> destroys them with it.
/// </summary>
public sealed class ContentBundle : EngineObject
{
    private readonly IReadOnlyList<BundleEntry> entries;
    private EngineObject[]? assets;

    // What the transfer prepared for decoding on its own thread, until the decoding takes it or the bundle goes.
    private BundleAssetDecoders.PreparedEntries? prepared;

    internal ContentBundle(
        string name,
        IReadOnlyList<BundleEntry> entries,
        BundleAssetDecoders.PreparedEntries? prepared = null
    )
    {
        this.name = name;
        this.entries = entries;
        this.prepared = prepared;
    }

    /// <summary>The names of the stored objects, in stored order.</summary>
    public IEnumerable<string> entryNames => entries.Select(entry => entry.name);

    /// <summary>Decodes every object once; the operation is done when it returns. Objects that fail to decode are left out.</summary>
    public BundleAssetLoad LoadAllAssetsAsync()
    {
        if (assets is null)
        {
            var ahead = prepared;
            prepared = null;
            assets = BundleAssetDecoders.DecodeAll(entries, ahead).OfType<EngineObject>().ToArray();
            BundleAssetDecoders.Link(assets);
        }
        return new BundleAssetLoad(assets);
    }

    /// <summary>Releases the bundle; with <paramref name="unloadAllLoadedObjects"/> its decoded objects are destroyed.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects && assets is not null)
            foreach (var asset in assets)
                DestroyImmediate(asset);
        assets = null;
        prepared?.Discard();
        prepared = null;
        MarkDestroyed();
    }

    /// <summary>Reads a bundle from its file bytes, or null when they are not a whole bundle.</summary>
    public static ContentBundle? FromBytes(string name, byte[] bytes) =>
        BundleArchive.Read(bytes) is { } read ? new ContentBundle(name, read) : null;

    internal override EngineObject CreateClone() => new ContentBundle(name, entries);

    internal override void DestroyNow() => Unload(true);
}
