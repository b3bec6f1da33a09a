using Engine;

namespace AssetBundleComponent;

/// <summary>Makes the manifest object of a repository.</summary>
public abstract class ManifestObjectInstantiator
{
    public abstract IManifestObject Instantiate(
        AssetBundleManager manager,
        BundleCacheFolder cache,
        string platform,
        Hash128 hash,
        uint crc,
        long length
    );
}
