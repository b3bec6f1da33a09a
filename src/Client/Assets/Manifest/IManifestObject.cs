using Engine;

namespace AssetBundleComponent;

/// <summary>The manifest of one repository: where it is, its version, and once loaded its entries.</summary>
public interface IManifestObject
{
    string url { get; }

    Hash128 hash { get; }

    uint crc { get; }

    long length { get; }

    IManifestEntry[] manifestEntryCollection { get; }

    LoadManifestRequest LoadAsync(Action<IManifestObject> onSuccess, Action<Exception> onFailed);
}
