/*
 * Builds one bundle object from the values of a manifest entry, working out its address from
 * platform, path and hash; bundleUri must be set first. The object is not entered in the table
 * here: Repository does that after checking the address.
 */
using Engine;

namespace AssetBundleComponent;

/// <summary>Makes the bundle objects of a repository, their addresses composed by <see cref="bundleUri"/>.</summary>
public class BundleObjectInstantiator
{
    public BundleUri bundleUri;

    public BundleObject Instantiate(
        AssetBundleManager manager,
        BundleCacheFolder cache,
        Dictionary<string, BundleObject> table,
        string identifier,
        string path,
        string platform,
        Hash128 hash,
        uint crc,
        long length,
        string[] dependencies
    ) =>
        new(
            manager,
            cache,
            table,
            identifier,
            path,
            bundleUri.GetFilePath(platform, path, hash.ToString()),
            hash,
            crc,
            length,
            dependencies
        );
}
