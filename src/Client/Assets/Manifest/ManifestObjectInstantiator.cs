using Engine;

namespace AssetBundleComponent;

/// <summary>A repository's setting that makes its manifest object.</summary>
public abstract class ManifestObjectInstantiator : Asset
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
