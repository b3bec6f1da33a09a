using Engine;

namespace AssetBundleComponent;

/// <summary>Names a manifest: its hash picks the file and is its version in the cache.</summary>
public interface IManifestKey
{
    Hash128 hash128 { get; }

    uint crc { get; }

    long length { get; }
}
