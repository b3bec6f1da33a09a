/*
 * Binds a configured manifestUri to each manifest it makes, while the caller supplies the version;
 * the BinaryManifestObject constructor composes the address at once, so manifestUri must be set
 * before Instantiate.
 */
using Engine;

namespace AssetBundleComponent;

/// <summary>Makes binary manifests whose address its manifest URI composes.</summary>
public class BinaryManifestObjectInstantiator : ManifestObjectInstantiator
{
    public ManifestUri manifestUri;

    public override IManifestObject Instantiate(
        AssetBundleManager manager,
        BundleCacheFolder cache,
        string platform,
        Hash128 hash,
        uint crc,
        long length
    ) => new BinaryManifestObject(manager, cache, manifestUri, platform, hash, crc, length);
}
